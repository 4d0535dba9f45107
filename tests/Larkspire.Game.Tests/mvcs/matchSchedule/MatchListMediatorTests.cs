/*
 * Drives the match list mediator over hand-made league matches and reads the slot, the list and
 * the header it shows. Match adds a match to the shared model, and Open wires a view and its
 * mediator to the same models and registers them; matches meant to decide the opening slot must
 * therefore be added before Open. Two tests call the static Step directly with 42 slots, while the
 * others step through the view. The engine is created per test and disposed before the
 * localization fixture.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchSchedule.view;
using Larkspire.Engine;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.matchSchedule;

/// <summary>The schedule's stepping over a league's match slots, the skipping of empty slots and the header.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.LocalizationFixture))]
public sealed class MatchListMediatorTests : Larkspire.Game.Tests.util.LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly MatchModel matches = new();
    private readonly LeagueModel leagues = new();
    private readonly ClubModel clubs = new();
    private readonly AllMatchesUpdatedSignal updated = new();
    private readonly LeagueVO league = new() { id = ObjectId.FromString("1e0000000000000000000001"), updateTimeStamp = 1f };
    private readonly ClubVO own;
    private int next;

    public MatchListMediatorTests()
    {
        // GetById hands back a club object even though the model is still empty; the stamp and
        // MyClub then turn that same object into the player's own club.
        own = clubs.GetById(ObjectId.FromString("c10000000000000000000001"))!;
        own.updateTimeStamp = 1f;
        clubs.MyClub = own;
        league.clubs = [.. Enumerable.Range(0, 14).Select(_ => new ClubVO())];
        leagues.Current = league;
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void SteppingForwardFromSlotZeroVisitsEveryGroupButItsMiddleAndWrapsToZero()
    {
        var visited = new List<int>();
        var slot = 0;
        do
        {
            slot = MatchListMediator.Step(slot, true, 42);
            visited.Add(slot);
        }
        while (slot != 0);

        // Slots form groups of three, and the middle one, where slot % 3 is 1, is never a stop.
        // The walk goes 0, 2, 3, 5, 6 and so on to 41, then back to 0, which is why 0 is filtered
        // out at the front and appended at the end.
        Assert.Equal(Enumerable.Range(0, 42).Where(candidate => candidate % 3 != 1 && candidate != 0).Append(0), visited);
    }

    /// <summary>
    /// Backward steps are not the forward ones reversed: forward from 0 leads to 2, yet backward
    /// from 2 leads to 41. Both 0 and 2 step back to 41, the last slot of 42.
    /// </summary>
    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(2, false, 41)]
    [InlineData(41, false, 39)]
    [InlineData(39, true, 41)]
    [InlineData(41, true, 0)]
    [InlineData(0, false, 41)]
    public void OneStepFollowsTheGroupsOfThree(int from, bool forward, int to) =>
        Assert.Equal(to, MatchListMediator.Step(from, forward, 42));

    [Fact]
    public void TheFirstUpdateShowsTheOwnNextLeagueMatchsSlotWithItsHeader()
    {
        LoadTable("KEY,English\nmatchschedule_slot_headline_template,Day {0} {1} {2}\n");
        // Slot 5 wins because it holds the own unfinished match with the earlier start. The
        // finished match of two other clubs shares the slot and is listed too, giving two rows,
        // while the match in slot 6 starts later.
        Match(5, 4, own, finished: false, startTime: 1_772_366_400_000);
        Match(5, 4, new ClubVO(), finished: true);
        Match(6, 5, own, finished: false, startTime: 1_772_999_000_000);

        var (view, mediator) = Open();

        Assert.Equal(5, mediator.MatchSlotId);
        Assert.Equal(2, view.Data!.Count);
        Assert.StartsWith("Day 5 ", view.matchDateLabel!.Text);
    }

    [Fact]
    public void AnEmptySlotIsSkippedInTheDirectionOfTheLastStep()
    {
        Match(3, 2, own, finished: false);
        Match(8, 5, own, finished: false);
        var (view, mediator) = Open();

        // Going forward from 3 the stops are 5, 6 and 8, and the first two are empty. Going back
        // from 8 they are 6, 5 and 3, so the skip has to follow the direction of the step.
        view.SwitchDayForward();

        Assert.Equal(8, mediator.MatchSlotId);
        view.SwitchDayBackward();
        Assert.Equal(3, mediator.MatchSlotId);
    }

    [Fact]
    public void SkippingGivesUpAfterOneRoundWhenNoReachableSlotHoldsMatchesAndShowsTheEmptySlot()
    {
        // Slot 4 is the middle of its group, so it can be opened as the next match but not reached
        // by stepping. No stop on the way holds a match, and without a limit of one round the
        // skipping would not end.
        Match(4, 2, own, finished: false);
        var (view, mediator) = Open();

        view.SwitchDayForward();

        Assert.Empty(view.Data!);
        Assert.Equal(string.Empty, view.matchDateLabel!.Text);
        Assert.NotEqual(4, mediator.MatchSlotId);
    }

    [Fact]
    public void BeforeAnyLeagueMatchTheListStaysEmptyUntilTheLeaguesMatchesArrive()
    {
        var (view, _) = Open();
        // Null means that no list was ever set, unlike the empty list shown for a slot without
        // matches.
        Assert.Null(view.Data);

        var match = Match(2, 1, own, finished: false);
        updated.Dispatch(MatchType.league, league.id!, [match]);

        Assert.Same(match, Assert.Single(view.Data!));
    }

    private (MatchListView View, MatchListMediator Mediator) Open()
    {
        var view = new SceneObject("schedule").AddComponent<MatchListView>();
        view.matchDateLabel = new SceneObject("header").AddComponent<UiLabel>();
        var mediator = view.SceneObject.AddComponent<MatchListMediator>();
        mediator.view = view;
        mediator.allMatchesUpdatedSignal = updated;
        mediator.matchModel = matches;
        mediator.leagueModel = leagues;
        mediator.clubModel = clubs;
        // Registration comes last because the mediator works with the fields assigned above.
        mediator.OnRegister();
        return (view, mediator);
    }

    private MatchVO Match(int slot, int matchDay, ClubVO home, bool finished, long startTime = 1_772_000_000_000)
    {
        var match = new MatchVO
        {
            id = ObjectId.FromString("3a00000000000000000000" + (next++).ToString("x2")),
            updateTimeStamp = 1f,
            type = MatchType.league,
            leagueId = league.id,
            matchSlot = slot,
            matchDay = matchDay,
            clubHome = home,
            clubGuest = new ClubVO(),
            isFinished = finished,
            startTime = startTime,
        };
        matches.Add(match);
        return match;
    }
}
