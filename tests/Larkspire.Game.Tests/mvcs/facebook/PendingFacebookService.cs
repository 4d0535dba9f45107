/*
 * Stands in for the social network with a login state that can be set and an e-mail lookup that
 * stays open. LoadUserEmail counts the call and keeps both callbacks, and AnswerEmail or FailEmail
 * later runs one of them. Permissions are granted at once, and the remaining operations do
 * nothing.
 */
using com.quorvane.larkspire.mvcs.facebook.service.api;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.facebook;

/// <summary>A social network whose e-mail lookup answers only when the test says so.</summary>
public sealed class PendingFacebookService : IFacebookService
{
    private Action<string?>? emailCallback;
    private Action<string>? emailErrorCallback;

    /// <summary>
    /// Handlers are dropped on subscription, so code that waits for this event would never go on.
    /// </summary>
    public event Action? OnInizialized
    {
        add { }
        remove { }
    }

    public bool LoggedIn { get; set; } = true;

    public int Lookups { get; private set; }

    public bool IsInitialized() => true;

    public bool IsLoggedIn() => LoggedIn;

    public void CheckPermission(string permission, Action callBack) => callBack();

    public void CheckPermission(string permission, Action<bool> callBack) => callBack(true);

    public bool HasPermission(SocialAccessToken? token, string permission) => true;

    public void Init()
    {
    }

    public void InviteFriends(Action<IReadOnlyDictionary<string, object?>> successCallBack, Action<string> errorCallback)
    {
    }

    /// <summary>
    /// A second lookup replaces the callbacks of the first.
    /// </summary>
    public void LoadUserEmail(Action<string?> successCallBack, Action<string> errorCallback)
    {
        Lookups++;
        emailCallback = successCallBack;
        emailErrorCallback = errorCallback;
    }

    public void Login(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback, bool refresh)
    {
    }

    public void Logout()
    {
    }

    /// <summary>
    /// Needs an earlier LoadUserEmail, as the callback is null until then. It is not cleared, so a
    /// repeated call answers again.
    /// </summary>
    public void AnswerEmail(string? email) => emailCallback!(email);

    public void FailEmail(string error) => emailErrorCallback!(error);
}
