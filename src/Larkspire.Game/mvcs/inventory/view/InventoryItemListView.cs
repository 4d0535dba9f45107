/*
 * Shows one category of item stacks and looks after the row of category tabs beside it. Start
 * collects the tab buttons from the parent object and then asks for their status, which the
 * mediator answers through SetTabEnabled. Tabs are matched by scene object name, which must equal
 * the filter's enum name. Rows ask to apply an item through ApplySignal, bound in the view's
 * binder.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>
/// The inventory screen's item rows, one stack of equal items each, ordered by item id; the stadium category
/// hides the list (the skin list shows instead).
/// </summary>
public class InventoryItemListView : AbstractInventoryItemListView<List<InventoryItemInstanceVO>>
{
    public readonly ApplyItemInstanceSignal ApplySignal = new();

    public SceneObject? loadingIndicator;
    public SceneObject? noEntriesObject;
    /// <summary>
    /// Empty until Start fills it; until then SetTabEnabled does nothing and IsTabEnabled returns
    /// false.
    /// </summary>
    public UiButton[] naviTabs = [];

    public override List<List<InventoryItemInstanceVO>>? Data
    {
        get => base.Data;
        set
        {
            noEntriesObject?.SetActive(value is not { Count: > 0 });
            // Sorts the caller's list in place. Ids compare as text, so "10" comes before "9".
            value?.Sort(Sorter);
            base.Data = value;
        }
    }

    /// <summary>A stack without instances goes last; the others by their item's id.</summary>
    public static int Sorter(List<InventoryItemInstanceVO> a, List<InventoryItemInstanceVO> b) => (a.Count, b.Count) switch
    {
        (0, 0) => 0,
        (0, _) => 1,
        (_, 0) => -1,
        _ => string.CompareOrdinal(a[0].item?.id?.ToString(), b[0].item?.id?.ToString()),
    };

    public override void FilterList(InventoryItemFilter itemFilter)
    {
        if (itemFilter == InventoryItemFilter.vanityStadium)
        {
            SceneObject.SetActive(false);
            return;
        }

        // Switches the list back on after a visit to the stadium category, which had switched it
        // off.
        SceneObject.SetActive(true);
        base.FilterList(itemFilter);
    }

    public void SetTabEnabled(InventoryItemFilter filter, bool enabled)
    {
        // The stadium tab's state is left alone here, because the stacks in this list do not
        // decide it.
        if (filter == InventoryItemFilter.vanityStadium || naviTabs.Length == 0)
        {
            return;
        }

        if (naviTabs.FirstOrDefault(tab => Exists(tab) && tab.SceneObject.Name == filter.ToString()) is not { } button)
        {
            return;
        }

        // The label is greyed only on disabling; enabling sets nothing but the button.
        if (!enabled)
        {
            button.GetComponent<UIInventoryItemTypeToggle>()?.SetLabelDisabled();
        }

        button.IsEnabled = enabled;
    }

    public bool IsTabEnabled(string name) =>
        naviTabs.FirstOrDefault(tab => Exists(tab) && tab.SceneObject.Name == name) is { IsEnabled: true };

    /// <summary>The name of the first enabled tab in tab order, or none.</summary>
    public string? GetOneEnabledTab() => naviTabs.FirstOrDefault(tab => Exists(tab) && tab.IsEnabled)?.SceneObject.Name;

    public void SetToggleActive(InventoryItemFilter filter)
    {
        if (naviTabs.FirstOrDefault(tab => Exists(tab) && tab.SceneObject.Name == filter.ToString())?.GetComponent<UIInventoryItemTypeToggle>() is { } toggle)
        {
            toggle.Value = true;
        }
    }

    protected override void Start()
    {
        loadingIndicator?.SetActive(false);
        naviTabs = SceneObject.Transform.Parent?.SceneObject.GetComponentsInChildren<UiButton>(true)
            .Where(button => button.GetComponent<UIInventoryItemTypeToggle>() is not null)
            .ToArray() ?? [];
        base.Start();
        // Rows that resolve the signal from this binder get the very instance the mediator listens
        // to.
        if (InjectionBinder is { } binder)
        {
            binder.Unbind<ApplyItemInstanceSignal>();
            binder.Bind<ApplyItemInstanceSignal>().ToValue(ApplySignal);
        }

        // Must come after naviTabs is filled: an inventory that arrived earlier found no tabs to
        // set.
        checkNaviTabsStatus.Dispatch();
    }

    /// <summary>A row asks to apply its item to the club.</summary>
    public class ApplyItemInstanceSignal : Signal<InventoryItemInstanceVO>
    {
    }
}
