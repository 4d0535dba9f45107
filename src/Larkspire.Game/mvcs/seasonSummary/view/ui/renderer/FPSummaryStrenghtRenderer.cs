/*
 * Splits a strength value into a whole level for the label and a fraction for the bar. Setting
 * Strenght shows a value at once, while Animate moves there frame by frame; both first stop a
 * running animation, so two never write to the bar together.
 */
using System.Collections;
using System.Globalization;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>Strength as a bar within its level and the level's number; a reward runs onto the bar in about a hundred frames.</summary>
public class FPSummaryStrenghtRenderer : Behaviour
{
    public const int AnimationSteps = 100;

    public UiProgressBar? slider;
    public UiLabel? label;

    private Routine? animation;
    private float strenght;

    public float Strenght
    {
        get => strenght;
        set
        {
            strenght = value;
            StopAnimation();
            Show(value);
        }
    }

    /// <summary>True while a reward runs onto the bar.</summary>
    public bool IsAnimating => animation is { IsRunning: true };

    public void Animate(float from, float to)
    {
        StopAnimation();
        // A routine needs an active object, so a hidden bar jumps straight to the end value.
        if (SceneObject.ActiveInHierarchy)
        {
            animation = StartRoutine(Run(from, to));
        }
        else
        {
            Show(to);
        }
    }

    private void StopAnimation()
    {
        if (animation is not null)
        {
            StopRoutine(animation);
            animation = null;
        }
    }

    private IEnumerator Run(float from, float to)
    {
        var step = (to - from) / AnimationSteps;
        var value = from;
        // From 3 to 5 the step is 0.02. The loop stops short of the target and the final Show sets
        // it exactly, whatever the rounding; equal ends skip the loop.
        while (step != 0f && (step > 0f ? value + step < to : value + step > to))
        {
            value += step;
            Show(value);
            yield return null;
        }

        Show(to);
        animation = null;
    }

    private void Show(float value)
    {
        // 7.25 shows level 7 and a bar at 0.25.
        var level = MathF.Floor(value);
        if (slider is not null)
        {
            slider.Value = value - level;
        }

        if (label is not null)
        {
            label.Text = ((int)level).ToString(CultureInfo.CurrentCulture);
        }
    }
}
