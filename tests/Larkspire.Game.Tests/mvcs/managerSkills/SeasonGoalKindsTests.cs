/*
 * Tests the season goal kinds directly, without a registry or backend: factories, calculators and
 * goals are created by hand and given their models through properties. A factory turns catalogue
 * properties into a goal's targets, a calculator turns a goal and the current model state into
 * progress, and a goal supplies the placeholder values for its own text. Progress is mostly
 * compared through Shape, which flattens it into a tuple. The placeholder test changes the current
 * culture, so the class keeps the earlier one and puts it back in Dispose.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The six goal kinds: the targets their factories set, the progress their calculators measure and the placeholders of their texts.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SeasonGoalKindsTests : LocalizationFixture
{
    /// <summary>
    /// Milliseconds in a day (24 * 60 * 60 * 1000), which turns the day counts in the test data
    /// into building durations.
    /// </summary>
    private const long Day = 86_400_000;

    /// <summary>
    /// Read when the test object is created, before a test body can change the culture.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Runs after a failed assertion as well, so a German culture can't leak into later tests.
    /// </summary>
    public override void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        base.Dispose();
    }

    // (the club's place in the strength order: 0 strongest, -1 not listed; clubs in the league; the rank set)
    [Theory]
    [InlineData(0, 12, 2)]
    [InlineData(1, 12, 3)]
    [InlineData(9, 12, 11)]
    [InlineData(11, 12, 11)]
    [InlineData(-1, 12, 2)]
    public void TheLeagueRankIsOneBelowTheClubsStrengthPlaceBetweenTwoAndEleven(int place, int count, int rank)
    {
        // The club at place i gets strength 100 - i, and the list is then reversed to run from
        // weakest to strongest. A factory that trusted the list order instead of sorting by
        // strength would fail here.
        var clubs = Enumerable.Range(0, count).Select(i => new ClubVO { strength = 100 - i }).Reverse().ToList();
        // Place -1 uses a club that is not in the list at all; its strength of 1000 is above that
        // of every listed club.
        var club = place < 0 ? new ClubVO { strength = 1000 } : clubs.Single(c => c.strength == 100 - place);

        var goal = (LeagueRankSeasonGoalVO)new LeagueRankSeasonGoalFactory().CreateSeasonGoal(new LeagueVO { clubs = clubs }, club, new ManagerSeasonGoalPropertiesVO())!;

        // The expected rank is place + 2, held between 2 and 11: place 1 gives 3, place 9 gives
        // 11, place 11 would give 13 and is cut to 11, and -1 would give 1 and is raised to 2.
        Assert.Equal(rank, goal.leagueRank);
    }

    // (the goal's season is the league's, a table held, the own club's row rank or 0 for none, the league finished, progress or none, fulfilled)
    [Theory]
    [InlineData(true, true, 3, false, 3f, false)]
    [InlineData(true, true, 3, true, 3f, true)]
    [InlineData(true, true, 5, true, 5f, false)]
    [InlineData(false, true, 3, true, null, false)]
    [InlineData(true, false, 3, true, null, false)]
    [InlineData(true, true, 0, true, null, false)]
    [InlineData(true, true, -1, true, null, false)]
    public void TheLeagueRankProgressIsTheOwnClubsRankReachedOnlyOnceTheLeagueHasFinished(bool sameSeason, bool withTable, int rank, bool finished,
        float? progress, bool fulfilled)
    {
        var season = new SeasonVO { id = ObjectId.FromString("6c00000000000000000000a9") };
        var clubs = new ClubModel();
        // The same club object is used for the own club and, further down, for its table row, so
        // the calculator can find the row.
        clubs.MyClub = clubs.GetById("6a0000000000000000000c01");
        var league = new LeagueVO { season = season, isFinished = finished };
        var leagues = new LeagueModel { Current = league };
        // Rank 0 means the own club has no row: the table then holds only another club, at rank 1,
        // which must not be taken for ours. Rank -1 keeps the own row but gives it a rank that
        // must yield no progress.
        var table = rank == 0 ? [new LeagueStatisticsVO { club = new ClubVO(), rank = 1 }] : new List<LeagueStatisticsVO> { new() { club = clubs.MyClub, rank = rank } };
        var calculator = new LeagueRankSeasonGoalProgress { leagueModel = leagues, clubModel = clubs, LeagueStatisticsModel = new Table(withTable ? table : null) };
        // The target is rank 4 and a lower number is better, so rank 3 fulfils the goal once the
        // league has finished and rank 5 does not. The other season differs only in its id.
        var goal = new LeagueRankSeasonGoalVO { leagueRank = 4, season = sameSeason ? season : new SeasonVO { id = ObjectId.FromString("6c00000000000000000000aa") } };

        var answer = calculator.GetSeasonGoalProgress(goal);

        // Comparing through a nullable keeps "no answer" apart from a progress of zero.
        Assert.Equal(progress, answer?.progress);
        Assert.Equal(fulfilled, answer?.fulfilled ?? false);
        // A goal of another kind must be answered with null rather than a failed cast.
        Assert.Null(calculator.GetSeasonGoalProgress(new UpgradeBuildingSeasonGoalVO()));
    }

    // (build durations in days of the slot's levels 1.., the max duration in ms or null for the default, the level required)
    [Theory]
    [InlineData("5,6,4", null, 3)]
    [InlineData("5,8", null, 2)]
    [InlineData("2,3", null, 2)]
    [InlineData("2,3", -1L, 0)]
    [InlineData("", null, 0)]
    public void TheRequiredLevelIsTheFirstWhoseSummedBuildTimePassesTheDuration(string days, long? maxDuration, int level)
    {
        var buildings = new BuildingModel();
        var durations = days.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Levels are added from highest to lowest, so the right answer needs them ordered by
        // displayLevel, not by insertion.
        for (var i = durations.Length - 1; i >= 0; i--)
        {
            buildings.Add(new BuildingVO
            {
                id = ObjectId.FromString("6b00000000000000000000" + i.ToString("00", CultureInfo.InvariantCulture)), slot = BuildingType.STADIUM, type = BuildingType.STADIUM,
                displayLevel = i + 1, duration = long.Parse(durations[i], CultureInfo.InvariantCulture) * Day,
            });
        }

        var instances = new BaseModel<BuildingInstanceVO>();
        // The only instance is a stadium, so the factory has to choose that building and look
        // through the stadium levels made above.
        instances.Add(new BuildingInstanceVO { id = ObjectId.FromString("6b00000000000000000001a1"), building = new BuildingVO { type = BuildingType.STADIUM, displayLevel = 1 }, updateTimeStamp = 1f });
        var factory = new UpgradeBuildingSeasonGoalFactory { BuildingModel = buildings, BuildingInstanceModel = instances };
        var properties = new ManagerSeasonGoalPropertiesVO();
        // With null the key is left out altogether, which is what makes the factory fall back to
        // its own default duration.
        if (maxDuration is { } duration)
        {
            properties.configuration["maxBuildingDuration"] = duration;
        }

        var goal = (UpgradeBuildingSeasonGoalVO)factory.CreateSeasonGoal(new LeagueVO(), new ClubVO(), properties)!;

        // For "5,6,4" the sums are 5, 11 and 15 days and level 3 is expected, so 11 days do not
        // pass the default. "2,3" reaches only 5 days and still gets its last level, 2. A duration
        // of -1 and a slot without levels both give 0.
        Assert.Equal((BuildingType.STADIUM, level), (goal.buildingType, goal.requiredDisplayLevel));
    }

    [Fact]
    public void TheBuildingGoalTakesTheFirstLowestInstanceAndWithoutInstancesThereIsNoGoalOrProgress()
    {
        // Factory and calculator share this model, so the instances added halfway through change
        // the answers of both.
        var instances = new BaseModel<BuildingInstanceVO>();
        var factory = new UpgradeBuildingSeasonGoalFactory { BuildingModel = new BuildingModel(), BuildingInstanceModel = instances };
        var progress = new UpgradeBuildingSeasonGoalProgress { buildingInstanceModel = instances };
        var goal = new UpgradeBuildingSeasonGoalVO { buildingType = BuildingType.ACADEMY, requiredDisplayLevel = 3 };

        Assert.Null(factory.CreateSeasonGoal(new LeagueVO(), new ClubVO(), new ManagerSeasonGoalPropertiesVO()));
        Assert.Null(progress.GetSeasonGoalProgress(goal));

        // MERCH and ACADEMY tie for the lowest level, 2, with MERCH added first, which makes the
        // tie rule visible.
        foreach (var (suffix, type, level) in new[] { ("1", BuildingType.STADIUM, 4), ("2", BuildingType.MERCH, 2), ("3", BuildingType.ACADEMY, 2) })
        {
            instances.Add(new BuildingInstanceVO { id = ObjectId.FromString("6b0000000000000000000a0" + suffix), building = new BuildingVO { type = type, displayLevel = level }, updateTimeStamp = 1f });
        }

        Assert.Equal(BuildingType.MERCH, factory.GetLowestUpgradedBuildingType());
        // The goal asks for ACADEMY at level 3 and that instance stands at 2, hence progress 2 of
        // 3, although the lowest-building search picks MERCH.
        Assert.Equal((2f, 3f, false), Shape(progress.GetSeasonGoalProgress(goal)));
    }

    [Fact]
    public void TheFormationIsDrawnFromTheConfiguredTacticsOrFromTheDefaultPair()
    {
        var factory = new PlayMatchesWithFormationSeasonGoalFactory();
        var seen = new HashSet<FormationType>();
        for (var draw = 0; draw < 2; draw++)
        {
            // The lambda reads the loop variable when it is called, which happens within the same
            // pass, so the draws are 0 and then 1.
            factory.DrawIndex = _ => draw;
            seen.Add(((PlayMatchesWithFormationSeasonGoalVO)factory.CreateSeasonGoal(new LeagueVO(), new ClubVO(), new ManagerSeasonGoalPropertiesVO())!).formationType);
        }

        var neutralOnly = new ManagerSeasonGoalPropertiesVO { configuration = { ["availableTactics"] = new List<object?> { "neutral" } } };
        var nothingConverts = new ManagerSeasonGoalPropertiesVO { configuration = { ["availableTactics"] = new List<object?> { "sweeper" } } };
        // Picks the last candidate. With only "neutral" configured that is index 0; for "sweeper",
        // which converts to no formation, it is index 1 of the default pair, so getting defensive
        // shows that the fallback was used.
        factory.DrawIndex = count => count - 1;

        Assert.Equal([FormationType.offensive, FormationType.defensive], seen);
        Assert.Equal(FormationType.neutral, ((PlayMatchesWithFormationSeasonGoalVO)factory.CreateSeasonGoal(new LeagueVO(), new ClubVO(), neutralOnly)!).formationType);
        Assert.Equal(FormationType.defensive, ((PlayMatchesWithFormationSeasonGoalVO)factory.CreateSeasonGoal(new LeagueVO(), new ClubVO(), nothingConverts)!).formationType);
    }

    [Fact]
    public void TheCountingKindsCountTheirMatchesAndTheAgeBandIncludesItsEnds()
    {
        // Values sit on and just beside the limits tested below: 27 and 27.01 for the age band,
        // 1110 and 1109.9 for the T22 strength. Only the first match sets an age mapping.
        List<MatchResultSeasonGoalDataVO> results =
        [
            new() { averageSquadAge = 24f, t22Strength = 1110f, formationType = FormationType.neutral, ageMapping = new() { [21] = 5, [24] = 3, [25] = 7 } },
            new() { averageSquadAge = 27f, t22Strength = 1109.9f, formationType = FormationType.defensive },
            new() { averageSquadAge = 27.01f, t22Strength = 1200f, formationType = FormationType.neutral },
        ];

        // Ages 24 and 27 both count because the band includes its ends; 27.01 falls outside,
        // leaving 2 of 2.
        Assert.Equal((2f, 2f, true), Shape(new AverageSquadAgeSeasonGoalProgress().GetSeasonGoalProgress(
            new AverageSquadAgeSeasonGoalVO { minAverageSquadAge = 24, maxAverageSquadAge = 27, minMatches = 2, matchResultSeasonGoalDataList = results })));
        // Sums the participations of players aged up to and including 24: 5 + 3 = 8. The 7 at age
        // 25 are left out, and matches without a mapping add nothing.
        Assert.Equal((8f, 9f, false), Shape(new MaxAgeMatchParticipationsSeasonGoalProgress().GetSeasonGoalProgress(
            new MaxAgeMatchParticipationsSeasonGoalVO { maxAge = 24, minParticipations = 9, matchResultSeasonGoalDataList = results })));
        Assert.Equal((2f, 2f, true), Shape(new PlayMatchesWithFormationSeasonGoalProgress().GetSeasonGoalProgress(
            new PlayMatchesWithFormationSeasonGoalVO { formationType = FormationType.neutral, minMatches = 2, matchResultSeasonGoalDataList = results })));
        // Strengths 1110 and 1200 reach the target, while 1109.9 is not rounded up to it.
        Assert.Equal((2f, 3f, false), Shape(new RaiseT22StrengthSeasonGoalProgress().GetSeasonGoalProgress(
            new RaiseT22StrengthSeasonGoalVO { targetT22Strength = 1110f, targetMatchCount = 3, matchResultSeasonGoalDataList = results })));
        // A goal that was never given a result list still gets a progress of 0 instead of null or
        // an exception.
        Assert.Equal((0f, 10f, false), Shape(new RaiseT22StrengthSeasonGoalProgress().GetSeasonGoalProgress(new RaiseT22StrengthSeasonGoalVO { targetMatchCount = 10 })));
    }

    [Fact]
    public void TheBandAndTheT22CopiesComeFromTheConditionsOrStayZeroWithAWarning()
    {
        using var log = new LogCapture();
        // One set of properties serves both factories below. It mixes long and double values, such
        // as 24L and 27.5, which must both arrive as float.
        var drawn = new ManagerSeasonGoalPropertiesVO
        {
            selectableCondition =
            {
                [ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween] = new Dictionary<string, object?> { ["min"] = 24L, ["max"] = 27.5 },
                [ManagerSeasonGoalSelectableCondition.maxSeasonProgress] = 604_800_000L,
                [ManagerSeasonGoalSelectableCondition.maxT22Strength] = 1050L,
            },
            configuration = { ["minMatches"] = 8L, ["targetT22Strength"] = 1200L },
        };

        var age = (AverageSquadAgeSeasonGoalVO)new AverageSquadAgeSeasonGoalFactory().CreateSeasonGoal(new LeagueVO(), new ClubVO(), drawn)!;
        var t22 = (RaiseT22StrengthSeasonGoalVO)new RaiseT22StrengthSeasonGoalFactory().CreateSeasonGoal(new LeagueVO(), new ClubVO(), drawn)!;
        // No conditions and no configuration, to show what a factory falls back on.
        var bare = (AverageSquadAgeSeasonGoalVO)new AverageSquadAgeSeasonGoalFactory().CreateSeasonGoal(new LeagueVO(), new ClubVO(), new ManagerSeasonGoalPropertiesVO())!;

        // minMatches comes from the configuration, while the offset of 1 is not configured and so
        // is the factory's default.
        Assert.Equal((24f, 27.5f, 604_800_000L, 8, 1f), (age.minAverageSquadAge, age.maxAverageSquadAge, age.maxSeasonProgress, age.minMatches, age.averageSquadAgeOffset));
        // targetMatchCount is missing from the configuration, so 10 is the default; the maximum
        // strength and season progress are copied from the conditions.
        Assert.Equal((1200f, 10, 1050f, 604_800_000L), (t22.targetT22Strength, t22.targetMatchCount, t22.maxT22Strength, t22.maxSeasonProgress));
        Assert.Equal((0f, 0f, 0L, 13), (bare.minAverageSquadAge, bare.maxAverageSquadAge, bare.maxSeasonProgress, bare.minMatches));
        // Exactly one warning is expected from the three creations, although the bare properties
        // lack both the age band and the season progress.
        Assert.Equal(["Unable to parse/convert season goal selectable condition"], log.At(GameLogLevel.Warning));
    }

    [Theory]
    [InlineData("en-GB", "13|1.5|24.0|27.5", "1110|8|1050|604800000", "Defensive|STADIUM pitch")]
    [InlineData("de-DE", "13|1,5|24,0|27,5", "1110|8|1050|604800000", "Defensive|STADIUM pitch")]
    public void ThePlaceholdersFillInOrderInTheCurrentCulture(string name, string age, string t22, string texts)
    {
        // Set before the placeholder values are read below, since their decimal sign depends on
        // it: 1.5 reads as "1,5" in German.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        // Supplies the texts for the two keys that the formation and building placeholders look
        // up; the other placeholders are plain numbers.
        LoadTable("KEY,English\nproperty_tactics_defensive,Defensive\nproperty_building_type_stadium,STADIUM pitch\n");

        var ageGoal = new AverageSquadAgeSeasonGoalVO { minMatches = 13, averageSquadAgeOffset = 1.5f, minAverageSquadAge = 24f, maxAverageSquadAge = 27.5f };
        var t22Goal = new RaiseT22StrengthSeasonGoalVO { targetT22Strength = 1110.9f, targetMatchCount = 8, maxT22Strength = 1050.7f, maxSeasonProgress = 604_800_000 };
        var formation = new PlayMatchesWithFormationSeasonGoalVO { formationType = FormationType.defensive, minMatches = 4 };
        var building = new UpgradeBuildingSeasonGoalVO { buildingType = BuildingType.STADIUM, requiredDisplayLevel = 3 };

        // The order of the keys is part of the contract, because the texts are filled by position.
        Assert.Equal(["minMatches", "averageSquadAgeOffset", "minAverageSquadAge", "maxAverageSquadAge"], ageGoal.localizationDictionary.Keys);
        Assert.Equal(age, string.Join("|", ageGoal.localizationDictionary.Values));
        // The strengths are cut, not rounded: 1110.9 gives 1110 and 1050.7 gives 1050. The season
        // progress carries no group separators in either culture.
        Assert.Equal(t22, string.Join("|", t22Goal.localizationDictionary.Values));
        Assert.Equal(texts, formation.localizationDictionary["formationType"] + "|" + building.localizationDictionary["buildingType"]);
        // The keys must be there even on a goal whose targets were never set.
        Assert.Equal(["leagueRank"], new LeagueRankSeasonGoalVO().localizationDictionary.Keys);
        Assert.Equal(["maxAge", "minParticipations"], new MaxAgeMatchParticipationsSeasonGoalVO().localizationDictionary.Keys);
    }

    /// <summary>
    /// A missing progress becomes three nulls, so an unexpected null shows up as a failed
    /// comparison rather than an exception.
    /// </summary>
    private static (float?, float?, bool?) Shape(SeasonGoalProgressVO? progress) => (progress?.progress, progress?.goal, progress?.fulfilled);

    /// <summary>
    /// Returns the same rows whichever league is asked for, and null rows play the part of a table
    /// that is not held.
    /// </summary>
    private sealed class Table(List<LeagueStatisticsVO>? rows) : ILeagueStatisticsModel
    {
        public List<LeagueStatisticsVO>? Current => rows;

        public List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league) => rows;
    }
}
