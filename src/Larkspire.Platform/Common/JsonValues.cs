using System.Globalization;
using System.Text.Json.Nodes;

namespace Larkspire.Platform.Common;

/// <summary>Turns recorded argument values into JSON nodes in a fixed, culture-free way.</summary>
public static class JsonValues
{
    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        JsonNode node => node.DeepClone(),
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f when float.IsFinite(f) => JsonValue.Create(f),
        double d when double.IsFinite(d) => JsonValue.Create(d),
        float f => JsonValue.Create(f.ToString(CultureInfo.InvariantCulture)),
        double d => JsonValue.Create(d.ToString(CultureInfo.InvariantCulture)),
        decimal m => JsonValue.Create(m),
        DateTime t => JsonValue.Create(t.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)),
        Enum e => JsonValue.Create(e.ToString()),
        IEnumerable<KeyValuePair<string, object?>> map => ToObject(map),
        IEnumerable<KeyValuePair<string, string>> map => ToObject(map.Select(e => new KeyValuePair<string, object?>(e.Key, e.Value))),
        System.Collections.IEnumerable list => new JsonArray(list.Cast<object?>().Select(ToNode).ToArray()),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    public static JsonObject ToObject(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        var result = new JsonObject();
        foreach (var entry in entries)
        {
            result[entry.Key] = ToNode(entry.Value);
        }

        return result;
    }
}
