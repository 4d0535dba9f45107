using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>One side's anchor: a target, a relative place on the target's span and an absolute offset in UI units.</summary>
[Authored]
public sealed class UiAnchorPoint
{
    public UiAnchorPoint(float relative)
    {
        Relative = relative;
    }

    [field: Authored]
    public Transform? Target { get; set; }

    [field: Authored]
    public float Relative { get; set; }

    [field: Authored]
    public int Absolute { get; set; }

    /// <summary>The rect on the target's object, resolved at each read; none for a missing target or one without a rect.</summary>
    public UiRect? Rect => EngineObject.Exists(Target) ? Target.SceneObject.GetComponent<UiRect>() : null;

    public bool HasTarget => EngineObject.Exists(Target);

    public void Set(Transform? target, float relative, int absolute)
    {
        Target = target;
        Relative = relative;
        Absolute = absolute;
    }

    public void Set(float relative, int absolute)
    {
        Relative = relative;
        Absolute = absolute;
    }

    public void CopyFrom(UiAnchorPoint other) => Set(other.Target, other.Relative, other.Absolute);
}
