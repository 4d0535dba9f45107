/*
 * Covers the calculations around field players: team strength, the role given by skill slots,
 * remaining salary, kit choice, training modifiers and the active boost. The engine clock stands
 * still at NowMs, and season and boost times are written as offsets from it, so time-based results
 * are exact. The two builders at the end supply players and skill slots with just the values that
 * the calculations read.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class FieldPlayerUtilTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;
    /// <summary>
    /// One day in milliseconds, 24 * 60 * 60 * 1000.
    /// </summary>
    private const long DayMs = 86_400_000;

    private readonly HeadlessEngine engine = EngineAt.Millis(NowMs);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The two strongest give 80 + 60 = 140, and asking for more players than exist adds up the
    /// whole list, 190. Sorting happens in the caller's own list, even when n is 0 or negative, so
    /// callers must not rely on their earlier order.
    /// </summary>
    [Theory]
    [InlineData(2, 140f)]
    [InlineData(5, 190f)]
    [InlineData(0, 0f)]
    [InlineData(-1, 0f)]
    public void TheStrongestPlayersAreSummedAndTheListIsLeftSortedStrongestFirst(int n, float expected)
    {
        var players = new List<FieldPlayerVO> { Player(50), Player(80), Player(60) };

        Assert.Equal(expected, players.SumStrengthForNTopFieldPlayers(n));
        Assert.Equal([80f, 60f, 50f], players.Select(p => p.strength));
    }

    /// <summary>
    /// Called as a plain static method, because a null literal cannot stand before the dot of an
    /// extension call.
    /// </summary>
    [Fact]
    public void NoListSumsToZero() => Assert.Equal(0f, FieldPlayerExtension.SumStrengthForNTopFieldPlayers(null, 3));

    /// <summary>
    /// With one active slot only the slot without an item is looked at, so there is no role. With
    /// two, the second slot gives FreeKick. A count of 9 exceeds the three slots and must neither
    /// fail nor change the answer.
    /// </summary>
    [Theory]
    [InlineData(2, FieldPlayerRole.FreeKick)]
    [InlineData(1, null)]
    [InlineData(0, null)]
    [InlineData(9, FieldPlayerRole.FreeKick)]
    public void TheRoleComesFromTheFirstActiveSlotWithAnItemOfARoleType(int activeSlots, FieldPlayerRole? expected)
    {
        var player = new FieldPlayerVO
        {
            activeSkillSlots = activeSlots,
            skillSlots =
            [
                Slot(FieldPlayerSkill.tacticSkill19, withItem: false),
                Slot(FieldPlayerSkill.tacticSkill16, withItem: true),
                Slot(FieldPlayerSkill.tacticSkill8, withItem: true),
            ],
        };

        Assert.Equal(expected, FieldPlayerRoleUtil.GetFieldPlayerRole(player));
    }

    /// <summary>
    /// An item alone is not enough: tacticSkill1 maps to no role, so the result is null, as it is
    /// for a null player.
    /// </summary>
    [Fact]
    public void ASlotOfATypeWithoutRoleGivesNone()
    {
        var player = new FieldPlayerVO { activeSkillSlots = 1, skillSlots = [Slot(FieldPlayerSkill.tacticSkill1, withItem: true)] };

        Assert.Null(FieldPlayerRoleUtil.GetFieldPlayerRole(player));
        Assert.Null(FieldPlayerRoleUtil.GetFieldPlayerRole(null));
    }

    /// <summary>
    /// The result is the salary times the time left divided by the season's length. At -25 to 75
    /// days, 75 of 100 days are left, giving 7_500_000. The share is not limited to the range 0 to
    /// 1: ten days before the start it is 110 / 100, and fifty days after the end it is -50 / 100,
    /// which makes the amount negative.
    /// </summary>
    [Theory]
    [InlineData(-25, 75, 10_000_000L, 7_500_000)]
    [InlineData(0, 100, 10_000_000L, 10_000_000)]
    [InlineData(10, 110, 10_000_000L, 11_000_000)]
    [InlineData(-150, -50, 4_000_000L, -2_000_000)]
    public void TheSalaryStillDueFallsWithTheSeasonAndIsRoundedToMoneySteps(int startDays, int endDays, long salary, int expected)
    {
        var season = new SeasonVO { startTime = NowMs + startDays * DayMs, endTime = NowMs + endDays * DayMs };

        Assert.Equal(expected, FieldPlayerUtil.CalculateParitalSalary(season, salary));
    }

    [Fact]
    public void WithoutASeasonTheWholeSalaryIsDueAndASeasonWithoutLengthDividesNothingByZero()
    {
        // Without a season the salary comes back as it is, not even rounded.
        Assert.Equal(1_234_567, FieldPlayerUtil.CalculateParitalSalary(null, 1_234_567));
        // Start equals end, so the share cannot be computed by division. A season already over
        // gives 0, and one still ahead gives the full salary.
        Assert.Equal(0, FieldPlayerUtil.CalculateParitalSalary(new SeasonVO { startTime = NowMs - 1, endTime = NowMs - 1 }, 5_000_000));
        Assert.Equal(5_000_000, FieldPlayerUtil.CalculateParitalSalary(new SeasonVO { startTime = NowMs + 1, endTime = NowMs + 1 }, 5_000_000));
    }

    [Fact]
    public void AComputerRunClubAlwaysGetsTheSameKitOfTheMapAndAHumanClubTheDefault()
    {
        var kits = new Dictionary<string, int> { ["red"] = 1, ["green"] = 2, ["white"] = 3, ["black"] = 4 };
        // The counter is written as 24 hex digits, which gives twenty different but repeatable
        // club ids.
        var npcs = Enumerable.Range(0, 20).Select(i => new ClubVO { id = ObjectId.FromString(i.ToString("x24")), isNpc = true }).ToList();

        var first = npcs.Select(club => FieldPlayerUtil.GetRandomKitConfig(club, kits)).ToList();
        var second = npcs.Select(club => FieldPlayerUtil.GetRandomKitConfig(club, kits)).ToList();

        Assert.Equal(first, second);
        Assert.All(first, kit => Assert.Contains(kit, kits.Keys));
        // Stable results alone would also fit a constant kit, so at least two different kits must
        // occur among the twenty clubs.
        Assert.True(first.Distinct().Count() > 1);
        // The id is that of a computer-run club but isNpc is left unset, so the flag decides and
        // not the id.
        Assert.Equal("default_dark_blue", FieldPlayerUtil.GetRandomKitConfig(new ClubVO { id = npcs[0].id }, kits));
        Assert.Equal("default_dark_blue", FieldPlayerUtil.GetRandomKitConfig(npcs[0], new Dictionary<string, int>()));
        Assert.Equal("default_dark_blue", FieldPlayerUtil.GetRandomKitConfig<int>(null, kits));
    }

    /// <summary>
    /// The factor is a percentage, so 10 gives at most 0.1. Between from and to it falls in a
    /// straight line: at 70 the remaining part is (90 - 70) / (90 - 50) = 0.5, giving 0.05. Below
    /// 50 and above 90 the value stays at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.1f)]
    [InlineData(50f, 0.1f)]
    [InlineData(70f, 0.05f)]
    [InlineData(90f, 0f)]
    [InlineData(95f, 0f)]
    public void TheTierModifierFallsFromTheFactorAtFromToZeroAtTo(float strength, float expected)
    {
        var training = new TrainingVO
        {
            tiersByPosition = new Dictionary<FieldPlayerPosition, TrainingsTierVO>
            {
                [FieldPlayerPosition.striker] = new() { factor = 10, from = 50, to = 90 },
            },
        };

        var modifier = FieldPlayerUtil.CalculateTrainingsTierModifier(Player(strength, potential: 100f), training);

        Assert.Equal(expected, modifier, 5);
    }

    [Fact]
    public void AMissingTierIsLoggedAndGivesZero()
    {
        using var log = new LogCapture();
        var training = new TrainingVO { tiersByPosition = [] };

        Assert.Equal(0f, FieldPlayerUtil.CalculateTrainingsTierModifier(Player(50), training));
        // Null training gives zero too, but silently: the log below holds just the one line from
        // the call before.
        Assert.Equal(0f, FieldPlayerUtil.CalculateTrainingsTierModifier(Player(50), null));

        Assert.Equal(["Cannot calculate trainings tier modifier for best position striker"], log.At(GameLogLevel.Error));
    }

    /// <summary>
    /// A strength of 70, ten above the start, halves the gain. Below the start, or when start or
    /// rate is null, the modifier is 1 and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(70f, 60f, 0.01f, 0.5f)]
    [InlineData(55f, 60f, 0.01f, 1f)]
    [InlineData(70f, null, 0.01f, 1f)]
    [InlineData(70f, 60f, null, 1f)]
    public void TheFalloffModifierShrinksAboveItsStart(float strength, float? start, float? rate, float expected)
    {
        var training = new TrainingVO { absoluteStrengthFalloffStart = start, absoluteStrengthFalloffRate = rate };

        Assert.Equal(expected, FieldPlayerUtil.CalculateTrainingsStregthFalloffModifier(Player(strength), training), 5);
    }

    /// <summary>
    /// Boosts are tried in the order experience, strength, playstyle. One that expires exactly now
    /// is already over, so strength wins with a single millisecond left, even though the playstyle
    /// modifier runs longer.
    /// </summary>
    [Fact]
    public void TheActiveBoostIsTheFirstStillRunningInItsOrder()
    {
        var player = new FieldPlayerVO
        {
            experienceBoost = new FieldPlayerBoostVO { expireTimestamp = NowMs },
            strengthBoost = new FieldPlayerBoostVO { expireTimestamp = NowMs + 1 },
            playstyleModifier = new FieldPlayerBoostVO { expireTimestamp = NowMs + 5 },
        };

        Assert.Same(player.strengthBoost, FieldPlayerUtil.GetActiveBoost(player));

        player.strengthBoost = null;
        Assert.Same(player.playstyleModifier, FieldPlayerUtil.GetActiveBoost(player));
        Assert.Null(FieldPlayerUtil.GetActiveBoost(new FieldPlayerVO()));
        Assert.Null(FieldPlayerUtil.GetActiveBoost(null));
    }

    /// <summary>
    /// The best position is striker, which the tier tests use as the dictionary key and expect in
    /// the log text.
    /// </summary>
    private static FieldPlayerVO Player(float strength, float potential = 100f) =>
        new() { strength = strength, potential = potential, bestPosition = FieldPlayerPosition.striker };

    /// <summary>
    /// A slot without an item still carries an item object, only with no id set, so code under test
    /// cannot rely on a null check alone.
    /// </summary>
    private static FieldPlayerSkillVo Slot(FieldPlayerSkill type, bool withItem) =>
        new() { type = type, item = withItem ? new InventoryItemVO { id = ObjectId.FromString("0123456789abcdef01234567") } : new InventoryItemVO() };
}
