using com.quorvane.larkspire.mvcs.common.service.api;

namespace com.quorvane.larkspire.mvcs.common.service.impl.mock;

/// <summary>Offline, the built-in localisation table stays in use and the language is kept on the device only.</summary>
public class MockLocalizationService : ILocalizationService
{
    public void LoadLocalization(Action<byte[]> callback, Action<string> errorCallback)
    {
    }

    public void SendLanguage(string langCode, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => callback?.Invoke();
}
