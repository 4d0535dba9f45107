/*
 * Sends a typed voucher code as one backend event and reports only success or failure.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.settings.service.api;

namespace com.quorvane.larkspire.mvcs.settings.service.impl.gamesparks;

/// <summary>Redeems voucher codes at the backend, which alone knows and checks them.</summary>
public class GameSparksSettingsService : GameSparksBaseService, ISettingsService
{
    public void ApplyVaucher(string vaucherCode, Action successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Fails before a request is built, not when the reply arrives.
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_applyVoucher().Set_code(vaucherCode);
        // Reads every reply as true, a value the success lambda then drops.
        SendAndRead(request, _ => true, _ => successCallback(), errorCallback, RetryCountFor(request));
    }
}
