using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

/// <summary>A headless engine whose device clock starts at a fixed time, with a fresh game timer; frames come every whole second.</summary>
public sealed class PinnedGameClock : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public const long StartMs = 1_772_366_400_000;

    public PinnedGameClock()
    {
        GameTimer.ResetForTests();
        Engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
    }

    public HeadlessEngine Engine { get; }

    /// <summary>Whole seconds since the start.</summary>
    public static long Elapsed => (GameTimer.Now - StartMs) / 1000;

    /// <summary>Runs one frame per second; a timer fires in the first frame past its deadline.</summary>
    public void Frames(int seconds)
    {
        for (var second = 1; second <= seconds; second++)
        {
            Engine.Clock.Advance(TimeSpan.FromSeconds(1));
            Engine.Step(0f);
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        GameTimer.ResetForTests();
    }
}
