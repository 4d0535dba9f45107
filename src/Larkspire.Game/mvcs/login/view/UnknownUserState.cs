/*
 * Shows the static stadium until club setup leads to NewUserState or a validated club to
 * LoadingState; a repeated unknown-user event is ignored, so nothing restarts.
 */
namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>A login is needed: the static stadium alone.</summary>
public class UnknownUserState : ILoginState
{
    public void Start(LoginStateView context) => context.Show(false, false, false, false, true, false);

    public void UnknownUser(LoginStateView context)
    {
    }

    public void CreateClubSetup(LoginStateView context) => context.SetState(new NewUserState());

    public void ClubValidated(LoginStateView context) => context.SetState(new LoadingState());
}
