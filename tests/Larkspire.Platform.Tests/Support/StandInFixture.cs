using Larkspire.Platform.Common;

namespace Larkspire.Platform.Tests.Support;

/// <summary>A fresh data folder, a stepped main-thread queue, a fake clock and a scripted prompt driver.</summary>
public sealed class StandInFixture : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    public StandInFixture(TimeZoneInfo? zone = null, string? dataFolder = null, int promptBound = ScriptedPromptDriver.DefaultBoundFrames)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "larkspire-platform-tests", Guid.NewGuid().ToString("N"));
        ownsFolder = dataFolder is null;
        Directory.CreateDirectory(DataFolder);
        Clock = new TestClock(Start, zone);
        Prompts = new ScriptedPromptDriver(promptBound);
        Environment = new StandInEnvironment(new StandInOptions
        {
            DataFolder = DataFolder,
            Queue = Queue,
            Frame = () => Queue.Frame,
            Clock = Clock,
            PromptDriver = Prompts,
            Switches = new StandInSwitches(DataFolder),
            Headless = true,
        });
    }

    private readonly bool ownsFolder;

    public string DataFolder { get; }

    public ManualMainThreadQueue Queue { get; } = new();

    public TestClock Clock { get; }

    public ScriptedPromptDriver Prompts { get; }

    public StandInEnvironment Environment { get; }

    public StandInJournal Journal => Environment.Journal;

    public StandInSwitches Switches => Environment.Switches;

    public void RunFrame() => Queue.RunFrame();

    public void RunFrames(int count) => Queue.RunFrames(count);

    public void Dispose()
    {
        if (ownsFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
