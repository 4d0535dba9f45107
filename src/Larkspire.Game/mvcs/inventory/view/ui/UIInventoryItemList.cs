using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>
/// The recycling list of item stacks. On a side list, rows whose stacks outgrow the panel are picked up only by a
/// mostly sideways drag, so an upward or downward one scrolls the list.
/// </summary>
public class UIInventoryItemList : UIList<List<InventoryItemInstanceVO>>
{
    public override void RenderList()
    {
        base.RenderList();
        var drags = _listElementCache.Where(row => Exists(row)).Select(row => row.GetComponent<UILeftItemDragNDrop>()).OfType<UILeftItemDragNDrop>().ToList();
        if (drags.Count == 0)
        {
            return;
        }

        // The recycling list makes rows for the visible part only: the whole list's height is the row height times
        // the number of stacks.
        var rowHeight = _listElementCache.Select(row => row.GetComponent<UiWidget>()).OfType<UiWidget>().Select(widget => (float)widget.Height).DefaultIfEmpty(0f).Max();
        var total = rowHeight * (ShownData?.Count ?? 0);
        var visible = Exists(panel) ? panel.GetViewSize().Y : float.MaxValue;
        var restriction = total > visible ? UiDragRestriction.Horizontal : UiDragRestriction.None;
        foreach (var drag in drags)
        {
            drag.Restriction = restriction;
        }
    }
}
