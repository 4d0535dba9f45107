using System.Text;
using System.Text.Json;

namespace Larkspire.LocalBackend.Host;

/// <summary>Reads one member of a JSON object as far as the text allows, so a frame broken further on still names its request.</summary>
public static class TopLevelJson
{
    private static readonly JsonReaderOptions Reading = new() { MaxDepth = BackendClient.JsonLimits.MaxDepth + 2 };

    /// <summary>The string value of the object's member <paramref name="name"/>, read before any fault in the text; null when it has none.</summary>
    public static string? StringMember(ReadOnlySpan<byte> json, string name)
    {
        var wanted = Encoding.UTF8.GetBytes(name);
        var reader = new Utf8JsonReader(json, Reading);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var matches = reader.ValueTextEquals(wanted);
                if (!reader.Read())
                    return null;
                if (matches)
                    return reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                reader.Skip();
            }
        }
        catch (JsonException)
        {
            // The member was not before the fault.
        }
        return null;
    }
}
