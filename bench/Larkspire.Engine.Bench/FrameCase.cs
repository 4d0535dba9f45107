using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>Times one headless frame of the world: hooks, routines, transforms and the camera's render.</summary>
internal sealed class FrameCase : IBenchCase
{
    // The engine's share of the 33 ms frame at 30 frames a second; the rest is the game's.
    public const double Budget = 5.0;

    private readonly World world = new();

    public FrameCase()
    {
        // A frame that skipped the update hooks would be fast for the wrong reason.
        world.MakeCurrent();
        var ticker = EngineObject.FindObjectOfType<Ticker>()!;
        world.Headless.Step();
        if (!(ticker.Elapsed > 0f))
        {
            throw new InvalidOperationException("The frame did not run the update hooks.");
        }
    }

    public string Name => $"headless frame ({World.Objects:N0} objects, {World.Objects * 3:N0} behaviours, {World.Objects:N0} updating)";

    public double BudgetMilliseconds => Budget;

    public double Sample()
    {
        world.MakeCurrent();
        var watch = Stopwatch.StartNew();
        world.Headless.Step();
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => world.Dispose();
}
