/*
 * Turns a side's strengths and bonuses into fill and display values for six slider bars, and runs
 * a loading spinner until lineup data arrives. The bonus methods get a factor from
 * ClubStrengthUtil, or from the luck draw, multiply it by the lineup strength and hand it to the
 * private Set. Lineup strength comes in as an argument, so the caller must work it out first. Two
 * fields carry over between calls: hasData, which tells Start whether to spin, and fortune, which
 * keeps the luck range.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// One side's strength preview before kick-off: six bars for what makes up the side's match strength, each filling
/// in its own window of the pre-match minute. The luck bar's factor is fixed by the first snapshot the view gets.
/// </summary>
public class MatchPreviewStrengthSliderView : View, INotifyDraggedMeListener
{
    public UIMatchPreviewSlider? lineUpSlider;
    public UIMatchPreviewSlider? teamDynamicSlider;
    public UIMatchPreviewSlider? preparationSlider;
    public UIMatchPreviewSlider? homeAdvantageSlider;
    public UIMatchPreviewSlider? fortuneSlider;
    public UIMatchPreviewSlider? tacticSlider;
    public SpinnerFeature? spinnerFeature;
    public UIFavouritesHighlightControler? favouritesController;
    public SceneObject? bonusStrengthSliderHighlight;

    /// <summary>
    /// Set by SetLineUpData and read by Start, which can run before or after it.
    /// </summary>
    public bool hasData;
    /// <summary>
    /// Divisor that turns a bonus in strength points into a bar's fill; the lineup and luck bars
    /// don't use it.
    /// </summary>
    public readonly float SLIDER_MAX_VALUE = ClubStrengthUtil.LINE_UP_MAX_VALUE * 0.2f + 20f;
    /// <summary>
    /// Null until the first SetFortuneData call, which fills it; later calls reuse it even when the
    /// score or the strengths have changed.
    /// </summary>
    public RangeVO<float>? fortune;

    /// <summary>The luck factor drawn last.</summary>
    public float FortuneFactor { get; private set; }

    public void SetStrengthBonusSliderHighlightEnabled(bool enabled)
    {
        if (Exists(bonusStrengthSliderHighlight))
        {
            bonusStrengthSliderHighlight.SetActive(enabled);
        }
    }

    public void SetLineUpData(float lineupValue, float importantMatchBomus, MatchVO match, bool isHomeClub)
    {
        // The lineup bar is measured against the lineup maximum alone, so a lineup at that maximum
        // gives a fill of 1.
        Set(lineUpSlider, MatchStrengthBonusType.Lineup, match, lineupValue / ClubStrengthUtil.LINE_UP_MAX_VALUE, lineupValue, importantMatchBomus, false,
            isHomeClub);
        // If this runs before Start, the flag keeps Start from turning the spinner on again; if it
        // runs after, the next call ends the spinner.
        hasData = true;
        StartSpinner(false);
    }

    public void SetHomeAdvantageData(float homeBoost, float lineUpValue, float importantMatchBonusValue, MatchVO match, bool isHomeClub)
    {
        var h = ClubStrengthUtil.CalculateHomeBonus(homeBoost);
        // The factor is a share of the lineup strength. If SLIDER_MAX_VALUE were 40, a factor of
        // 0.1 on a lineup of 80 would display 8 and fill 8 / 40 = 0.2. The preparation, team
        // dynamic and tactics bars follow the same sum.
        Set(homeAdvantageSlider, MatchStrengthBonusType.HomeBonus, match, h * lineUpValue / SLIDER_MAX_VALUE, h * lineUpValue, importantMatchBonusValue,
            false, isHomeClub);
    }

    public void SetPreparationData(LineupVO? lineup, float lineUpValue, float importantMatchBonusValue, TacticSettingsInstanceVO? tacticSettings, MatchVO match,
        bool isHomeClub)
    {
        var p = ClubStrengthUtil.CalculatePreparationBonus(tacticSettings, lineup);
        Set(preparationSlider, MatchStrengthBonusType.PreparationBonus, match, p * lineUpValue / SLIDER_MAX_VALUE, p * lineUpValue, importantMatchBonusValue,
            false, isHomeClub);
    }

    public void SetTeamDynamicData(SquadDynamicVO? squadDynamic, float lineUpValue, float importantMatchBonusValue, MatchVO match, bool isHomeClub)
    {
        var d = ClubStrengthUtil.CalculateSquadDynamicBonus(squadDynamic);
        Set(teamDynamicSlider, MatchStrengthBonusType.TeamDynamicBonus, match, d * lineUpValue / SLIDER_MAX_VALUE, d * lineUpValue, importantMatchBonusValue,
            false, isHomeClub);
    }

    /// <summary>
    /// The luck factor: a stronger side gets less than a weaker one, depending on the score; drawn from the engine's
    /// generator seeded by the kick-off time, whose state the other users of that generator get back unchanged.
    /// </summary>
    public void SetFortuneData(float opponentLineUpValue, float lineUpValue, float importantMatchBonusValue, MatchVO match, bool isHomeClub)
    {
        fortune ??= FortuneRange(lineUpValue, opponentLineUpValue, match, isHomeClub);
        var state = Rng.State;
        // The remainder keeps the seed within int range before the cast: 2147483648 becomes 1. The
        // same kick-off time gives the same seed, so with the range kept in fortune, repeated
        // updates draw the same factor and the bar doesn't jump.
        Rng.InitState((int)(match.startTime % 2147483647));
        FortuneFactor = Rng.Range(fortune.min ?? 0f, fortune.max ?? 0f);
        Rng.State = state;
        // The fill is the factor itself, not a share of SLIDER_MAX_VALUE: a factor of 0.25 on a
        // lineup of 80 fills 0.25 and displays 20.
        Set(fortuneSlider, MatchStrengthBonusType.Fortune, match, FortuneFactor, FortuneFactor * lineUpValue, importantMatchBonusValue, false, isHomeClub);
    }

    public void SetTacticsData(float lineUpValue, float importantMatchBonusValue, MatchVO match,
        Dictionary<ClubTacticOptionName, TacticAndFormationBonusVO>? tacticAndFormationBonusMap, MatchSnapshotClubVO myClub, MatchSnapshotClubVO opponentClub,
        bool isHomeClub)
    {
        var t = ClubStrengthUtil.CalculateTacticAndFormationBoost(tacticAndFormationBonusMap, myClub, opponentClub);
        // The only bar that passes true for hide; the other five pass false.
        Set(tacticSlider, MatchStrengthBonusType.TacticsAndFormationBonus, match, t * lineUpValue / SLIDER_MAX_VALUE, t * lineUpValue,
            importantMatchBonusValue, true, isHomeClub);
    }

    public void StartSpinner(bool start)
    {
        if (!Exists(spinnerFeature))
        {
            return;
        }

        if (start)
        {
            spinnerFeature.StartLoading();
        }
        else
        {
            spinnerFeature.FinishLoading();
        }
    }

    public void DraggedToMe()
    {
    }

    public void DraggedAway()
    {
    }

    /// <summary>The luck range of a side of lineup strength <paramref name="own"/> against <paramref name="opponent"/> at the match's score.</summary>
    public static RangeVO<float> FortuneRange(float own, float opponent, MatchVO match, bool isHomeClub)
    {
        // Goals are turned to this side's view: at 2:1 the guest side has mine 1 and theirs 2.
        var mine = isHomeClub ? match.goalsHome : match.goalsGuest;
        var theirs = isHomeClub ? match.goalsGuest : match.goalsHome;
        // Equal strengths fail this test for both sides, so each then uses the weaker side's
        // ranges: 70 against 70 at 1:1 gives both 0.3 to 0.4.
        if (own > opponent)
        {
            // For the stronger side only being behind matters: 0:1 gives 0.1 to 0.2, while a level
            // score and a lead both give 0.2 to 0.3.
            return mine < theirs ? new RangeVO<float>(0.1f, 0.2f) : new RangeVO<float>(0.2f, 0.3f);
        }

        // From this side's view, 1:0 gives 0.4 to 0.6, 1:1 gives 0.3 to 0.4 and 0:1 gives 0.1 to
        // 0.2, the same as a stronger side that is behind.
        return mine > theirs ? new RangeVO<float>(0.4f, 0.6f) : mine == theirs ? new RangeVO<float>(0.3f, 0.4f) : new RangeVO<float>(0.1f, 0.2f);
    }

    protected override void Start()
    {
        base.Start();
        // Data may have come before Start; spinning then would cover a filled preview until the
        // next SetLineUpData call.
        if (!hasData)
        {
            StartSpinner(true);
        }
    }

    private static void Set(UIMatchPreviewSlider? bar, MatchStrengthBonusType type, MatchVO match, float fill, float display, float importantMatchBoost,
        bool hide, bool isHomeClub)
    {
        // A bar left unassigned is skipped, so a layout may leave out some of the six without
        // stopping the others.
        if (Exists(bar))
        {
            bar.SetDataForBonusType(type, match, fill, display, importantMatchBoost, hide, isHomeClub);
        }
    }
}
