namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>A state of the login backdrop; each event may move the view on to a new state.</summary>
public interface ILoginState
{
    void Start(LoginStateView context);

    void UnknownUser(LoginStateView context);

    void CreateClubSetup(LoginStateView context);

    void ClubValidated(LoginStateView context);
}
