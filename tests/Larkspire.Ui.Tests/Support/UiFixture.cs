/*
 * Sets up the scene the UI tests run in and offers short ways to fill it and step it. The
 * constructor starts the engine, installs the scripted input and creates the root with its camera;
 * tests then add components, run frames and read results from Root or Host. Disposing the fixture
 * disposes the engine.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui.Tests.Support;

/// <summary>A headless engine with one UI root, its camera and a scripted pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>
    /// The order matters: the host comes before UiSystem.Current and the scene objects are used,
    /// and the root before the camera, which is its child.
    /// </summary>
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessEngine(new EngineOptions { WindowWidth = width, WindowHeight = height, LogToConsole = false });
        Input = new ScriptedUiInput();
        UiSystem.Current.Input = Input;
        Root = new SceneObject("UI Root").AddComponent<UiRoot>();
        Camera = Child(Root.SceneObject, "Camera").AddComponent<UiCamera>();
    }

    public HeadlessEngine Host { get; }

    public ScriptedUiInput Input { get; }

    public UiRoot Root { get; }

    public UiCamera Camera { get; }

    public static SceneObject Child(SceneObject parent, string name, Vector3? position = null)
    {
        var child = new SceneObject(name);
        // Parented without keeping the world position, so the position set next is local to the
        // parent.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position ?? Vector3.Zero;
        return child;
    }

    /// <summary>
    /// Without a parent the object goes directly under the root, and without a position to its
    /// parent's origin.
    /// </summary>
    public T Add<T>(string name, SceneObject? parent = null, Vector3? position = null)
        where T : Component, new() => Child(parent ?? Root.SceneObject, name, position).AddComponent<T>();

    /// <summary>A widget with a collider that follows its size.</summary>
    public UiColorRect Touchable(string name, SceneObject? parent, int width, int height, int depth, Vector3? position = null)
    {
        var widget = Add<UiColorRect>(name, parent, position);
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        widget.SceneObject.AddComponent<BoxCollider>();
        // Switched on once the collider exists, so there is one to resize.
        widget.AutoResizeBoxCollider = true;
        return widget;
    }

    /// <summary>Screen point (window pixels, y up) of a root-space point.</summary>
    public Vector2 Screen(float x, float y) => Root.RootToScreen(new Vector2(x, y));

    public void Frame() => Host.Step();

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose() => Host.Dispose();
}
