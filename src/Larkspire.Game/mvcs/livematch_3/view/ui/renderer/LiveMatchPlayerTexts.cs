using System.Globalization;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>What the in-match rows write for a player's strength.</summary>
internal static class LiveMatchPlayerTexts
{
    /// <summary>Shown instead of a strength once the player can no longer play.</summary>
    public const string NoStrength = "-";

    // Halves go to the even number, as Math.Round does by default.
    public static string Strength(float strength) => ((int)Math.Round(strength)).ToString(CultureInfo.CurrentCulture);
}
