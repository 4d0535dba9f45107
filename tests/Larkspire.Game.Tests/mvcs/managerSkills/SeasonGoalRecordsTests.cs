/*
 * Checks how season goals and the goal catalogue pass between JSON and the device's objects
 * through the DeserializeService of a login context. The constructor takes the registry and the
 * goal store from one injection binder, so a goal read by the registry can be looked up in the
 * store by id. Written goals are compared as text with golden records, and hand-written JSON
 * covers repeated, incomplete and unknown records. Reading leaves goals in the store, so the tests
 * rely on xUnit building a new context for each case.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>Season goal records and the goal catalogue through the registry of a login run, against the golden records the device writes.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SeasonGoalRecordsTests : IDisposable
{
    private const string PlayerId = "65a1b2c3d4e5f60718293a4b";
    private const string SeasonId = "6c00000000000000000000a9";
    /// <summary>
    /// Shared by nearly all records here. Within one context a second read of this id updates the
    /// first goal, which would mix up cases if they shared a store.
    /// </summary>
    private const string GoalId = "6d00000000000000000000c1";

    /// <summary>
    /// Loaded once for the class from the folder of the test assembly and keyed by kind name. If
    /// the file is missing there, the static initialiser fails and every test of the class with it.
    /// </summary>
    private static readonly BackendData Golden = BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "season-goal-records.json")));

    private readonly RootRun run = new();
    private readonly IInjectionBinder binder;
    private readonly DeserializeService registry;
    private readonly IManagerSkillsModel store;

    public SeasonGoalRecordsTests()
    {
        var login = new LoginContext(run.LoginView("login"));
        // Unbound before anything is resolved, so that no login command can start from this signal
        // while records are being read.
        login.commandBinder.Unbind<LoggedInSignal>();
        binder = login.injectionBinder;
        registry = binder.GetInstance<DeserializeService>();
        store = binder.GetInstance<IManagerSkillsModel>();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each name serves as golden key, as expected type name and as switch value in Made, so a new
    /// kind needs an entry in all three places.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        nameof(AverageSquadAgeSeasonGoalVO), nameof(LeagueRankSeasonGoalVO), nameof(MaxAgeMatchParticipationsSeasonGoalVO),
        nameof(PlayMatchesWithFormationSeasonGoalVO), nameof(RaiseT22StrengthSeasonGoalVO), nameof(UpgradeBuildingSeasonGoalVO),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindWritesItsKeysThenTheSharedOnesAndReadsItsRecordBackIntoTheStore(string kind)
    {
        var written = registry.Serialize<AbstractSeasonGoalVO, BackendData>(Made(kind))!;

        // Comparing text rather than values also fixes the order of the keys and the way numbers
        // are written.
        Assert.Equal(Golden.GetData(kind)!.ToJson(), written.ToJson());
        Assert.DoesNotContain("_id", written.Keys);

        // The slice drops the opening brace of the written text, so that the id and the creation
        // time can be put in front of its keys to form one object.
        var record = BackendJson.Parse($"{{\"_id\":{{\"$oid\":\"{GoalId}\"}},\"createdTimestamp\":1700000000000," + written.ToJson()[1..]);
        var read = registry.Deserialize<BackendData, AbstractSeasonGoalVO>(record)!;

        Assert.Equal(kind, read.GetType().Name);
        // Reading a goal has to register it in the store as well, as the same object and not a
        // copy.
        Assert.Same(read, store.GetById(ObjectId.FromString(GoalId)));
        // The season id must resolve to the object the season model holds, so goals and other
        // users of the model share one season.
        Assert.Same(binder.GetInstance<ISeasonModel>().GetById(ObjectId.FromString(SeasonId)), read.season);
        Assert.Equal((PlayerId, 1_700_000_000_000L, Golden.GetData(kind)!.GetBoolean("isFulfilled")), (read.playerId, read.createdTimestamp, (bool?)read.isFulfilled));
        // Made gave the goal one match result, but none was written, so the goal read back has an
        // empty list and not null.
        Assert.Empty(read.matchResultSeasonGoalDataList!);
        // The goal now has an id, another creation time and no match results, and yet gives the
        // same text: none of these three is written.
        Assert.Equal(Golden.GetData(kind)!.ToJson(), registry.Serialize<AbstractSeasonGoalVO, BackendData>(read)!.ToJson());
    }

    [Fact]
    public void AGoalReadAgainWithoutItsKindsKeyKeepsTheValueOnTheSameObject()
    {
        var first = Read($"{{\"_id\":{{\"$oid\":\"{GoalId}\"}},\"type\":\"LeagueRankSeasonGoalVO\",\"leagueRank\":5}}");
        // This record leaves out leagueRank. The rank of 5 from the first read must survive, while
        // isRewarded is taken over.
        var again = Read($"{{\"_id\":{{\"$oid\":\"{GoalId}\"}},\"type\":\"LeagueRankSeasonGoalVO\",\"isRewarded\":true}}");

        Assert.Same(first, again);
        Assert.Equal((5, true), (((LeagueRankSeasonGoalVO)again!).leagueRank, again.isRewarded));
    }

    [Theory]
    [InlineData("\"defensive\"", FormationType.defensive)]
    [InlineData("1", FormationType.neutral)]
    public void AFormationReadsByNameOrNumber(string value, FormationType formation) =>
        Assert.Equal(formation, ((PlayMatchesWithFormationSeasonGoalVO)Read(
            $"{{\"_id\":{{\"$oid\":\"{GoalId}\"}},\"type\":\"PlayMatchesWithFormationSeasonGoalVO\",\"formationType\":{value}}}")!).formationType);

    [Theory]
    [InlineData("{\"type\":\"WinTheCupSeasonGoalVO\",\"_id\":{\"$oid\":\"6d00000000000000000000c1\"}}", "Cannot find deserializer for ManagerSeasonGoalVO of type 'WinTheCupSeasonGoalVO'")]
    [InlineData("{\"type\":\"LeagueRankSeasonGoalVO\",\"leagueRank\":5}", "A season goal record without an id is dropped: LeagueRankSeasonGoalVO")]
    [InlineData("{\"leagueRank\":5}", null)]
    public void ARecordOfNoKnownKindOrWithoutIdGivesNoGoal(string json, string? warning)
    {
        // Has to be open before the read, or the warning would go unrecorded.
        using var log = new LogCapture();

        Assert.Null(Read(json));
        // An unknown kind and a missing id each warn once; a record without a type gives null
        // silently.
        Assert.Equal(warning is null ? [] : [warning], log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void TheMatchResultsReadInOrderSkippingAgePairsThatAreNoNumbers()
    {
        // The first match has two bad age pairs, "old" as an age and "x" as a count. The second
        // has an unknown formation and lacks everything else.
        var goal = Read($"{{\"_id\":{{\"$oid\":\"{GoalId}\"}},\"type\":\"MaxAgeMatchParticipationsSeasonGoalVO\",\"matchResults\":["
            + "{\"averageSquadAge\":24.5,\"t22Strength\":1100,\"formationType\":\"neutral\",\"ageMapping\":{\"21\":5,\"old\":2,\"24\":3,\"25\":\"x\"},\"lossesAsAStrongerTeam\":1},"
            + "{\"formationType\":\"sweeper\"}]}")!;

        var results = goal.matchResultSeasonGoalDataList!;
        Assert.Equal((24.5f, 1100f, FormationType.neutral, 1), (results[0].averageSquadAge, results[0].t22Strength, results[0].formationType, results[0].lossesAsAStrongerTeam));
        // Only the bad pairs are dropped; 21 and 24 stay, although "old" stands between them.
        Assert.Equal(new Dictionary<int, int> { [21] = 5, [24] = 3 }, results[0].ageMapping);
        // Missing numbers read as 0, the unknown formation "sweeper" as offensive, and a missing
        // age mapping as an empty one.
        Assert.Equal((0f, FormationType.offensive, 0), (results[1].averageSquadAge, results[1].formationType, results[1].ageMapping!.Count));
    }

    [Fact]
    public void TheCatalogueKeepsItsEntriesInOrderWithUnknownConditionNamesAsOneUnknownCondition()
    {
        var catalogue = registry.Deserialize<BackendData, List<ManagerSeasonGoalPropertiesVO>>(BackendJson.Parse(
            "{\"goals\":[{\"type\":\"RaiseT22StrengthSeasonGoalVO\",\"selectableCondition\":{\"minT22Strength\":1200,\"sunnyWeather\":true,\"fullMoon\":1},"
            + "\"configuration\":{\"targetMatchCount\":8,\"nested\":{\"a\":[1,\"b\"]}}},{\"selectableCondition\":{\"averageSquadAgeNotBetween\":{\"min\":24,\"max\":27}}}]}"))!;

        // An entry without a type is kept, with an empty string as its type.
        Assert.Equal(["RaiseT22StrengthSeasonGoalVO", ""], catalogue.Select(entry => entry.type));
        // sunnyWeather and fullMoon fall together under the single key unknown. Which of their two
        // values remains is not tested.
        Assert.Equal([ManagerSeasonGoalSelectableCondition.minT22Strength, ManagerSeasonGoalSelectableCondition.unknown], catalogue[0].selectableCondition.Keys);
        // Converted first, so the test does not depend on the numeric type in which the value is
        // boxed.
        Assert.Equal(1200L, Convert.ToInt64(catalogue[0].selectableCondition[ManagerSeasonGoalSelectableCondition.minT22Strength], System.Globalization.CultureInfo.InvariantCulture));
        // Nested JSON must arrive as plain dictionaries and lists at each depth, so that code
        // reading the configuration needs no backend types.
        var nested = Assert.IsType<Dictionary<string, object?>>(catalogue[0].configuration["nested"]);
        Assert.Equal(2, Assert.IsType<List<object?>>(nested["a"]).Count);
        Assert.IsType<Dictionary<string, object?>>(catalogue[1].selectableCondition[ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween]);
        Assert.Empty(catalogue[1].configuration);
        // A reply without "goals" gives an empty list, so callers can loop over it without a null
        // check.
        Assert.Empty(registry.Deserialize<BackendData, List<ManagerSeasonGoalPropertiesVO>>(BackendJson.Parse("{}"))!);
    }

    private AbstractSeasonGoalVO? Read(string json) => registry.Deserialize<BackendData, AbstractSeasonGoalVO>(BackendJson.Parse(json));

    /// <summary>
    /// Builds the goal behind each golden record, so a value changed here must be changed in the
    /// golden file too. The last arm catches any name not listed and makes a building goal.
    /// </summary>
    private AbstractSeasonGoalVO Made(string kind)
    {
        AbstractSeasonGoalVO goal = kind switch
        {
            nameof(AverageSquadAgeSeasonGoalVO) => new AverageSquadAgeSeasonGoalVO
            {
                averageSquadAgeOffset = 1.5f, minMatches = 13, minAverageSquadAge = 24, maxAverageSquadAge = 27.5f, maxSeasonProgress = 1_209_600_000,
            },
            nameof(LeagueRankSeasonGoalVO) => new LeagueRankSeasonGoalVO { leagueRank = 4, isFulfilled = true },
            nameof(MaxAgeMatchParticipationsSeasonGoalVO) => new MaxAgeMatchParticipationsSeasonGoalVO { minParticipations = 13, maxAge = 24 },
            nameof(PlayMatchesWithFormationSeasonGoalVO) => new PlayMatchesWithFormationSeasonGoalVO { minMatches = 13, formationType = FormationType.defensive },
            nameof(RaiseT22StrengthSeasonGoalVO) => new RaiseT22StrengthSeasonGoalVO
            {
                targetT22Strength = 1110, targetMatchCount = 10, maxSeasonProgress = 604_800_000, maxT22Strength = 1050.5f, isRewarded = true,
            },
            _ => new UpgradeBuildingSeasonGoalVO { buildingType = BuildingType.STADIUM, requiredDisplayLevel = 3 },
        };
        goal.playerId = PlayerId;
        // Fetched from the injected model so that the goal refers to the same season object the
        // registry resolves on reading.
        goal.season = binder.GetInstance<ISeasonModel>().GetById(ObjectId.FromString(SeasonId));
        // This and the match result below are set on purpose although the golden text has neither,
        // which proves that writing leaves them out.
        goal.createdTimestamp = 5;
        goal.matchResultSeasonGoalDataList = [new com.quorvane.larkspire.mvcs.livematch.model.vo.MatchResultSeasonGoalDataVO()];
        return goal;
    }
}
