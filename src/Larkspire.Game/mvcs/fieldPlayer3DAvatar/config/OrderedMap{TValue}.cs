/*
 * Keeps a list of keys for the order beside a dictionary for the lookup, and enumerates by walking
 * the list and fetching each value. Both must hold the same keys, which Add ensures as the one
 * place that changes them.
 */
using System.Diagnostics.CodeAnalysis;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>An authored map whose entries keep the order they were authored in.</summary>
public class OrderedMap<TValue> : IReadOnlyDictionary<string, TValue>
{
    private readonly List<string> keys = [];
    private readonly Dictionary<string, TValue> values = new(StringComparer.Ordinal);

    public int Count => keys.Count;

    public IReadOnlyList<string> Keys => keys;

    public TValue this[string key] => values[key];

    public void Add(string key, TValue value)
    {
        // The dictionary goes first because it throws on a duplicate or null key, before the key
        // list has changed.
        values.Add(key, value);
        keys.Add(key);
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out TValue value) => values.TryGetValue(key, out value);

    IEnumerable<string> IReadOnlyDictionary<string, TValue>.Keys => keys;

    /// <summary>
    /// Follows the key list, since a dictionary does not promise an order of its own.
    /// </summary>
    IEnumerable<TValue> IReadOnlyDictionary<string, TValue>.Values => keys.Select(key => values[key]);

    public IEnumerator<KeyValuePair<string, TValue>> GetEnumerator() =>
        keys.Select(key => new KeyValuePair<string, TValue>(key, values[key])).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
