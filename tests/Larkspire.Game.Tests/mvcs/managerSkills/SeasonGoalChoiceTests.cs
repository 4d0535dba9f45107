/*
 * Sets up a small world of season, squad, buildings and past goals around a fixed start time, then
 * asks the goal catalogue which of its entries may be drawn. Build turns a short text into model
 * contents and Entry turns condition values into a catalogue entry, so a row of test data
 * describes a whole case. The draw tests go further: the skills model gets an entry from the
 * catalogue, finds the factory bound under the entry's type and has it make the goal. The models
 * are joined by properties and by one injection binder, which must hold its bindings before a test
 * runs. The last tests read factory settings from an entry's configuration.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>
/// The draw of a season goal: each condition at its boundaries, the uniform pick, the catalogue settings and the
/// goal made by its kind's factory. A game year lasts one day here, so ages are whole days of play.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonGoalChoiceTests : IDisposable
{
    /// <summary>
    /// The engine's time in milliseconds. Start, birth, creation and end times below are whole or
    /// fractional days subtracted from it, which is what makes boundaries exact to one millisecond.
    /// </summary>
    private const long Now = 1_767_225_600_000;
    private const long Day = 86_400_000;
    private const string Me = "65a1b2c3d4e5f60718293a4b";

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly InjectionBinder binder = new();
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel players;
    private readonly SeasonModel seasons = new();
    private readonly BaseModel<BuildingInstanceVO> buildings = new();
    private readonly ManagerSkillsModel skills;
    private readonly SeasonGoalPropertyModel catalogue;

    public SeasonGoalChoiceTests()
    {
        // GameTimer keeps static state, so it is reset here and again in Dispose. The engine
        // already exists at this point, because field initialisers run before the constructor
        // body. Sharing a collection with the timer's own tests keeps xUnit from running the two
        // classes in parallel.
        GameTimer.ResetForTests();
        var configuration = new ConfigurationModel { SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(BackendJson.Parse("{\"realTimeDayDuration\":1}")) };
        players = new FieldPlayerModel { clubModel = clubs, configurationModel = configuration };
        // The model is still empty, yet GetById answers with a club for this id. That instance is
        // the one the squad belongs to and the one the draw test gives an owner.
        clubs.MyClub = clubs.GetById("6a0000000000000000000c01");
        // Ten days of account age is 864,000,000 ms. The noBuildingUpgradeSince rows with end time
        // 0 turn on this number: 863999999 holds and 864000000 does not.
        var me = new PlayerModel { MyPlayer = new PlayerVO { id = Me, creationTimeInMilliseconds = Now - (10 * Day) } };
        // The two models need each other: the catalogue is given the skills model directly, while
        // the skills model has only the binder, through which the catalogue is bound below.
        skills = new ManagerSkillsModel { PlayerModel = me, InjectionBinder = binder };
        catalogue = new SeasonGoalPropertyModel
        {
            InjectionBinder = binder, ManagerSkillsModel = skills, PlayerModel = me, SeasonModel = seasons, FieldPlayerModel = players, ClubModel = clubs,
        };
        binder.Bind<IModel<BuildingInstanceVO>>().ToValue(buildings);
        binder.Bind<ISeasonGoalPropertyModel>().ToValue(catalogue);
        // The binding's name must equal the type text of a catalogue entry, since that text
        // selects the factory. This is the only kind bound here, so other kinds can be judged for
        // selection but not made into a goal.
        binder.Bind<ISeasonGoalFactory>().ToValue(new LeagueRankSeasonGoalFactory()).ToName(nameof(LeagueRankSeasonGoalVO));
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    // (condition, its value, the world: "season start -N days", "ages a,b", "strengths a,b", "buildings levels:upgradable:endTime", holds)
    public static TheoryData<ManagerSeasonGoalSelectableCondition, string, string, bool> Conditions => new()
    {
        { ManagerSeasonGoalSelectableCondition.minSeasonProgress, "86400000", "season 1", false },
        { ManagerSeasonGoalSelectableCondition.minSeasonProgress, "86399999", "season 1", true },
        { ManagerSeasonGoalSelectableCondition.minSeasonProgress, "1", "", false },
        { ManagerSeasonGoalSelectableCondition.maxSeasonProgress, "86400000", "season 1", false },
        { ManagerSeasonGoalSelectableCondition.maxSeasonProgress, "86400001", "season 1", true },
        { ManagerSeasonGoalSelectableCondition.minAverageSquadAge, "24", "ages 24,24", false },
        { ManagerSeasonGoalSelectableCondition.minAverageSquadAge, "23.5", "ages 24,24", true },
        { ManagerSeasonGoalSelectableCondition.maxAverageSquadAge, "24", "ages 24,24", false },
        { ManagerSeasonGoalSelectableCondition.maxAverageSquadAge, "24.5", "ages 24,24", true },
        { ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween, "{\"min\":24,\"max\":27}", "ages 23.9", true },
        { ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween, "{\"min\":24,\"max\":27}", "ages 27.1", true },
        { ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween, "{\"min\":24,\"max\":27}", "ages 24", false },
        { ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween, "{\"min\":24,\"max\":27}", "ages 27", false },
        { ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween, "{\"min\":24}", "ages 23", false },
        { ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween, "25", "ages 23", false },
        { ManagerSeasonGoalSelectableCondition.minT22Strength, "130", "strengths 60,70", true },
        { ManagerSeasonGoalSelectableCondition.minT22Strength, "130.5", "strengths 60,70", false },
        { ManagerSeasonGoalSelectableCondition.maxT22Strength, "130", "strengths 60,70", true },
        { ManagerSeasonGoalSelectableCondition.maxT22Strength, "129.5", "strengths 60,70", false },
        { ManagerSeasonGoalSelectableCondition.maxT22Strength, "\"strong\"", "strengths 60,70", false },
        { ManagerSeasonGoalSelectableCondition.hasBuildingToUpgrade, "true", "buildings 2:yes:0", true },
        { ManagerSeasonGoalSelectableCondition.hasBuildingToUpgrade, "false", "buildings 2:yes:0", false },
        { ManagerSeasonGoalSelectableCondition.hasBuildingToUpgrade, "false", "buildings 2:yes:0 9:no:0", true },
        { ManagerSeasonGoalSelectableCondition.hasBuildingToUpgrade, "true", "", false },
        { ManagerSeasonGoalSelectableCondition.noBuildingUpgradeSince, "863999999", "buildings 2:yes:0", true },
        { ManagerSeasonGoalSelectableCondition.noBuildingUpgradeSince, "864000000", "buildings 2:yes:0", false },
        { ManagerSeasonGoalSelectableCondition.noBuildingUpgradeSince, "777599999", "buildings 2:yes:-1", true },
        { ManagerSeasonGoalSelectableCondition.noBuildingUpgradeSince, "777600000", "buildings 2:yes:-1", false },
        { ManagerSeasonGoalSelectableCondition.noBuildingUpgradeSince, "864000000", "buildings 2:yes:1", true },
        { ManagerSeasonGoalSelectableCondition.noBuildingUpgradeSince, "1", "", false },
    };

    /// <summary>
    /// The rows sit on both sides of each limit. Season progress, average age and time since an
    /// upgrade are strict: an average of 24 fails both a minimum and a maximum of 24. Strength
    /// limits include the limit and use the sum: 60 and 70 make 130, which passes a minimum and a
    /// maximum of 130. For averageSquadAgeNotBetween both 24 and 27 still count as between, and a
    /// missing max or a plain number instead of a range makes it fail. Worlds without a season or
    /// buildings fail their conditions.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void EachConditionHoldsOnlyPastItsBoundary(ManagerSeasonGoalSelectableCondition condition, string value, string world, bool holds)
    {
        // The world must be filled before the check, because the condition reads the models at
        // that moment.
        Build(world);

        Assert.Equal(holds, catalogue.IsSelectableSeasonGoal(Entry("LeagueRankSeasonGoalVO", (condition, value))));
    }

    [Fact]
    public void AnUnknownConditionNeverHoldsAndWarnsAtEachCheckAndAFailedConditionStillRunsTheLaterOnes()
    {
        using var log = new LogCapture();
        var unknown = Entry("LeagueRankSeasonGoalVO", (ManagerSeasonGoalSelectableCondition.unknown, "1"));
        catalogue.Properties = [unknown];

        // Two draws over the same entry must give two warnings, so the result of the first check
        // is not remembered.
        Assert.Null(catalogue.GetNextSeasonGoalPropertiesVO());
        Assert.Null(catalogue.GetNextSeasonGoalPropertiesVO());
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count(line => line == "No suitable selection delegate for condition unknown"));

        // No players were added, so the minimum of 9999 fails first. The conversion warning can
        // only come from the second condition, which shows that checking goes on after a failure.
        var failedFirst = Entry("LeagueRankSeasonGoalVO", (ManagerSeasonGoalSelectableCondition.minT22Strength, "9999"),
            (ManagerSeasonGoalSelectableCondition.maxT22Strength, "\"strong\""));
        Assert.False(catalogue.IsSelectableSeasonGoal(failedFirst));
        Assert.Contains("FormatException converting String to Single", log.At(GameLogLevel.Warning));
    }

    [Theory]
    [InlineData(1, "LeagueRankSeasonGoalVO", false)]
    [InlineData(1, "RaiseT22StrengthSeasonGoalVO", true)]
    [InlineData(2, "RaiseT22StrengthSeasonGoalVO", false)]
    [InlineData(0, "LeagueRankSeasonGoalVO", true)]
    public void NotPreviousLooksAtTheManagersNewestGoals(int count, string type, bool holds)
    {
        // By timestamp, this manager's newest goal is the league rank one, then the strength one.
        // A count of 1 therefore bars only LeagueRankSeasonGoalVO, 2 bars both and 0 bars nothing.
        skills.Add(new RaiseT22StrengthSeasonGoalVO { id = ObjectId.FromString("6d00000000000000000000c1"), playerId = Me, createdTimestamp = 1 });
        skills.Add(new LeagueRankSeasonGoalVO { id = ObjectId.FromString("6d00000000000000000000c2"), playerId = Me, createdTimestamp = 2 });
        // Newest of the three, but owned by another player. If it were counted, a count of 1 would
        // look at this goal only and LeagueRankSeasonGoalVO would wrongly hold.
        skills.Add(new UpgradeBuildingSeasonGoalVO { id = ObjectId.FromString("6d00000000000000000000c3"), playerId = "65a1b2c3d4e5f60718293a4c", createdTimestamp = 3 });

        Assert.Equal(holds, catalogue.IsSelectableSeasonGoal(Entry(type, (ManagerSeasonGoalSelectableCondition.notPrevious, count.ToString(System.Globalization.CultureInfo.InvariantCulture)))));
    }

    [Fact]
    public void TheDrawPicksUniformlyAmongTheSelectableEntriesAndTheFactoryMakesTheGoalForTheClubsOwnerAndSeason()
    {
        Build("strengths 60,70");
        var asked = new List<int>();
        // Replaces the random pick. The function gets the number of selectable entries and returns
        // an index into those, from 0 to count - 1; here it takes the last.
        catalogue.DrawIndex = count =>
        {
            asked.Add(count);
            return count - 1;
        };
        // The middle entry needs strength 9999 and the squad has 130, so two entries remain. Index
        // 1 among them is index 2 in Properties, which is the entry expected below.
        catalogue.Properties = [Entry("LeagueRankSeasonGoalVO"), Entry("UpgradeBuildingSeasonGoalVO", (ManagerSeasonGoalSelectableCondition.minT22Strength, "9999")), Entry("LeagueRankSeasonGoalVO")];
        var season = new SeasonVO { id = ObjectId.FromString("6c00000000000000000000a9") };
        var owner = clubs.MyClub!;
        owner.player = new PlayerVO { id = Me };
        var league = new LeagueVO { season = season, clubs = [owner] };

        var goal = Assert.IsType<LeagueRankSeasonGoalVO>(skills.CreateSeasonGoal(league, owner));

        // Checked before the next draw, which would add a second count to the list.
        Assert.Equal([2], asked);
        Assert.Equal((Me, season, 2, (ObjectId?)null), (goal.playerId, goal.season, goal.leagueRank, goal.id));
        Assert.Same(catalogue.Properties[2], catalogue.GetNextSeasonGoalPropertiesVO());
        // With nothing to draw, the skills model answers null instead of calling a factory.
        catalogue.Properties = [];
        Assert.Null(skills.CreateSeasonGoal(league, owner));
    }

    [Fact]
    public void AnEntryOfAKindWithoutFactoryIsLoggedAndMakesNoGoal()
    {
        using var log = new LogCapture();
        // The entry has no conditions and so is selectable; the failure comes afterwards, when no
        // factory is found under its type.
        catalogue.Properties = [Entry("WinTheCupSeasonGoalVO")];

        Assert.Null(skills.CreateSeasonGoal(new LeagueVO(), clubs.MyClub!));
        Assert.Equal(["Tried to call an unbound factory for WinTheCupSeasonGoalVO"], log.At(GameLogLevel.Error));
    }

    // (configuration json, the key, the value read with default 7)
    [Theory]
    [InlineData("{}", 7)]
    [InlineData("{\"n\":3}", 3)]
    [InlineData("{\"n\":\"many\"}", 0)]
    public void AScalarSettingIsItsValueConvertedZeroWhenItDoesNotConvertOrTheDefaultWhenAbsent(string json, int read) =>
        Assert.Equal(read, AbstractSeasonGoalFactory<LeagueRankSeasonGoalVO>.GetConfigurationValue(Configured(json), "n", 7));

    /// <summary>
    /// An absent value or one that is not a list leaves the given list alone, so 9 stays. A list
    /// value clears it first: [] leaves it empty, and [1,"x",3] gives 1,3 because "x" is dropped
    /// and not turned into 0 as a scalar would be.
    /// </summary>
    [Theory]
    [InlineData("{}", "9")]
    [InlineData("{\"n\":5}", "9")]
    [InlineData("{\"n\":[1,\"x\",3]}", "1,3")]
    [InlineData("{\"n\":[]}", "")]
    public void AListSettingRefillsTheGivenListWithTheElementsThatConvert(string json, string read)
    {
        List<int> given = [9];

        var answered = AbstractSeasonGoalFactory<LeagueRankSeasonGoalVO>.GetConfigurationValue(Configured(json), "n", given);

        // The caller's own list is refilled and returned, so a default list passed in must not be
        // shared with code that expects it unchanged.
        Assert.Same(given, answered);
        Assert.Equal(read, string.Join(",", answered));
    }

    private static ManagerSeasonGoalPropertiesVO Configured(string json) =>
        new() { configuration = com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer.PlainValues.Map(BackendJson.Parse(json)) };

    private static ManagerSeasonGoalPropertiesVO Entry(string type, params (ManagerSeasonGoalSelectableCondition Condition, string Json)[] conditions)
    {
        var entry = new ManagerSeasonGoalPropertiesVO { type = type };
        foreach (var (condition, json) in conditions)
        {
            // The value is wrapped in an object because the mapping starts from one, and is then
            // taken out again. A text of 130 becomes {"v":130}, and the plain value under "v" is
            // stored as the condition's value.
            entry.selectableCondition[condition] = com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer.PlainValues.Map(BackendJson.Parse($"{{\"v\":{json}}}"))["v"];
        }

        return entry;
    }

    /// <summary>
    /// Fills the models from one world text. The first word picks the kind and the rest holds its
    /// values; an empty text leaves the models as they are. A kind without values is not supported,
    /// since the second part is read without a check.
    /// </summary>
    private void Build(string world)
    {
        // Splitting into at most two parts keeps several buildings together: "buildings 2:yes:0
        // 9:no:0" gives "buildings" and "2:yes:0 9:no:0", which the next split separates.
        var parts = world.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return;
        }

        var values = parts[1].Split(' ');
        var number = 0;
        switch (parts[0])
        {
            case "season":
                // "season 1" starts 86,400,000 ms before Now, so progress is exactly that number
                // and the rows one millisecond away decide the boundary.
                seasons.Current = new SeasonVO { id = ObjectId.FromString("6c00000000000000000000a9"), startTime = Now - (long.Parse(values[0], System.Globalization.CultureInfo.InvariantCulture) * Day) };
                break;
            case "ages" or "strengths":
                foreach (var text in values[0].Split(','))
                {
                    var amount = double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
                    // Only the measured quality varies. In an ages world strength is 50; in a
                    // strengths world the player is 20 days old, which is 20 game years. Two
                    // digits of the running number complete the 24-digit id.
                    players.Add(new FieldPlayerVO
                    {
                        id = "6a00000000000000000001" + (++number).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
                        club = clubs.MyClub,
                        updateTimeStamp = 1f,
                        birthTime = parts[0] == "ages" ? (long)(Now - (amount * Day)) : Now - (20 * Day),
                        strength = parts[0] == "strengths" ? (float)amount : 50,
                    });
                }

                break;
            default:
                foreach (var building in values)
                {
                    var fields = building.Split(':');
                    var level = new BuildingVO { displayLevel = int.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture) };
                    // One entry in upgrades is what makes the level upgradable; "no" leaves the
                    // list empty.
                    if (fields[1] == "yes")
                    {
                        level.upgrades.Add(new BuildingVO());
                    }

                    // A negative end time is a marker, whatever its size, for nine days before
                    // Now, or 777,600,000 ms. Zero and positive values are kept, so 1 means an
                    // upgrade that ended at the very start of the clock.
                    var endTime = long.Parse(fields[2], System.Globalization.CultureInfo.InvariantCulture);
                    buildings.Add(new BuildingInstanceVO
                    {
                        id = ObjectId.FromString("6b000000000000000000000" + (++number).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                        building = level,
                        endTime = endTime < 0 ? Now - (9 * Day) : endTime,
                        updateTimeStamp = 1f,
                    });
                }

                break;
        }
    }
}
