/*
 * Draws the potential and strength columns, each pairing a value with a progress bar. Assigning
 * Data stores the candidate and calls the subclass's Render, which covers or uncovers the value by
 * scouting level and passes the number with its bounds to UpdateBar. UpdateBar compares that
 * number with lastValue and then animates the bar, sets it at once, empties it or leaves it alone.
 * Each subclass supplies SameValue, which decides both whether a value counts as changed and
 * whether the bar moves far enough to be coloured.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.animation;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>
/// A candidate column with a value bar that moves only when the value changed: a second of colour from blue to
/// yellow while the bar fills, then a second back to blue.
/// </summary>
public abstract class YouthPlayerBarRenderer : LabelRenderer, IRenderer<YouthPlayerVO?>
{
    public const float AnimationSeconds = 1f;

    /// <summary>
    /// The three thresholds are compared with the candidate's scoutingLevel. With these negative
    /// defaults a level of 0 already passes them all.
    /// </summary>
    public int requiredScoutingLevel1 = -3;
    public int requiredScoutingLevel2 = -2;
    public int requiredScoutingLevel3 = -1;
    public UiProgressBar? bar;
    public UiWidget? frontBar;
    public Color yellow = Color.Yellow;
    public Color blue = new(0.2f, 0.5f, 1f, 1f);
    public HideValueRenderer? hideValueRenderer;

    protected YouthPlayerVO? player;
    protected bool animate;
    /// <summary>
    /// Null until the first UpdateBar, so the first value counts as changed whatever it is.
    /// </summary>
    protected float? lastValue;
    /// <summary>
    /// Kept so that a new animation can stop the one before it, and so that IsAnimating can ask
    /// whether it is done.
    /// </summary>
    private Routine? barRoutine;

    public YouthPlayerVO? Data
    {
        get => player;
        set
        {
            // Null is ignored: the column keeps its previous candidate and everything drawn for
            // him.
            if (value is null)
            {
                return;
            }

            player = value;
            Render(value);
        }
    }

    /// <summary>Whether the last bar animation is still running.</summary>
    public bool IsAnimating => barRoutine is { IsDone: false };

    protected override void OnCreate() => hideValueRenderer = YouthPlayerBlocker.Prepare(this, hideValueRenderer);

    protected abstract void Render(YouthPlayerVO candidate);

    protected abstract bool SameValue(float a, float b);

    /// <summary>
    /// Called when a revealed value has changed, before the bar moves, even if the object is
    /// inactive. The argument is false for the first value the column receives.
    /// </summary>
    protected virtual void OnBarAnimationStarted(bool hadLastValue)
    {
    }

    protected void UpdateBar(float value, float min, float max, bool revealed)
    {
        animate = lastValue is not { } last || !SameValue(last, value);
        if (Exists(bar))
        {
            if (!revealed)
            {
                bar.Value = 0f;
            }
            else if (animate)
            {
                // Maps the value into 0 to 1 between its bounds: 60 between 40 and 90 gives 20 /
                // 50 = 0.4. Bounds that are equal or reversed give 0 instead of a division by
                // zero.
                var target = max > min ? (value - min) / (max - min) : 0f;
                OnBarAnimationStarted(lastValue is not null);
                if (SceneObject.ActiveInHierarchy)
                {
                    // Two routines running together would both write the bar and its colour, so
                    // the old one stops first. The new one starts from the fill reached so far,
                    // not from the old target.
                    StopRoutine(barRoutine);
                    barRoutine = StartRoutine(Animate(blue, yellow, bar.Value, target, true));
                }
                else
                {
                    // An inactive object takes the target directly, with no routine and no colour
                    // change.
                    bar.Value = target;
                }
            }
        }

        animate = false;
        lastValue = value;
    }

    /// <summary>
    /// Runs as two passes. The first, with turnBack true, moves the bar and the colour, then yields
    /// to a second call with the colours swapped and turnBack false, which moves only the colour
    /// and ends the recursion. Both get the same start and end, so both reach the same answer on
    /// whether to colour at all.
    /// </summary>
    private IEnumerator Animate(Color from, Color to, float start, float end, bool turnBack)
    {
        var elapsed = 0f;
        while (elapsed < AnimationSeconds)
        {
            var t = elapsed / AnimationSeconds;
            if (Exists(frontBar) && !SameValue(start, end))
            {
                frontBar.Color = Color.Lerp(from, to, t);
            }

            if (turnBack && Exists(bar))
            {
                // Linear fill: from 0.2 to 0.6, half a second in, t is 0.5 and the bar stands at
                // 0.4.
                bar.Value = start + (end - start) * t;
            }

            yield return new EndOfFrame();
            elapsed += EngineTime.DeltaTime;
        }

        if (turnBack)
        {
            if (Exists(bar))
            {
                // The loop ends once elapsed reaches AnimationSeconds, so the last t it drew was
                // below 1. The exact end value has to be set here.
                bar.Value = end;
            }

            yield return Animate(to, from, start, end, false);
        }
        else if (Exists(frontBar) && !SameValue(start, end))
        {
            frontBar.Color = to;
        }
    }
}

public class YouthPlayerPotentialRenderer : YouthPlayerBarRenderer
{
    public const string StarSpritePrefix = "ClubStar";

    public UiLabel? questionMark;
    public UiSprite? stars;
    public TweenAlpha? tween;

    /// <summary>
    /// Exact comparison, so even the smallest difference counts as a change.
    /// </summary>
    protected override bool SameValue(float a, float b) => a == b;

    protected override void OnBarAnimationStarted(bool hadLastValue)
    {
        // The tween marks a change from an earlier value, so the first one shown does not play it.
        if (hadLastValue && Exists(tween))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    protected override void Render(YouthPlayerVO candidate)
    {
        var revealed = candidate.scoutingLevel >= requiredScoutingLevel1;
        if (Exists(questionMark))
        {
            questionMark.Text = string.Empty;
        }

        if (revealed)
        {
            YouthPlayerBlocker.FadeOut(hideValueRenderer);
        }
        else
        {
            YouthPlayerBlocker.Show(hideValueRenderer);
        }

        if (Exists(stars))
        {
            stars.Enabled = revealed;
            // With potentialStars at 3 the sprite is "ClubStar3". The invariant culture keeps the
            // name the same under every device language.
            stars.SpriteName = revealed ? StarSpritePrefix + candidate.potentialStars.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
        }

        UpdateBar(candidate.possibleStrength, candidate.possibleStrengthMin, candidate.possibleStrengthMax, revealed);
    }
}

public class YouthPlayerStrengthRenderer : YouthPlayerBarRenderer
{
    public HighlightAnimation? highlight;

    protected override bool SameValue(float a, float b) => Mathf.Approximately(a, b);

    /// <summary>The width of the range shown at a scouting level; 0 while the strength stays hidden.</summary>
    public int RangeWidth(int scoutingLevel)
    {
        // The thresholds must ascend. Set to 1, 2 and 3, they give level 0 a width of 0, level 1
        // gives 20, level 2 gives 15 and level 3 or more gives 10. Shown widths stay multiples of
        // 5 because HashRange builds its range in steps of 5.
        if (scoutingLevel < requiredScoutingLevel1)
        {
            return 0;
        }

        if (scoutingLevel < requiredScoutingLevel2)
        {
            return 20;
        }

        return scoutingLevel < requiredScoutingLevel3 ? 15 : 10;
    }

    protected override void Render(YouthPlayerVO candidate)
    {
        var width = RangeWidth(candidate.scoutingLevel);
        if (width == 0)
        {
            YouthPlayerBlocker.Show(hideValueRenderer);
            SetText(string.Empty);
            if (Exists(highlight))
            {
                highlight.lastValue = string.Empty;
            }
        }
        else
        {
            YouthPlayerBlocker.FadeOut(hideValueRenderer);
            // The cast drops the fraction, so 57.8 is ranged as 57. The first name seeds the
            // range, so rendering the same candidate again gives the same text and does not reveal
            // more by shifting.
            var text = YouthPlayerStrengthRange.HashRange((int)candidate.strength, width, candidate.firstName);
            SetText(text);
            if (Exists(highlight))
            {
                highlight.ShowData(text, true);
            }
        }

        UpdateBar(candidate.strength, candidate.strengthMin, candidate.strengthMax, width != 0);
    }
}
