using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>
/// The inventory screen's category tabs, side by side in the configured order; a tab turned on shows its category
/// in the item list or, for the stadium, in the skin list.
/// </summary>
public class UIInventoryTabNavi : Behaviour
{
    public SceneObject? tabPrefab;
    public InventoryItemListView? itemListView;
    public AbstractInventoryItemListView<BuildingSkinVO>? buildingSkinListView;
    public List<InventoryItemFilterSorting> categorySortOrderList = [];
    public Dictionary<InventoryItemFilter, int>? categorySortOrder;
    public List<SceneObject> instances = [];
    public DynamicColumRenderer? columnRenderer;

    /// <summary>The tab that is on when the screen opens; none leaves every tab off until one is chosen.</summary>
    public InventoryItemFilter? activeTab;
    public int toggleGroup;

    protected override void OnCreate()
    {
        base.OnCreate();
        columnRenderer ??= GetComponent<DynamicColumRenderer>();
        CreateNavi();
    }

    public void CreateNavi()
    {
        if (tabPrefab is null)
        {
            return;
        }

        var filters = SortFilters(categorySortOrderList.Select(entry => entry.inventoryItemType).ToList());
        foreach (var old in instances)
        {
            Destroy(old);
        }

        instances = [];
        columnRenderer?.SetInstances([]);
        foreach (var filter in filters)
        {
            var tab = Instantiate(tabPrefab, Transform);
            tab.Name = filter.ToString();
            tab.SetActive(true);
            if (tab.GetComponent<UIInventoryItemTypeToggle>() is { } toggle)
            {
                toggle.filter = filter;
                toggle.Group = toggleGroup;
                AddEventDelegates(toggle);
            }

            columnRenderer?.AddInstance(tab);
            instances.Add(tab);
        }

        columnRenderer?.Adjust();
    }

    /// <summary>The lists show the category of the tab that starts on.</summary>
    protected override void Start()
    {
        base.Start();
        if (activeTab is { } filter && instances.Any(tab => tab.Name == filter.ToString()))
        {
            itemListView?.FilterList(filter);
            buildingSkinListView?.FilterList(filter);
        }
    }

    /// <summary>Drops one "fieldPlayer" entry (the last) and orders by each category's smallest sorting.</summary>
    public List<InventoryItemFilter> SortFilters(List<InventoryItemFilter> filters)
    {
        var last = filters.LastIndexOf(InventoryItemFilter.fieldPlayer);
        if (last >= 0)
        {
            filters.RemoveAt(last);
        }

        categorySortOrder ??= categorySortOrderList
            .GroupBy(entry => entry.inventoryItemType)
            .ToDictionary(group => group.Key, group => group.Min(entry => entry.sorting));
        return filters.OrderBy(filter => categorySortOrder.TryGetValue(filter, out var sorting) ? sorting : int.MaxValue).ToList();
    }

    public void AddEventDelegates(UIInventoryItemTypeToggle toggle)
    {
        toggle.OnChange.Add(() =>
        {
            if (toggle.Value)
            {
                itemListView?.FilterList(toggle.filter);
            }
        });
        toggle.OnChange.Add(() =>
        {
            if (toggle.Value)
            {
                buildingSkinListView?.FilterList(toggle.filter);
            }
        });
    }

    /// <summary>Bound to the end of the screen's tween-in: the tabs are switched off and on to lay out anew.</summary>
    public void OnTweenInFinished()
    {
        foreach (var tab in instances.Where(tab => Exists(tab)))
        {
            tab.SetActive(false);
            tab.SetActive(true);
        }
    }
}
