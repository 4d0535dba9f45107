/*
 * Resolves one anchored side to a coordinate on one axis of the parent's space, which
 * UiRect.UpdateAnchors collects into sides.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Where one anchored side lies in the parent's space.</summary>
internal static class UiAnchorMath
{
    public static float Side(UiAnchorPoint anchor, Transform? parent, float current, bool horizontal)
    {
        if (!anchor.HasTarget)
        {
            return current;
        }

        if (anchor.Rect is not { } rect)
        {
            // Without a rect there is no span to measure along, so Relative is ignored.
            var point = ToParent(parent, anchor.Target!.Position);
            return (horizontal ? point.X : point.Y) + anchor.Absolute;
        }

        var corners = rect.AnchorWorldCorners.Select(c => ToParent(parent, c)).ToArray();
        var low = corners.Min(c => horizontal ? c.X : c.Y);
        var high = corners.Max(c => horizontal ? c.X : c.Y);
        // A span from 100 to 300 with Relative 0.5 and Absolute 10 gives 210.
        return low + (high - low) * anchor.Relative + anchor.Absolute;
    }

    private static Vector3 ToParent(Transform? parent, Vector3 world) => parent is null ? world : parent.InverseTransformPoint(world);
}
