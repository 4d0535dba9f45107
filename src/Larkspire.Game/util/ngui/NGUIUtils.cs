namespace com.quorvane.larkspire.util.ngui;

/// <summary>Shared helpers over the widget toolkit; the others come with the UI framework.</summary>
public static class NGUIUtils
{
    /// <summary>One variant of a text holding several, split at <paramref name="delimiter"/> (empty pieces kept).</summary>
    public static string LocalizeMultiVariantKey(string locaKey, string delimiter, SeededRandom rng)
    {
        ArgumentNullException.ThrowIfNull(rng);
        var text = Localization.Get(locaKey, true) ?? string.Empty;
        var pieces = text.Split(delimiter);
        return pieces.Length > 0 ? pieces[rng.Next(0, pieces.Length)] : locaKey;
    }
}
