using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>The tile that invites friends from the social network.</summary>
public class FacebookInviteFriendsView : View, IUiClickHandler
{
    public readonly Signal onClickInviteFriendsButton = new();

    public void OnClick() => onClickInviteFriendsButton.Dispatch();
}
