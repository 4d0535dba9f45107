/*
 * Pins the decay rule of CalculateCurrentValue: a level loses fallOffValue per fallOffInterval
 * since its stamp and stops at its minimum. Most tests pass the time explicitly; the engine's
 * clock, set two hours after the stamp, matters only to the short form.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using Larkspire.Game.Tests.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.clubPreparation;

public sealed class ClubPreparationUtilTests : IDisposable
{
    private const long Hour = 3_600_000;
    private const long Stamp = 1_700_000_000_000;

    private readonly HeadlessEngine engine = EngineAt.Millis(Stamp + 2 * Hour);

    public void Dispose() => engine.Dispose();

    private static ClubPreparationInstanceVO Instance(long interval) => new() { fallOffInterval = interval, fallOffValue = 2f };

    private static ClubPreparationOptionVO Level(long stamp) => new() { value = 80f, min = 50f, updateTimestamp = stamp };

    /// <summary>
    /// From 80 at 2 per hour, one hour gives 78 and fifteen give exactly the floor of 50. Twenty
    /// hours would give 40 and are held at 50, while a time one hour before the stamp gives 82.
    /// </summary>
    [Theory]
    [InlineData(0, 80f)]
    [InlineData(Hour, 78f)]
    [InlineData(15 * Hour, 50f)]
    [InlineData(20 * Hour, 50f)]
    [InlineData(-Hour, 82f)]
    public void The_level_falls_linearly_to_its_floor_and_has_no_upper_clamp(long elapsed, float expected)
    {
        Assert.Equal(expected, ClubPreparationUtil.CalculateCurrentValue(Instance(Hour), Level(Stamp), Stamp + elapsed));
    }

    [Fact]
    public void Without_an_instance_the_level_is_zero()
    {
        Assert.Equal(0f, ClubPreparationUtil.CalculateCurrentValue(null, Level(Stamp), Stamp));
    }

    [Fact]
    public void The_short_form_reads_the_game_clock()
    {
        // The clock stands two hours after the stamp, so 80 loses 2 twice.
        Assert.Equal(76f, ClubPreparationUtil.CalculateCurrentValue(Instance(Hour), Level(Stamp)));
    }

    /// <summary>
    /// Zero elapsed over a zero interval would be NaN in float division, and a negative interval
    /// would turn the sign of the decay; both return the stored 80.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 80f)]
    [InlineData(0, Hour, 80f)]
    [InlineData(0, -Hour, 80f)]
    [InlineData(-Hour, Hour, 80f)]
    public void An_interval_of_zero_or_less_means_no_decay_and_never_NaN(long interval, long elapsed, float expected)
    {
        var level = ClubPreparationUtil.CalculateCurrentValue(Instance(interval), Level(Stamp), Stamp + elapsed);

        Assert.Equal(expected, level);
    }

    /// <summary>
    /// The floor also applies on the path without decay: a stored 30 with a minimum of 50 reads as
    /// 50.
    /// </summary>
    [Fact]
    public void Without_decay_a_value_below_its_floor_reads_as_the_floor()
    {
        var level = new ClubPreparationOptionVO { value = 30f, min = 50f, updateTimestamp = Stamp };

        Assert.Equal(50f, ClubPreparationUtil.CalculateCurrentValue(Instance(0), level, Stamp));
    }
}
