/*
 * Checks how strong a player still is at a given match minute. The strength starts at a full value
 * and falls in a straight line toward that value times a share k, which endurance, freshness and
 * form determine. Striker and Preparation build the inputs, with numbers chosen so that k can be
 * worked out by hand, and matchCalculationLevel selects the rule under test. The engine sets the
 * game clock, which one of the level rules reads, so it has to exist before a calculation and is
 * disposed after each test. Further tests cover players who count as zero and the card check
 * behind a sending-off.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class FieldPlayerStrengthUtilTests : IDisposable
{
    /// <summary>
    /// Kick-off in milliseconds. The endurance value carries the same timestamp, so its decline is
    /// counted from here.
    /// </summary>
    private const long Start = 1_700_000_000_000;
    private const long Hour = 3_600_000;

    // The game clock stands two hours after kick-off: the endurance has fallen from 80 to 60 by then.
    private readonly HeadlessEngine engine = EngineAt.Millis(Start + 2 * Hour);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Endurance loses fallOffValue per hour from Start on. With the default of 0 it keeps the
    /// given value whatever the clock says.
    /// </summary>
    private static ClubPreparationInstanceVO Preparation(float endurance, float fallOffValue = 0f) => new()
    {
        fallOffInterval = Hour,
        fallOffValue = fallOffValue,
        effects = new() { [ClubPreparationOption.endurance] = new ClubPreparationOptionVO { value = endurance, min = 0f, updateTimestamp = Start } },
    };

    /// <summary>
    /// Worth 80 in his position, or 85 where the form boost of 5 counts. With a form of 0, the form
    /// term adds nothing to k.
    /// </summary>
    private static MatchStateFieldPlayerVO Striker(float introduction = 0f, float form = 0f) => new(
        new FieldPlayerVO
        {
            positionValues = new() { [FieldPlayerPosition.striker] = 80 },
            formBoost = 5,
            form = form,
            freshnes = 9f,
        },
        FieldPlayerPosition.striker, Start, introduction);

    [Theory]
    [InlineData(24, 0f)]
    [InlineData(24, 60.5f)]
    [InlineData(20, 0f)]
    [InlineData(24, float.NaN)]
    public void A_sides_sums_at_several_minutes_are_the_bits_of_each_players_strength_added_in_order(int level, float lateIntroduction)
    {
        // The row's value goes into the middle of the side, so a late or NaN introduction has
        // players added before and after it. Several of the minutes lie before the introductions
        // at 75.
        float[] introductions = [0f, 0f, 0f, lateIntroduction, 0f, 75f, 75f, 0f, 0f, 0f, 33.3f];
        var players = introductions.Select((introduction, i) => (Player: Striker(introduction), A: 61.7 + i * 3.1, K: 0.83 + i * 0.011)).ToList();
        double[] minutes = [0, 4.5, 9.999, 10, 10.5, 47.25, 60.5, 71.1, 75, 88.5, 89.5];
        var sums = new double[minutes.Length];

        // The second array holds the strength of a fully tired player, A × K, worked out
        // beforehand, while StrengthAt below takes A and K separately.
        FieldPlayerStrengthUtil.SumStrengthsAt(
            [.. players.Select(p => p.A)], [.. players.Select(p => p.A * p.K)], [.. introductions.Select(i => (double)i)], minutes, sums, level);

        var expected = minutes.Select(minute =>
        {
            double sum = 0;
            foreach (var (player, a, k) in players)
            {
                sum += FieldPlayerStrengthUtil.StrengthAt(player, a, k, minute, level);
            }
            // Bits are compared because no rounding difference is allowed: floating-point sums
            // depend on the order of addition, so the batch method must add the players in the
            // same order as this loop.
            return BitConverter.DoubleToInt64Bits(sum);
        });
        Assert.Equal(expected, sums.Select(BitConverter.DoubleToInt64Bits));
    }

    /// <summary>
    /// From level 21 the first ten minutes on the pitch cost nothing: on at 30, a player still has
    /// 85 at 40, and 80 minutes later he is down to 85 × 0.9 = 76.5. At level 20 the decline starts
    /// at once and spans 90 minutes, so minute 10 has taken 1/9 of the 8 points, leaving about
    /// 79.11.
    /// </summary>
    public static TheoryData<string, int, double, float, double> Cases => new()
    {
        // k = ((50 / 100 × 0.2 + 0.8) + 0.9 + 0) × 0.5 = 0.9
        { "level 21: fresh for ten minutes after his introduction", 21, 40, 30f, 85 },
        { "level 21: tired after 80 more minutes", 21, 90, 0f, 85 * 0.9 },
        { "level 20: without form boost, a ninth of the way at ten minutes", 20, 10, 0f, 80 - (80 - 80 * 0.9) / 9 },
        { "level 20: whole match", 20, 90, 0f, 80 * 0.9 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_player_declines_linearly_toward_the_share_his_endurance_and_form_keep(string _, int level, double minute, float introduction, double expected)
    {
        Assert.Equal(expected, FieldPlayerStrengthUtil.CalculateCurrentStrength(Striker(introduction), Preparation(50f), minute, level), 10);
    }

    /// <summary>
    /// Endurance is 80 at kick-off and 60 on the game clock. Level 22 gives k = (0.8 × 0.2 + 0.8 +
    /// 0.9) × 0.5 = 0.93, level 21 gives (0.6 × 0.2 + 0.8 + 0.9) × 0.5 = 0.91.
    /// </summary>
    [Theory]
    [InlineData(22, 85 * 0.93)]
    [InlineData(21, 85 * 0.91)]
    public void From_level_22_endurance_is_read_at_kick_off_and_before_at_the_game_clock(int level, double expected)
    {
        var strength = FieldPlayerStrengthUtil.CalculateCurrentStrength(Striker(), Preparation(80f, fallOffValue: 10f), 90.0, level);

        Assert.Equal(expected, strength, 10);
    }

    [Fact]
    public void An_anonymous_player_plays_his_strength_on_form_6_without_form_boost()
    {
        // The form boost of 9 is set so that it would show in the result if it were counted.
        var anonymous = new MatchStateFieldPlayerVO(new FieldPlayerVO { isAnonymous = true, strength = 35f, formBoost = 9, freshnes = 9f }, FieldPlayerPosition.striker, Start, 0f);

        var strength = FieldPlayerStrengthUtil.CalculateCurrentStrength(anonymous, Preparation(50f), 90f, 21);

        // The missing form is replaced by 6, which adds 6 / 9 × 0.1 to k and gives about 32.67.
        // The expected value is rounded to float because it is compared without a tolerance.
        Assert.Equal((float)(35 * ((0.5 * 0.2 + 0.8 + 0.9 + 6.0 / 9 * 0.1) * 0.5)), strength);
    }

    [Fact]
    public void An_injured_player_a_player_sent_off_and_a_named_player_without_position_values_play_nothing()
    {
        var injured = Striker();
        injured.injury = new MatchStateInjuryVO();
        var booked = Striker();
        booked.cards = [new MatchStateCardVO { cardType = CardTypes.yellow }];
        var sentOff = Striker();
        sentOff.cards = [new MatchStateCardVO { cardType = CardTypes.yellow }, new MatchStateCardVO { cardType = CardTypes.yellowRed }];
        var unvalued = new MatchStateFieldPlayerVO(new FieldPlayerVO(), FieldPlayerPosition.striker, Start, 0f);

        // Minute 0 rules out tiredness, so a zero comes from the player's condition alone. A
        // single yellow card keeps the full 85, and a null player counts as zero instead of
        // throwing.
        Assert.Equal(0, FieldPlayerStrengthUtil.CalculateCurrentStrength(injured, Preparation(50f), 0.0, 21));
        Assert.Equal(85, FieldPlayerStrengthUtil.CalculateCurrentStrength(booked, Preparation(50f), 0.0, 21));
        Assert.Equal(0, FieldPlayerStrengthUtil.CalculateCurrentStrength(sentOff, Preparation(50f), 0.0, 21));
        Assert.Equal(0, FieldPlayerStrengthUtil.CalculateCurrentStrength(unvalued, Preparation(50f), 0.0, 21));
        Assert.Equal(0, FieldPlayerStrengthUtil.CalculateCurrentStrength(null, Preparation(50f), 0.0, 21));
        Assert.False(LiveMatchFieldPlayerUtil.CheckForRedOrYellowRedCard(booked));
        Assert.True(LiveMatchFieldPlayerUtil.CheckForRedOrYellowRedCard(sentOff));
        Assert.False(LiveMatchFieldPlayerUtil.CheckForRedOrYellowRedCard(Striker()));
    }

    [Fact]
    public void Only_the_last_card_tells_whether_a_player_was_sent_off()
    {
        var player = Striker();
        // The red card comes first and the yellow last, so the order of the list decides the
        // answer: cards have to be added in the order they were shown.
        player.cards = [new MatchStateCardVO { cardType = CardTypes.red }, new MatchStateCardVO { cardType = CardTypes.yellow }];

        Assert.False(LiveMatchFieldPlayerUtil.CheckForRedOrYellowRedCard(player));
    }

    [Fact]
    public void A_preparation_without_endurance_fails_the_calculation()
    {
        // A missing endurance entry is not read as zero; the lookup throws.
        var preparation = new ClubPreparationInstanceVO { effects = [] };

        Assert.Throws<KeyNotFoundException>(() => FieldPlayerStrengthUtil.CalculateCurrentStrength(Striker(), preparation, 0.0, 21));
    }
}
