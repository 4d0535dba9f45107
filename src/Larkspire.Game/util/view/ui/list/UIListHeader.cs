/*
 * Builds a list's header from parallel lists, in which one index means the same column among
 * templates, sizes, flags and instances. SetConfiguration is the full path: it removes the old
 * buttons, stores the new lists, has Init create the buttons and Adjust anchor them, then raises
 * the event. Init gets each button from the factory on its template and hooks it to the sort-order
 * memory when there is one.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>
/// The header row above a list with columns: one button per column made from the column templates, laid out with
/// the columns' relative widths; a sortable column's button sorts the list by that column.
/// </summary>
public class UIListHeader : Behaviour
{
    public List<SceneObject?> propertyRenderer = [];
    public List<float> sizes = [];
    public List<bool> sortableFlags = [];
    public IUIList? list;
    public UIListSortOrderRestore? sortOrderRestore;
    public List<SceneObject?>? instances;
    public bool autoSort;

    /// <summary>Raised after the buttons of a configuration were made and laid out.</summary>
    public event Action? OnHeaderBuilt;

    public void SetConfiguration<T>(List<SceneObject?> templates, List<float> columnSizes, List<bool> flags, UIList<T> uiList)
        where T : class
    {
        if (instances != null)
        {
            foreach (var button in instances)
            {
                if (Exists(button))
                {
                    button.SetActive(false);
                    Destroy(button);
                }
            }
        }

        propertyRenderer = templates;
        sizes = columnSizes;
        sortableFlags = flags;
        list = uiList;
        Init(uiList);
        Adjust();
        OnHeaderBuilt?.Invoke();
    }

    /// <summary>
    /// Starts a fresh instances list and leaves buttons of an earlier call in place;
    /// SetConfiguration removes those before it calls this. The templates and flags must already be
    /// set.
    /// </summary>
    public void Init<T>(UIList<T> uiList)
        where T : class
    {
        instances = [];
        for (var i = 0; i < propertyRenderer.Count; i++)
        {
            var template = propertyRenderer[i];
            // A column without a flag counts as sortable: with three templates and the single flag
            // false, only the first column is barred from sorting.
            var sortable = i >= sortableFlags.Count || sortableFlags[i];
            var button = Exists(template) && template.GetComponent<UiListHeaderColumFactory>() is { } factory
                ? factory.CreateHeaderColum(uiList, sortable)
                : null;
            if (button != null)
            {
                Place(button, i == propertyRenderer.Count - 1);
            }

            // A null is added too when a template is missing or yields no button, so later buttons
            // keep the index of their size.
            instances.Add(button);
            AddSortButtonsToSortRestore(button, sortOrderRestore);
        }

        // Calls Sort directly instead of going through a click, so the click listeners that record
        // a press do not run. A first column that was made unsortable has no sort handler, and its
        // list stays as it is.
        if (autoSort && instances.Count > 0 && instances[0]?.GetComponentInChildren<UISortButton>() is { } first)
        {
            first.Sort();
        }
    }

    /// <summary>Lays the buttons out by the relative sizes; no sizes, or sizes that sum to nothing, lay out nothing.</summary>
    public void Adjust()
    {
        if (instances == null || sizes.Count == 0)
        {
            return;
        }

        var sum = sizes.Sum();
        if (sum == 0f)
        {
            return;
        }

        var left = 0f;
        for (var i = 0; i < instances.Count && i < sizes.Count; i++)
        {
            // Edges are fractions of the header's width: sizes 1, 2 and 1 sum to 4 and give right
            // edges of 0.25, 0.75 and 1.
            var right = left + 1f / sum * sizes[i];
            if (Exists(instances[i]) && instances[i]!.GetComponent<UiRect>() is { } rect)
            {
                rect.TopAnchor.Set(Transform, 1f, 0);
                rect.LeftAnchor.Set(Transform, left, 0);
                rect.RightAnchor.Set(Transform, right, 0);
                rect.BottomAnchor.Set(Transform, 0f, 0);
                NGUIUtils.UpdateAnchorRecursive(rect, false);
            }

            // Moves on even when the column has no button, which leaves a gap there and keeps the
            // later columns in position.
            left = right;
        }
    }

    /// <summary>Each press of the header button records its column with the sort-order memory.</summary>
    public void AddSortButtonsToSortRestore(SceneObject? button, UIListSortOrderRestore? restore)
    {
        if (!Exists(button))
        {
            return;
        }

        var toolkitButton = button.GetComponentInChildren<UiButton>();
        var sortButton = button.GetComponentInChildren<UISortButton>();
        // An unsortable column stops here, because the factory has already destroyed its UiButton.
        if (toolkitButton == null || sortButton == null || !Exists(restore))
        {
            return;
        }

        toolkitButton.OnClick.Add(UiEventDelegate.Bind(restore, nameof(UIListSortOrderRestore.AddSortButton), r => r.AddSortButton(sortButton)));
    }

    private void Place(SceneObject button, bool last)
    {
        var transform = button.Transform;
        transform.SetParent(Transform, false);
        transform.LocalPosition = System.Numerics.Vector3.Zero;
        transform.LocalRotation = System.Numerics.Quaternion.Identity;
        transform.LocalScale = System.Numerics.Vector3.One;
        button.Layer = SceneObject.Layer;
        if (!last)
        {
            return;
        }

        // The last column has no neighbour to its right, so its separators are hidden.
        foreach (var child in transform)
        {
            if (child.SceneObject.CompareTag(ListGrid.SeparatorTag))
            {
                child.SceneObject.SetActive(false);
            }
        }
    }
}
