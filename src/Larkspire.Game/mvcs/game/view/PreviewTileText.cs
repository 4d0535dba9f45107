using System.Globalization;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// What the gated tiles share: their state texts (localised, upper case, a countdown drawn in the highlight colour)
/// and the switching of their button, lock overlay and state label.
/// </summary>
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

    /// <summary>Opens a tile: its button enabled, the overlay and the state label hidden.</summary>
    public static void Unlock(UiButton? button, SceneObject? lockedOverlay, UiLabel? stateLabel)
    {
        SetButton(button, true);
        lockedOverlay?.SetActive(false);
        Hide(stateLabel);
    }

    /// <summary>Locks a tile: its button disabled, the overlay shown and, when given, the text on the shown state label.</summary>
    public static void Lock(UiButton? button, SceneObject? lockedOverlay, UiLabel? stateLabel, string? text)
    {
        SetButton(button, false);
        lockedOverlay?.SetActive(true);
        Show(stateLabel, text);
    }

    public static void SetButton(UiButton? button, bool enabled)
    {
        if (button != null)
        {
            button.IsEnabled = enabled;
        }
    }
}
