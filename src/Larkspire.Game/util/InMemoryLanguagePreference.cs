namespace com.quorvane.larkspire.util;

/// <summary>Keeps the language for the run only; used until the preference store is wired in.</summary>
public sealed class InMemoryLanguagePreference : ILanguagePreference
{
    private readonly Dictionary<string, string> values = [];

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value) => values[key] = value;

    public void Delete(string key) => values.Remove(key);
}
