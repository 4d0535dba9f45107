namespace Larkspire.BackendClient;

/// <summary>The local preference store, where the client leaves the device id it last authenticated with.</summary>
public interface IKeyValueStore
{
    void SetString(string key, string value);
}
