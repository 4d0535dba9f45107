/*
 * Passes each OpenInventoryListSignal to the view's SpanInventory while registered, and removes
 * the same method again in OnRemove, so that the signal no longer reaches the view after that.
 */
using com.quorvane.larkspire.mvcs.inventory.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>Hands each side list request to the factory.</summary>
public class InventoryLeftListFactoryMediator : Mediator
{
    [Inject]
    public InventoryLeftListFactoryView view { get; set; } = null!;

    [Inject]
    public OpenInventoryListSignal openListSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        openListSignal.AddListener(view.SpanInventory);
    }

    public override void OnRemove()
    {
        openListSignal.RemoveListener(view.SpanInventory);
        base.OnRemove();
    }
}
