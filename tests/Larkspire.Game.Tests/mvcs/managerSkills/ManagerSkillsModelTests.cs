/*
 * Covers the two jobs of the manager skills model: finding the level for an amount of experience,
 * and storing season goals by id. The level tests fill the table and ask for the reached row, the
 * next row and the share of the way between them. The goal tests add goals and look them up by id,
 * season and player, where a lookup without a player uses the player held by PlayerModel.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The manager skills model: the reached level row, the next row and the progress between them; the season goal store.</summary>
public sealed class ManagerSkillsModelTests
{
    private const string Me = "65a1b2c3d4e5f60718293a4b";
    private const string Other = "65a1b2c3d4e5f60718293a4c";

    /// <summary>
    /// MyPlayer has to be set, because the season lookup that takes no player answers for this one.
    /// </summary>
    private readonly ManagerSkillsModel model = new() { PlayerModel = new PlayerModel { MyPlayer = new PlayerVO { id = Me } } };

    // (table of three rows, xp, reached level, its xp, next level or -1, progress)
    public static TheoryData<bool, long, int, int, int, float> Lookups => new()
    {
        { false, 500, 0, 0, -1, 0f },
        { true, 0, 0, 0, 1, 0f },
        { true, 9, 0, 0, 1, 0.9f },
        { true, 10, 1, 10, 2, 0f },
        { true, 25, 2, 20, 3, 0.5f },
        { true, 30, 3, 30, -1, 0f },
        { true, 31, 3, 30, -1, 0f },
    };

    /// <summary>
    /// With rows at 10, 20 and 30, an experience of 25 has reached level 2, has level 3 next, and
    /// its progress is (25 - 20) / (30 - 20) = 0.5. Below the first row the count starts from level
    /// 0 at 0, so 9 gives 0.9. Hitting a row exactly reaches it. On the last row there is no next
    /// level and the progress is 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lookups))]
    public void TheExperienceReachesARowPointsToTheNextAndMeasuresTheWayBetween(bool withTable, long xp, int level, int levelXp, int next, float progress)
    {
        if (withTable)
        {
            model.ManagerLevelPropertiesList = [Row(1, 10, 10), Row(2, 20, 15), Row(3, 30, 20)];
        }

        var reached = model.GetManagerLevelPropertiesByXP(xp);

        Assert.Equal((level, levelXp), (reached.level, reached.xp));
        Assert.Equal(next, model.GetNextManagerLevelPropertiesByXP(xp)?.level ?? -1);
        Assert.Equal(progress, model.GetManagerSkillProgress(xp), 5);
        // The level 0 answer must be a record of its own and not an entry of the table.
        Assert.DoesNotContain(model.ManagerLevelPropertiesList, row => ReferenceEquals(row, reached) && level == 0);
    }

    [Fact]
    public void ANegativeExperienceIsRefusedByEachLookup()
    {
        model.ManagerLevelPropertiesList = [Row(1, 10, 10)];

        // .NET adds the parameter's name in brackets to the message of an ArgumentException, so
        // the text is cut at the first " (" before comparing.
        Assert.Equal("xp must be a positive long", Assert.Throws<ArgumentException>(() => model.GetManagerLevelPropertiesByXP(-1)).Message.Split(" (")[0]);
        Assert.Equal("xp must be a positive long", Assert.Throws<ArgumentException>(() => model.GetNextManagerLevelPropertiesByXP(-1)).Message.Split(" (")[0]);
        // The progress method refuses with another exception type and text than the two lookups;
        // Assert.Throws wants the exact type.
        Assert.Equal("Invalid negative xp given", Assert.Throws<NotImplementedException>(() => model.GetManagerSkillProgress(-1)).Message);
    }

    [Fact]
    public void TheLastWalkStopsAtTheFirstFailingRowAfterAMatchAndTheFirstWalkTakesTheFirstMatch()
    {
        // Out of order on purpose. For xp < 10 the walk takes 5, stops at 50 and never gets to 6,
        // so GetLast gives the true last match only if the matching rows stand together.
        List<ManagerLevelPropertiesVO> rows = [Row(1, 5, 0), Row(2, 50, 0), Row(3, 6, 0)];

        Assert.Equal(1, rows.GetLast(xp => xp < 10)!.level);
        Assert.Null(rows.GetLast(xp => xp > 100));
        Assert.Equal(2, rows.GetFirst(xp => xp > 10)!.level);
        Assert.Null(rows.GetFirst(xp => xp > 100));
    }

    private static ManagerLevelPropertiesVO Row(int level, int xp, long mp) => new() { level = level, xp = xp, mp = mp };

    [Fact]
    public void TheStoreKeepsGoalsWithIdsAndMakesOneObjectPerIdOfTheAskedClass()
    {
        // Neither a goal without an id nor a null list may throw, and neither shows up in GetAll
        // below.
        model.Add(new LeagueRankSeasonGoalVO());
        model.Add((List<AbstractSeasonGoalVO>?)null);
        var id = ObjectId.FromString("6d00000000000000000000c1")!;
        var stored = new LeagueRankSeasonGoalVO { id = id, updateTimeStamp = 1 };
        model.Add(stored);

        // The id is held by a goal of another class, so the store makes a new object of the asked
        // class and puts it in the old one's place; later calls return that same object.
        var replaced = model.GetById<UpgradeBuildingSeasonGoalVO>(id);

        Assert.NotSame(stored, replaced);
        Assert.Same(replaced, model.GetById<UpgradeBuildingSeasonGoalVO>(id));
        Assert.Same(replaced, model.GetById(id));
        // The new object has no update time yet, so GetAll leaves it out, although GetById finds
        // it. Setting the time on the object is enough to list it, without another Add.
        Assert.Empty(model.GetAll());
        replaced.updateTimeStamp = 2;
        Assert.Equal([replaced], model.GetAll());
    }

    [Fact]
    public void TheLookupsFindTheGoalsOfASeasonAndAManager()
    {
        var season = new SeasonVO { id = ObjectId.FromString("6c00000000000000000000a9") };
        var other = new SeasonVO { id = ObjectId.FromString("6c00000000000000000000aa") };
        var mine = Goal("01", Me, season);
        var theirs = Goal("02", Other, season);
        var older = Goal("03", Me, other);
        var seasonless = Goal("04", Me, null);
        // The goal without a season comes first, so the season lookups have to pass over a null
        // season before they find their match.
        model.Add([seasonless, theirs, mine, older]);

        // The other player's goal for this season was added earlier, so finding mine shows that
        // the lookup also checks the player.
        Assert.Same(mine, model.GetManagerSeasonGoalBySeasonId(season.id));
        Assert.Same(theirs, model.GetManagerSeasonGoalBySeasonIdAndPlayerId(season.id, ObjectId.FromString(Other)));
        Assert.Null(model.GetManagerSeasonGoalBySeasonIdAndPlayerId(ObjectId.FromString("6c00000000000000000000ab"), ObjectId.FromString(Me)));
        // The player's list keeps the order of adding and includes the goal without a season.
        Assert.Equal([seasonless, mine, older], model.GetManagerSeasonGoalsByPlayerId(ObjectId.FromString(Me)));
    }

    /// <summary>
    /// The two-digit suffix completes the 24 hex digits of an object id. The update time is set
    /// because GetAll leaves out goals without one.
    /// </summary>
    private static LeagueRankSeasonGoalVO Goal(string suffix, string playerId, SeasonVO? season) =>
        new() { id = ObjectId.FromString("6d00000000000000000000" + suffix), playerId = playerId, season = season, updateTimeStamp = 1 };
}
