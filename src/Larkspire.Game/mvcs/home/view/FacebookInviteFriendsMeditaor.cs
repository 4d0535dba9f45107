/*
 * Forwards a tap on the invite tile to the rest of the game: the view's click signal runs
 * OnInvite, which dispatches the injected signal without arguments, for as long as the listener
 * added in OnRegister stays until OnRemove.
 */
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Turns the invite tile's tap into the social network's invitation.</summary>
public class FacebookInviteFriendsMeditaor : Mediator
{
    [Inject]
    public FacebookInviteFriendsView view { get; set; } = null!;

    [Inject]
    public FacebookInviteFriendSignal facebookInviteFriendSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        view.onClickInviteFriendsButton.AddListener(OnInvite);
    }

    public override void OnRemove()
    {
        view.onClickInviteFriendsButton.RemoveListener(OnInvite);
        base.OnRemove();
    }

    private void OnInvite() => facebookInviteFriendSignal.Dispatch();
}
