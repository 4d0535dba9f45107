using System.Collections;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// An inner pager on a home page. Under two active pages it hands every drag below it to the outer scroll view;
/// when pages are switched on or off it lays them out again and keeps the centred page in view. After the screen
/// slid in, its widgets re-anchor every frame for a few frames, since the slide moved them after they anchored.
/// </summary>
public class NestedScrollView : Behaviour
{
    public const int ReanchorFrames = 5;

    public UiScrollView? parentScrollView;
    public uint childCount;
    public UiScrollView? scrollView;
    public UiCenterOnChild? centerOnchild;
    public DynamicLayout? layout;

    protected override void Start()
    {
        childCount = CountActiveChildren();
        scrollView = GetComponent<UiScrollView>();
        centerOnchild = GetComponent<UiCenterOnChild>();
        layout = GetComponent<DynamicLayout>();
    }

    protected override void Update()
    {
        var count = CountActiveChildren();
        if (count == childCount)
        {
            return;
        }

        var centred = centerOnchild != null ? centerOnchild.CenteredObject : null;
        childCount = count;
        var target = count < 2 ? parentScrollView : scrollView;
        foreach (var drag in SceneObject.GetComponentsInChildren<UiDragScrollView>(false))
        {
            drag.ScrollView = target;
        }

        layout?.Layout(true);
        if (centred is null || centerOnchild == null)
        {
            return;
        }

        if (!centred.ActiveInHierarchy)
        {
            if (FirstActiveChild() is { } first)
            {
                centerOnchild.CenterOn(first);
            }

            return;
        }

        scrollView?.SetDragAmount(DragAmountOf(centred.Transform), 0f, true);
    }

    /// <summary>Received by name when the screen's slide-in has ended.</summary>
    public void OnTweenInFinished()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        foreach (var element in SceneObject.GetComponentsInChildren<UiRect>(false))
        {
            StartRoutine(Reanchor(element));
        }
    }

    /// <summary>
    /// The page's place among the active pages over the last place, 0 to 1, in floating point: counting inactive
    /// pages, or dividing in whole numbers, would throw every page but the last to the start or past the end.
    /// </summary>
    public float DragAmountOf(Transform page)
    {
        var place = 0;
        var active = 0;
        var found = false;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (child == page)
            {
                place = active;
                found = true;
            }

            active++;
        }

        return found && active >= 2 ? place / (float)(active - 1) : 0f;
    }

    private static IEnumerator Reanchor(UiRect element)
    {
        if (element is UiPanel panel)
        {
            panel.RebuildAllDrawCalls();
        }

        if (element.AnchorUpdate == UiAnchorUpdate.OnUpdate)
        {
            yield break;
        }

        var previous = element.AnchorUpdate;
        element.AnchorUpdate = UiAnchorUpdate.OnUpdate;
        for (var i = 0; i < ReanchorFrames; i++)
        {
            yield return null;
        }

        if (EngineObject.Exists(element))
        {
            element.AnchorUpdate = previous;
        }
    }

    private uint CountActiveChildren()
    {
        var count = 0u;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.ActiveInHierarchy)
            {
                count++;
            }
        }

        return count;
    }

    private Transform? FirstActiveChild()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.ActiveInHierarchy)
            {
                return Transform.GetChild(i);
            }
        }

        return null;
    }
}
