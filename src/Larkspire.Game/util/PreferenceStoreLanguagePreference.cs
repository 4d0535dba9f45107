using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Keeps the language in the engine's preference store, so the next start comes up in it.</summary>
public sealed class PreferenceStoreLanguagePreference(PreferenceStore store) : ILanguagePreference
{
    public string? Get(string key) => store.HasKey(key) ? store.GetString(key) : null;

    public void Set(string key, string value) => store.SetString(key, value);

    public void Delete(string key) => store.DeleteKey(key);
}
