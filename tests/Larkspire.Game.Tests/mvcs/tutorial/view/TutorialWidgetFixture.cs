/*
 * Sets up the scene the tutorial widget tests run in. The constructor starts the headless engine
 * before it creates any scene object, hangs a camera with a letterbox under a UI root, then begins
 * copying game log messages into Log. Tests build on that tree with Child and Widget and move time
 * on with Frames. Dispose has to run after each use, because the log subscription sits on a static
 * event.
 */
using System.Numerics;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>A headless engine at the reference size with one UI root, its camera and letterbox, and the log.</summary>
internal sealed class TutorialWidgetFixture : IDisposable
{
    /// <summary>
    /// Kept so that Dispose removes the very delegate the constructor added; a second, identical
    /// lambda would not match it and the subscription would stay.
    /// </summary>
    private readonly Action<GameLogLevel, string, string> logged;

    public TutorialWidgetFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessEngine(new EngineOptions { WindowWidth = width, WindowHeight = height, LogToConsole = false });
        Root = new SceneObject("UI Root").AddComponent<UiRoot>();
        var camera = Child(Root.SceneObject, "Camera");
        Camera = camera.AddComponent<UiCamera>();
        camera.AddComponent<CameraLetterBox>();
        logged = (level, text, _) => Log.Add((level, text));
        GameLog.MessageLogged += logged;
    }

    public HeadlessEngine Host { get; }

    public UiRoot Root { get; }

    public UiCamera Camera { get; }

    public List<(GameLogLevel Level, string Text)> Log { get; } = [];

    public static SceneObject Child(SceneObject parent, string name, Vector3? position = null)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position ?? Vector3.Zero;
        return child;
    }

    /// <summary>A widget of the size at a root-space position, with a collider that follows it.</summary>
    public UiSprite Widget(string name, SceneObject? parent, int width, int height, Vector3? position = null)
    {
        // The position is local to the parent, so it equals a root-space position only while the
        // parent sits at the root's origin. A null parent means the root itself.
        var widget = Child(parent ?? Root.SceneObject, name, position).AddComponent<UiSprite>();
        widget.SetDimensions(width, height);
        widget.SceneObject.AddComponent<BoxCollider>();
        widget.AutoResizeBoxCollider = true;
        return widget;
    }

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose()
    {
        GameLog.MessageLogged -= logged;
        Host.Dispose();
    }
}
