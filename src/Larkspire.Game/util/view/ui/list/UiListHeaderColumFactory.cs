/*
 * Turns a column template into a header button by copying the prefab and configuring the parts
 * found in the copy. The comparer comes from the template's own object, and a column sorts only if
 * the caller allows it and both a comparer and a sort button exist; otherwise the copy loses its
 * UiButton.
 */
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>On a column template: makes the column's header button, with its title, tooltip and sort button.</summary>
public class UiListHeaderColumFactory : Behaviour
{
    public SceneObject? prefab;
    public string? label;
    public string? field;

    public SceneObject? CreateHeaderColum<T>(UIList<T> list, bool sortable)
        where T : class
    {
        // The header accepts null and keeps an empty slot for this column.
        if (prefab == null)
        {
            return null;
        }

        var copy = Instantiate(prefab);
        var sortButton = copy.GetComponentInChildren<UISortButton>();
        var tooltip = copy.GetComponentInChildren<TooltipHelper>();
        var columnComparer = GetComponent<IComparer<T>>();
        if (!string.IsNullOrEmpty(label) && tooltip != null)
        {
            tooltip.locaKey = label + "_tooltip";
        }

        copy.Name = label ?? field ?? string.Empty;
        if (sortable && sortButton != null && columnComparer != null)
        {
            sortButton.SetComparer(list, columnComparer, field);
            RememberPresses(copy, sortButton);
        }
        else if (copy.GetComponentInChildren<UiButton>() is { } button)
        {
            // Removed immediately because the header searches the same copy for a UiButton right
            // after this method returns.
            DestroyImmediate(button);
        }

        if (copy.GetComponentInChildren<UIExtendedLocalize>() is { } localize)
        {
            localize.Localize(label ?? string.Empty);
        }
        else if (copy.GetComponentInChildren<UiLabel>() is { } title)
        {
            title.Text = label ?? string.Empty;
        }

        return copy;
    }

    // After its sort, each press tells the player list on screen the column's title, so the next opening sorts alike.
    private static void RememberPresses(SceneObject copy, UISortButton sortButton)
    {
        if (copy.GetComponentInChildren<UiButton>() is { } button && copy.GetComponentInChildren<UiLabel>() is { } title)
        {
            // Passes the label itself, not its text: the title is filled in only later, and the
            // text is read at the press.
            button.OnClick.Add(UiEventDelegate.Bind(sortButton, nameof(UISortButton.SetLastUsedColumnName), s => s.SetLastUsedColumnName(title)));
        }
    }
}
