/*
 * Exercises how a context starts up: the fixed order of core, mapping, post-binding and launch,
 * which steps the startup flags defer, and how failures surface. Each test builds contexts from a
 * ContextScript whose callbacks stand in for application code, and the shared journal records the
 * steps as text to compare. Building a context already runs its steps, so the view hook and the
 * script must be ready beforehand. Context.firstContext is static, which is why the class belongs
 * to a collection whose tests do not run in parallel.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class ContextStartupTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly Journal journal = new();
    private readonly TestContextView view = new();

    public ContextStartupTests() => view.OnMapped = _ => journal.Add("post-binding");

    [Theory]
    [InlineData(ContextStartupFlags.Automatic, "core(first) map(first) post-binding launch", "")]
    [InlineData(ContextStartupFlags.ManualLaunch, "core(first) map(first) post-binding", "launch")]
    [InlineData(ContextStartupFlags.ManualMapping, "core(first)", "map(first) post-binding launch")]
    [InlineData(ContextStartupFlags.ManualMapping | ContextStartupFlags.ManualLaunch, "core(first)", "map(first) post-binding")]
    public void Start_up_runs_its_steps_in_order(ContextStartupFlags flags, string inConstructor, string later)
    {
        // The constructor runs every step that is not deferred, so its entries are copied to text
        // and cleared before the manual call adds the rest.
        var context = new RootContext(view, new ContextScript { Journal = journal }, flags);
        var constructed = journal.ToString();
        journal.Entries.Clear();

        // ManualMapping is tested first because Start must come before any launch. With that flag
        // alone Start goes on to launch; with both flags it stops after "post-binding".
        if ((flags & ContextStartupFlags.ManualMapping) != 0)
        {
            context.Start();
        }
        else if ((flags & ContextStartupFlags.ManualLaunch) != 0)
        {
            context.Launch();
        }

        Assert.Equal(inConstructor, constructed);
        Assert.Equal(later, journal.ToString());
        Assert.Same(context, view.Context);
        Assert.Same(context, Context.firstContext);
    }

    [Fact]
    public void Relaunch_runs_only_the_launch_step()
    {
        var context = new RootContext(view, new ContextScript { Journal = journal });

        context.Launch();
        context.Launch();

        // One launch comes from the constructor and two from the explicit calls, while mapping
        // stays at a single run.
        Assert.Equal("core(first) map(first) post-binding launch launch launch", journal.ToString());
        Assert.Equal(1, view.MappedCalls);
    }

    [Fact]
    public void Context_view_is_set_before_launch_code_runs()
    {
        Context? seen = null;
        _ = new RootContext(view, new ContextScript { Launch = _ => seen = view.Context });

        Assert.NotNull(seen);
    }

    [Fact]
    public void A_new_context_becomes_first_once_the_first_ones_view_is_destroyed()
    {
        var first = new RootContext(view, new ContextScript());
        // The root is still first here, so the child logs plain "core map launch". Once the root's
        // view counts as destroyed, the next context logs "core(first) map(first)" instead.
        var child = new GameContext(new TestContextView(), new ContextScript { Journal = journal });
        view.IsViewDestroyed = true;
        var next = new GameContext(new TestContextView(), new ContextScript { Journal = journal });

        Assert.NotSame(first, Context.firstContext);
        Assert.Same(next, Context.firstContext);
        Assert.Equal("post-binding core map launch core(first) map(first) launch", journal.ToString());
        Assert.False(child.IsRemoved);
    }

    [Fact]
    public void Rebinding_the_command_binder_in_core_components_leaves_a_working_one()
    {
        var script = new ContextScript
        {
            Core = c =>
            {
                // Core runs before Map, so the replacement must already be the context's
                // commandBinder when Map binds PingSignal through it.
                c.injectionBinder.Unbind<ICommandBinder>();
                c.injectionBinder.Bind<ICommandBinder>().To<SignalCommandBinder>().ToSingleton();
            },
            Map = c =>
            {
                c.injectionBinder.Bind<Journal>().ToValue(journal);
                c.commandBinder.Bind<PingSignal>().To<PingCommand>();
            },
            Launch = c => c.injectionBinder.GetInstance<PingSignal>().Dispatch(),
        };

        var context = new RootContext(view, script);

        Assert.Same(context.commandBinder, context.injectionBinder.GetInstance<ICommandBinder>());
        Assert.Contains("ping", journal.Entries);
    }

    [Fact]
    public void Launch_exceptions_are_reported_and_mapping_exceptions_escape()
    {
        var launched = new RootContext(view, new ContextScript { Launch = _ => throw new InvalidOperationException("launch broke") });
        Assert.Single(diagnostics.Reports);
        Assert.False(launched.IsRemoved);

        // Removing the working context first means the final null check shows that the failed
        // constructor left no first context behind.
        launched.Remove();
        var broken = Assert.Throws<InjectionException>(() =>
            new RootContext(new TestContextView(), new ContextScript { Map = c => c.injectionBinder.GetInstance<Journal>() }));
        Assert.Contains("RootContext", broken.Message);
        Assert.Null(Context.firstContext);
    }

    public void Dispose() => diagnostics.Dispose();

    public sealed class PingSignal : Signal;

    public sealed class PingCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add("ping");
    }
}
