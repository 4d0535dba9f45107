using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// A touch area: a box (centre and size in the object's local space). The hit test reads its state
/// when it runs; disabled, or on an inactive object, it is not there.
/// </summary>
public sealed class UiBoxCollider : Behaviour
{
    [field: Authored]
    public Vector3 Center { get; set; }

    [field: Authored]
    public Vector3 Size { get; set; }

    /// <summary>Set while the object is carried by a drag, so the hit test sees through it.</summary>
    public bool IgnoredByHitTest { get; set; }

    /// <summary>Whether a world point on the UI plane lies inside the box.</summary>
    public bool Contains(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return MathF.Abs(local.X - Center.X) <= Size.X / 2f && MathF.Abs(local.Y - Center.Y) <= Size.Y / 2f;
    }

    protected override void OnCreate()
    {
        UiSystem.Current.Colliders.Add(this);
        if (GetComponent<UiWidget>() is { AutoResizeBoxCollider: true } widget)
        {
            widget.AutoResizeBoxCollider = true;
        }
    }

    protected override void OnDestroy() => UiSystem.Current.Colliders.Remove(this);
}
