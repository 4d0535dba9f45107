/*
 * Splits a signed value over two progress bars and shows its number on one of two labels. The
 * Value setter works out a target for each side, at least one of them 0, and Move eases or sets
 * each bar to it.
 */
using System.Globalization;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>
/// A two-sided bar around zero: values from 0 up fill the right bar, negative ones the left. The number of a
/// value from 0 up shows on <see cref="negativeResultingLabel"/>, that of a negative one on <see cref="positiveResultingLabel"/>.
/// </summary>
public class UIDoubleProgressBar : Behaviour
{
    public UiProgressBar? rightProgressBar;
    public UiProgressBar? leftProgressBar;
    public UiLabel? positiveResultingLabel;
    public UiLabel? negativeResultingLabel;
    public float maxValue = 60f;
    public float lerpSpeed = 8f;

    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            float right = 0f, left = 0f;
            // If any of the four parts is missing, both targets stay 0 and the bars that exist go
            // to empty.
            if (rightProgressBar != null && leftProgressBar != null && positiveResultingLabel != null && negativeResultingLabel != null)
            {
                positiveResultingLabel.SceneObject.SetActive(false);
                negativeResultingLabel.SceneObject.SetActive(false);
                if (value >= 0f)
                {
                    Show(negativeResultingLabel, value);
                    // With maxValue 60, a value of 30 gives 0.5 on the right; nothing is clamped
                    // here, so 90 gives 1.5.
                    right = value / maxValue;
                }
                else if (value < 0f)
                {
                    Show(positiveResultingLabel, value);
                    // The sign is turned for the bar only: -15 gives 0.25, while the label shows
                    // -15.
                    left = -value / maxValue;
                }
            }

            Move(rightProgressBar, right);
            Move(leftProgressBar, left);
        }
    }

    private static void Show(UiLabel label, float value)
    {
        label.SceneObject.SetActive(true);
        label.Text = value.ToString(CultureInfo.CurrentCulture);
    }

    private void Move(UiProgressBar? bar, float target)
    {
        if (bar == null)
        {
            return;
        }

        // A speed of zero or less sets the bar at once.
        if (lerpSpeed > 0f)
        {
            LerpProgressBar.Lerp(bar, target, lerpSpeed);
        }
        else
        {
            bar.Value = target;
        }
    }
}
