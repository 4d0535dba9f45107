/*
 * Exercises what removing a context does to its commands, bindings and singletons, and what
 * survives in the cross-context store. The constructor builds a root context that shares the
 * journal, the held commands, a hub and two signals; the tests then open screen contexts that
 * resolve these through their own binders. Results are read from the shared journal, from retained
 * commands kept in Held, and from the hub's subscriber count. The root must exist before any
 * screen, since the screens depend on its shared bindings.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class ContextTeardownTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly Journal journal = new();
    private readonly Held held = new();
    private readonly RootContext root;

    public ContextTeardownTests()
    {
        root = new RootContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                c.injectionBinder.Bind<Journal>().ToValue(journal).CrossContext();
                c.injectionBinder.Bind<Held>().ToValue(held).CrossContext();
                c.injectionBinder.Bind<PushHub>().ToSingleton().CrossContext();
                c.injectionBinder.Bind<ReconnectSignal>().ToSingleton().CrossContext();
                // RefreshSignal triggers a command of the root and is also shared, so a dispatch
                // made through a screen's binder still runs the root's RecordCommand, even after
                // that screen is removed.
                c.commandBinder.Bind<RefreshSignal>().To<RecordCommand>();
                c.injectionBinder.Bind<RefreshSignal>().ToSingleton().CrossContext();
            },
        });
    }

    [Fact]
    public void Screen_removed_by_an_earlier_listener_runs_no_command_then_or_later()
    {
        var screen = Screen(c => c.commandBinder.Bind<ReconnectSignal>().To<RecordCommand>());
        var reconnect = root.injectionBinder.GetInstance<ReconnectSignal>();
        // The listener removes the screen during the first dispatch, before the screen's command
        // has run. An empty journal therefore covers both cases: removal in the middle of a
        // dispatch and a dispatch after removal.
        reconnect.AddListener(screen.Remove);

        reconnect.Dispatch();
        reconnect.Dispatch();

        Assert.Equal("", journal.ToString());
        Assert.True(screen.IsRemoved);
    }

    [Fact]
    public void Sequence_of_a_removed_context_stops_after_its_running_command()
    {
        var screen = Screen(c => c.commandBinder.Bind<ReconnectSignal>().To<RetainedCommand>().To<RecordCommand>().InSequence());
        root.injectionBinder.GetInstance<ReconnectSignal>().Dispatch();

        screen.Remove();
        // Single also checks that exactly one command was retained, so the sequence is still
        // waiting on its first step when the screen goes away.
        var late = held.Commands.Single();
        late.injectionBinder.GetInstance<RefreshSignal>().Dispatch();
        late.Release();
        late.Fail();

        // The one "record" comes from the root's RefreshSignal command. Had Release moved the
        // removed screen's sequence on, a second "record" would follow. The late Fail must not
        // produce a report either.
        Assert.Equal("retained record", journal.ToString());
        Assert.Empty(diagnostics.Reports);
    }

    [Fact]
    public void Removed_context_answers_from_the_store_and_refuses_bindings()
    {
        var screen = Screen(c => c.injectionBinder.Bind<LocalModel>().ToSingleton());

        screen.Remove();

        // The journal is found because it lives in the shared store, while LocalModel was bound
        // only in the screen and is gone after removal.
        Assert.Same(journal, screen.injectionBinder.GetInstance<Journal>());
        Assert.Null(screen.injectionBinder.GetBinding<LocalModel>());
        Assert.Throws<InjectionException>(() => screen.injectionBinder.Bind<LocalModel>());
        Assert.Throws<InjectionException>(() => screen.commandBinder.Bind<PingSignal>());
    }

    [Fact]
    public void Removal_hook_can_start_a_command_that_outlives_the_context()
    {
        // The second callback runs during removal, and the dispatch there must still find a
        // working binder. The command it starts stays retained and reaches Completed only when
        // released afterwards.
        var screen = Screen(
            c => c.commandBinder.Bind<PingSignal>().To<RetainedCommand>(),
            c => c.injectionBinder.GetInstance<PingSignal>().Dispatch());

        screen.Remove();
        var unsubscribe = held.Commands.Single();
        unsubscribe.Release();

        Assert.Equal("retained", journal.ToString());
        Assert.Equal(CommandState.Completed, unsubscribe.State);
    }

    [Fact]
    public void Removal_tears_down_local_singletons_newest_first_and_not_values_or_plain_instances()
    {
        var screen = Screen(c =>
        {
            c.injectionBinder.Bind<OlderService>().ToSingleton();
            c.injectionBinder.Bind<NewerService>().ToSingleton();
            c.injectionBinder.Bind<PlainService>();
            c.injectionBinder.Bind<ValueService>().ToValue(new ValueService());
        });
        // Instances are created older first, so the expected teardown is the reverse. The plain
        // and value services are resolved too, which shows that being handed out is not enough to
        // be torn down.
        screen.injectionBinder.GetInstance<OlderService>();
        screen.injectionBinder.GetInstance<NewerService>();
        screen.injectionBinder.GetInstance<PlainService>();
        screen.injectionBinder.GetInstance<ValueService>();

        screen.Remove();

        Assert.Equal("destroy:NewerService destroy:OlderService", journal.ToString());
        // The screen's script writes to its own journal, not the shared one, so the "remove" entry
        // is looked up there.
        Assert.Equal("remove", screen.Script.Journal.Entries[^1]);
    }

    [Fact]
    public void Opening_and_closing_a_screen_three_times_leaves_one_push_subscription()
    {
        // Each pass adds one subscriber when the service is built and takes it away on removal, so
        // the count returns to 0. The fourth screen stays open and makes it 1; without the
        // teardown it would be 4.
        for (var i = 0; i < 3; i++)
        {
            var screen = Screen(c => c.injectionBinder.Bind<LiveMatchService>().ToSingleton());
            screen.injectionBinder.GetInstance<LiveMatchService>();
            screen.Remove();
        }

        var open = Screen(c => c.injectionBinder.Bind<LiveMatchService>().ToSingleton());
        open.injectionBinder.GetInstance<LiveMatchService>();

        Assert.Equal(1, root.injectionBinder.GetInstance<PushHub>().Subscribers);
    }

    [Fact]
    public void First_context_removal_tears_down_the_store()
    {
        // The hub is resolved before removal so that the singleton has an instance whose teardown
        // can be observed.
        var hub = root.injectionBinder.GetInstance<PushHub>();

        root.Remove();

        Assert.True(hub.Destroyed);
        Assert.Null(Context.firstContext);
    }

    public void Dispose() => diagnostics.Dispose();

    private ScreenContext Screen(Action<Context> map, Action<Context>? remove = null) =>
        new(new TestContextView(), new ContextScript { Map = map, Remove = remove });

    public sealed class ReconnectSignal : Signal;

    public sealed class RefreshSignal : Signal;

    public sealed class PingSignal : Signal;

    public sealed class LocalModel;

    /// <summary>
    /// Keeps retained commands reachable, so a test can release or fail them after their context is
    /// gone.
    /// </summary>
    public sealed class Held
    {
        public List<Command> Commands { get; } = new();
    }

    public sealed class PushHub
    {
        public int Subscribers { get; set; }

        public bool Destroyed { get; private set; }

        [PreDestroy]
        public void TearDown() => Destroyed = true;
    }

    public sealed class LiveMatchService
    {
        [Inject]
        public PushHub Hub { get; set; } = null!;

        [PostConstruct]
        public void Subscribe() => Hub.Subscribers++;

        [PreDestroy]
        public void Unsubscribe() => Hub.Subscribers--;
    }

    public abstract class TrackedService
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        /// <summary>
        /// Declared once on the base; GetType gives the run-time class, so the journal shows which
        /// service was torn down.
        /// </summary>
        [PreDestroy]
        public void TearDown() => Journal.Add($"destroy:{GetType().Name}");
    }

    public sealed class OlderService : TrackedService;

    public sealed class NewerService : TrackedService;

    public sealed class PlainService : TrackedService;

    public sealed class ValueService : TrackedService;

    public sealed class RecordCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add("record");
    }

    public sealed class RetainedCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        [Inject]
        public Held Held { get; set; } = null!;

        public override void Execute()
        {
            Journal.Add("retained");
            // Keeps the command running after Execute returns, until a test calls Release or Fail.
            Retain();
            Held.Commands.Add(this);
        }
    }
}
