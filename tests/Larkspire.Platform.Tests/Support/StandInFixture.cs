/*
 * Builds one engine, clock, prompt script and switch set per test and exposes them to it. Time
 * comes from the environment built on that engine, and RunFrame is how queued callbacks get to
 * run.
 */
using Larkspire.Engine;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Tests.Support;

/// <summary>A headless engine on a manual device clock with a fresh data folder, and a scripted prompt driver.</summary>
public sealed class StandInFixture : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    private readonly HeadlessEngine engine;

    public StandInFixture(TimeZoneInfo? zone = null, string? dataFolder = null, int promptBound = ScriptedPromptDriver.DefaultBoundFrames)
    {
        Clock = new ManualDeviceClock(Start.UtcDateTime, zone);
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = Clock, PersistentDataPath = dataFolder, LogToConsole = false });
        // Read back from the engine because the caller may pass no folder. It is created before
        // the switches and the environment are built on it.
        DataFolder = engine.Engine.PersistentDataPath;
        Directory.CreateDirectory(DataFolder);
        Prompts = new ScriptedPromptDriver(promptBound);
        Environment = StandInEnvironment.ForEngine(engine.Engine, Prompts, new StandInSwitches(DataFolder));
    }

    public Larkspire.Engine.Engine Engine => engine.Engine;

    public string DataFolder { get; }

    public ManualDeviceClock Clock { get; }

    public TimeProvider Time => Environment.Clock;

    public ScriptedPromptDriver Prompts { get; }

    public StandInEnvironment Environment { get; }

    public StandInJournal Journal => Environment.Journal;

    public StandInSwitches Switches => Environment.Switches;

    public int Frame => engine.FrameCount;

    public void RunFrame()
    {
        engine.Step();
        // Checked after every step so that a failure recorded by the prompt driver stops the test
        // at that frame, before later assertions give a misleading result.
        Prompts.ThrowIfFailed();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    public void Dispose() => engine.Dispose();
}
