using Larkspire.Platform.Social;

namespace com.quorvane.larkspire.mvcs.facebook.service.api;

/// <summary>The game's only way to the social network: login with its read permissions, permissions, e-mail, invites, logout.</summary>
public interface IFacebookService
{
    bool IsInitialized();

    bool IsLoggedIn();

    /// <summary>Raised when the social network has finished its initialisation.</summary>
    event Action? OnInizialized;

    /// <summary>Calls back only when the permission is granted.</summary>
    void CheckPermission(string permission, Action callBack);

    void CheckPermission(string permission, Action<bool> callBack);

    bool HasPermission(SocialAccessToken? token, string permission);

    void Init();

    void InviteFriends(Action<IReadOnlyDictionary<string, object?>> successCallBack, Action<string> errorCallback);

    void LoadUserEmail(Action<string?> successCallBack, Action<string> errorCallback);

    void Login(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback, bool refresh);

    void Logout();
}
