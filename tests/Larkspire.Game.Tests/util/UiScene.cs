/*
 * Builds a small UI scene for tests and turns pointer actions into engine frames. The constructor
 * starts the engine, replaces the UI input with a scripted one, then adds the root and its camera.
 * Helpers create widgets under the root, and PointAt and Click move the pointer and step the
 * engine. Disposing the scene disposes the engine.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

/// <summary>A quiet headless engine with one UI root, its camera and a scripted pointer.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        Input = new ScriptedUiInput();
        UiSystem.Current.Input = Input;
        Root = new SceneObject("UI Root").AddComponent<UiRoot>();
        Child(Root.SceneObject, "Camera").AddComponent<UiCamera>();
    }

    public HeadlessEngine Host { get; }

    public ScriptedUiInput Input { get; }

    public UiRoot Root { get; }

    public static SceneObject Child(SceneObject parent, string name, Vector3? position = null)
    {
        var child = new SceneObject(name);
        // The parent is set without keeping the world position; the local position is then
        // assigned, with the origin standing in for null.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position ?? Vector3.Zero;
        return child;
    }

    public T Add<T>(string name, SceneObject? parent = null, Vector3? position = null)
        where T : Component, new() => Child(parent ?? Root.SceneObject, name, position).AddComponent<T>();

    /// <summary>A widget with a collider that follows its size.</summary>
    public UiColorRect Touchable(string name, int width, int height, int depth, SceneObject? parent = null)
    {
        var widget = Add<UiColorRect>(name, parent);
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        widget.AutoResizeBoxCollider = true;
        widget.SceneObject.AddComponent<BoxCollider>();
        return widget;
    }

    /// <summary>Moves the pointer to a root-space point and runs a frame.</summary>
    public void PointAt(float x, float y)
    {
        // Input works in screen pixels, so the point is converted through the root first.
        var screen = Root.RootToScreen(new Vector2(x, y));
        Input.MoveTo(screen.X, screen.Y);
        Frame();
    }

    public void Click(float x, float y)
    {
        // Takes three frames, for move, press and release. Pressing and releasing within one frame
        // would leave no frame in which the button is down.
        PointAt(x, y);
        Input.Press();
        Frame();
        Input.Release();
        Frame();
    }

    public void Frame() => Host.Step();

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose() => Host.Dispose();
}
