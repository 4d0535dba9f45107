namespace com.quorvane.larkspire.mvcs.common.service.api;

/// <summary>The localisation table published by the backend, and the player's language on the account.</summary>
public interface ILocalizationService
{
    void LoadLocalization(Action<byte[]> callback, Action<string> errorCallback);

    void SendLanguage(string langCode, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
