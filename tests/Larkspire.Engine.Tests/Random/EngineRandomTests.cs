/*
 * Pins down the seeded random generator: repeatable sequences, saving and restoring its state, the
 * ends of its ranges, and how many steps a draw consumes. Step counts are checked by advancing a
 * second generator with the same seed a known number of times and comparing the two states. A
 * change that draws more or fewer times would shift all later results, even if each single value
 * stayed in range.
 */
namespace Larkspire.Engine.Tests;

public class EngineRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new EngineRandom(1234);
        var b = new EngineRandom(1234);
        var c = new EngineRandom(1235);
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToList();
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)));
    }

    [Fact]
    public void Saving_reseeding_drawing_and_restoring_leaves_the_next_draw_unchanged()
    {
        var reference = new EngineRandom(42);
        var random = new EngineRandom(42);
        reference.Range(0, 10);
        random.Range(0, 10);

        // The snapshot has to survive both a reseed and further draws, so it must not follow the
        // generator's later changes.
        var saved = random.State;
        random.InitState("club-7".Length);
        _ = random.Value;
        random.Range(0, 100);
        random.State = saved;

        Assert.Equal(reference.Range(0, int.MaxValue), random.Range(0, int.MaxValue));
        Assert.Equal(reference.State, random.State);
    }

    [Fact]
    public void InitState_restarts_the_sequence()
    {
        var random = new EngineRandom(7);
        var first = random.Value;
        random.Range(1, 5);
        random.InitState(7);
        Assert.Equal(first, random.Value);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(10_000_000, 9_999_999)]
    [InlineData(-3, -10)]
    public void An_empty_or_reversed_int_range_gives_min_and_still_takes_one_step(int min, int max)
    {
        var random = new EngineRandom(99);
        var reference = new EngineRandom(99);
        // Any one draw will do here, since only the number of steps matters: both generators must
        // end in the same state.
        reference.Range(0, 10);
        Assert.Equal(min, random.Range(min, max));
        Assert.Equal(reference.State, random.State);
    }

    [Fact]
    public void Int_ranges_exclude_max_and_cover_every_value()
    {
        var random = new EngineRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }
        // The values are -2, -1, 0, 1 and 2; the upper bound 3 is left out.
        Assert.Equal(5, seen.Count);
        // The width of this range is 4,294,967,295, which does not fit in an int.
        Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Float_draws_reach_both_ends()
    {
        // With the first word zero the next output is s3 ^ (s3 >> 19): these states give 23 zero or one bits.
        var lowest = new EngineRandom(1) { State = new RandomState(0, 1, 0, 0) };
        // 0x7FFFF0 >> 19 is 0xF, and 0x7FFFF0 ^ 0xF is 0x7FFFFF, all 23 bits set, so the draw
        // gives 5 itself. The 1 in the second word keeps the state for the low end from being all
        // zero, which the setter refuses.
        var highest = new EngineRandom(1) { State = new RandomState(0, 1, 0, 0x7FFFF0) };
        Assert.Equal(2f, lowest.Range(2f, 5f));
        Assert.Equal(5f, highest.Range(2f, 5f));
    }

    [Fact]
    public void ColorHSV_is_opaque_in_range_and_takes_four_steps()
    {
        var random = new EngineRandom(11);
        var reference = new EngineRandom(11);
        var color = random.ColorHSV(0f, 1f, 0.5f, 1f, 0.5f, 1f);
        // The call passes three channel ranges, yet the state must have moved four steps.
        for (var i = 0; i < 4; i++)
        {
            reference.Range(0, 2);
        }
        Assert.Equal(1f, color.A);
        Assert.Equal(reference.State, random.State);
        Color.RGBToHSV(color, out _, out var s, out var v);
        // The tolerance allows for rounding on the way from HSV to RGB and back.
        Assert.InRange(s, 0.5f - 1e-5f, 1f);
        Assert.InRange(v, 0.5f - 1e-5f, 1f);
    }

    [Fact]
    public void An_all_zero_state_is_refused() =>
        Assert.Throws<ArgumentException>(() => new EngineRandom(1).State = default);
}
