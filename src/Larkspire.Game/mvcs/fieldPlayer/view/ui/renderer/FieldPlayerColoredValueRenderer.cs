/*
 * Base for columns that show one computed number in one of three colours. A subclass supplies
 * CalculateValue; assigning Data stores the player and redraws the label, and Compare sorts by the
 * same calculation.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>A whole-number value of the player coloured by two thresholds: low red, middle grey, high green.</summary>
public abstract class FieldPlayerColoredValueRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO?>
{
    public UiLabel? label;
    public Color maxValueColor = new(0f, 1f, 0f, 1f);
    public Color midValueColor = new(184f / 255f, 184f / 255f, 184f / 255f, 1f);
    public Color minValueColor = new(1f, 0f, 0f, 1f);
    public int maxValueThreshold = 10;
    public int midValueThreshold = 4;

    protected FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetLabelValueAndColorize();
        }
    }

    public abstract float CalculateValue(FieldPlayerVO player);

    /// <summary>
    /// Compares the values before rounding, so 3.2 sorts below 3.8 although both show as 3. A null
    /// player counts as 0.
    /// </summary>
    public virtual int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => Value(x).CompareTo(Value(y));

    public void SetLabelValueAndColorize()
    {
        // The label is looked up on first use when none was assigned; without one, nothing is
        // drawn.
        if (!Exists(label))
        {
            label = GetComponent<UiLabel>();
        }

        if (!Exists(label))
        {
            return;
        }

        if (_data is null)
        {
            label.Text = string.Empty;
            return;
        }

        // The colour follows the rounded-down number on display. With the default thresholds 3.9
        // shows 3 in red, 4 to 9.9 are grey, and green starts at 10.
        var value = (int)MathF.Floor(CalculateValue(_data));
        label.Text = value.ToString(CultureInfo.CurrentCulture);
        ChangeTextColor(value < midValueThreshold ? minValueColor : value < maxValueThreshold ? midValueColor : maxValueColor);
    }

    public void ChangeTextColor(Color color)
    {
        if (Exists(label))
        {
            label.Color = color;
        }
    }

    private float Value(FieldPlayerVO? player) => player is null ? 0f : CalculateValue(player);
}
