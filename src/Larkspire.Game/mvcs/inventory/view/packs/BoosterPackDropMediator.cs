/*
 * Connects the pack drop area with the injected signals and keeps no state of its own. A drop
 * travels from the view's openPackSignal to openBoosterPackSignal; the answer returns either as
 * boosterPackOpenedSignal, with dropped and rejected items, or as openingBoosterPackFailed. The
 * view locks itself on the drop, and only accepting the items or a reported failure opens it
 * again.
 */
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>Sends a dropped pack to the opening, presents what it gave and reports the acceptance or a failure of the own pack.</summary>
public class BoosterPackDropMediator : Mediator
{
    [Inject]
    public BoosterPackDropView view { get; set; } = null!;

    [Inject]
    public OpenBoosterPackSignal openBoosterPackSignal { get; set; } = null!;

    [Inject]
    public BoosterPackOpenedSignal boosterPackOpenedSignal { get; set; } = null!;

    [Inject]
    public BoosterPackAcceptedSignal boosterPackAcceptedSignal { get; set; } = null!;

    [Inject]
    public OpeningBoosterPackFailed openingBoosterPackFailed { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        view.openPackSignal.AddListener(OnOpenBoosterPack);
        view.boosterPackAcceptSignal.AddListener(OnBoosterPackAccept);
        boosterPackOpenedSignal.AddListener(OnBoosterPackOpened);
        openingBoosterPackFailed.AddListener(OnBoosterPackOpeningFailed);
    }

    /// <summary>
    /// Removes the same four handlers that OnRegister added; a listener added there needs its
    /// counterpart here.
    /// </summary>
    public override void OnRemove()
    {
        view.openPackSignal.RemoveListener(OnOpenBoosterPack);
        view.boosterPackAcceptSignal.RemoveListener(OnBoosterPackAccept);
        boosterPackOpenedSignal.RemoveListener(OnBoosterPackOpened);
        openingBoosterPackFailed.RemoveListener(OnBoosterPackOpeningFailed);
        base.OnRemove();
    }

    private void OnOpenBoosterPack(BoosterPackInstanceVO instance) => openBoosterPackSignal.Dispatch(instance);

    private void OnBoosterPackAccept() => boosterPackAcceptedSignal.Dispatch();

    private void OnBoosterPackOpened(BoosterPackInstanceVO instance, List<InventoryItemInstanceVO> dropped, List<RejectedInventoryItemVO> rejected) =>
        view.OpenBoosterPack(instance, dropped, rejected);

    private void OnBoosterPackOpeningFailed(BoosterPackInstanceVO instance)
    {
        // Compares by reference, so the failure of another pack is ignored even if its contents
        // are equal, as is one that arrives before the first drop.
        if (view.instance is not null && ReferenceEquals(view.instance, instance))
        {
            view.OpenShowBoosterPackOpeningFailedError();
        }
    }
}
