using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Widget bounds in some transform's space, and the move that keeps them inside a clip region.</summary>
internal static class UiBoundsMath
{
    /// <summary>The union of the rectangles of the active widgets under <paramref name="content"/>, in the space of <paramref name="relativeTo"/>; none when there are no widgets.</summary>
    public static Rect? WidgetBounds(Transform relativeTo, Transform content, bool includeContentItself = true)
    {
        var found = false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var widget in content.SceneObject.GetComponentsInChildren<UiWidget>(false))
        {
            if (!widget.Enabled || (!includeContentItself && widget.Transform == content))
            {
                continue;
            }

            foreach (var corner in widget.WorldCorners)
            {
                var local = relativeTo.InverseTransformPoint(corner);
                min = Vector2.Min(min, new Vector2(local.X, local.Y));
                max = Vector2.Max(max, new Vector2(local.X, local.Y));
                found = true;
            }
        }

        return found ? Rect.MinMaxRect(min.X, min.Y, max.X, max.Y) : null;
    }

    public static bool ConstrainTarget(UiPanel panel, Transform target, bool immediate)
    {
        if (!EngineObject.Exists(target) || WidgetBounds(panel.Transform, target) is not { } content)
        {
            return false;
        }

        var offset = ConstrainOffset(content, ClipRect(panel), UiPivots.Offset(UiPivot.TopLeft));
        if (offset.Length() < 0.001f)
        {
            return false;
        }

        var world = panel.Transform.TransformVector(new Vector3(offset, 0f));
        var local = target.Parent is { } parent ? parent.InverseTransformVector(world) : world;
        if (immediate)
        {
            target.LocalPosition += local;
        }
        else
        {
            UiSpringPosition.Begin(target.SceneObject, target.LocalPosition + local, 8f);
        }

        return true;
    }

    /// <summary>The panel's final clip region as a rectangle in its own space.</summary>
    public static Rect ClipRect(UiPanel panel)
    {
        var region = panel.FinalClipRegion;
        return new Rect(region.X - region.Z / 2f, region.Y - region.W / 2f, region.Z, region.W);
    }

    /// <summary>
    /// How far to move the content so that it lies inside the region: a larger content covers the region,
    /// a smaller one sits at the pivot's corner.
    /// </summary>
    public static Vector2 ConstrainOffset(Rect content, Rect region, Vector2 pivot) => new(
        Axis(content.XMin, content.XMax, region.XMin, region.XMax, pivot.X),
        Axis(content.YMin, content.YMax, region.YMin, region.YMax, pivot.Y));

    private static float Axis(float contentMin, float contentMax, float regionMin, float regionMax, float pivot)
    {
        var contentSize = contentMax - contentMin;
        var regionSize = regionMax - regionMin;
        if (contentSize <= regionSize)
        {
            var contentAt = contentMin + contentSize * pivot;
            var regionAt = regionMin + regionSize * pivot;
            return regionAt - contentAt;
        }

        if (contentMin > regionMin)
        {
            return regionMin - contentMin;
        }

        return contentMax < regionMax ? regionMax - contentMax : 0f;
    }
}
