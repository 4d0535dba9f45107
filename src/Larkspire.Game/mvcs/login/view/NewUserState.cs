using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>A new club is set up: the real-time stadium; once validated the bars and the spinner join it.</summary>
public class NewUserState : ILoginState
{
    public void Start(LoginStateView context) => context.Show(false, false, false, false, false, true);

    public void UnknownUser(LoginStateView context)
    {
    }

    public void CreateClubSetup(LoginStateView context)
    {
    }

    public void ClubValidated(LoginStateView context)
    {
        LoginStateView.SetActive(context.loadingBars, true);
        GameObjectUtil.TrySetActive(context.spinner, true);
    }
}
