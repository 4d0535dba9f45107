using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.login.model.vo;

/// <summary>
/// An optional colour as eight hexadecimal digits RRGGBBAA, absent as null. Whatever cannot be read as a colour
/// reads as absent, so an odd stored entry never stops the start-up.
/// </summary>
public sealed class NullableColorConverter : JsonConverter<Color?>
{
    public override bool HandleNull => true;

    /// <summary>The colour type only; its optional form is how the fields hold it.</summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(Color) || typeToConvert == typeof(Color?);

    public override Color? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                reader.Skip();
                return null;
        }

        // Any other token counts as its text, as a number of eight digits may well be a colour.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : Encoding.UTF8.GetString(reader.ValueSpan);
        return HtmlColor.TryParseHtml("#" + text, out var colour) ? colour : null;
    }

    public override void Write(Utf8JsonWriter writer, Color? value, JsonSerializerOptions options)
    {
        if (value is not { } colour)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStringValue(HtmlColor.ToHtmlRGBA(colour));
    }
}
