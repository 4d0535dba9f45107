/*
 * Writes strength and form boost into one cell each time Data is set, looking up the label on its
 * own object if none was assigned.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The player's strength as a whole number, with his form boost beside it; sorts by both together.</summary>
public class FieldPlayerStrengthRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO?>
{
    public UiLabel? strengthLabel;
    public UIStrengthBoost? strengthBoost;

    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (!Exists(strengthLabel))
            {
                strengthLabel = GetComponent<UiLabel>();
            }

            if (Exists(strengthLabel))
            {
                // The cast cuts the fraction off, so 63.9 shows as 63.
                strengthLabel.Text = value is null ? string.Empty : ((int)value.strength).ToString(CultureInfo.CurrentCulture);
                // Centred without a player or with a boost of 0; any other boost moves the number
                // left.
                strengthLabel.Alignment = value is not { formBoost: not 0 } ? UiAlignment.Center : UiAlignment.Left;
            }

            if (Exists(strengthBoost))
            {
                strengthBoost.SetValue(value?.formBoost ?? 0);
            }
        }
    }

    /// <summary>
    /// Uses the unrounded strength: 70.5 with boost 2 ranks above 71.9 with none.
    /// </summary>
    public int Compare(FieldPlayerVO? x, FieldPlayerVO? y) =>
        x is null || y is null ? 0 : (x.strength + x.formBoost).CompareTo(y.strength + y.formBoost);
}
