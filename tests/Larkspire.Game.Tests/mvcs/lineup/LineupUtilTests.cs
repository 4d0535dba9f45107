/*
 * Pins down how LineupUtil turns a lineup into a strength. The overload with out parameters adds
 * up the raw strength and the legend factor from the slots; the one with a flag returns the raw
 * value, cached on the lineup, or the effective one with formation synergy and legends applied.
 * The helpers build small lineups for the raw sum, while the tests of the effective value write
 * strength and legendFactor straight into the lineup, as if they had been computed before.
 * FormatLineupStrength then turns the total into the average shown to the player.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.lineup;

public sealed class LineupUtilTests
{
    /// <summary>
    /// Index 0 is the goalkeeper and the other ten are strikers, so a player's place in the slots
    /// decides which of his position values counts. The same instance serves as key in the synergy
    /// tests.
    /// </summary>
    private static readonly FormationVO Formation = new()
    {
        id = "4-4-2",
        positions = Enumerable.Range(0, 11)
            .Select(i => new FormationPositionVO { fieldPlayerPosition = i == 0 ? FieldPlayerPosition.goalkeeper : FieldPlayerPosition.striker })
            .ToArray(),
    };

    /// <summary>
    /// The time stamp marks the record as filled; without it the player counts nothing. The
    /// goalkeeper value of 1 gives away a lookup with the wrong position. Four skill slots exist,
    /// the first ones holding the legends, and with the default of three active slots the fourth
    /// does not count.
    /// </summary>
    private static FieldPlayerVO Player(byte striker, int formBoost = 0, int legends = 0, int activeSlots = 3) => new()
    {
        updateTimeStamp = 1f,
        formBoost = formBoost,
        positionValues = new Dictionary<FieldPlayerPosition, byte> { [FieldPlayerPosition.striker] = striker, [FieldPlayerPosition.goalkeeper] = 1 },
        activeSkillSlots = activeSlots,
        skillSlots = Enumerable.Range(0, 4)
            .Select(i => new FieldPlayerSkillVo { type = i < legends ? FieldPlayerSkill.legend : FieldPlayerSkill.none })
            .ToList(),
    };

    /// <summary>
    /// An empty slot is put in front, so the first player given lands at index 1 and is rated as a
    /// striker, not as the goalkeeper.
    /// </summary>
    private static LineupVO Lineup(params FieldPlayerVO?[] players) => new()
    {
        formation = Formation,
        slots = players.Select(p => new LineupSlotVO { fieldPlayer = p }).Prepend(new LineupSlotVO()).ToArray(),
    };

    /// <summary>
    /// Columns are label, player, raw strength and legend factor. The boost is added before the
    /// lower limit applies: 70 + 3 = 73, but 0 - 3 = -3 is raised to 1. A legend adds 0.01, so four
    /// legends with three active slots still give 0.03.
    /// </summary>
    public static TheoryData<string, FieldPlayerVO, float, float> RawCases => new()
    {
        { "value plus form boost", Player(70, formBoost: 3), 73f, 0f },
        { "never below 1", Player(0, formBoost: -3), 1f, 0f },
        { "anonymous counts his strength", new FieldPlayerVO { updateTimeStamp = 1f, isAnonymous = true, strength = 35f }, 35f, 0f },
        { "not yet filled counts nothing", new FieldPlayerVO { positionValues = new() { [FieldPlayerPosition.striker] = 80 } }, 0f, 0f },
        { "no position values counts nothing", new FieldPlayerVO { updateTimeStamp = 1f, strength = 80f }, 0f, 0f },
        { "three active legends", Player(70, legends: 3), 70f, 0.03f },
        { "a legend beyond the active slots", Player(70, legends: 4, activeSlots: 3), 70f, 0.03f },
    };

    [Theory]
    [MemberData(nameof(RawCases))]
    public void The_raw_sum_counts_each_player_by_the_rules_of_his_record(string _, FieldPlayerVO player, float strength, float legendFactor)
    {
        LineupUtil.CalculateStrength(Lineup(player), out var s, out var l);

        Assert.Equal(strength, s);
        Assert.Equal(legendFactor, l);
    }

    [Fact]
    public void The_legend_factor_adds_one_hundredth_per_slot_in_single_precision_steps()
    {
        var players = Enumerable.Range(0, 10).Select(_ => Player(70, legends: 3)).ToArray();
        // Ten players with three legends make thirty additions of 0.01f. Repeated float addition
        // gathers rounding errors, so the expected value is built the same way and compared bit by
        // bit; computing 30 * 0.01f instead could differ in the last bits.
        var expected = 0f;
        for (var i = 0; i < 30; i++)
        {
            expected += 0.01f;
        }

        LineupUtil.CalculateStrength(Lineup(players), out _, out var legendFactor);

        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(legendFactor));
    }

    [Fact]
    public void A_null_lineup_or_one_without_slots_is_zero()
    {
        LineupUtil.CalculateStrength(null, out var s, out var l);
        Assert.Equal((0f, 0f), (s, l));
        Assert.Equal(0f, LineupUtil.CalculateStrength(new LineupVO(), true));
    }

    [Fact]
    public void A_raw_strength_of_zero_leaves_the_cache_invalid_so_every_call_computes_again()
    {
        var player = new FieldPlayerVO { positionValues = new() { [FieldPlayerPosition.striker] = 80 } };
        var lineup = Lineup(player);

        Assert.Equal(0f, LineupUtil.CalculateStrength(lineup, false));
        Assert.Equal(0f, lineup.strength);
        // Only the player is stamped, not the lineup. The second call still finds his 80, because
        // a strength of 0 is treated as not computed rather than as a cached result.
        player.updateTimeStamp = 1f;

        Assert.Equal(80f, LineupUtil.CalculateStrength(lineup, false));
    }

    [Fact]
    public void A_valid_cache_is_used_until_the_lineup_is_stamped_again()
    {
        var lineup = Lineup(Player(70));
        Assert.Equal(70f, LineupUtil.CalculateStrength(lineup, false));
        // Swapping the player alone does not invalidate the cache, so the old 70 comes back. Code
        // that edits a lineup has to change its updateTimeStamp as well before the strength
        // follows.
        lineup.slots[1]!.fieldPlayer = Player(90);

        Assert.Equal(70f, LineupUtil.CalculateStrength(lineup, false));
        lineup.updateTimeStamp = 2f;
        Assert.Equal(90f, LineupUtil.CalculateStrength(lineup, false));
    }

    /// <summary>
    /// The columns are raw strength, legend factor, synergy in percent and result. Synergy and
    /// legends multiply: 770 * 0.9 = 693, and 693 * 1.02 = 706.86, which rounds to 707. Halves go
    /// to the even neighbour: 612.5 gives 612, 613.5 gives 614, 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(770f, 0.02f, 90f, 707f)]
    [InlineData(700f, 0f, 100f, 700f)]
    [InlineData(700f, 0f, 80f, 560f)]
    [InlineData(1225f, 0f, 50f, 612f)]
    [InlineData(1227f, 0f, 50f, 614f)]
    [InlineData(5f, 0f, 50f, 2f)]
    [InlineData(7f, 0f, 50f, 4f)]
    public void The_effective_strength_applies_synergy_and_legends_and_rounds_halves_to_even(float raw, float legends, float synergy, float expected)
    {
        var lineup = new LineupVO
        {
            formation = Formation,
            formationSynergies = new() { [Formation] = synergy },
            strength = raw,
            legendFactor = legends,
        };

        Assert.Equal(expected, LineupUtil.CalculateStrength(lineup, true));
        // Asking for the raw value afterwards shows that the effective one was not written back
        // into the cache; otherwise the bonuses would be applied again on the next call.
        Assert.Equal(raw, LineupUtil.CalculateStrength(lineup, false));
    }

    [Fact]
    public void Without_synergies_the_raw_strength_comes_back_unrounded()
    {
        // The legend factor of 0.5 is there to be ignored: with no synergies set, neither the
        // bonus nor the rounding takes place.
        var lineup = new LineupVO { formation = Formation, strength = 700.4f, legendFactor = 0.5f };

        Assert.Equal(700.4f, LineupUtil.CalculateStrength(lineup, true));
    }

    [Fact]
    public void A_formation_missing_from_the_synergies_is_logged_once_and_only_the_legends_apply()
    {
        using var log = new LogCapture();
        var lineup = new LineupVO
        {
            formation = new FormationVO(),
            formationSynergies = new() { [Formation] = 50f },
            strength = 700f,
            legendFactor = 0.05f,
        };

        Assert.Equal(735f, LineupUtil.CalculateStrength(lineup, true));
        Assert.Equal(["Failed to parse formation synergies"], log.At(GameLogLevel.Warning));
    }

    /// <summary>
    /// The total is divided by the eleven slots: 770 / 11 = 70 is shown without a decimal, and 707
    /// / 11 = 64.27 as 64.3, or 64,3 with the German separator.
    /// </summary>
    [Theory]
    [InlineData("en-GB", 770f, "70")]
    [InlineData("en-GB", 707f, "64.3")]
    [InlineData("de-DE", 707f, "64,3")]
    [InlineData("de-DE", 0f, "0")]
    public void The_display_is_the_average_per_slot_with_at_most_one_decimal_in_the_current_culture(string culture, float strength, string expected)
    {
        // The culture is put back in the finally block, so a failed assertion cannot leave a
        // foreign decimal separator to later tests.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(expected, LineupUtil.FormatLineupStrength(strength));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
