/*
 * Checks which bindings a context can see: its own first, then those marked CrossContext, which
 * contexts share. Each test builds a root context first and then game or screen contexts, whose
 * ContextScript.Map makes the bindings. These are in effect once the constructor returns, so the
 * tests look them up at once. The small nested types serve as keys and values whose identity shows
 * which context an instance came from.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class ContextScopeTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();

    public interface IAssetCache;

    public interface ITrainingService
    {
        TrainingModel Model { get; }
    }

    /// <summary>
    /// The texts select the branch in the test below; "owner constructs" has no label there and is
    /// handled by the default branch.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "cross-context singleton shared",
        "first context's plain binding stays local",
        "local shadows cross-context",
        "first context's named binding stays local",
        "owner constructs",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lookups_see_own_bindings_then_the_store(string scenario)
    {
        // Two distinct caches under one interface, so the returned instance tells whether the
        // lookup ended in the screen's own binding or in the shared one.
        var rootCache = new RootCache();
        var screenCache = new ScreenCache();
        var root = new RootContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                c.injectionBinder.Bind<SharedModel>().ToSingleton().CrossContext();
                // Left without CrossContext on purpose, like the named binding below: being made
                // in the first context must not be enough to make a binding shared.
                c.injectionBinder.Bind<PlainModel>();
                c.injectionBinder.Bind<IAssetCache>().ToValue(rootCache).CrossContext();
                c.injectionBinder.Bind<Progress>().ToName(typeof(PingSignal));
            },
        });
        var game = new GameContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                c.injectionBinder.Bind<TrainingModel>().ToSingleton();
                c.injectionBinder.Bind<ITrainingService>().To<TrainingService>().ToSingleton().CrossContext();
            },
        });
        // The same key as the root's shared cache, but bound locally, so it takes precedence in
        // this screen and leaves the game context with the root's cache.
        var screen = new ScreenContext(new TestContextView(), new ContextScript
        {
            Map = c => c.injectionBinder.Bind<IAssetCache>().ToValue(screenCache),
        });

        switch (scenario)
        {
            case "cross-context singleton shared":
                var shared = root.injectionBinder.GetInstance<SharedModel>();
                Assert.Same(shared, game.injectionBinder.GetInstance<SharedModel>());
                Assert.Same(shared, screen.injectionBinder.GetInstance<SharedModel>());
                break;
            case "first context's plain binding stays local":
                // Without ToSingleton each lookup builds a new object; the game context, asking
                // for the same key, finds no binding at all.
                Assert.NotSame(root.injectionBinder.GetInstance<PlainModel>(), root.injectionBinder.GetInstance<PlainModel>());
                Assert.Null(game.injectionBinder.GetBinding<PlainModel>());
                break;
            case "local shadows cross-context":
                Assert.Same(screenCache, screen.injectionBinder.GetInstance<IAssetCache>());
                Assert.Same(rootCache, game.injectionBinder.GetInstance<IAssetCache>());
                break;
            case "first context's named binding stays local":
                Assert.NotNull(root.injectionBinder.GetBinding<Progress>(typeof(PingSignal)));
                Assert.Null(game.injectionBinder.GetBinding<Progress>(typeof(PingSignal)));
                break;
            default:
                // First injected from the screen, yet built by the game context that made the binding.
                var service = screen.injectionBinder.GetInstance<ITrainingService>();
                // The service holds the game's TrainingModel, a type the screen has no binding
                // for. Had the screen built the service from its own bindings, the model could not
                // have been injected.
                Assert.Same(game.injectionBinder.GetInstance<TrainingModel>(), service.Model);
                Assert.Null(screen.injectionBinder.GetBinding<TrainingModel>());
                break;
        }
    }

    [Fact]
    public void Explicit_cross_context_singleton_adopts_the_command_binders_implicit_signal()
    {
        var journal = new Journal();
        var root = new RootContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                c.injectionBinder.Bind<Journal>().ToValue(journal);
                // Binding a command to the signal already creates an injection binding for the
                // signal. The explicit one that follows must take over that same instance: with a
                // second instance, the game's Dispatch would reach no command and the journal
                // would stay empty. The order of these two lines is what the test is about.
                c.commandBinder.Bind<PingSignal>().To<PingCommand>();
                c.injectionBinder.Bind<PingSignal>().ToSingleton().CrossContext();
            },
        });
        var game = new GameContext(new TestContextView(), new ContextScript());

        // The journal is bound in the root alone, so "ping" also shows that the command was built
        // there although the game context dispatched the signal.
        game.injectionBinder.GetInstance<PingSignal>().Dispatch();

        Assert.Equal("ping", journal.ToString());
        Assert.Same(root.injectionBinder.GetInstance<PingSignal>(), game.injectionBinder.GetInstance<PingSignal>());
        Assert.DoesNotContain(diagnostics.Lines, l => l.Level == InjectionLogLevel.Warning);
    }

    [Fact]
    public void Cross_context_binding_of_a_screen_outlives_it_and_a_later_one_replaces_it()
    {
        var root = new RootContext(new TestContextView(), new ContextScript());
        var firstBet = new BetModel();
        var screen = new ScreenContext(new TestContextView(), new ContextScript
        {
            Map = c => c.injectionBinder.Bind<BetModel>().ToValue(firstBet).CrossContext(),
        });
        // Removing the context does not withdraw what it shared: the root still finds the first
        // model, and keeps finding it until another context binds the same key.
        screen.Remove();
        Assert.Same(firstBet, root.injectionBinder.GetInstance<BetModel>());

        var secondBet = new BetModel();
        // The context itself is not needed afterwards; constructing it runs Map, which replaces
        // the shared value.
        _ = new ScreenContext(new TestContextView(), new ContextScript
        {
            Map = c => c.injectionBinder.Bind<BetModel>().ToValue(secondBet).CrossContext(),
        });

        Assert.Same(secondBet, root.injectionBinder.GetInstance<BetModel>());
    }

    /// <summary>
    /// A singleton is single per context: both screens bind the same type with ToSingleton, yet
    /// each gets its own object and its own command binder.
    /// </summary>
    [Fact]
    public void Two_contexts_of_one_class_are_independent()
    {
        _ = new RootContext(new TestContextView(), new ContextScript());
        var one = new ScreenContext(new TestContextView(), new ContextScript { Map = c => c.injectionBinder.Bind<PlainModel>().ToSingleton() });
        var two = new ScreenContext(new TestContextView(), new ContextScript { Map = c => c.injectionBinder.Bind<PlainModel>().ToSingleton() });

        Assert.NotSame(one.injectionBinder.GetInstance<PlainModel>(), two.injectionBinder.GetInstance<PlainModel>());
        Assert.NotSame(one.commandBinder, two.commandBinder);
    }

    [Fact]
    public void Unbound_key_in_a_context_names_the_context()
    {
        var root = new RootContext(new TestContextView(), new ContextScript());

        // The message must carry both the missing key and the context's class, since the same key
        // may be bound in one context and absent in another.
        var error = Assert.Throws<InjectionException>(() => root.injectionBinder.GetInstance<BetModel>());

        Assert.Contains("BetModel", error.Message);
        Assert.Contains(nameof(RootContext), error.Message);
    }

    public void Dispose() => diagnostics.Dispose();

    /// <summary>
    /// Serves both as a signal to dispatch and, through its type, as the name of the Progress
    /// binding.
    /// </summary>
    public sealed class PingSignal : Signal;

    public sealed class PingCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add("ping");
    }

    public sealed class SharedModel;

    public sealed class PlainModel;

    public sealed class Progress;

    public sealed class BetModel;

    public sealed class TrainingModel;

    public sealed class RootCache : IAssetCache;

    public sealed class ScreenCache : IAssetCache;

    /// <summary>
    /// Its injected model reveals the context that built the service.
    /// </summary>
    public sealed class TrainingService : ITrainingService
    {
        [Inject]
        public TrainingModel Model { get; set; } = null!;
    }
}
