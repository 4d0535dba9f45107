using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>
/// The layout of a recycling list: one column of rows of equal height stacked down from the origin, with a spacer
/// widget above the first row and one below the last, so the scroll extent stays that of the whole list. It lays
/// out only when asked and sleeps in between.
/// </summary>
public class UIListGrid : UiWidgetContainer
{
    public const string TopSpacerName = "SpacingTop";
    public const string BottomSpacerName = "SpacingBottom";

    private const int SpacerWidth = 100;
    private const int BottomSpacerSiblingIndex = 200;

    public float preSpacing;
    public float postSpacing;
    public UiWidget? preSpacingContainer;
    public UiWidget? postSpacingContainer;
    public UiPivot pivot = UiPivot.TopLeft;

    /// <summary>Has no effect: the layout is always one column.</summary>
    public int maxPerLine;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public bool hideInactive;
    public bool keepWithinPanel;
    public Action? onReposition;

    protected bool mReposition;
    protected UiPanel? mPanel;
    protected bool mInitDone;

    /// <summary>Writing true asks for a layout in the next frame and wakes the component; false does nothing.</summary>
    public bool repositionNow
    {
        get => mReposition;
        set
        {
            if (!value)
            {
                return;
            }

            mReposition = true;
            Enabled = true;
        }
    }

    public virtual void Init()
    {
        mInitDone = true;
        mPanel = UiPanel.Find(Transform);
    }

    /// <summary>The direct children in sibling order, without the spacers and, when hidden, without inactive ones.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        foreach (var child in Transform)
        {
            if (IsSpacer(child) || (hideInactive && !child.SceneObject.ActiveSelf))
            {
                continue;
            }

            list.Add(child);
        }

        return list;
    }

    public Transform? GetChild(int index)
    {
        var list = GetChildList();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public int GetIndex(Transform transform) => GetChildList().IndexOf(transform);

    public void AddChild(Transform transform) => AddChild(transform, true);

    /// <summary>Adopts the transform and lays out at once; <paramref name="sort"/> has no effect.</summary>
    public void AddChild(Transform transform, bool sort)
    {
        if (!Exists(transform))
        {
            return;
        }

        transform.SetParent(Transform, false);
        ResetPosition(GetChildList());
    }

    /// <summary>Lays out without the transform, which stays a child until the next layout.</summary>
    public bool RemoveChild(Transform transform)
    {
        var list = GetChildList();
        if (!list.Remove(transform))
        {
            return false;
        }

        ResetPosition(list);
        return true;
    }

    public virtual void Reposition()
    {
        if (!mInitDone && SceneObject.ActiveInHierarchy)
        {
            Init();
        }

        ResetPosition(GetChildList());
        if (keepWithinPanel && mPanel != null)
        {
            mPanel.ConstrainTargetToBounds(Transform, true);
            mPanel.GetComponent<UiScrollView>()?.UpdateScrollbars(true);
        }

        onReposition?.Invoke();
    }

    public virtual void ResetPosition(List<Transform> list)
    {
        mReposition = false;
        preSpacingContainer = PlaceSpacer(preSpacingContainer, TopSpacerName, preSpacing, -preSpacing / 2f, 0);
        for (var i = 0; i < list.Count; i++)
        {
            var child = list[i];
            child.LocalPosition = new Vector3(0f, -preSpacing - cellHeight * i, child.LocalPosition.Z);
        }

        var last = Math.Max(0, list.Count - 1);
        postSpacingContainer = PlaceSpacer(postSpacingContainer, BottomSpacerName, postSpacing, -postSpacing / 2f - cellHeight * (last + 1) - preSpacing, BottomSpacerSiblingIndex);
        if (pivot != UiPivot.TopLeft)
        {
            AlignToPivot(list, last);
        }
    }

    protected override void Start()
    {
        if (!mInitDone)
        {
            Init();
        }

        Reposition();
        Enabled = false;
    }

    protected override void Update()
    {
        Reposition();
        Enabled = false;
    }

    // The block of rows moves up so that the pivot's height of the block sits at the origin; columns do not move.
    private void AlignToPivot(List<Transform> list, int last)
    {
        var shift = new Vector3(0f, (1f - UiPivots.Offset(pivot).Y) * cellHeight * last, 0f);
        foreach (var child in list)
        {
            if (child.SceneObject.GetComponent<UiSpringPosition>() is { } spring)
            {
                var enabled = spring.Enabled;
                spring.Enabled = false;
                spring.Target += shift;
                spring.Enabled = enabled;
            }
            else
            {
                child.LocalPosition += shift;
            }
        }
    }

    private UiWidget? PlaceSpacer(UiWidget? spacer, string name, float spacing, float y, int siblingIndex)
    {
        if (spacing <= 0f)
        {
            if (Exists(spacer))
            {
                spacer.SceneObject.SetActive(false);
            }

            return spacer;
        }

        if (!Exists(spacer))
        {
            var created = new SceneObject(name);
            created.Transform.SetParent(Transform, false);
            var rect = created.AddComponent<UiColorRect>();
            rect.Color = new Color(0, 0, 0, 0);
            spacer = rect;
        }

        spacer.SceneObject.SetActive(true);
        spacer.SetDimensions(SpacerWidth, (int)spacing);
        spacer.Transform.LocalPosition = new Vector3(SpacerWidth / 2f, y, 0f);
        spacer.Transform.SetSiblingIndex(siblingIndex);
        return spacer;
    }

    private bool IsSpacer(Transform child) =>
        (Exists(preSpacingContainer) && child == preSpacingContainer.Transform)
        || (Exists(postSpacingContainer) && child == postSpacingContainer.Transform);
}
