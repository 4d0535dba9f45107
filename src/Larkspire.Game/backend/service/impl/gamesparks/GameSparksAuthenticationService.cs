/*
 * Signs the player in to the backend account and out again. Both backend logins build a request
 * from the installation's secret, the client's device id and the time zone, and send it through
 * the inherited Send with the default retry count. A successful reply passes the user id to
 * analytics before the caller's success callback runs. The Facebook route takes two calls:
 * FacebookAuthentication obtains a token string from the Facebook service, and FacebookConnect
 * presents such a token to the backend. Logout reverses this state once the client has shut down.
 */
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Social;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>Device (guest) and social-network authentication of the backend account, and logout.</summary>
public class GameSparksAuthenticationService : GameSparksBaseService, IAuthenticationService
{
    public const string DEVICE_AUTH_ID = "DeviceAuthId";
    public const string AUTH_TOKEN_KEY = "gamesparks.authtoken";
    public const string USER_ID_KEY = "gamesparks.userid";

    [Inject]
    public IFacebookService facebookService { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public ITimeZoneService timeZoneService { get; set; } = null!;

    [Inject]
    public IBackendClient Client { get; set; } = null!;

    /// <summary>The installation's secret; by default kept in the persistent data folder.</summary>
    [Inject(Optional = true)]
    public DeviceSecret? Secret { get; set; }

    /// <summary>The social network SDK, for the user id of its current access token.</summary>
    [Inject(Optional = true)]
    public ISocialNetworkSdk? SocialNetwork { get; set; }

    public bool Authenticated => Client.Authenticated;

    /// <summary>
    /// True once a device login has succeeded on this installation, because DeviceAuthentication
    /// stores the device id under this key. Logout does not delete the key, so the answer stays
    /// true after a logout, unlike Authenticated, which asks the client.
    /// </summary>
    public bool IsDeviceAuthenticated => !string.IsNullOrEmpty(LocalPreferences.Store.GetString(DEVICE_AUTH_ID));

    public void DeviceAuthentication(Action successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var request = new DeviceSecretAuthenticationRequest().SetDeviceSecret(InstallationSecret());
        request.SetDeviceId(Client.DeviceId);
        request.ScriptData = AuthenticationScriptData();
        Send(request, response =>
        {
            if (response.UserId is { } userId)
            {
                analyticsService.SetUserId(userId);
            }

            // The marker is written only on success and saved before the callback, so a caller
            // that reads IsDeviceAuthenticated there already gets true.
            var preferences = LocalPreferences.Store;
            preferences.SetString(DEVICE_AUTH_ID, Client.DeviceId);
            preferences.Save();
            successCallback?.Invoke();
        }, response => errorCallback?.Invoke(Errors(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Nothing is sent to the backend here; the account changes only when FacebookConnect is
    /// called.
    /// </summary>
    public void FacebookAuthentication(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        facebookService.Login(successCallback, errorCallback, false);

    public void FacebookConnect(string accessToken, bool doNotLinkToCurrentPlayer, bool errorOnSwitch, bool switchIfPossible,
        Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var request = new DeviceSecretSocialConnectRequest().SetDeviceSecret(InstallationSecret());
        request.SetDeviceId(Client.DeviceId)
            .SetAccessToken(accessToken)
            .SetDoNotLinkToCurrentPlayer(doNotLinkToCurrentPlayer)
            .SetErrorOnSwitch(errorOnSwitch)
            .SetSwitchIfPossible(switchIfPossible);
        request.ScriptData = AuthenticationScriptData();
        Send(request, response =>
        {
            // The Facebook id comes from the SDK's current token, not from the accessToken
            // argument or the reply. Without an SDK, a token or an id, analytics keeps what it had
            // and the connect still succeeds.
            if (SocialNetwork?.CurrentAccessToken?.UserId is { } facebookId)
            {
                analyticsService.SetFacebookId(facebookId);
            }

            if (response.UserId is { } userId)
            {
                analyticsService.SetUserId(userId);
            }

            successCallback?.Invoke();
        }, response => errorCallback?.Invoke(Errors(response)), DEFAULT_RETRY_COUNT);
    }

    public void Logout(Action onDone)
    {
        HelpShiftWrapper.Logout();
        HelpShiftWrapper.Reset();
        facebookService.Logout();
        // The stored credentials are cleared inside the shutdown callback, so they go only after
        // the client reports that it is done. onDone comes last, when the keys are deleted and
        // saved, so a new login can start from there.
        Client.Shutdown(() =>
        {
            Client.SetAuthToken("0");
            Client.SetUserId("");
            var preferences = LocalPreferences.Store;
            preferences.DeleteKey(AUTH_TOKEN_KEY);
            preferences.DeleteKey(USER_ID_KEY);
            preferences.Save();
            onDone?.Invoke();
        });
    }

    /// <summary>
    /// Created on first use when none was injected, then kept in Secret so that later logins use
    /// the same object.
    /// </summary>
    private string InstallationSecret() => (Secret ??= new DeviceSecret(Application.PersistentDataPath)).Value;

    private RequestData AuthenticationScriptData()
    {
        var scriptData = new RequestData();
        // The time zone is optional: if the lookup throws, the exception is logged and the login
        // goes out without "timeZoneId".
        try
        {
            scriptData.AddString("timeZoneId", timeZoneService.getCurrentTimeZoneId());
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }

        return scriptData;
    }

    /// <summary>
    /// Replaces missing error data with an empty dictionary, so an error callback can read its
    /// argument without a null check.
    /// </summary>
    private static IReadOnlyDictionary<string, object?> Errors(BackendResponse response) =>
        response.Errors?.BaseData ?? new Dictionary<string, object?>();
}
