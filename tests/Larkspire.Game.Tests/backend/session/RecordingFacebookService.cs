/*
 * Stands in for the Facebook service with a login that succeeds inside the call, and records
 * logins and logouts as text. The permission checks, friend invites and email request return
 * without running a callback, so code that waits for one of them gets no answer.
 */
using com.quorvane.larkspire.mvcs.facebook.service.api;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.backend.session;

public sealed class RecordingFacebookService : IFacebookService
{
    public List<string> Calls { get; } = [];

    public event Action? OnInizialized
    {
        add { }
        remove { }
    }

    public bool IsInitialized() => true;

    public bool IsLoggedIn() => false;

    public void CheckPermission(string permission, Action callBack)
    {
    }

    public void CheckPermission(string permission, Action<bool> callBack)
    {
    }

    public bool HasPermission(SocialAccessToken? token, string permission) => false;

    public void Init()
    {
    }

    public void InviteFriends(Action<IReadOnlyDictionary<string, object?>> successCallBack, Action<string> errorCallback)
    {
    }

    public void LoadUserEmail(Action<string?> successCallBack, Action<string> errorCallback)
    {
    }

    /// <summary>
    /// Recorded before the callback runs, so the entry precedes anything the callback triggers.
    /// IsLoggedIn stays false afterwards.
    /// </summary>
    public void Login(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback, bool refresh)
    {
        Calls.Add("login:" + refresh);
        successCallback("social-token");
    }

    public void Logout() => Calls.Add("logout");
}
