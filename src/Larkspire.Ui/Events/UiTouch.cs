using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>The pointer's one touch (the left mouse button, id 0) and the objects it concerns.</summary>
public sealed class UiTouch
{
    public int Id => 0;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement this frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Movement since the press.</summary>
    public Vector2 TotalDelta { get; internal set; }

    public SceneObject? Current { get; internal set; }

    public SceneObject? Pressed { get; internal set; }

    public SceneObject? Dragged { get; internal set; }

    public SceneObject? Last { get; internal set; }

    public float PressStarted { get; internal set; }

    public bool DragStarted { get; internal set; }

    public UiCamera? Camera { get; internal set; }

    internal bool IsDown { get; set; }
}
