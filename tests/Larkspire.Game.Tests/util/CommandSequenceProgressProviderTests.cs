using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;

namespace Larkspire.Game.Tests.util;

public sealed class CommandSequenceProgressProviderTests
{
    private readonly CommandSequenceProgressProvider provider = new();

    public CommandSequenceProgressProviderTests()
    {
        provider.SetCommandSequence([typeof(First), typeof(Second), typeof(Third), typeof(Bundles), typeof(Fifth)]);
    }

    [Fact]
    public void BeforeAnyStartNothingIsDone() => Assert.Equal((5f, 0f), Progress());

    [Fact]
    public void TheCommandsBeforeTheRunningOneCountAsDone()
    {
        provider.Start(new Third());

        Assert.Equal((5f, 2f), Progress());
    }

    /// <summary>
    /// With Bundles at 20 the total is 4 + 20 = 24. Starting Bundles gives 3 for the three commands
    /// before it; its own 20 are added when Fifth starts, giving 23.
    /// </summary>
    [Fact]
    public void AWeightedCommandCountsByItsWeightOnceTheNextStarts()
    {
        provider.SetCommandWeight<Bundles>(20);
        provider.Start(new Third());
        Assert.Equal((24f, 2f), Progress());

        provider.Start(new Bundles());
        Assert.Equal((24f, 3f), Progress());

        provider.Start(new Fifth());
        Assert.Equal((24f, 23f), Progress());
    }

    [Fact]
    public void AWeightSetBeforeTheRunningCommandMovesTheDonePartToo()
    {
        provider.Start(new Third());
        Assert.Equal((5f, 2f), Progress());

        // Progress is worked out from the current weights, so the total becomes 10 + 4 = 14 and
        // the done part 10 + 1 = 11 without another start.
        provider.SetCommandWeight<First>(10);

        Assert.Equal((14f, 11f), Progress());
    }

    [Fact]
    public void ACommandOutsideTheSequenceKeepsTheNumbers()
    {
        provider.Start(new Third());

        provider.Start(new Outside());

        Assert.Equal((5f, 2f), Progress());
    }

    [Fact]
    public void AnEmptySequenceGivesNothingToDo()
    {
        provider.SetCommandSequence([]);

        Assert.Equal((0f, 0f), Progress());
    }

    [Fact]
    public void ATypeListedTwiceAlwaysStartsAtItsFirstPositionAndNonTypesArePassedOver()
    {
        // The string takes no place in the count, which leaves four commands. Starting First goes
        // back to its first position, so the done part falls from 3 to 0.
        provider.SetCommandSequence([typeof(First), "not a command", typeof(Second), typeof(First), typeof(Third)]);
        provider.Start(new Third());
        Assert.Equal((4f, 3f), Progress());

        provider.Start(new First());

        Assert.Equal((4f, 0f), Progress());
    }

    [Fact]
    public void EachStartIsLogged()
    {
        using var log = new LogCapture();

        provider.Start(new Second());

        // The space after the slash belongs to the logged text.
        Assert.Contains("Got Progress 1/ 5", log.At(GameLogLevel.Log));
    }

    [Fact]
    public void TheNestedProgressIsKeptBesideTheSequencesOwn()
    {
        var nested = new FixedProgress();
        provider.NestedProgress = nested;
        provider.Start(new Second());

        Assert.Same(nested, provider.NestedProgress);
        // The nested 10 and 4 are not added in, which would have given 15 and 5; a caller has to
        // read NestedProgress itself.
        Assert.Equal((5f, 1f), Progress());
    }

    private (float Total, float Current) Progress()
    {
        provider.GetProgress(out var total, out var current);
        return (total, current);
    }

    private sealed class First;

    private sealed class Second;

    private sealed class Third;

    private sealed class Bundles;

    private sealed class Fifth;

    private sealed class Outside;

    private sealed class FixedProgress : IProgressProvider
    {
        public void GetProgress(out float total, out float current)
        {
            total = 10f;
            current = 4f;
        }
    }
}
