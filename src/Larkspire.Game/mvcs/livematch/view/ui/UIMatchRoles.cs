/*
 * Feeds the role bonus of one club into the favourites controller and lights the sprites of the
 * roles its lineup fills. SetRolesData stores the figures and collects the roles; until it has
 * supplied a match, Update does nothing. From then on each Update passes the bonus scaled by
 * Progress, and calls Show once when the clock passes the start of the window. UIMatchTeamSkill
 * uses the same Progress, so both widgets grow their bonus by the same rule.
 */
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>
/// The set-piece roles of a lineup: their bonus grows into the favourite highlight over the widget's window and
/// their sprites light up once it has begun. No screen feeds it yet, so it shows nothing and adds nothing.
/// </summary>
public class UIMatchRoles : Behaviour
{
    public const float DimAlpha = 0.1f;

    public UiSprite? playMaker;
    public UiSprite? cornerKicker;
    public UiSprite? penaltyKicker;
    public UiSprite? freeKicker;
    public UIFavouritesHighlightControler? favouritesController;
    public long startTime;
    public long endTime;
    public List<FieldPlayerRole> activeRoles = [];
    public float lineUpBoostValue;
    public float importantMatchBoostValue;
    public bool isHomeClub;
    public MatchVO? match;
    public bool isActive;

    /// <summary>How far the widget's window has run at <paramref name="now"/>, from 0 to 1.</summary>
    public static float Progress(MatchVO match, long startTime, long endTime, long now) =>
        Math.Clamp((now - (match.startTime + startTime)) / 1000f / ((endTime - startTime) / 1000f), 0f, 1f);

    public void SetRolesData(LineupVO? lineup, float lineUpBoostValue, float importantMatchBoostValue, bool isHomeClub, MatchVO match)
    {
        this.lineUpBoostValue = lineUpBoostValue;
        this.match = match;
        // The test uses the side stored by the previous call, so it must run before the new side
        // and bonus are assigned. If the widget held the home side with a bonus of 12, a call with
        // 10 throws, while 12 or more passes.
        if (this.isHomeClub && importantMatchBoostValue < this.importantMatchBoostValue)
        {
            throw new InvalidOperationException("The home side's important-match bonus cannot fall");
        }

        this.isHomeClub = isHomeClub;
        this.importantMatchBoostValue = importantMatchBoostValue;
        activeRoles.Clear();
        foreach (var slot in lineup?.slots ?? [])
        {
            // Slots without a role are skipped and a role held by several players is listed once;
            // a null lineup leaves the list empty.
            if (FieldPlayerRoleUtil.GetFieldPlayerRole(slot?.fieldPlayer) is { } role && !activeRoles.Contains(role))
            {
                activeRoles.Add(role);
            }
        }
    }

    public void Show()
    {
        foreach (var role in activeRoles)
        {
            SetAlpha(Sprite(role), 1f);
        }
    }

    protected override void OnCreate()
    {
        foreach (var sprite in new[] { playMaker, cornerKicker, penaltyKicker, freeKicker })
        {
            SetAlpha(sprite, DimAlpha);
        }

        // Clears the bonus, so data set before this runs would lose it.
        lineUpBoostValue = 0f;
        isActive = false;
    }

    protected override void Update()
    {
        if (match is null)
        {
            return;
        }

        var now = GameTimer.Now;
        // Runs every frame, also outside the window, where the progress is held at 0 or 1.
        // Repeating it is harmless to the total, because the controller replaces its stored
        // figure.
        if (Exists(favouritesController))
        {
            favouritesController.AddStrengthForBonusType(MatchStrengthBonusType.ActivatedRoles, Progress(match, startTime, endTime, now) * lineUpBoostValue,
                importantMatchBoostValue, isHomeClub);
        }

        // Strictly later: at the exact start the sprites are still dim. The flag keeps Show to one
        // call per start and is cleared while the clock is at or before the start.
        if (match.startTime + startTime < now)
        {
            if (!isActive)
            {
                isActive = true;
                Show();
            }
        }
        else
        {
            isActive = false;
        }
    }

    private UiSprite? Sprite(FieldPlayerRole role) => role switch
    {
        FieldPlayerRole.CornerKick => cornerKicker,
        FieldPlayerRole.PenaltyKick => penaltyKicker,
        FieldPlayerRole.FreeKick => freeKicker,
        FieldPlayerRole.PlayMaker => playMaker,
        _ => null,
    };

    private static void SetAlpha(UiSprite? sprite, float alpha)
    {
        // A null sprite, from an unassigned field or a role without one, throws on the access and
        // is logged here, so the callers' loops go on to the remaining sprites.
        try
        {
            sprite!.Alpha = alpha;
        }
        catch (Exception e)
        {
            GameLog.Error("Oh, I got an exception in setting roles " + e);
        }
    }
}
