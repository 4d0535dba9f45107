/*
 * Three columns for a scouted player: the known scouting level, his interest in the club, and his
 * strength as a blurred range. Each takes its entry through the Data setter and writes a label;
 * reading Data throws. The level and the range depend on the game time at which they are drawn,
 * since both ask the entry for its known level now. The range column turns that level into a
 * width, builds the borders from the player's seed, and flashes the label the first time a width
 * appears.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.animation;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>How well the club knows a listed player, as a number.</summary>
public class FieldPlayerScoutingLevelRenderer : Behaviour, IRenderer<FieldPlayerScoutingVO?>
{
    public UiLabel? label;
    public int requiredScoutingLevel;
    private FieldPlayerScoutingVO? _data;

    public FieldPlayerScoutingVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            _data = value;
            UpdateData();
        }
    }

    protected override void OnCreate()
    {
        if (!Exists(label))
        {
            label = GetComponent<UiLabel>();
        }

        // An entry that arrived before the label was found is written now.
        if (_data is not null)
        {
            UpdateData();
        }
    }

    public void UpdateData()
    {
        if (_data is { } entry && Exists(label))
        {
            // The level is worked out at the moment of the call, so the text changes only when
            // this runs again.
            label.Text = entry.GetKnownScoutingLevel(GameTimer.Now).ToString(CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>How interested a listed player is in the club.</summary>
public class FieldPlayerScoutingPopularityRenderer : Behaviour, IRenderer<FieldPlayerScoutingVO?>
{
    public UiLabel? label;
    private FieldPlayerScoutingVO? _data;

    public FieldPlayerScoutingVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is null)
            {
                return;
            }

            _data = value;
            if (Exists(label))
            {
                label.Text = value.interestLevel.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    protected override void OnCreate() => label = GetComponentInChildren<UiLabel>(true);
}

/// <summary>
/// A listed player's strength as a range that narrows (30, 20, 10 points) the better the club knows him, hidden
/// below the first level. Drawn from his own seed, so a player shows the same range wherever he is listed.
/// </summary>
public class FieldPlayerStrengthScoutingRangeRenderer : Behaviour, IRenderer<FieldPlayerScoutingVO?>
{
    /// <summary>
    /// The three thresholds must rise in this order, because RangeWidth tests the highest first.
    /// </summary>
    public int requiredScoutingLevel20Intervals = 1;
    public int requiredScoutingLevel10Intervals = 3;
    /// <summary>
    /// Reaching this level gives the narrowest range, 10 points, not the exact number.
    /// </summary>
    public int requiredScoutingLevelActualStrength = 5;
    public Color highlightColor = Color.Yellow;
    public string displayedStrength = string.Empty;

    // Kept for the column's life: a recycled row does not flash a width it has flashed before.
    public bool isRevealed1;
    public bool isRevealed2;
    public bool isRevealed3;

    public HideValueRenderer? hideValueRenderer;
    public UiLabel? label;
    public Color originalColor = Color.White;

    public FieldPlayerScoutingVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    protected override void OnCreate()
    {
        label = GetComponent<UiLabel>();
        if (Exists(label))
        {
            // Read before any flash, because RevertHighlightLabel fades back to this colour.
            originalColor = label.Color;
        }

        if (!Exists(hideValueRenderer))
        {
            hideValueRenderer = GetComponentInChildren<HideValueRenderer>(true);
        }

        if (Exists(hideValueRenderer))
        {
            hideValueRenderer.SetBlockerSpriteActive(false);
        }
    }

    /// <summary>The width shown at a known level; 0 while the strength stays hidden.</summary>
    public int RangeWidth(int knownLevel)
    {
        if (knownLevel >= requiredScoutingLevelActualStrength)
        {
            return 10;
        }

        if (knownLevel >= requiredScoutingLevel10Intervals)
        {
            return 20;
        }

        return knownLevel >= requiredScoutingLevel20Intervals ? 30 : 0;
    }

    private void Render(FieldPlayerScoutingVO entry)
    {
        var width = RangeWidth(entry.GetKnownScoutingLevel(GameTimer.Now));
        if (width == 0)
        {
            // With a blocker sprite the text is emptied and covered; without one a question mark
            // stands for the hidden strength.
            if (Exists(hideValueRenderer))
            {
                displayedStrength = string.Empty;
                hideValueRenderer.SetBlockerSpriteActive(true);
            }
            else
            {
                displayedStrength = "?";
            }
        }
        else
        {
            if (Exists(hideValueRenderer))
            {
                hideValueRenderer.FadeOutBlockerSprite();
            }

            var player = entry.fieldPlayer;
            // The fraction is cut off before the range is built, so 71.9 counts as 71. An entry
            // without a player uses strength 0 and seed 0.
            displayedStrength = GetRandomIntervalBorders((int)(player?.strength ?? 0f), width, player?.randomSeed ?? 0);
            if (FirstReveal(width))
            {
                HighlightLabel(highlightColor);
            }
        }

        if (Exists(label))
        {
            label.Text = displayedStrength;
        }
    }

    private bool FirstReveal(int width)
    {
        // The ref picks the field itself, so setting flag below marks that width as seen: 10 uses
        // isRevealed1, 20 isRevealed2, and 30 isRevealed3.
        ref var flag = ref width == 10 ? ref isRevealed1 : ref width == 20 ? ref isRevealed2 : ref isRevealed3;
        if (flag)
        {
            return false;
        }

        flag = true;
        return true;
    }

    /// <summary>
    /// Builds a range of the given width around the value, one step per 10 points. The same value,
    /// width and seed repeat the same text, so a redraw gives no further hint of the real strength.
    /// </summary>
    public static string GetRandomIntervalBorders(int value, int interval, int randomSeed)
    {
        var random = new SeededRandom(randomSeed);
        int lower = value, upper = value;
        for (var step = 0; step < interval / 10; step++)
        {
            var b = random.Next() % 10;
            upper += b;
            // Each step moves the borders exactly 10 apart. For value 60 and width 20, draws of 7
            // and 4 give upper 71 and lower 51.
            lower += b - 10;
        }

        if (upper >= 100)
        {
            // Shifts both borders down by the same amount, so the width survives the cap at 99: 86
            // to 106 becomes 79 to 99. Lower must change first, as it needs the uncapped upper.
            lower -= upper - 99;
            upper = 99;
        }

        return lower + " - " + upper;
    }

    /// <summary>
    /// Snaps to fixed multiples of the interval instead of random borders: 47 with interval 20
    /// gives "40 - 60", and so does 40 itself. The interval must not be 0, as it divides.
    /// </summary>
    public static string GetClosestIntervalBorders(int value, int interval)
    {
        var lower = value - value % interval;
        var upper = value + interval - (value + interval) % interval;
        return lower + " - " + upper;
    }

    /// <summary>
    /// Passes RevertHighlightLabel as the callback that takes the label back to its original
    /// colour.
    /// </summary>
    public void HighlightLabel(Color endColor) => LabelFade.Flash(this, label, endColor, RevertHighlightLabel);

    public void RevertHighlightLabel() => LabelFade.FadeBack(this, label, originalColor);
}
