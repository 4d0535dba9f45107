using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// What grids and tables share: the child list, sorting, a layout at start after which the component
/// switches itself off, a layout whenever it is switched on or asked, and keeping within the panel.
/// </summary>
public abstract class UiLayoutContainer : UiWidgetContainer
{
    [Authored]
    private bool repositionNow;

    protected UiLayoutContainer()
    {
        OnReposition = new UiEventDelegateList(this);
    }

    [field: Authored]
    public UiSorting Sorting { get; set; }

    /// <summary>The order of a <see cref="UiSorting.Custom"/> sort.</summary>
    public Comparison<Transform>? CustomSort { get; set; }

    [field: Authored]
    public bool HideInactive { get; set; }

    [field: Authored]
    public bool KeepWithinPanel { get; set; }

    [field: Authored]
    public UiEventDelegateList OnReposition { get; }

    /// <summary>Writing true lays the children out in the component's next update and switches it on.</summary>
    public bool RepositionNow
    {
        get => repositionNow;
        set
        {
            repositionNow = value;
            if (value)
            {
                Enabled = true;
            }
        }
    }

    /// <summary>The direct children in sibling order (without inactive ones when they are hidden), sorted.</summary>
    public List<Transform> GetChildList()
    {
        var list = Transform.Cast<Transform>().Where(t => !HideInactive || t.SceneObject.ActiveSelf).ToList();
        switch (Sorting)
        {
            case UiSorting.Alphabetic:
                StableSort(list, (a, b) => string.CompareOrdinal(a.Name, b.Name));
                break;
            case UiSorting.Custom when CustomSort is { } comparison:
                StableSort(list, comparison);
                break;
        }

        return list;
    }

    /// <summary>Lays the children out now, keeps them within the panel when asked, and reports.</summary>
    public void Reposition()
    {
        repositionNow = false;
        ResetPosition(GetChildList());
        if (KeepWithinPanel && UiPanel.Find(Transform) is { } panel)
        {
            panel.ConstrainTargetToBounds(Transform, true);
        }

        OnReposition.Execute();
    }

    /// <summary>Places the children.</summary>
    public abstract void ResetPosition(List<Transform> children);

    protected override void Start()
    {
        Reposition();
        Enabled = false;
    }

    protected override void OnEnable() => repositionNow = true;

    protected override void Update()
    {
        if (repositionNow)
        {
            Reposition();
        }

        Enabled = false;
    }

    private static void StableSort(List<Transform> list, Comparison<Transform> comparison)
    {
        var ordered = list.Select((t, i) => (t, i)).OrderBy(p => p.t, Comparer<Transform>.Create(comparison)).ThenBy(p => p.i).Select(p => p.t).ToList();
        list.Clear();
        list.AddRange(ordered);
    }
}
