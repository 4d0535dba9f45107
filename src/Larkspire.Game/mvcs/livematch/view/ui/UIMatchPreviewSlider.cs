/*
 * Turns the game clock into a progress from 0 to 1 over a window counted from the match's start.
 * SetDataForBonusType only stores the figures; each Update works out the progress, lets
 * UpdateHighlight place the marker and, when the progress has changed, writes the bar and label
 * and passes the partial strength to the favourites controller. Hiding the values masks the label
 * alone: the bar and the controller still get the real figures.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>
/// One bar of the strength preview: it fills in its window of the pre-match minute and hands what it shows to the
/// favourite highlight; from one second before its window until it is full the page's highlight marks it.
/// </summary>
public class UIMatchPreviewSlider : Behaviour
{
    public const float HighlightSeconds = 0.2f;
    public const long HighlightLeadMs = 1000;

    public UiProgressBar? slider;
    public UiLabel? label;
    public bool isActive;

    /// <summary>The window, in ms relative to kick-off, in which the bar fills.</summary>
    public long startTime;
    public long endTime;
    public TweenAnchor? highlight;
    public UIFavouritesHighlightControler? favouritesController;
    public UiLabel? homeBonusLabel;

    public MatchVO? match;
    public float sliderValue;
    public float displayValue;
    public float importantMatchBoostValue;
    public bool hideValues;
    public bool isHomeClub;
    public MatchStrengthBonusType bonusType;

    /// <summary>
    /// The progress last shown; null until the first frame with a match, so that frame always
    /// writes.
    /// </summary>
    public float? time;

    public void SetDataForBonusType(MatchStrengthBonusType type, MatchVO? value, float fill, float display, float importantMatchBoost, bool hide, bool home)
    {
        bonusType = type;
        match = value;
        sliderValue = fill;
        displayValue = display;
        importantMatchBoostValue = importantMatchBoost;
        hideValues = hide;
        isHomeClub = home;
    }

    public void SetDescriptionLocaKey(string key)
    {
        if (Exists(homeBonusLabel))
        {
            NGUIUtils.LocalizeLabel(homeBonusLabel, key);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        slider ??= SceneObject.GetComponentInChildren<UiProgressBar>(true);
        label ??= slider?.SceneObject.GetComponentInChildren<UiLabel>(true);
        isActive = false;
    }

    protected override void Update()
    {
        if (match is null)
        {
            SetSlider(0f);
            SetLabel(hideValues ? "?" : "0");
            return;
        }

        var now = GameTimer.Now;
        var windowStart = match.startTime + startTime;
        // For a window from -50000 to -40000, a clock 45000 ms before the match's start gives 5 s
        // / 10 s = 0.5. The clamp holds 0 before the window and 1 after it. The end must lie after
        // the start, as their difference is the divisor.
        var progress = Math.Clamp((now - windowStart) / 1000f / ((endTime - startTime) / 1000f), 0f, 1f);
        // Has to come before the early return: in the second of lead the progress stays 0, and the
        // rest of the method is skipped.
        UpdateHighlight(now, windowStart, progress);
        if (time is { } shown && Math.Abs(shown - progress) <= 1e-6f * Math.Max(Math.Abs(shown), Math.Abs(progress)))
        {
            return;
        }

        time = progress;
        // The bar and the number scale separately: a fill of 0.8 and a display value of 120 at
        // progress 0.5 give a bar of 0.4 and the label 60.
        SetSlider(progress * sliderValue);
        if (Exists(favouritesController))
        {
            favouritesController.AddStrengthForBonusType(bonusType, progress * displayValue, importantMatchBoostValue, isHomeClub);
        }

        SetLabel(hideValues ? "?" : MathF.Round(progress * displayValue, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture));
    }

    // Checked every frame, so the mark comes one second before the bar starts to move.
    private void UpdateHighlight(long now, long windowStart, float progress)
    {
        if (now <= windowStart - HighlightLeadMs || progress >= 1f)
        {
            isActive = false;
            return;
        }

        // Lets the tween start once per window; without it each frame would rewind the tween to
        // its beginning.
        if (isActive)
        {
            return;
        }

        isActive = true;
        if (!Exists(highlight) || highlight.GetComponent<UiRect>() is not { } own || SceneObject.GetComponent<UiRect>() is not { } bar)
        {
            return;
        }

        highlight.SetStartFromCurrentValue();
        // Top and bottom come from this bar, left and right from the highlight itself, so the
        // marker slides vertically to the bar and keeps its side anchors.
        highlight.end = new AnchorTweenTarget
        {
            top = new AnchorTweenAnchor { absolut = bar.TopAnchor.Absolute, relative = bar.TopAnchor.Relative },
            bottom = new AnchorTweenAnchor { absolut = bar.BottomAnchor.Absolute, relative = bar.BottomAnchor.Relative },
            left = new AnchorTweenAnchor { absolut = own.LeftAnchor.Absolute, relative = own.LeftAnchor.Relative },
            right = new AnchorTweenAnchor { absolut = own.RightAnchor.Absolute, relative = own.RightAnchor.Relative },
        };
        highlight.Duration = HighlightSeconds;
        highlight.ResetToBeginning();
        highlight.PlayForward();
    }

    private void SetSlider(float value)
    {
        if (Exists(slider))
        {
            slider.Value = value;
        }
    }

    private void SetLabel(string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }
}
