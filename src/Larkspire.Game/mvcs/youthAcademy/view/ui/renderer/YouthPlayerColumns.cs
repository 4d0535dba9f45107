/*
 * Draws the text columns of a candidate row: name, age, position and loyalty. Assigning Data
 * passes a non-null candidate straight to the column's Render, while null leaves the old drawing
 * in place. Age and position first compare the scouting level with their own threshold. The
 * blocker helper at the end also serves the bar columns: Prepare runs in OnCreate, then each
 * render calls Show or FadeOut.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.animation;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>A candidate column that only draws: it keeps nothing to read back.</summary>
public abstract class YouthPlayerWriteOnlyRenderer : LabelRenderer, IRenderer<YouthPlayerVO?>
{
    public YouthPlayerVO? Data
    {
        // The candidate is not stored, so reading throws. Code that needs him back must keep its
        // own reference.
        get => throw new NotImplementedException();
        set
        {
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    protected abstract void Render(YouthPlayerVO player);
}

public class YouthPlayerNameRenderer : YouthPlayerWriteOnlyRenderer
{
    protected override void Render(YouthPlayerVO player) => SetText(player.lastName ?? string.Empty);
}

public class YouthPlayerAgeRenderer : YouthPlayerWriteOnlyRenderer
{
    public int requiredScoutingLevel;

    /// <summary>
    /// A level equal to the threshold is enough: with a threshold of 2, level 1 shows "?" and level
    /// 2 shows the age.
    /// </summary>
    protected override void Render(YouthPlayerVO player) =>
        SetText(player.scoutingLevel < requiredScoutingLevel ? "?" : player.age.ToString(CultureInfo.InvariantCulture));
}

public class YouthPlayerPositionRenderer : YouthPlayerWriteOnlyRenderer
{
    public const string KeyPrefix = "youth_player_";

    public int requiredScoutingLevel;
    public HighlightAnimation? highlight;
    public HideValueRenderer? hideValueRenderer;

    protected override void OnCreate() => hideValueRenderer = YouthPlayerBlocker.Prepare(this, hideValueRenderer);

    protected override void Render(YouthPlayerVO player)
    {
        if (player.scoutingLevel < requiredScoutingLevel)
        {
            YouthPlayerBlocker.Show(hideValueRenderer);
            SetText(string.Empty);
            ShowHighlight(string.Empty, false);
            return;
        }

        YouthPlayerBlocker.FadeOut(hideValueRenderer);
        var name = PositionName(player.position);
        SetText(Localization.Get(KeyPrefix + name.ToLowerInvariant()) ?? KeyPrefix + name.ToLowerInvariant());
        ShowHighlight(name, true);
    }

    /// <summary>
    /// A value outside the three named ones falls to ToString, which for an undefined enum value
    /// gives its number.
    /// </summary>
    public static string PositionName(YouthPlayerVO.AcademyPositionTendency position) => position switch
    {
        YouthPlayerVO.AcademyPositionTendency.POSITION_ATTACK => "POSITION_ATTACK",
        YouthPlayerVO.AcademyPositionTendency.POSITION_DEFENSE => "POSITION_DEFENSE",
        YouthPlayerVO.AcademyPositionTendency.POSITION_MIDFIELD => "POSITION_MIDFIELD",
        _ => position.ToString(),
    };

    private void ShowHighlight(string text, bool flash)
    {
        if (Exists(highlight))
        {
            highlight.ShowData(text, flash);
        }
    }
}

public class YouthPlayerLoyaltyRenderer : YouthPlayerWriteOnlyRenderer
{
    /// <summary>
    /// Inclusive: 4 ticks left are drawn in red, 5 are not.
    /// </summary>
    public const int RedFromTicks = 4;

    public Color red = new(0.86f, 0.16f, 0.16f, 1f);
    public HighlightAnimation? highlight;
    private Color? normalColor;

    protected override void Render(YouthPlayerVO player)
    {
        var text = TicksLeft(player, GameTimer.Now).ToString(CultureInfo.InvariantCulture);
        SetText(text);
        var low = TicksLeft(player, GameTimer.Now) <= RedFromTicks;
        if (label is { } target)
        {
            // Taken once, before this method can turn the label red. Reading it on a later render
            // could store red as the usual colour.
            normalColor ??= target.Color;
            if (low)
            {
                target.Color = red;
            }
            else if (target.Color == red)
            {
                // A recycled row that showed a leaving candidate goes back to the usual colour.
                target.Color = normalColor.Value;
            }
        }

        if (Exists(highlight))
        {
            highlight.ShowData(text, !low);
        }
    }

    /// <summary>Ticks before the candidate leaves, rounded up; 0 when his tick has no length.</summary>
    public static long TicksLeft(YouthPlayerVO player, long now)
    {
        if (player.tickDuration <= 0)
        {
            return 0;
        }

        // The cast to double keeps the fraction for the ceiling: 2500 left with a tickDuration of
        // 1000 is 2.5 and counts as 3.
        return (long)Math.Ceiling((double)(player.expiteTimeStamp - now) / player.tickDuration);
    }
}

/// <summary>The blocker a column covers its value with: from the template, else the one below it; hidden at start.</summary>
internal static class YouthPlayerBlocker
{
    /// <summary>
    /// Callers store the result back in their field, since it may be a blocker found by the search.
    /// It is null when there is none, which is why Show and FadeOut test it first.
    /// </summary>
    public static HideValueRenderer? Prepare(Larkspire.Engine.Behaviour column, HideValueRenderer? assigned)
    {
        var blocker = Larkspire.Engine.EngineObject.Exists(assigned) ? assigned : column.GetComponentInChildren<HideValueRenderer>(true);
        blocker?.SetBlockerSpriteActive(false);
        return blocker;
    }

    public static void Show(HideValueRenderer? blocker)
    {
        if (Larkspire.Engine.EngineObject.Exists(blocker))
        {
            blocker.SetBlockerSpriteActive(true);
        }
    }

    public static void FadeOut(HideValueRenderer? blocker)
    {
        if (Larkspire.Engine.EngineObject.Exists(blocker))
        {
            blocker.FadeOutBlockerSprite();
        }
    }
}
