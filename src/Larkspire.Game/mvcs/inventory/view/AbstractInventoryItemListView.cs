using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>A list of the inventory screen that follows the category tabs: it names the category asked for.</summary>
public abstract class AbstractInventoryItemListView<T> : ListView<T>
    where T : class
{
    public readonly Signal<string> setFilterSignal = new();
    public readonly Signal checkNaviTabsStatus = new();

    public InventoryItemFilter itemFilter;

    public virtual void FilterList(InventoryItemFilter itemFilter)
    {
        this.itemFilter = itemFilter;
        setFilterSignal.Dispatch(itemFilter.ToString());
    }
}
