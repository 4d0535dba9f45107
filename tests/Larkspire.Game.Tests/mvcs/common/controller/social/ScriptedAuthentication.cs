using com.quorvane.larkspire.mvcs.common.service.api;

namespace Larkspire.Game.Tests.mvcs.common.controller.social;

/// <summary>A social login and link that answer as the test scripts them, noting each call.</summary>
internal sealed class ScriptedAuthentication : IAuthenticationService
{
    public List<string> Calls { get; } = [];

    /// <summary>The login's error dictionary, or none for a token.</summary>
    public IReadOnlyDictionary<string, object?>? LoginErrors { get; set; }

    /// <summary>The link's error dictionary, or none for a link.</summary>
    public IReadOnlyDictionary<string, object?>? LinkErrors { get; set; }

    public bool Authenticated => true;

    public bool IsDeviceAuthenticated => true;

    public void DeviceAuthentication(Action successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => successCallback();

    public void FacebookAuthentication(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        Calls.Add("socialLogin");
        if (LoginErrors is { } errors)
        {
            errorCallback?.Invoke(errors);
            return;
        }

        successCallback("token-1");
    }

    public void FacebookConnect(string accessToken, bool doNotLinkToCurrentPlayer, bool errorOnSwitch, bool switchIfPossible,
        Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        Calls.Add($"link:{accessToken}:{doNotLinkToCurrentPlayer}:{errorOnSwitch}:{switchIfPossible}");
        if (LinkErrors is { } errors)
        {
            errorCallback?.Invoke(errors);
            return;
        }

        successCallback?.Invoke();
    }

    public void Logout(Action onDone) => onDone();
}
