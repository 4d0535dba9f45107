/*
 * Feeds backend documents to the readers and checks both the values and which object holds them.
 * Leagues, clubs and seasons are resolved by id through the shared models, so reading an id again
 * gives the same object, whereas table rows are created anew. The constructor binds the models
 * before it fetches the registry, so readers and tests work on the same instances. The static
 * helpers at the end build the league documents, with one key left out on request.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league, table row and league ladder readers of the registry, filling the shared models.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeagueReaderTests : IDisposable
{
    private const string LeagueId = "6a00000000000000000000a1";
    private const string SeasonId = "6c00000000000000000000a9";
    private const string ClubA = "75a1b2c3d4e5f60718293a01";
    private const string ClubB = "75a1b2c3d4e5f60718293a02";

    /// <summary>
    /// Reading documents needs no session, so the rig is created without connecting.
    /// </summary>
    private readonly ServiceRig rig = new(connect: false);
    private readonly LeagueModel leagues = new();
    private readonly ClubModel clubs = new();
    private readonly SeasonModel seasons = new();
    private readonly DeserializeService registry;

    public LeagueReaderTests()
    {
        GameTimer.ResetForTests();
        rig.Binder.Bind<ILeagueModel>().ToValue(leagues);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ISeasonModel>().ToValue(seasons);
        // Fetched after the three models are bound, so that the readers behind it can be given
        // them.
        registry = rig.Binder.GetInstance<DeserializeService>();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void ALeagueFillsTheModelsRecordWithItsClubsAndSeasonAsTheModelsRecords()
    {
        var league = Read(League())!;

        Assert.Same(leagues.GetById(ObjectId.FromString(LeagueId)), league);
        Assert.NotNull(league.updateTimeStamp);
        Assert.Same(seasons.GetById(ObjectId.FromString(SeasonId)), league.season);
        // The document holds only the season's id, so the season is a placeholder in the model:
        // the right object, but without a time stamp.
        Assert.Null(league.season!.updateTimeStamp);
        Assert.Equal([clubs.GetById(ObjectId.FromString(ClubA))!, clubs.GetById(ObjectId.FromString(ClubB))!], league.clubs!);
        // The budget of 5,000,000,000 exceeds the largest int, 2,147,483,647, and the start time
        // does too, so both have to be read as long.
        Assert.Equal((true, false, 306, 5_000_000_000L, 1_700_000_000_000L, 3, 2), (league.isStarted, league.isFinished, league.matchCount,
            league.budget, league.startTime, league.step, league.previousStep));
        Assert.Equal((2, 3, 61.5f, 1.25f, "bonus_tier_gold"), (league.promotions, league.relegations, league.avgLeagueStrength,
            league.rankingPointsBonus, league.bonusTierName));
        // The document has no table, and the reader leaves the field null instead of creating an
        // empty list.
        Assert.Null(league.statistics);
    }

    [Theory]
    [InlineData("clubIds", true, true, true)]
    [InlineData("seasonId", false, false, true)]
    [InlineData("previousStep", false, true, false)]
    public void ASecondReadWithoutClubIdsKeepsTheClubsButWithoutSeasonIdOrPreviousStepClearsThem(string missing, bool clubsKept, bool seasonKept,
        bool previousStepKept)
    {
        var first = Read(League())!;
        // Kept to show further down that a second read changes this list in place and doesn't swap
        // it for another.
        var clubList = first.clubs;

        // The second document names only ClubB. If "clubIds" is the missing key, that argument has
        // no effect and both clubs stay; otherwise the list shrinks from two clubs to ClubB.
        var second = Read(LeagueWithout(missing, ClubB))!;

        Assert.Same(first, second);
        Assert.Same(clubList, second.clubs);
        Assert.Equal(clubsKept ? [ClubA, ClubB] : new[] { ClubB }, second.clubs!.Select(club => club.id!.ToString()));
        // A missing season or previous step clears the old value, unlike missing club ids, so a
        // partial document can erase these two.
        Assert.Equal(seasonKept, second.season is not null);
        Assert.Equal(previousStepKept, second.previousStep is not null);
        Assert.Equal(3, second.step);
    }

    [Fact]
    public void NoDataOrALeagueWithoutIdReadsAsNoneAndAListLeavesSuchLeaguesOut()
    {
        Assert.Null(Read(null));
        Assert.Null(Read(new RequestData().AddNumber("step", 2)));

        // The league without an id comes first, which shows that it is skipped and reading goes on
        // with the next one.
        var list = registry.Deserialize<IEnumerable<BackendData>, List<LeagueVO>>([new RequestData().AddNumber("step", 2), League()]);

        Assert.Equal([leagues.GetById(ObjectId.FromString(LeagueId))!], list!);
    }

    [Fact]
    public void ATableRowIsANewRecordWithTheClubsRecordAndItsWholeNumberStrengthAsAFloat()
    {
        // Built directly with the club model, the one model a row needs to find its club.
        var reader = new LeagueStatisticDeserializer(clubs);
        var data = new RequestData().AddObject("clubId", Oid(ClubA)).AddNumber("wins", 4).AddNumber("draws", 2).AddNumber("loses", 1)
            .AddNumber("goalsShot", 12).AddNumber("goalsReceived", 5).AddNumber("goalDiff", 7).AddNumber("points", 14).AddNumber("rank", 1)
            .AddNumber("rankBefore", 3).AddNumber("initialClubValue", 1_500_000).AddNumber("initialTeamValue", 900_000)
            .AddNumber("initialAvarageFieldPlayerStrength", 57).AddNumber("initialFieldPlayerCount", 22);

        var row = reader.Deserialize(data)!;

        // A row has no id of its own to look up, so each read gives a new object, while the club
        // inside it is the model's shared one.
        Assert.NotSame(row, reader.Deserialize(data));
        Assert.Same(clubs.GetById(ObjectId.FromString(ClubA)), row.club);
        Assert.Equal((4, 2, 1, 12, 5, 7, 14, 1, 3), (row.wins, row.draws, row.loses, row.goalsShot, row.goalsReceived, row.goalDiff, row.points,
            row.rank, row.rankBefore));
        // The strength arrives as the whole number 57 and has to come out as 57.0f.
        Assert.Equal((1_500_000, 900_000, 57.0f, 22), (row.initialClubValue, row.initialTeamValue, row.initialAvarageFieldPlayerStrength,
            row.initialFieldPlayerCount));
        // These keys are missing from the document, and missing numbers read as 0.
        Assert.Equal((0, 0), (row.goalsShotHome, row.goalsShotAway));
        Assert.Null(row.league);
        // A row without a club id is still read and only its club is null; null data gives no row
        // at all.
        Assert.Null(reader.Deserialize(new RequestData().AddNumber("rank", 2))!.club);
        Assert.Null(reader.Deserialize(null));
    }

    [Fact]
    public void TheLadderIsReadStepByStepInTheDocumentsOrderWithOptionalNeighbours()
    {
        // The ladder is an object with one field per step, not a list. The names "top" and "entry"
        // don't reach the result; the order of the fields does.
        var document = new RequestData()
            .AddObject("top", new RequestData().AddNumber("step", 1).AddNumber("previousStep", 2).AddNumberList("matchSlots", new long[] { 0, 2, 4 })
                .AddNumber("competitorsCount", 18).AddNumber("firstMatchOffset", 1).AddNumber("clubValueBonus", 50).AddNumber("promotions", 0)
                .AddNumber("relegations", 3).AddNumber("ticketBonus", 7).AddNumber("rankValue", 9).AddNumber("minNpcs", 4))
            .AddObject("entry", new RequestData().AddNumber("step", 2).AddNumber("nextStep", 1));

        var steps = registry.Deserialize<BackendData, List<LeagueStepPropertyVO>>(document)!;

        Assert.Equal([1, 2], steps.Select(step => step.step));
        var top = steps[0];
        Assert.Equal((18, 1, 50, 0, 3, 7, 9, 4), (top.competitorsCount, top.firstMatchOffset, top.clubValueBonus, top.promotions, top.relegations,
            top.ticketBonus, top.rankValue, top.minNpcs));
        Assert.Equal([0, 2, 4], top.matchSlots!);
        // An end of the ladder is marked by null and not by 0: "top" has no next step and "entry"
        // no previous one.
        Assert.Equal(((int?)2, (int?)null), (top.previousStep, top.nextStep));
        // Missing match slots stay null, so they can be told from an empty list.
        Assert.Equal(((int?)null, (int?)1, (List<int>?)null), (steps[1].previousStep, steps[1].nextStep, steps[1].matchSlots));
        // The field holds a number where a step object is expected, and the reader throws instead
        // of skipping it.
        Assert.Throws<InvalidDataException>(() => registry.Deserialize<BackendData, List<LeagueStepPropertyVO>>(new RequestData().AddNumber("step", 1)));
    }

    private LeagueVO? Read(BackendData? data) => registry.Deserialize<BackendData, LeagueVO>(data);

    /// <summary>
    /// Passes null as the missing key, which equals no key, so the document is complete.
    /// </summary>
    internal static RequestData League(params string[] clubIds) => LeagueWithout(null, clubIds);

    internal static RequestData LeagueWithout(string? missing, params string[] clubIds)
    {
        var data = new RequestData();
        // Every key goes through this check, so a test leaves one out by its exact name; a
        // misspelt name would leave the document complete.
        void Put(string key, Action<RequestData> add)
        {
            if (key != missing)
                add(data);
        }

        Put("_id", d => d.AddObject("_id", Oid(LeagueId)));
        Put("seasonId", d => d.AddObject("seasonId", Oid(SeasonId)));
        Put("isFinished", d => d.AddBoolean("isFinished", false));
        Put("isStarted", d => d.AddBoolean("isStarted", true));
        Put("matchCount", d => d.AddNumber("matchCount", 306));
        Put("budget", d => d.AddNumber("budget", 5_000_000_000L));
        Put("startTime", d => d.AddNumber("startTime", 1_700_000_000_000L));
        Put("step", d => d.AddNumber("step", 3));
        Put("previousStep", d => d.AddNumber("previousStep", 2));
        Put("promotions", d => d.AddNumber("promotions", 2));
        Put("relegations", d => d.AddNumber("relegations", 3));
        Put("avgLeagueStrength", d => d.AddNumber("avgLeagueStrength", 61.5));
        Put("rankingPointsBonus", d => d.AddNumber("rankingPointsBonus", 1.25));
        Put("bonusTierName", d => d.AddString("bonusTierName", "bonus_tier_gold"));
        // Calling without ids means both clubs and not an empty list, so a league without clubs
        // can't be built this way.
        Put("clubIds", d => d.AddObjectList("clubIds", (clubIds.Length == 0 ? [ClubA, ClubB] : clubIds).Select(id => (BackendData?)Oid(id))));
        return data;
    }

    /// <summary>
    /// Ids travel as an object with a single "$oid" string, the form the readers expect for league,
    /// season and club ids.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
