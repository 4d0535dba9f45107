using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.app;

/// <summary>A mock run with its first context in place, and helpers that build feature screens in it.</summary>
public sealed class ScreenRun : IDisposable
{
    public ScreenRun(bool developmentBuild = true)
    {
        Run = new RootRun(developmentBuild);
        _ = new OfflineSceneContext(RootRun.View("game"), Run.Journal);
    }

    public RootRun Run { get; }

    public HeadlessEngine Engine => Run.Engine;

    /// <summary>What the screens' contexts did.</summary>
    public Journal Journal { get; } = new();

    /// <summary>A screen as the screen host makes it: the template's components first, then activation.</summary>
    public SceneObject Screen(out TestScreenBootstrap view)
    {
        var screen = new SceneObject("screen");
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        view = screen.AddComponent<TestScreenBootstrap>();
        view.Journal = Journal;
        screen.SetActive(true);
        return screen;
    }

    /// <summary>A widget on a screen that has been shown for a frame.</summary>
    public AnchorProbe Probe()
    {
        var screen = Screen(out _);
        Engine.Step();
        var widget = new SceneObject("widget");
        widget.Transform.SetParent(screen.Transform, false);
        return widget.AddComponent<AnchorProbe>();
    }

    public void Dispose() => Run.Dispose();
}
