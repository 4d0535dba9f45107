/*
 * Replaces placeholders by plain ordinal search, without parsing the text. The static overloads
 * handle one key; the instance method runs the builder overload once per configured entry and can
 * remember the finished text by its input.
 */
using System.Text;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Fills the %key% placeholders of localised texts: statically for one key, or as a component on a screen
/// element with its configured list of keys and values, applied after each localisation.
/// </summary>
public class StringReplacer : Behaviour, IStringReplacer
{
    public bool useCaching;
    public Dictionary<string, string>? cache;
    public List<ReplaceParameters> parameters = [];

    /// <summary>
    /// A null value removes the placeholder: "Hi %name%" becomes "Hi ".
    /// </summary>
    public static string? Replace(string? text, string key, string? value) =>
        string.IsNullOrEmpty(text) ? text : text.Replace(Placeholder(key), value, StringComparison.Ordinal);

    public static StringBuilder Replace(StringBuilder text, string key, string? value) => text.Replace(Placeholder(key), value);

    public string? Replace(string? toReplace)
    {
        if (string.IsNullOrEmpty(toReplace))
        {
            return toReplace;
        }
        // The key is the input text alone, so parameters must stay unchanged while the cache holds
        // entries.
        if (useCaching)
        {
            cache ??= [];
            if (cache.TryGetValue(toReplace, out var remembered))
            {
                return remembered;
            }
        }
        var result = new StringBuilder(toReplace);
        // Entries apply in list order to the same builder, so a value containing %b% is filled by
        // a later entry for b, not by an earlier one.
        foreach (var parameter in parameters)
        {
            Replace(result, parameter.key, parameter.value);
        }
        var text = result.ToString();
        if (useCaching)
        {
            cache![toReplace] = text;
        }
        return text;
    }

    private static string Placeholder(string key) => "%" + key + "%";

    public sealed class ReplaceParameters
    {
        public string key = string.Empty;
        public string? value;

        public ReplaceParameters()
        {
        }

        public ReplaceParameters(string key, string? value)
        {
            this.key = key;
            this.value = value;
        }
    }
}
