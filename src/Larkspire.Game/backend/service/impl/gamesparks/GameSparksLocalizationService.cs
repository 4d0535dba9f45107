/*
 * Fetches the localisation table in two steps and sends language changes to the account. The
 * backend is first asked for the downloadable's address and modification time, then WWWUtil loads
 * the bytes from that address. Failures of the backend request end in the caller's error callback.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>Downloads the localisation table the backend publishes, and stores the player's language on the account.</summary>
public class GameSparksLocalizationService : GameSparksBaseService, ILocalizationService
{
    public const string LOCALIZATION = "localization";

    [Inject]
    public WWWUtil wwwutil { get; set; } = null!;

    public void LoadLocalization(Action<byte[]> callback, Action<string> errorCallback)
    {
        var request = new GetDownloadableRequest().SetShortCode(LOCALIZATION);
        Send(request, response =>
        {
            // A reply can succeed and still carry a null or empty address; both end here as an
            // error, so LoadBytes only sees a non-empty one.
            if (response.Url is not { Length: > 0 } url)
            {
                errorCallback("Cannot load localization: the reply names no download address");
                return;
            }

            wwwutil.LoadBytes(LOCALIZATION, url, response.LastModified, callback, errorCallback);
        }, response => errorCallback(ErrorHandler.GetErrorString(response.Errors?.BaseData, "Cannot load localization")), DEFAULT_RETRY_COUNT);
    }

    public void SendLanguage(string langCode, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Both callbacks run only when the reply arrives, so a null is rejected here, at the
        // caller, before anything is sent.
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        Send(new ChangeUserDetailsRequest().SetLanguage(langCode), _ => callback(),
            response => errorCallback(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);
    }
}
