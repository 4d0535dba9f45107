using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.controller;

/// <summary>The shared endings of a login request: the start-up sequence, or the failure the login screens show.</summary>
public abstract class RequestLoginCommand : Command
{
    public const string FB_ERROR = "FBError";
    public const string USER_CANCELED = "UserCanceledFBLogin";

    [Inject]
    public LoggedInSignal loggedInSignal { get; set; } = null!;

    [Inject]
    public LoginFailedSignal loginFailedSignal { get; set; } = null!;

    public void OnLoggedIn()
    {
        loggedInSignal.Dispatch();
        Release();
    }

    /// <summary>A cancelled social login is the player's choice, not an error worth logging as one.</summary>
    public void OnError(IReadOnlyDictionary<string, object?> error) =>
        new ErrorHandler(error, "Login failed")
            .Ignore(FB_ERROR, USER_CANCELED)
            .Always(() =>
            {
                loginFailedSignal.Dispatch(error);
                Fail();
            })
            .Handle();
}
