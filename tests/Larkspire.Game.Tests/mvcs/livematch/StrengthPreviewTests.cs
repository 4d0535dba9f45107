/*
 * Tests the pre-match strength bars, their luck factor and the lineup pitch of each side. The
 * constructor stores a league match with a home lineup of 800 and a guest lineup of 700 in the
 * shared live model. Page() builds one side's bars, registers a mediator and pushes the snapshot
 * through it, so a test changes the model before calling Page(). Time moves by setting the static
 * GameTimer and stepping the engine, which is why the class shares the GameTimerTests collection.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The six strength bars of each side before kick-off.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StrengthPreviewTests : IDisposable
{
    private const long Start = 1_800_000_123_456;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly LiveMatchModel live = new();
    private readonly MatchVO match = new() { id = "7f0000000000000000000001", startTime = Start, type = MatchType.league };

    public StrengthPreviewTests()
    {
        GameTimer.ResetForTests();
        // At 60,000 before kick-off the bars' windows, which open 10,000 before, are still closed.
        GameTimer.ServerTime = Start - 60_000;
        live.snapShot = new MatchSnapshotVO
        {
            id = match.id, match = match, calculationProperties = new MatchPropertiesVO(),
            clubHome = new MatchSnapshotClubVO { lineup = new LineupVO { strength = 800f, legendFactor = 0f }, homeBoost = 5f },
            clubGuest = new MatchSnapshotClubVO { lineup = new LineupVO { strength = 700f, legendFactor = 0f } },
        };
    }

    public void Dispose()
    {
        // Clears the static clock so that the time set here does not leak into another test.
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    // (home lineup, guest lineup, side, lowest, highest)
    [Theory]
    [InlineData(800f, 700f, MatchRole.HomeClub, 0.2f, 0.3f)]
    [InlineData(800f, 700f, MatchRole.GuestClub, 0.3f, 0.4f)]
    [InlineData(700f, 700f, MatchRole.HomeClub, 0.3f, 0.4f)]
    public void BeforeKickOffTheStrongerSideGetsLessLuckTheSameFactorEveryTimeAndTheSharedGeneratorGoesOnUndisturbed(float home, float guest, MatchRole side,
        float lowest, float highest)
    {
        // Strengths are written before Page(), because the factor depends on who is stronger. At
        // 800 to 700 the home side falls in 0.2 to 0.3 and the guest in 0.3 to 0.4; at 700 each,
        // home is not counted as stronger and gets 0.3 to 0.4.
        live.snapShot!.clubHome!.lineup!.strength = home;
        live.snapShot.clubGuest!.lineup!.strength = guest;
        // Seeds the shared generator, notes its first value and seeds it again. If building the
        // pages left a draw behind in it, the value read at the end would no longer match.
        Rng.InitState(42);
        var expectedNext = Rng.Value;
        Rng.InitState(42);

        var (view, mediator) = Page(side);
        var first = view.FortuneFactor;
        // Repeats the update on the same page and then builds a second page, since the factor must
        // survive both a refresh and a rebuild.
        mediator.OnLiveMatchUpdated(live.snapShot);
        var (again, _) = Page(side);

        Assert.InRange(first, lowest, highest);
        Assert.Equal(first, view.FortuneFactor);
        Assert.Equal(first, again.FortuneFactor);
        Assert.Equal(expectedNext, Rng.Value);
    }

    // (goals own, goals opponent, own stronger, range)
    [Theory]
    [InlineData(0, 1, true, 0.1f, 0.2f)]
    [InlineData(1, 0, true, 0.2f, 0.3f)]
    [InlineData(2, 1, false, 0.4f, 0.6f)]
    [InlineData(1, 1, false, 0.3f, 0.4f)]
    [InlineData(0, 2, false, 0.1f, 0.2f)]
    public void TheLuckRangeFollowsTheScore(int own, int opponent, bool stronger, float min, float max)
    {
        // Own strength is 800 or 700 against 750, and the own goals go in as home goals. Trailing
        // by one or two gives 0.1 to 0.2, a stronger side leading 1:0 gets 0.2 to 0.3, a weaker
        // one leading 2:1 gets 0.4 to 0.6, and a weaker one level at 1:1 gets 0.3 to 0.4.
        var range = MatchPreviewStrengthSliderView.FortuneRange(stronger ? 800f : 700f, 750f, new MatchVO { goalsHome = own, goalsGuest = opponent }, true);

        Assert.Equal((min, max), (range.min!.Value, range.max!.Value));
    }

    [Fact]
    public void TheBarsFillInTheirWindowsShowWholeNumbersTheTacticsAQuestionMarkAndAreHighlightedFromOneSecondBefore()
    {
        var (view, _) = Page(MatchRole.HomeClub);
        var lineup = view.lineUpSlider!;
        var tactic = view.tacticSlider!;
        var shown = new List<string>();

        // The window runs from 10,000 to 1,000 before kick-off, and the highlight begins 1,000
        // earlier. So 12,001 is too early for both; 10,999 is highlighted but still 0; 5,000 is
        // 5,000/9,000 of the way, and 800 times that is 444.4, shown as 444; at 1 the bar is full
        // and the highlight over.
        foreach (var before in new[] { 12_001, 10_999, 5_000, 1 })
        {
            GameTimer.ServerTime = Start - before;
            // The new server time reaches the labels through an engine step; its length can be
            // zero because the bars follow the clock, not the frame time.
            engine.Step(0f);
            shown.Add($"{lineup.label!.Text}/{tactic.label!.Text}/{lineup.isActive}");
        }

        Assert.Equal(["0/?/False", "0/?/True", "444/?/True", "800/?/False"], shown);
        Assert.Equal(800f * 5f / 100f, view.favouritesController!.homeClubHomeBonus);
    }

    [Fact]
    public void ATournamentFinalRelabelsTheHomeAdvantageBar()
    {
        (match.type, match.tournamentPhase) = (MatchType.tournament, TournamentPhase.final2);

        // Type and phase are already on the match here, so the page's first update can choose the
        // final's label key.
        var (view, _) = Page(MatchRole.HomeClub);

        Assert.Equal(MatchPreviewStrengthSliderMediator.FinalBonusKey, view.homeAdvantageSlider!.homeBonusLabel!.GetComponent<UiLocalize>()!.Key);
    }

    [Fact]
    public void AViewWithoutALuckBarWorksWithFiveBars()
    {
        var (view, _) = Page(MatchRole.GuestClub, fortune: false);

        Assert.True(view.hasData);
        // The factor is worked out even though there is no bar to show it, and the weaker guest
        // still lands in 0.3 to 0.4.
        Assert.InRange(view.FortuneFactor, 0.3f, 0.4f);
        // The bar's fill is the lineup strength divided by 1,100, so 700 fills about 0.636 of it.
        Assert.Equal(700f / 1100f, view.lineUpSlider!.sliderValue);
    }

    [Fact]
    public void EachSidesPitchShowsItsLineupWithTheScreensPortraitsAndItsSpinnerStopsWhenTheOpponentsPortraitsAreDone()
    {
        var cache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
        var done = new AllOpponentSquadRenderersFinishedSignal();
        var pitch = new SceneObject("pitch");
        // The role on the pitch object decides which lineup is shown; GuestClub makes the view's
        // data the guest lineup of the snapshot.
        pitch.AddComponent<UiClubSelector>().role = MatchRole.GuestClub;
        var view = pitch.AddComponent<LineupSlotsView>();
        view.opponentSquadSpinnerFeature = new SceneObject("spinner").AddComponent<SpinnerFeature>();
        var mediator = new SceneObject("mediator").AddComponent<MatchLineUpPreviewMediator>();
        (mediator.view, mediator.liveMatchModel, mediator.TextureCache) = (view, live, cache);
        (mediator.snapshotUpdatedSignal, mediator.AllOpponentSquadRenderersFinishedSignal) = (new MatchSnapshotUpdatedSignal(), done);

        mediator.OnRegister();
        // The spinner's state is read before the dispatch, which switches it off, so that both
        // states can be asserted afterwards.
        var spinning = view.opponentSquadSpinnerFeature.SceneObject.ActiveSelf;
        done.Dispatch();

        Assert.Same(live.snapShot!.clubGuest!.lineup, view.Data);
        Assert.Same(cache, view.InjectionBinder.GetInstance<IAssetCache<string, Texture>>());
        Assert.True(spinning);
        Assert.False(view.opponentSquadSpinnerFeature.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds the bars for one side; fortune: false leaves the luck bar's field null. The objects
    /// are made afresh on each call, but the live model is shared, so two pages for the same side
    /// see the same match.
    /// </summary>
    private (MatchPreviewStrengthSliderView View, MatchPreviewStrengthSliderMediator Mediator) Page(MatchRole side, bool fortune = true)
    {
        var root = new SceneObject("strength" + side);
        root.AddComponent<UiClubSelector>().role = side;
        var view = root.AddComponent<MatchPreviewStrengthSliderView>();
        view.favouritesController = new SceneObject("favourites").AddComponent<UIFavouritesHighlightControler>();
        var window = 0L;
        // These strings double as public field names of MatchPreviewStrengthSliderView for the
        // reflection below, so renaming a field there means changing its string here.
        foreach (var name in new[] { "lineUpSlider", "homeAdvantageSlider", "preparationSlider", "teamDynamicSlider", "fortuneSlider", "tacticSlider" })
        {
            if (!fortune && name == "fortuneSlider")
            {
                continue;
            }

            var bar = new SceneObject(name);
            var sliderObject = new SceneObject("slider");
            // Nests the slider object under the bar and the label under the slider. The bar
            // component is added once this tree is complete and gets no direct reference to the
            // label, so the nesting matters.
            sliderObject.Transform.Parent = bar.Transform;
            sliderObject.AddComponent<UiSlider>();
            new SceneObject("label").Transform.Parent = sliderObject.Transform;
            sliderObject.Transform.GetChild(0).SceneObject.AddComponent<UiLabel>();
            var homeBonus = new SceneObject("description").AddComponent<UiLabel>();
            // Start and end times are offsets from kick-off, negative meaning before it.
            var slider = bar.AddComponent<UIMatchPreviewSlider>();
            (slider.startTime, slider.endTime, slider.favouritesController, slider.homeBonusLabel) = (-10_000 + window, -1_000 + window, view.favouritesController, homeBonus);
            typeof(MatchPreviewStrengthSliderView).GetField(name)!.SetValue(view, slider);
        }

        var mediator = new SceneObject("mediator").AddComponent<MatchPreviewStrengthSliderMediator>();
        mediator.view = view;
        mediator.liveMatchModel = live;
        mediator.matchSnapshotUpdatedSignal = new MatchSnapshotUpdatedSignal();
        mediator.matchFinishedSignal = new MatchFinishedSignal();
        mediator.matchUpdatedSignal = new MatchUpdatedSignal();
        mediator.OnRegister();
        // Pushes the snapshot by hand, so the view already holds its data and luck factor when a
        // test receives it.
        mediator.OnLiveMatchUpdated(live.snapShot);
        return (view, mediator);
    }
}
