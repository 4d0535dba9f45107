using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Desktop.Backend;

/// <summary>The client's preference writes go to the engine's one preference store, which saves them with the rest.</summary>
public sealed class PreferenceKeyValueStore : IKeyValueStore
{
    private readonly PreferenceStore store;

    public PreferenceKeyValueStore(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
    }

    public void SetString(string key, string value) => store.SetString(key, value);
}
