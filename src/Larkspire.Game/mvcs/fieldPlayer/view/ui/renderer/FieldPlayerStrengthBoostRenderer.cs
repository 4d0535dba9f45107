/*
 * Passes the item of a running strength boost to a child renderer, or null when there is none.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The item of the player's strength boost while it runs.</summary>
public class FieldPlayerStrengthBoostRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    private IRenderer<InventoryItemVO?>? itemRenderer;
    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            UpdateData();
        }
    }

    protected override void Start()
    {
        itemRenderer = GetComponentsInChildren<IRenderer<InventoryItemVO?>>(true).FirstOrDefault();
        // Data set before the child renderer was found is only stored; this call shows it.
        UpdateData();
    }

    public void UpdateData()
    {
        if (itemRenderer is null)
        {
            return;
        }

        // The expiry is checked only when this runs, and a boost ending exactly now already counts
        // as over.
        itemRenderer.Data = _data?.strengthBoost is { } boost && boost.expireTimestamp > GameTimer.Now ? boost.item : null;
    }
}
