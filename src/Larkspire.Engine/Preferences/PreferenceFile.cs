/*
 * Converts the typed preference dictionary to indented JSON bytes and back, leaving file access to
 * PreferenceStore. Write sorts the entries once and WriteSection picks out those of one kind, so
 * the section a key sits in records its type. Read passes each section to ReadSection with a
 * matching converter, so the section names must agree on both sides. Bad content surfaces as a
 * FormatException, on which the store moves the file aside and starts empty.
 */
using System.Globalization;
using System.Text.Json;

namespace Larkspire.Engine;

/// <summary>
/// The JSON form of the preference store: one object per type, keys in ordinal order, so the same contents
/// always give the same bytes.
/// </summary>
internal static class PreferenceFile
{
    private const int FormatVersion = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var ordered = values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so it must be disposed before the
        // buffer is copied below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            WriteSection(json, "ints", ordered, PreferenceKind.Int);
            WriteSection(json, "floats", ordered, PreferenceKind.Float);
            WriteSection(json, "strings", ordered, PreferenceKind.String);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads the file's contents; throws <see cref="FormatException"/> when they are not a valid store.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("The preference file is not a JSON object.");
            }
            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            // One bad element rejects the whole file: 1.5 or 3000000000 under "ints" makes
            // GetInt32 throw, and no partial result is returned.
            ReadSection(root, "ints", values, element => PreferenceValue.Of(element.GetInt32()));
            ReadSection(root, "floats", values, element => PreferenceValue.Of(ReadFloat(element)));
            ReadSection(root, "strings", values, element => PreferenceValue.Of(element.GetString()
                ?? throw new FormatException("A string preference is null.")));
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new FormatException($"The preference file cannot be read: {error.Message}", error);
        }
    }

    private static void WriteSection(Utf8JsonWriter json, string name, List<KeyValuePair<string, PreferenceValue>> ordered,
        PreferenceKind kind)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in ordered)
        {
            if (value.Kind != kind)
            {
                continue;
            }
            json.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.Int:
                    json.WriteNumberValue(value.Int);
                    break;
                // The guarded case must come before the plain Float case, which then receives only
                // NaN and the infinities.
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    json.WriteNumberValue(value.Float);
                    break;
                case PreferenceKind.Float:
                    // JSON has no NaN or infinity; keep them as their invariant text.
                    json.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteStringValue(value.Text);
                    break;
            }
        }
        json.WriteEndObject();
    }

    private static void ReadSection(JsonElement root, string name, Dictionary<string, PreferenceValue> values,
        Func<JsonElement, PreferenceValue> read)
    {
        // An absent section adds no entries and is not an error, whereas one of the wrong JSON
        // type is.
        if (!root.TryGetProperty(name, out var section))
        {
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"The section \"{name}\" is not an object.");
        }
        foreach (var property in section.EnumerateObject())
        {
            // Assignment lets the last value win instead of throwing on a repeat. As "strings" is
            // read after "ints", a key present in both ends up as text.
            values[property.Name] = read(property.Value);
        }
    }

    /// <summary>
    /// Accepts both forms WriteSection produces: a JSON number, or text such as "NaN" parsed with
    /// the same invariant culture. Text that is no number throws FormatException, which Read wraps.
    /// </summary>
    private static float ReadFloat(JsonElement element) => element.ValueKind == JsonValueKind.String
        ? float.Parse(element.GetString() ?? string.Empty, NumberStyles.Float, CultureInfo.InvariantCulture)
        : element.GetSingle();
}
