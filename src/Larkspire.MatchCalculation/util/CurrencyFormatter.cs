using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Money in millions ("12.5 M"). Computed in single precision, as every screen shows it; each label owns its
/// formatter, whose one-entry cache spares labels that refresh every frame.
/// </summary>
public class CurrencyFormatter : IFormater<long>
{
    private float _cachedValue;
    private bool _cachedAbbrLetter;
    private int _cachedDecimals;
    private CultureInfo? _cachedCulture;
    private string? _cache;
    private readonly StringBuilder stringBuilder = new();

    public string Format(long currency) => Format((float)currency, true, 1);

    public string Format(long currency, bool abbrLetter, int decimals) => Format((float)currency, abbrLetter, decimals);

    public string Format(float currency) => Format(currency, true, 1);

    public string Format(float currency, bool abbrLetter, int decimals)
    {
        // The culture is part of the key: a label must not keep the separators of a culture no longer in effect.
        var culture = CultureInfo.CurrentCulture;
        if (_cache != null && _cachedValue.Equals(currency) && _cachedAbbrLetter == abbrLetter && _cachedDecimals == decimals
            && ReferenceEquals(_cachedCulture, culture))
        {
            return _cache;
        }
        _cachedValue = currency;
        _cachedAbbrLetter = abbrLetter;
        _cachedDecimals = decimals;
        _cachedCulture = culture;
        _cache = string.Format(culture, GetDecimalsFormatString(abbrLetter, decimals), currency / 1_000_000f);
        return _cache;
    }

    public string GetDecimalsFormatString(bool abbrLetter, int decimals)
    {
        stringBuilder.Clear().Append("{0:0");
        if (decimals > 0)
        {
            stringBuilder.Append('.').Append('0', decimals);
        }
        if (abbrLetter)
        {
            stringBuilder.Append(" M");
        }
        return stringBuilder.Append('}').ToString();
    }

    public static string FormatRounded(long currency) =>
        string.Format(CultureInfo.CurrentCulture, "{0:0 M}", currency / 1_000_000f);

    /// <summary>Rounds to the display step: whole millions above 20 million, half millions below.</summary>
    public static float RoundCurrency(float currency)
    {
        var step = currency > 20_000_000f ? 1_000_000f : 500_000f;
        return step * MathF.Round(currency / step, MidpointRounding.ToEven);
    }

    public static long RoundCurrency(long currency) => (long)Math.Round(RoundCurrency((float)currency), MidpointRounding.ToEven);

    /// <summary>Compact amounts with K, M or B.</summary>
    public static string FormatCurrency(long currency)
    {
        var culture = CultureInfo.CurrentCulture;
        return currency switch
        {
            < 1_000 => currency.ToString(culture),
            >= 1_000_000_000 => string.Format(culture, "{0:0.0 B}", currency / 1_000_000_000f),
            >= 1_000_000 => string.Format(culture, "{0:0.0 M}", currency / 1_000_000f),
            _ => string.Format(culture, "{0:0.0 K}", currency / 1_000f),
        };
    }
}
