/*
 * Start, OnEnable and the ScrollView setter lead to Init, which counts the pages through
 * ElementContainer, subscribes to the panel's clip moves and calls OnClipUpdate. OnClipUpdate
 * matches the number of dots to activeChildCount, anchors them again if that number changed and
 * has ShowPagesInView set their brightness; a clip move repeats this without first recounting. The
 * first entry of indicators is the indicator sprite itself, and the dots added after it are copies
 * from ObjectPool.
 */
using Larkspire.Engine;
using Larkspire.Ui;
using com.quorvane.larkspire.util.objectPool;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The page dots of a paged scroll view: one per active page, <see cref="spacing"/> units apart from the chosen
/// edge, the dots of the pages in view brighter than the others; hidden without a scroll view or with one page.
/// </summary>
public class UIScrollViewPosition : Behaviour
{
    public const float InViewAlpha = 0.75f;
    public const float OutOfViewAlpha = 0.25f;

    public int spacing = 32;
    public UiSprite? indicator;
    public ScrollViewPositionAlignment alignment = ScrollViewPositionAlignment.right;
    public readonly List<UiSprite> indicators = [];
    /// <summary>
    /// Until Start sets this, Init returns at once, so an earlier OnEnable or ScrollView assignment
    /// leaves the dots alone.
    /// </summary>
    public bool started;
    public UiScrollView? scrollView;
    public int activeChildCount;
    public int totalChildCount;

    private SceneObject? _elementContainer;
    private UiPanel? listenedPanel;

    public UiScrollView? ScrollView
    {
        get => scrollView;
        set
        {
            // Unsubscribes first, since Init returns before AddListener when the new view is null,
            // and the old panel would go on calling this object.
            RemoveListener();
            scrollView = value;
            Init();
        }
    }

    public SceneObject? ElementContainer
    {
        get => _elementContainer;
        // Takes a snapshot that later page changes do not alter until the container is assigned
        // again. With five children, two of them inactive, totalChildCount is 5 and
        // activeChildCount 3.
        set
        {
            _elementContainer = value;
            activeChildCount = 0;
            totalChildCount = 0;
            if (!Exists(value))
            {
                return;
            }

            foreach (var child in value.Transform)
            {
                totalChildCount++;
                if (child.SceneObject.ActiveInHierarchy)
                {
                    activeChildCount++;
                }
            }
        }
    }

    public void Init()
    {
        if (!started)
        {
            return;
        }

        if (!Exists(scrollView))
        {
            ElementContainer = null;
            SceneObject.SetActive(false);
            return;
        }

        if (indicators.Count == 0 && Exists(indicator))
        {
            indicators.Add(indicator);
        }

        ElementContainer = PageContainer(scrollView);
        // Must come before OnClipUpdate, which does nothing while this object is inactive.
        SceneObject.SetActive(true);
        AddListener();
        OnClipUpdate(scrollView.Panel);
    }

    public void AddListener()
    {
        if (!Exists(scrollView) || scrollView.Panel is not { } panel)
        {
            return;
        }

        // Init can run again for the same panel; dropping the old subscription first keeps it to
        // one.
        RemoveListener();
        listenedPanel = panel;
        panel.OnClipMove.Add(OnClipMove);
    }

    public void RemoveListener()
    {
        if (Exists(listenedPanel))
        {
            listenedPanel.OnClipMove.Remove(OnClipMove);
        }

        listenedPanel = null;
    }

    public void OnClipUpdate(UiPanel? panel)
    {
        if (!IsActiveAndEnabled || !Exists(scrollView) || !Exists(panel))
        {
            return;
        }

        // Once the row is hidden here, the check above ignores clip moves, so it returns through
        // Init, not by scrolling.
        if (activeChildCount < 2)
        {
            SceneObject.SetActive(false);
            return;
        }

        var removed = RemoveUnneededIndicators();
        var added = AddNeededIndicators();
        // Anchors are set again on a changed dot count, so a new spacing or alignment alone does
        // not move existing dots.
        if (removed || added)
        {
            AnchorIndicators();
        }

        SceneObject.SetActive(true);
        if (!ShowPagesInView(panel))
        {
            // A page shown since the pages were counted: count again and show them all.
            Init();
        }
    }

    public bool RemoveUnneededIndicators()
    {
        var changed = false;
        // Dots go from the end: with 5 dots and 3 pages, indexes 4 and 3 return to the pool. The
        // second condition holds back index 0, the template for further copies.
        while (indicators.Count > activeChildCount && indicators.Count > 1)
        {
            var last = indicators[^1];
            indicators.RemoveAt(indicators.Count - 1);
            if (Exists(last))
            {
                ObjectPool.Despawn(last.SceneObject);
            }

            changed = true;
        }

        return changed;
    }

    public bool AddNeededIndicators()
    {
        if (!Exists(indicator))
        {
            return false;
        }

        var changed = false;
        while (indicators.Count < activeChildCount)
        {
            var copy = ObjectPool.AddChild(indicator.Transform.Parent?.SceneObject, indicator.SceneObject);
            // A failed copy must end the loop: the list would not grow, and the condition would
            // stay true.
            if (copy?.GetComponent<UiSprite>() is not { } dot)
            {
                break;
            }

            indicators.Add(dot);
            changed = true;
        }

        return changed;
    }

    public void AnchorIndicators()
    {
        if (indicators.Count == 0 || !Exists(indicator))
        {
            return;
        }

        var first = indicators[0];
        var parent = first.Transform.Parent;
        var width = indicator.Width;
        var right = alignment == ScrollViewPositionAlignment.right;
        // Dot 0 sits at the chosen edge: with a width of 20 it spans -20 to 0 from the right edge,
        // or 0 to 20 from the left.
        if (right)
        {
            first.LeftAnchor.Set(parent, 1f, -width);
            first.RightAnchor.Set(parent, 1f, 0);
        }
        else
        {
            first.LeftAnchor.Set(parent, 0f, 0);
            first.RightAnchor.Set(parent, 0f, width);
        }

        first.UpdateAnchors();
        for (var n = 1; n < indicators.Count; n++)
        {
            var dot = indicators[n];
            // Counted from dot 0, away from the edge: with spacing 32, dot 2 shifts by -64 when
            // right-aligned and by 64 otherwise.
            var shift = (right ? -1 : 1) * n * spacing;
            dot.TopAnchor.CopyFrom(first.TopAnchor);
            dot.BottomAnchor.CopyFrom(first.BottomAnchor);
            dot.LeftAnchor.Set(first.LeftAnchor.Target, first.LeftAnchor.Relative, first.LeftAnchor.Absolute + shift);
            dot.RightAnchor.Set(first.RightAnchor.Target, first.RightAnchor.Relative, first.RightAnchor.Absolute + shift);
            dot.UpdateAnchors();
        }
    }

    protected override void Start()
    {
        started = true;
        Init();
    }

    protected override void OnEnable() => Init();

    protected override void OnDestroy() => RemoveListener();

    /// <summary>The pages are the children of the scroll view's centring container, or of the scroll view itself.</summary>
    private static SceneObject PageContainer(UiScrollView view) =>
        view.GetComponentsInChildren<UiCenterOnChild>(true).FirstOrDefault(c => c.ScrollView == view)?.SceneObject ?? view.SceneObject;

    private void OnClipMove() => OnClipUpdate(scrollView?.Panel);

    /// <summary>Sets every dot's alpha; false when an active page has no dot left (right-aligned rows only).</summary>
    private bool ShowPagesInView(UiPanel panel)
    {
        if (!Exists(_elementContainer))
        {
            return true;
        }

        var container = _elementContainer.Transform;
        var left = alignment == ScrollViewPositionAlignment.left;
        // Dot 0 is the rightmost of a right-aligned row, so the dots are walked backwards to
        // follow page order: active pages 0, 1 and 2 take dots 2, 1 and 0.
        var index = left ? 0 : indicators.Count - 1;
        // The second bound covers children removed since the count was taken.
        for (var i = 0; i < totalChildCount && i < container.ChildCount; i++)
        {
            var page = container.GetChild(i);
            if (!page.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (left && index >= indicators.Count)
            {
                return true;
            }

            if (!left && index < 0)
            {
                return false;
            }

            if (Exists(indicators[index]))
            {
                indicators[index].Alpha = panel.IsVisible(page.Position) ? InViewAlpha : OutOfViewAlpha;
            }

            index += left ? 1 : -1;
        }

        return true;
    }
}
