/*
 * Stands in for the social network and answers before each call returns, so tests need no waiting.
 * FriendsGranted decides the permission answers, and Calls keeps the order of permission checks,
 * logins, invitations and logouts; the remaining members leave no note.
 */
using com.quorvane.larkspire.mvcs.facebook.service.api;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>A social network whose friends permission is granted or not as scripted; notes each call.</summary>
internal sealed class ScriptedFacebookService : IFacebookService
{
    public List<string> Calls { get; } = [];

    public bool FriendsGranted { get; set; } = true;

    public event Action? OnInizialized;

    public bool IsInitialized() => true;

    public bool IsLoggedIn() => true;

    /// <summary>
    /// A refusal leaves the callback uncalled, whereas the overload below reports it as false; both
    /// note the same text, so Calls doesn't tell them apart.
    /// </summary>
    public void CheckPermission(string permission, Action callBack)
    {
        Calls.Add("check:" + permission);
        if (FriendsGranted)
        {
            callBack();
        }
    }

    public void CheckPermission(string permission, Action<bool> callBack)
    {
        Calls.Add("check:" + permission);
        callBack(FriendsGranted);
    }

    public bool HasPermission(SocialAccessToken? token, string permission) => FriendsGranted;

    public void Init() => OnInizialized?.Invoke();

    /// <summary>
    /// Only noted: neither callback runs.
    /// </summary>
    public void InviteFriends(Action<IReadOnlyDictionary<string, object?>> successCallBack, Action<string> errorCallback) => Calls.Add("invite");

    public void LoadUserEmail(Action<string?> successCallBack, Action<string> errorCallback) => successCallBack(null);

    public void Login(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback, bool refresh)
    {
        // The refresh flag becomes part of the note, as "login:True" or "login:False", and the
        // login then succeeds whatever the flag.
        Calls.Add("login:" + refresh);
        successCallback("token-2");
    }

    public void Logout() => Calls.Add("logout");
}
