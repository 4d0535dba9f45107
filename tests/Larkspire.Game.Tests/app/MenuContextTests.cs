/*
 * Checks how a menu screen's context sets itself up from the first context of the run. A
 * LoginContext made first puts the run in backend mode and an OfflineSceneContext in mock mode, so
 * the root must be constructed before Open adds a screen. The hooks a screen runs are recorded in
 * the screens journal, apart from the root's entries in run.Journal.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

[Collection(RootRunCollection.Name)]
public sealed class MenuContextTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly Journal screens = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void In_a_backend_run_each_screen_has_a_registry_of_its_own()
    {
        _ = new LoginContext(run.LoginView("login"));

        var first = Open();
        var second = Open();

        Assert.False(first.isMockContext);
        var registry = first.injectionBinder.GetBinding<DeserializeService>()!;
        Assert.False(registry.IsCrossContext);
        Assert.Same(first.injectionBinder, registry.Owner);
        // Both screens resolve the same key, yet the instances differ because each binder owns an
        // unshared binding.
        Assert.NotSame(first.injectionBinder.GetInstance<DeserializeService>(), second.injectionBinder.GetInstance<DeserializeService>());
        Assert.NotSame(first.commandBinder, second.commandBinder);
        Assert.IsType<SignalCommandBinder>(first.commandBinder);
    }

    [Fact]
    public void In_a_mock_run_a_screen_binds_no_registry()
    {
        _ = new OfflineSceneContext(RootRun.View("game"), run.Journal);

        var screen = Open();

        Assert.True(screen.isMockContext);
        Assert.False(screen.injectionBinder.HasBinding(typeof(DeserializeService)));
    }

    [Fact]
    public void The_hooks_run_in_their_order_and_the_context_launches_at_once()
    {
        _ = new OfflineSceneContext(RootRun.View("game"), run.Journal);

        Open();

        // The list is compared in order, and no engine step has run, so the launch happens while
        // the context is constructed.
        Assert.Equal(["mediators", "models", "services", "signals", "commands", "launch"], screens.Entries);
    }

    [Fact]
    public void Without_the_root_the_end_of_the_tween_in_asks_for_nothing_and_fails_nothing()
    {
        var screen = Open();

        screen.OnTweenFinished();

        Assert.Empty(run.Reports);
    }

    private TestMenuContext Open()
    {
        var view = new SceneObject("screen").AddComponent<ContextView>();
        return new TestMenuContext(view, screens);
    }
}
