using System.Globalization;
using System.Text;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Turns the %key% colour placeholders of a label's texts into the toolkit's RRGGBB codes, so texts name colours
/// by key and the colours are set on the label's object. Results are cached per text for the component's lifetime.
/// </summary>
public class ColorReplacer : Behaviour, IStringReplacer
{
    public List<ReplaceParameters> parameters = [];

    private readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);

    public string? Replace(string? toReplace)
    {
        if (string.IsNullOrEmpty(toReplace))
        {
            return toReplace;
        }

        if (cache.TryGetValue(toReplace, out var remembered))
        {
            return remembered;
        }

        var result = new StringBuilder(toReplace);
        foreach (var parameter in parameters)
        {
            result.Replace("%" + parameter.key + "%", Code(parameter.value));
        }

        var text = result.ToString();
        cache[toReplace] = text;
        return text;
    }

    /// <summary>Six upper-case hex digits; a channel outside 0 to 1 is clamped so the code stays six digits.</summary>
    public static string Code(Color colour) =>
        string.Create(CultureInfo.InvariantCulture, $"{Channel(colour.R):X2}{Channel(colour.G):X2}{Channel(colour.B):X2}");

    // Halves go to the even neighbour: 0.5 x 255 = 127.5 gives 128.
    private static int Channel(float value) =>
        (int)Math.Round(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * 255f, MidpointRounding.ToEven);

    public sealed class ReplaceParameters
    {
        public string key = string.Empty;
        public Color value = Color.White;
    }
}
