/*
 * Stands in for the backend login with a single flag in memory. Device login and Facebook connect
 * set it, Logout clears it, and the callbacks run synchronously before the method returns. The
 * error callbacks are not used.
 */
using com.quorvane.larkspire.mvcs.common.service.api;

namespace com.quorvane.larkspire.mvcs.common.service.impl.mock;

/// <summary>The offline authentication: every login succeeds at once, and no device counts as authenticated before.</summary>
public class MockAuthenticationService : IAuthenticationService
{
    /// <summary>17 letters that no social network issues; the backend refuses it.</summary>
    public const string DUMMY_ACCESS_TOKEN = "MOCKACCESSTOKENXY";

    private bool authenticated;

    public bool Authenticated
    {
        get => authenticated;
        set => authenticated = value;
    }

    /// <summary>
    /// Stays false even after DeviceAuthentication, since nothing is stored on the device; only
    /// Authenticated reflects the login.
    /// </summary>
    public bool IsDeviceAuthenticated => false;

    public void DeviceAuthentication(Action successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Set before the callback, so code that checks Authenticated from there already sees the
        // login.
        authenticated = true;
        successCallback?.Invoke();
    }

    public void FacebookAuthentication(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        successCallback?.Invoke(DUMMY_ACCESS_TOKEN);

    public void FacebookConnect(string accessToken, bool doNotLinkToCurrentPlayer, bool errorOnSwitch, bool switchIfPossible,
        Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // The token and the three switches are ignored, so no account conflict can be played
        // through here.
        authenticated = true;
        successCallback?.Invoke();
    }

    public void Logout(Action onDone)
    {
        authenticated = false;
        onDone?.Invoke();
    }
}
