using Larkspire.Engine;

namespace Larkspire.Platform.Common;

/// <summary>The shared services every stand-in works with.</summary>
public sealed class StandInEnvironment
{
    public StandInEnvironment(StandInOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DataFolder = Path.GetFullPath(options.DataFolder);
        Storage = new StandInStorage(DataFolder);
        Clock = options.Clock;
        Frame = options.Frame;
        Headless = options.Headless;
        Journal = new StandInJournal(Storage, Redactor, Clock, Frame);
        Switches = options.Switches ?? new StandInSwitches(DataFolder);
        Switches.AttachJournal(Journal);
        Dispatcher = new CallbackDispatcher(options.Queue, OnCallbackFailed);
        if (options.PromptDriver is ScriptedPromptDriver scripted)
        {
            scripted.Attach(Dispatcher);
        }

        Prompts = new PromptService(options.PromptDriver, Dispatcher, Journal);
    }

    /// <summary>Stand-ins of a running engine: its queue, frame count, device clock and persistent data folder.</summary>
    public static StandInEnvironment ForEngine(Larkspire.Engine.Engine engine, IPromptDriver promptDriver, StandInSwitches? switches = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new StandInEnvironment(new StandInOptions
        {
            DataFolder = engine.PersistentDataPath,
            Queue = new EngineMainThreadQueue(engine),
            Frame = () => engine.Time.FrameCount,
            Clock = new DeviceClockTimeProvider(engine.DeviceClock),
            PromptDriver = promptDriver,
            Switches = switches ?? StandInSwitches.ForProcess(engine.PersistentDataPath),
            Headless = engine.Mode == EngineMode.Headless,
        });
    }

    public string DataFolder { get; }

    public StandInStorage Storage { get; }

    public SecretRedactor Redactor { get; } = new();

    public TimeProvider Clock { get; }

    public Func<long> Frame { get; }

    public bool Headless { get; }

    public StandInJournal Journal { get; }

    public StandInSwitches Switches { get; }

    public CallbackDispatcher Dispatcher { get; }

    public PromptService Prompts { get; }

    public DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    private void OnCallbackFailed(string what, Exception error)
    {
        var text = Redactor.RedactText($"{error.GetType().Name}: {error.Message}");
        Journal.Record("dispatcher", "callbackFailed", ("callback", what), ("error", text));
        Log.Error($"A stand-in callback failed ({what}): {text}");
    }
}
