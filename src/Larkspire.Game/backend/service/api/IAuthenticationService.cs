namespace com.quorvane.larkspire.mvcs.common.service.api;

/// <summary>Device and social-network authentication of the backend account, and logout.</summary>
public interface IAuthenticationService
{
    bool Authenticated { get; }

    bool IsDeviceAuthenticated { get; }

    void DeviceAuthentication(Action successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Logs in to the social network only and hands back its access token; the backend is not contacted.</summary>
    void FacebookAuthentication(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void FacebookConnect(string accessToken, bool doNotLinkToCurrentPlayer, bool errorOnSwitch, bool switchIfPossible,
        Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void Logout(Action onDone);
}
