/*
 * Sets the backdrop once on start and ignores the three later events, so none of them moves the
 * view out of this state.
 */
namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>Loading after the login: title and loading bars.</summary>
public class LoadingState : ILoginState
{
    public void Start(LoginStateView context) => context.Show(false, true, true, false, false, false);

    public void UnknownUser(LoginStateView context)
    {
    }

    public void CreateClubSetup(LoginStateView context)
    {
    }

    public void ClubValidated(LoginStateView context)
    {
    }
}
