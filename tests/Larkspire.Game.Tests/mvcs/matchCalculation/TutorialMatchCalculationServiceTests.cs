/*
 * Covers the offline match calculation of the tutorial and the routing between it and the server.
 * The constructor fills shared models with the own club, two formations and one tactic setting,
 * and Service builds a calculation service over them. Tests then ask that service for a mock club,
 * a mock snapshot or a finished match, or call its static helpers for the seed and the position
 * values. The wrapper test stands apart: it injects a match service wrapper with two recording
 * sides and looks at which of them was called.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.match.service.impl;
using com.quorvane.larkspire.mvcs.matchCalculation.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>The tutorial's offline calculation: the mock snapshot, the generated opponent and the wrappers' routing.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TutorialMatchCalculationServiceTests : IDisposable
{
    /// <summary>
    /// The engine starts at a fixed time, so nothing here depends on the real clock.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(1_772_366_400_000);
    private readonly MatchModel matches = new();
    private readonly ClubModel clubs = new();
    private readonly BaseModel<FormationVO> formations = new();
    private readonly BaseModel<TacticSettingVO> tactics = new();
    private readonly ClubVO own;
    private readonly ClubVO opponent;

    public TutorialMatchCalculationServiceTests()
    {
        GameTimer.ResetForTests();
        // The model is still empty, yet GetById returns a record for the unknown id. That record
        // is then stamped and made the own club.
        own = clubs.GetById(ObjectId.FromString("5f1a2b3c4d5e6f7a8b9c0a01"))!;
        own.updateTimeStamp = 1f;
        clubs.MyClub = own;
        opponent = new ClubVO { id = ObjectId.FromString("5f2a2b3c4d5e6f7a8b9c0a02"), isNpc = true };
        // Both formations have a goalkeeper in the first of eleven places and a single other
        // position in the rest, so either can be drawn for the opponent.
        foreach (var (id, position) in new[] { ("formationId_442", FieldPlayerPosition.centerBack), ("formationId_433", FieldPlayerPosition.striker) })
        {
            var formation = new FormationVO { id = ObjectId.FromString(id), updateTimeStamp = 1f };
            formation.positions = [.. Enumerable.Range(0, 11).Select(i => new FormationPositionVO { fieldPlayerPosition = i == 0 ? FieldPlayerPosition.goalkeeper : position })];
            formations.Add(formation);
        }
        var side = new TacticSettingVO { id = ObjectId.FromString("side"), updateTimeStamp = 1f };
        // Only the third option requires an effect, 70. The last one without such a demand is
        // therefore b, which the snapshot test expects.
        side.options = [new TacticOptionVO { locaKey = "a" }, new TacticOptionVO { locaKey = "b" }, new TacticOptionVO { locaKey = "c", requiredEffectAmount = 70 }];
        tactics.Add(side);
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    [Fact]
    public void TwoBuildsOfOneMockMatchGiveTheSameOpponentWithinTheDrawnRanges()
    {
        // Two services and two separate match objects with equal ids are used, so equal opponents
        // must come from the ids and not from a kept result.
        var first = Service().MockClubSnapshot(opponent, Match("6a1a2b3c4d5e6f7a8b9c0a03"));
        var second = Service().MockClubSnapshot(opponent, Match("6a1a2b3c4d5e6f7a8b9c0a03"));

        // The formation is the very same object both times, as the services share one formation
        // model. The players are new objects and are compared by their text.
        Assert.Same(first.lineup!.formation, second.lineup!.formation);
        Assert.Equal(11, first.fieldPlayers!.Count);
        Assert.Equal(first.fieldPlayers.Select(Describe), second.fieldPlayers!.Select(Describe));
        Assert.All(first.fieldPlayers, player =>
        {
            Assert.InRange(player.potential, 50, 59);
            // The upper limit depends on the player's own potential: with a potential of 50, the
            // strength lies between 40 and 49.
            Assert.InRange(player.strength, 40, player.potential - 1);
            Assert.InRange(player.age, 18, 24);
            Assert.InRange(player.maxAge, 30, 31);
            Assert.InRange(player.freshnes, 6, 8);
            Assert.InRange(player.form, 6, 8);
            Assert.InRange(player.moral, 6, 8);
            Assert.InRange(player.randomSeed, 1111, 9998);
            Assert.Equal((byte)player.strength, player.positionValues![player.position]);
        });
        // List and line-up run in parallel: the player at index 3 also stands in slot 3.
        Assert.Same(first.fieldPlayers[3], first.lineup.slots[3]!.fieldPlayer);
    }

    [Fact]
    public void TheSeedIsTheLastEightDigitsOfTheSumOfBothCreationTimes()
    {
        var match = Match("6a1a2b3c4d5e6f7a8b9c0a03");
        // The two creation times are added first and the cut to eight digits comes after. Parsing
        // drops leading zeros, so a sum ending in 07919113 gives 7919113.
        var sum = (match.id!.GetTime() + opponent.id!.GetTime()).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(int.Parse(sum[^8..], System.Globalization.CultureInfo.InvariantCulture), TutorialMatchCalculationService.GetSeed(match, opponent));
    }

    [Fact]
    public void TheMockSnapshotBoostsOnlyTheHomeSideAndTakesTheLastOptionNeedingNoEffect()
    {
        var match = Match("6a1a2b3c4d5e6f7a8b9c0a03");
        // The opponent plays at home here, the reverse of the helper's default, so the boost is
        // shown to follow the home side and not the own club.
        match.clubHome = opponent;
        match.clubGuest = own;
        var snapshot = new MatchSnapshotVO { match = match };

        Service().MockSnapshot(snapshot);

        Assert.Equal(0.01f, snapshot.clubHome!.homeBoost);
        Assert.Equal(0f, snapshot.clubGuest!.homeBoost);
        Assert.Equal("b", snapshot.clubHome.tacticSettings!.settings[ObjectId.FromString("side")!].locaKey);
        var effects = snapshot.clubHome.preparation!.effects!;
        Assert.Equal(7, effects.Count);
        // All seven effects are equal, so reading the first one is enough to check the value of
        // 50.
        Assert.Single(effects.Values.Distinct());
        Assert.Equal(50f, effects.Values.First().value);
    }

    [Fact]
    public void GeneratedPositionValuesGiveTheOwnPositionTheStrengthAndTheOthersATenthTruncated()
    {
        // A tenth of 57 is 5.7, which is truncated to 5, not rounded to 6. The striker keeps the
        // full 57, and none gets no entry.
        var values = TutorialMatchCalculationService.GetPositionValues(57f, FieldPlayerPosition.striker);

        Assert.Equal(13, values.Count);
        Assert.Equal(57, values[FieldPlayerPosition.striker]);
        Assert.Equal(5, values[FieldPlayerPosition.goalkeeper]);
        Assert.DoesNotContain(FieldPlayerPosition.none, values.Keys);
    }

    [Fact]
    public void FinishingAMockMatchSendsNothingAndReportsNoResultSet()
    {
        var match = Match("6a1a2b3c4d5e6f7a8b9c0a03");
        match.result = new MatchResultVO { homeGoals = 2, guestGoals = 1 };
        (MatchVO Match, bool Set)? finished = null;

        Service().FinishMatch(new MatchSnapshotVO { match = match }, (m, set) => finished = (m, set), null);

        // The variable stays null if the callback does not run, so this also proves that it ran.
        // The flag false reports that no result was set.
        Assert.Equal((match, false), finished);
        Assert.True(match.isFinished);
        Assert.Equal((2, 1), (match.goalsHome, match.goalsGuest));
    }

    // The operation, whether its argument is offline, and whether the tutorial service answers.
    [Theory]
    [InlineData("league", true, true)]
    [InlineData("league", false, false)]
    [InlineData("cancel", true, true)]
    [InlineData("cancel", false, false)]
    [InlineData("friendlies", true, false)]
    public void TheMatchServiceWrapperSendsOnlyTheOfflineLeaguesCallsToTheTutorialService(string operation, bool offline, bool tutorial)
    {
        var binder = new InjectionBinder();
        // The binder is bound to itself, so that injecting the wrapper can supply it with an
        // IInjectionBinder.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        var wrapper = new MatchServiceWrapper<TutorialSide, ServerSide>();
        binder.Inject(wrapper);
        Action<List<MatchVO>> onList = _ => { };
        switch (operation)
        {
            case "league":
                wrapper.LoadMatchesByLeague(new LeagueVO { isMockLeague = offline }, onList, _ => { });
                break;
            case "cancel":
                wrapper.CancelMatch(new MatchVO { isMockMatch = offline }, () => { }, _ => { });
                break;
            default:
                // This call takes no league or match whose offline flag could be read, so it goes
                // to the server even in the offline case.
                wrapper.LoadMyFriendlyMatches(onList, _ => { });
                break;
        }

        // The server side is made with the wrapper; only the call itself is recorded.
        Assert.Equal(tutorial ? ["tutorial"] : ["server"], Recorded);
        // The list is static and outlives the test instance, so it is emptied for the next case.
        Recorded.Clear();
    }

    /// <summary>
    /// Static because the wrapper receives its two sides only as types, and their parameterless
    /// constructors have no test instance to report to.
    /// </summary>
    private static readonly List<string> Recorded = [];

    /// <summary>
    /// Joins the generated values into one text, so that players from two builds can be compared by
    /// content.
    /// </summary>
    private static string Describe(FieldPlayerVO player) => $"{player.firstName} {player.lastName} {player.age} {player.strength} {player.potential} {player.randomSeed}";

    /// <summary>
    /// Each call makes new player and line-up models but reuses the clubs, matches, tactics and
    /// formations prepared by the constructor.
    /// </summary>
    private TutorialMatchCalculationService Service() => new()
    {
        MatchModel = matches,
        ClubModel = clubs,
        FieldPlayerModel = new FieldPlayerModel { balancing = new FieldPlayerBalancingVO() },
        LineupModel = new LineupModel(),
        TacticsModel = tactics,
        FormationModel = formations,
        MatchCalculationModel = new RecordingCalculationModel(),
    };

    private MatchVO Match(string id) => new() { id = ObjectId.FromString(id), updateTimeStamp = 1f, isMockMatch = true, clubHome = own, clubGuest = opponent };

    private sealed class TutorialSide : RecordingMatchService
    {
        public TutorialSide() : base("tutorial", Recorded)
        {
        }
    }

    private sealed class ServerSide : RecordingMatchService
    {
        public ServerSide() : base("server", Recorded)
        {
        }
    }
}
