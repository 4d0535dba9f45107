using System.Collections;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view;

/// <summary>
/// A moment after the view starts, centres <see cref="child"/> (else the middle active child), but only while
/// <see cref="ShallStillBeChanged"/> is true; a screen that centred a page itself leaves it false.
/// </summary>
public class ScrollToCenter : Behaviour
{
    public Transform? child;
    public float delay;
    public UiCenterOnChild? centerOnChild;

    public bool ShallStillBeChanged { get; set; }

    public static List<Transform> GetChildTransforms(SceneObject? go)
    {
        var children = new List<Transform>();
        if (!Exists(go))
        {
            return children;
        }

        foreach (var transform in go.Transform)
        {
            if (transform.SceneObject.ActiveInHierarchy)
            {
                children.Add(transform);
            }
        }

        return children;
    }

    protected override void Start() => StartRoutine(CenterAfterDelay());

    private IEnumerator CenterAfterDelay()
    {
        yield return new WaitSeconds(delay);
        centerOnChild = GetComponent<UiCenterOnChild>();
        if (!ShallStillBeChanged || !Exists(centerOnChild))
        {
            yield break;
        }

        if (!Exists(child))
        {
            var children = GetChildTransforms(centerOnChild.SceneObject);
            if (children.Count > 0)
            {
                child = children[children.Count / 2];
            }
        }

        if (Exists(child))
        {
            centerOnChild.CenterOn(child);
        }
    }
}
