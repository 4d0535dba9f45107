/*
 * Builds the assistant tile for a test and takes it down again. The constructor resets the static
 * timer and localisation state, loads a small text table, starts the engine and creates an
 * inactive tile with its label and view. A test then adds validators and bindings, calls Register
 * and uses Frame to move the clock and query the tile. Dispose has to run so that the static state
 * does not leak into later tests.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

/// <summary>
/// An assistant tile on a headless engine at a fixed clock, with a label, its validators as children in the given
/// order and its mediator registered against a binder the test fills.
/// </summary>
internal sealed class AssistantRig : IDisposable
{
    public const long Start = 1_800_000_000_000;

    private const string Table =
        "KEY,English,German\n" +
        "asistent_message_missing_coach,Hire a coach,Stelle einen Trainer ein\n" +
        "asistent_message_missing_analyst,Hire an analyst,Stelle einen Analysten ein\n" +
        "asistent_message_missing_scout,Hire a scout,Stelle einen Scout ein\n" +
        "asistent_message_missing_co_coach,Hire a co-coach,Stelle einen Co-Trainer ein\n" +
        "asistent_message_missing_sponsoring,Find a sponsor,Such dir einen Sponsor\n";

    public AssistantRig()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        Localization.LoadCSV(Encoding.UTF8.GetBytes(Table), false);
        Engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(Start).UtcDateTime),
            LogToConsole = false,
        });
        Tile = new SceneObject("Assistant");
        // The tile stays inactive while children are added; Register switches it on just before
        // attaching the mediator.
        Tile.SetActive(false);
        var label = new SceneObject("Label");
        label.Transform.SetParent(Tile.Transform, false);
        Label = label.AddComponent<UiLabel>();
        View = Tile.AddComponent<AssistantHomeNotificationView>();
    }

    public HeadlessEngine Engine { get; }

    public SceneObject Tile { get; }

    public UiLabel Label { get; }

    public AssistantHomeNotificationView View { get; }

    public InjectionBinder Binder { get; } = new();

    /// <summary>
    /// Null until Register has run.
    /// </summary>
    public AssistantHomeNotificationMediator? Mediator { get; private set; }

    /// <summary>
    /// Tests derive their timestamps from this and not from Start, because Advance and Frame move
    /// it on.
    /// </summary>
    public static long Now => GameTimer.Now;

    /// <summary>
    /// The order of the calls is the order in which the validators are asked. A child added after
    /// the first ask is no longer picked up.
    /// </summary>
    public T Add<T>(bool active = true)
        where T : Behaviour, IAssistantValidator, new()
    {
        var child = new SceneObject(typeof(T).Name);
        child.Transform.SetParent(Tile.Transform, false);
        child.SetActive(active);
        return child.AddComponent<T>();
    }

    /// <summary>Shows the tile and registers its mediator.</summary>
    public AssistantRig Register()
    {
        Tile.SetActive(true);
        Mediator = Tile.AddComponent<AssistantHomeNotificationMediator>();
        Mediator.View = View;
        Mediator.InjectionBinder = Binder;
        Mediator.OnRegister();
        return this;
    }

    public void Advance(long ms) => Engine.Clock.Advance(TimeSpan.FromMilliseconds(ms));

    /// <summary>Moves the clock and asks the tile as the stack does in a frame.</summary>
    public bool Frame(long advanceMs = 0)
    {
        // Reading IsAvailable is itself what makes the tile ask its validators, so a further read
        // acts as another frame. The engine is not stepped here.
        Advance(advanceMs);
        return View.IsAvailable;
    }

    public void Dispose()
    {
        Engine.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }
}
