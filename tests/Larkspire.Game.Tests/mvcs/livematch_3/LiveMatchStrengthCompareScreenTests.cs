using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.matchCalculation.fixtures;
using Larkspire.Injection;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>
/// The strength compare of the live match screen as the game opens it: the screen's own template and context, a
/// match calculated on the device ten minutes in, the own club at home; frames of 1/60 s on the engine's set clock.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class LiveMatchStrengthCompareScreenTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly float Max = ClubStrengthUtil.MATCH_STRENGTH_MAX_VALUE;

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly RootRun run = new();
    private readonly GameContext game;
    private readonly MatchSnapshotVO snapshot;
    private readonly LiveMatchStrengthCompareView view;
    private readonly LiveMatchStrengthCompareMediator mediator;
    private readonly UiSlider slider;

    public LiveMatchStrengthCompareScreenTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Localization.ResetForTests();
        game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step(0f);
        snapshot = MatchCalculationFixtures.Build("even");
        var match = snapshot.match!;
        (match.type, match.isStarted, match.startTime) = (MatchType.friendly, true, GameTimer.Now - 60_000);
        game.injectionBinder.GetInstance<IClubModel>().MyClub = snapshot.clubHome!.club;
        game.injectionBinder.GetInstance<IMatchModel>().AddMatchSnapshot(match, snapshot);
        // As the calculation service does it; this offline game binds no service.
        var calculation = game.injectionBinder.GetInstance<IMatchCalculationModel>();
        match.result = calculation.CalculateMatch(snapshot, new RandomWrapper(calculation.GetSeed(snapshot)));
        match.endTime = match.startTime + match.result.realtimeDuration;
        Assert.True(match.endTime > GameTimer.Now + 100_000, "the match should run for minutes yet");

        game.injectionBinder.GetInstance<OpenMatchSignal>().Dispatch(new LiveMatchSetup { match = match });
        run.Engine.RunFrames(30, 0.1f);
        view = EngineObject.FindObjectOfType<LiveMatchStrengthCompareView>()!;
        Assert.True(view.SceneObject.ActiveInHierarchy);
        mediator = view.GetComponent<LiveMatchStrengthCompareMediator>()!;
        slider = view.commitmentSlider!;
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
        CultureInfo.CurrentCulture = culture;
    }

    private string Caption => Localization.Get(LiveMatchStrengthCompareView.MatchStrengthKey) + " ";

    private float Bar => view.strengthComparer!.Value;

    // The players tire, so each update moves the bar a little; it is left to reach the last one.
    private void Settle()
    {
        for (var frame = 0; frame < 30 && !Mathf.Approximately(Bar, view.sliderTarget!.Value); frame++)
        {
            run.Engine.Step(Frame);
        }
    }

    [Fact]
    public void The_shown_strength_is_the_own_lineup_now_times_the_bonuses_worked_out_once_in_their_order()
    {
        var home = snapshot.clubHome!;
        var lineup = home.lineup;
        var properties = snapshot.calculationProperties!;
        var legend = ClubStrengthUtil.CalculateBonusFromLegendaryPlayers(lineup) + 1f;
        var total = ClubStrengthUtil.CalculateBonusForUsedTeamSkill(properties, lineup)
            + ((((ClubStrengthUtil.CalculateSquadDynamicBonus(home.squadDynamic) + 1f) + ClubStrengthUtil.CalculateHomeBonus(home.homeBoost))
                + ClubStrengthUtil.CalculatePreparationBonus(home.tacticSettings, lineup))
                + ClubStrengthUtil.CalculateTacticAndFormationBoost(properties.tacticAndFormationBonusMap, home, snapshot.clubGuest!))
            + ClubStrengthUtil.CalculateBonusForUsedRoles(properties.boostForUsedRole, lineup);

        Assert.True(mediator.wereBonusesSet);
        Assert.Equal(0.05f, mediator.homeBonus, 6);
        Assert.Equal(total, mediator.totalBonuses);
        Assert.Equal(legend, mediator.lineUpWithLegendaryPlayersBonus);
        Assert.Equal(1f, view.boost);

        // The update comes once a second, so the lineup's strength is read now and may lie up to a second apart.
        Settle();
        var state = game.injectionBinder.GetInstance<IMatchCalculationModel>().GetCurrentState(snapshot);
        var minute = EngineObject.FindObjectOfType<LiveMatchBootstrap>()!.Context!.injectionBinder.GetInstance<ILiveMatchModel>().RealTimeToIngameTime(snapshot, GameTimer.Now);
        var expected = legend * ClubStrengthUtil.CalculateLineupStrength(state.homeLineup, home.preparation, minute, properties.matchCalculationLevel) * total;
        Assert.InRange(view.sliderTarget!.Value * Max, expected - 1.5f, expected + 1.5f);
        Assert.Equal(view.sliderTarget.Value, Bar, 5);
        Assert.Equal(Caption + ((int)MathF.Floor(Bar * Max)).ToString(CultureInfo.CurrentCulture), view.strengthText!.Text);
        Assert.StartsWith("Match strength ", view.strengthText.Text, StringComparison.Ordinal);

        // A later snapshot of the same match keeps the bonuses of the first update.
        home.homeBoost = 40f;
        EngineObject.FindObjectOfType<LiveMatchBootstrap>()!.Context!.injectionBinder.GetInstance<MatchSnapshotUpdatedSignal>().Dispatch(snapshot);
        run.Engine.RunFor(2f, Frame);
        Assert.Equal(total, mediator.totalBonuses);
        Assert.InRange(view.sliderTarget.Value * Max, expected - 4f, expected + 4f);
    }

    [Fact]
    public void A_slider_move_scales_the_next_strength_and_the_bar_glides_there_half_a_percent_a_frame_with_the_number_following()
    {
        Settle();
        var before = view.sliderTarget!.Value;
        Assert.Equal(before, Bar, 5);

        // The slider's starting value was taken as its first change, so this move is the player's and arms the lock.
        slider.Value = 1f;
        Assert.Equal(1.05f, view.boost, 5);
        Assert.NotNull(view.waitRoutine);

        // Until the next update has brought the scaled strength and the bar has reached it.
        var bars = new List<float> { Bar };
        for (var frame = 0; frame < 90 && (view.sliderTarget == before || !Mathf.Approximately(Bar, view.sliderTarget!.Value)); frame++)
        {
            run.Engine.Step(Frame);
            bars.Add(Bar);
            if (Bar != bars[^2])
            {
                Assert.Equal(Caption + ((int)MathF.Floor(Bar * Max)).ToString(CultureInfo.CurrentCulture), view.strengthText!.Text);
            }
        }

        var target = view.sliderTarget!.Value;
        Assert.InRange(target / before, 1.045f, 1.055f);
        Assert.Equal(target, bars[^1], 5);
        var steps = bars.Zip(bars.Skip(1), (a, b) => b - a).Where(step => step != 0f).ToList();
        Assert.Equal((int)MathF.Ceiling((target - before) / view.speed), steps.Count);
        Assert.All(steps[..^1], step => Assert.Equal(0.005f, step, 5));
        Assert.InRange(steps[^1], 0f, 0.005f + 1e-6f);
    }

    [Fact]
    public void The_slider_locks_about_a_second_after_its_last_move_is_held_and_counts_thirty_down_to_one_before_it_frees()
    {
        slider.Value = 0.8f;
        run.Engine.RunFor(0.5f, Frame);
        slider.Value = 0.9f;
        run.Engine.RunFor(0.8f, Frame);
        Assert.Null(view.lockRoutine);
        Assert.False(view.locker!.ActiveSelf);
        var frames = 0;
        while (view.lockRoutine is null && frames++ < 30)
        {
            run.Engine.Step(Frame);
        }

        Assert.NotNull(view.lockRoutine);
        Assert.True(view.locker.ActiveSelf);
        Assert.Equal(string.Empty, view.cooldownLabel!.Text);

        // Dragged while locked, the slider goes back to where it stood, and the factor stays that of the held value.
        slider.Value = 0.1f;
        run.Engine.Step(Frame);
        Assert.Equal(0.9f, slider.Value, 5);
        Assert.Equal(1.04f, view.boost, 5);

        // Read half way through each second, clear of the second's turn.
        run.Engine.RunFor(0.5f, Frame);
        var labels = new List<string>();
        for (var second = 0; second < 32; second++)
        {
            run.Engine.RunFor(1f, Frame);
            labels.Add(view.cooldownLabel.Text);
        }

        Assert.Equal([.. Enumerable.Range(1, 30).Reverse().Select(n => n.ToString(CultureInfo.CurrentCulture)), "", ""], labels);
        Assert.False(view.locker.ActiveSelf);
        Assert.Null(view.lockRoutine);

        // Free again: the next move arms a new wait.
        slider.Value = 0.3f;
        Assert.NotNull(view.waitRoutine);
        Assert.Equal(0.98f, view.boost, 5);
    }
}
