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
        Dispatcher = new CallbackDispatcher(options.Queue, (what, error) =>
            Journal.Record("dispatcher", "callbackFailed", ("callback", what), ("error", $"{error.GetType().Name}: {error.Message}")));
        if (options.PromptDriver is ScriptedPromptDriver scripted)
        {
            scripted.Attach(Dispatcher);
        }

        Prompts = new PromptService(options.PromptDriver, Dispatcher, Journal);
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
}
