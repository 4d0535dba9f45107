namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>The backdrop as the scene opens: title and loading bars with the version label.</summary>
public class InitialState : ILoginState
{
    public void Start(LoginStateView context) => context.Show(false, true, true, true, false, false);

    public void UnknownUser(LoginStateView context) => context.SetState(new UnknownUserState());

    public void CreateClubSetup(LoginStateView context) => context.SetState(new NewUserState());

    public void ClubValidated(LoginStateView context)
    {
    }
}
