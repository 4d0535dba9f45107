/*
 * Fetches the catalogue of packs and items during start-up and puts it into the two models.
 * Execute retains the step until the service calls back; OnLoaded stores both lists, announces
 * them where a signal is bound, and releases the step. Errors go to the handler inherited from
 * LoginStepCommand.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.controller;

/// <summary>Start-up step: loads the item and pack catalogue; a catalogue the backend does not have lets the start-up go on.</summary>
public class LoadBoosterPacksAndItemsCommand : LoginStepCommand
{
    [Inject]
    public IInventoryService inventoryService { get; set; } = null!;

    [Inject]
    public IModel<BoosterPackVO> boosterPackModel { get; set; } = null!;

    [Inject]
    public IModel<InventoryItemVO> itemModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        inventoryService.LoadBoosterPacksAndItems(OnLoaded, DontFailOnNotFoundError);
    }

    private void OnLoaded(List<BoosterPackVO> packs, List<InventoryItemVO> items)
    {
        // Both models are filled before either signal, so a listener to the packs can already look
        // up items.
        boosterPackModel.Add(packs);
        itemModel.Add(items);
        // The signals are looked up at run time instead of injected, so this step also works where
        // they have no binding.
        if (injectionBinder.GetBinding<AvailableBoosterPacksUpdatedSignal>() is not null)
        {
            injectionBinder.GetInstance<AvailableBoosterPacksUpdatedSignal>().Dispatch(packs);
        }

        if (injectionBinder.GetBinding<AvailableInventoryItemsUpdatedSignal>() is not null)
        {
            injectionBinder.GetInstance<AvailableInventoryItemsUpdatedSignal>().Dispatch(items);
        }

        Release();
    }
}
