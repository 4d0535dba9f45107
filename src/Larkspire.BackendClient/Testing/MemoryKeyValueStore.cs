namespace Larkspire.BackendClient.Testing;

/// <summary>Preferences in memory.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Values => values;

    public void SetString(string key, string value) => values[key] = value;
}
