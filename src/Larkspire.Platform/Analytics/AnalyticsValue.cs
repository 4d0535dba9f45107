/*
 * Converts values to tagged JSON and back, so that the kind survives where JSON has just one
 * number type. ToJson picks the tag from the runtime type and recurses through lists and maps;
 * FromJson picks the reader from the tag and recurses the same way. A kind added to one of them
 * needs its counterpart in the other.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Larkspire.Platform.Analytics;

/// <summary>
/// Typed values {t, v} of the analytics sink: tests assert value kinds, so 5L must come back as a long and 0.1f as a float.
/// Kinds: null, bool, int, long, float, double, decimal, string, list and map (in key order).
/// </summary>
public static class AnalyticsValue
{
    /// <summary>
    /// The order of the arms matters: a string is also a sequence of characters and a dictionary a
    /// sequence of pairs, so both must be matched before the general list. Some types are folded
    /// together: a short 7 comes back as the int 7, and an enum as its name. NaN and the infinities
    /// are written as text, since JSON numbers cannot hold them, and decimals as text to keep their
    /// exact digits.
    /// </summary>
    public static JsonObject ToJson(object? value) => value switch
    {
        null => Typed("null", null),
        bool b => Typed("bool", JsonValue.Create(b)),
        int i => Typed("int", JsonValue.Create(i)),
        long l => Typed("long", JsonValue.Create(l)),
        float f => Typed("float", float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture))),
        double d => Typed("double", double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture))),
        decimal m => Typed("decimal", JsonValue.Create(m.ToString(CultureInfo.InvariantCulture))),
        string s => Typed("string", JsonValue.Create(s)),
        short s => Typed("int", JsonValue.Create((int)s)),
        byte b => Typed("int", JsonValue.Create((int)b)),
        Enum e => Typed("string", JsonValue.Create(e.ToString())),
        IEnumerable<KeyValuePair<string, object?>> map => Typed("map", Map(map)),
        IEnumerable<KeyValuePair<string, string>> map => Typed("map", Map(map.Select(e => new KeyValuePair<string, object?>(e.Key, e.Value)))),
        System.Collections.IEnumerable list => Typed("list", new JsonArray(list.Cast<object?>().Select(v => (JsonNode?)ToJson(v)).ToArray())),
        _ => Typed("string", JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture))),
    };

    /// <summary>
    /// Containers come back as general types whatever went in: an array as a List, a map as a
    /// Dictionary.
    /// </summary>
    public static object? FromJson(JsonNode? node)
    {
        if (node is not JsonObject typed || typed["t"] is not JsonValue kind)
        {
            // A bare JSON null lands here too, since a recorded null is an object with the tag
            // "null".
            throw new FormatException("not a typed analytics value");
        }

        // Null for the kind "null", which is why the other arms alone dereference it.
        var v = typed["v"];
        return kind.GetValue<string>() switch
        {
            "null" => null,
            "bool" => v!.GetValue<bool>(),
            "int" => v!.GetValue<int>(),
            "long" => v!.GetValue<long>(),
            "float" => v!.GetValueKind() == JsonValueKind.String ? float.Parse(v.GetValue<string>(), CultureInfo.InvariantCulture) : v.GetValue<float>(),
            "double" => v!.GetValueKind() == JsonValueKind.String ? double.Parse(v.GetValue<string>(), CultureInfo.InvariantCulture) : v.GetValue<double>(),
            "decimal" => decimal.Parse(v!.GetValue<string>(), NumberStyles.Number, CultureInfo.InvariantCulture),
            "string" => v!.GetValue<string>(),
            "list" => v!.AsArray().Select(FromJson).ToList(),
            "map" => v!.AsObject().ToDictionary(e => e.Key, e => FromJson(e.Value)),
            var other => throw new FormatException($"unknown analytics value kind '{other}'"),
        };
    }

    private static JsonObject Map(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        var result = new JsonObject();
        foreach (var entry in entries)
        {
            // A repeated key keeps its last value, where adding would throw.
            result[entry.Key] = ToJson(entry.Value);
        }

        return result;
    }

    private static JsonObject Typed(string kind, JsonNode? value) => new() { ["t"] = kind, ["v"] = value };
}
