using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Stands the child panels of a clipped panel side by side, each one clip region wide, like pages. It lays out again
/// only when the clip region changes: scrolling alone moves the clip offset, not the region.
/// </summary>
public class DynamicLayout : Behaviour
{
    public UiPanel? panel;
    public Vector4? baseClipRegion;
    public bool updateAnchorsRecursive = true;
    public bool layoutVertical = true;
    public float spacing;
    public UiClipping clipping = UiClipping.SoftClip;
    public bool forceScrollViewToMove;

    public void Layout(bool force)
    {
        if (panel == null)
        {
            return;
        }

        var region = panel.BaseClipRegion;
        if (!force && baseClipRegion == region)
        {
            return;
        }

        baseClipRegion = region;
        var position = 0f;
        foreach (var child in Transform.Cast<Transform>().ToList())
        {
            if (child.SceneObject.GetComponent<UiPanel>() is not { } page)
            {
                continue;
            }

            child.LocalPosition = new Vector3(position + region.X, child.LocalPosition.Y, child.LocalPosition.Z);
            var own = page.BaseClipRegion;
            page.BaseClipRegion = layoutVertical
                ? new Vector4(0f, region.Y, region.Z, region.W)
                : new Vector4(0f, own.Y, region.Z, own.W);
            if (child.SceneObject.GetComponent<BoxCollider>() is { } collider)
            {
                collider.Size = new Vector3(panel.Width, panel.Height, 0f);
                collider.Center = new Vector3(0f, region.Y, 0f);
            }

            if (child.SceneObject.ActiveInHierarchy)
            {
                if (updateAnchorsRecursive)
                {
                    NGUIUtils.UpdateAnchorRecursive(page, false);
                }
                else
                {
                    page.UpdateAnchors();
                }

                position += region.Z + spacing;
            }
        }
    }

    public void OnMove(UiPanel movedPanel) => Layout(false);

    /// <summary>Received by name when the screen's tween-in has ended.</summary>
    public void OnTweenInFinished()
    {
        if (forceScrollViewToMove)
        {
            ForceScrollViewToMove();
        }
    }

    /// <summary>Centres the scroll view on the last active page that is not the centred one.</summary>
    public void ForceScrollViewToMove()
    {
        if (!forceScrollViewToMove || GetComponent<UiCenterOnChild>() is not { CenteredObject: { } centred } centre)
        {
            return;
        }

        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject != centred)
            {
                centre.CenterOn(child);
                return;
            }
        }
    }

    protected override void Start()
    {
        panel = GetComponent<UiPanel>();
        if (panel == null)
        {
            return;
        }

        panel.OnClipMove.Add(() => OnMove(panel));
        panel.Clipping = clipping;
        Layout(false);
    }
}
