using System.Globalization;
using com.quorvane.larkspire.util;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>The state texts of the gated tiles: localised, upper case, a countdown drawn in the highlight colour.</summary>
internal static class PreviewTileText
{
    public const string CountdownOpen = " [EAED08FF]";
    public const string CountdownClose = "[-]";

    public static string Upper(string key) => (Localization.Get(key, true) ?? key).ToUpper(CultureInfo.CurrentCulture);

    public static string WithCountdown(string key, long duration) =>
        Upper(key) + CountdownOpen + DurationFormatter.Format(duration, true).ToUpper(CultureInfo.CurrentCulture) + CountdownClose;

    public static void Show(UiLabel? stateLabel, string? text)
    {
        if (stateLabel == null)
        {
            return;
        }

        stateLabel.SceneObject.SetActive(true);
        if (text is not null)
        {
            stateLabel.Text = text;
        }
    }

    public static void Hide(UiLabel? stateLabel) => stateLabel?.SceneObject.SetActive(false);
}
