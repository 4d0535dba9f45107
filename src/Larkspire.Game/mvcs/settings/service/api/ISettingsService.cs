namespace com.quorvane.larkspire.mvcs.settings.service.api;

/// <summary>The settings screen's backend call: redeeming a voucher code.</summary>
public interface ISettingsService
{
    /// <summary>Sends the code as typed; the reply's data is not read.</summary>
    void ApplyVaucher(string vaucherCode, Action successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
