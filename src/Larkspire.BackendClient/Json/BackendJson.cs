using System.Text;

namespace Larkspire.BackendClient;

/// <summary>
/// JSON text of backend data objects: a strict parser that keeps member order and turns every number into
/// a double, and a deterministic writer that gives the same bytes on every machine and culture.
/// </summary>
public static class BackendJson
{
    /// <summary>Parses a JSON object. Throws <see cref="BackendJsonException"/> on anything else.</summary>
    public static BackendData Parse(string text) => JsonTextReader.ParseObject(text);

    /// <summary>Parses a JSON object, or gives null with the reason.</summary>
    public static BackendData? TryParse(string? text, out string? error) => TryParse(text, int.MaxValue, out error);

    /// <summary>Parses a JSON object of at most <paramref name="maxValues"/> values, or gives null with the reason.</summary>
    public static BackendData? TryParse(string? text, int maxValues, out string? error)
    {
        error = null;
        if (text is null)
        {
            error = "no text";
            return null;
        }

        try
        {
            return JsonTextReader.ParseObject(text, maxValues);
        }
        catch (BackendJsonException exception)
        {
            error = exception.Message;
            return null;
        }
    }

    /// <summary>Writes a value (usually a data object) as compact, deterministic JSON.</summary>
    public static string Write(object? value, NonFiniteNumberWarning? nonFinite = null)
    {
        var builder = new StringBuilder();
        new JsonTextWriter(builder, nonFinite).WriteValue(value, 0);
        return builder.ToString();
    }
}
