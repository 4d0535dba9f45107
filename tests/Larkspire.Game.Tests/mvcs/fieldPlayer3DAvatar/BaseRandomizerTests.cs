/*
 * Checks that a seeded drawing depends on its seed alone and leaves the global generator
 * undisturbed. The tests call Generate on a small nested randomizer, Draws, whose data argument
 * picks what it draws, and compare the result with numbers taken straight from Rng. Rng and
 * RandomStateStack are shared global state, so each push has to be matched by a pop.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

/// <summary>The seeded drawing base of the avatar randomizers: levels restored, members by declaration, seeds in range.</summary>
public sealed class BaseRandomizerTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The declaration order differs from the value order on purpose: index 0 must give Third,
    /// while a list sorted by value would give First.
    /// </summary>
    private enum Declared
    {
        Third = 3,
        First = 1,
        Second = 2,
    }

    /// <summary>
    /// The only member is not zero, so a default value cannot pass for a drawn one.
    /// </summary>
    private enum Single
    {
        Only = 5,
    }

    [Fact]
    public void NestedDrawingsEachRestoreTheLevelAboveAndTheGlobalGeneratorGoesOnWhereItStood()
    {
        Rng.InitState(42);
        // These are the two numbers the generator gives when nothing runs between them; the same
        // seed is then set again for the real run.
        var expected = new[] { Rng.Range(0, int.MaxValue), Rng.Range(0, int.MaxValue) };
        Rng.InitState(42);
        var outer = new Draws(inner: new Draws());

        var first = Rng.Range(0, int.MaxValue);
        var drawn = outer.Generate(7, 0);
        var second = Rng.Range(0, int.MaxValue);

        Assert.Equal(expected, new[] { first, second });
        // The outer level draws on after its nested one exactly as without it.
        Assert.Equal(new Draws().Generate(7, 0), drawn);
        // Zero shows that both the outer and the nested level were popped.
        Assert.Equal(0, RandomStateStack.Count);
    }

    [Fact]
    public void TheSameSeedGivesTheSameDrawingWhateverWasDrawnBetween()
    {
        var first = new Draws().Generate(123, 0);
        for (var i = 0; i < 17; i++)
        {
            Rng.Range(0, 100);
        }

        Assert.Equal(first, new Draws().Generate(123, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2147483646)]
    public void MembersAreDrawnByDeclarationBoolsAreTrueOnZeroAndSeedsStayInRange(int seed)
    {
        // Replays by hand the first two draws of Draws with data 1, so the order and the ranges
        // here, three members and then two outcomes, must match GenerateInternal.
        RandomStateStack.PushSeed(seed);
        var index = Rng.Range(0, 3);
        var zero = Rng.Range(0, 2) == 0;
        RandomStateStack.PopSeed();

        var drawn = new Draws().Generate(seed, 1);

        Assert.Equal(new[] { Declared.Third, Declared.First, Declared.Second }[index], drawn.Member);
        Assert.Equal(zero, drawn.Bool);
        Assert.Equal(Single.Only, drawn.Only);
        Assert.InRange(drawn.Seed, 0, int.MaxValue - 1);
    }

    /// <summary>
    /// Records compare by value, so Assert.Equal checks every field; the fields a mode does not
    /// draw stay at their defaults.
    /// </summary>
    private sealed record Drawing(int Before, int After, Declared Member, bool Bool, Single Only, int Seed);

    /// <summary>Draws a number and a seed, runs its nested randomizer on that seed, draws again; with data 1 it draws a member, a flag and a seed instead.</summary>
    private sealed class Draws(Draws? inner = null) : FieldPlayerAvatarBaseRandomizer<Drawing, int>
    {
        protected override Drawing GenerateInternal(int data)
        {
            if (data == 1)
            {
                var member = RandomEnumValue<Declared>();
                var flag = RandomBool();
                return new Drawing(0, 0, member, flag, RandomEnumValue<Single>(), GenerateSeed());
            }

            var before = Rng.Range(0, int.MaxValue);
            // The seed is drawn even when there is no inner randomizer, so a drawing with and one
            // without nesting use up the same numbers and can be compared.
            var seed = GenerateSeed();
            inner?.Generate(seed, 0);
            return new Drawing(before, Rng.Range(0, int.MaxValue), default, false, default, 0);
        }
    }
}
