/*
 * Connects the pack shop's view to the pack model, the purchase signals and the menu changes.
 * OnRegister subscribes and then offers from the packs already known. A buy goes from the view
 * through OnBuy to the buy signal, and the answer comes back as bought, which switches to the
 * opening screen, or as failed, which frees the button. The pack models are hidden when a menu
 * change starts and shown when one ends on this screen.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>Offers the first active pack, forwards a buy, opens the opening screen once bought and shows the models only on this screen.</summary>
public class BoosterPackShopMediator : Mediator
{
    /// <summary>
    /// Part of the menu object's name, matched with case: "BoosterPacksShopContext" contains it.
    /// </summary>
    public const string ScreenNamePart = "PacksShop";

    [Inject]
    public BoosterPackShopView view { get; set; } = null!;

    [Inject]
    public IModel<BoosterPackVO> boosterPackModel { get; set; } = null!;

    [Inject]
    public AvailableBoosterPacksUpdatedSignal availableBoosterPacksUpdatedSignal { get; set; } = null!;

    [Inject]
    public BoosterPacksBoughtSignal boosterPacksBoughtSignal { get; set; } = null!;

    [Inject]
    public BuyBoosterPackFailedSignal buyBoosterPackFailedSignal { get; set; } = null!;

    [Inject]
    public BuyBoosterPackSignal buyBoosterPackSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public MenuChangeStartedSignal menuChangeStartedSignal { get; set; } = null!;

    [Inject]
    public MenuChangeFinishedSignal menuChangedFinishedSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        view.BuySignal.AddListener(OnBuy);
        availableBoosterPacksUpdatedSignal.AddListener(OnBoosterPacksUpdated);
        boosterPacksBoughtSignal.AddListener(OnBought);
        menuChangeStartedSignal.AddListener(SwitchContextStarted);
        menuChangedFinishedSignal.AddListener(SwitchContextFinished);
        buyBoosterPackFailedSignal.AddListener(OnBuyFailed);
        OnBoosterPacksUpdated(boosterPackModel.GetAll());
        view.worldCupModeOn = configurationModel.GameConfiguration?.worldCupModeOn ?? false;
    }

    public override void OnRemove()
    {
        view.BuySignal.RemoveListener(OnBuy);
        availableBoosterPacksUpdatedSignal.RemoveListener(OnBoosterPacksUpdated);
        boosterPacksBoughtSignal.RemoveListener(OnBought);
        menuChangeStartedSignal.RemoveListener(SwitchContextStarted);
        menuChangedFinishedSignal.RemoveListener(SwitchContextFinished);
        buyBoosterPackFailedSignal.RemoveListener(OnBuyFailed);
        base.OnRemove();
    }

    /// <summary>
    /// The view has switched its buy button off before this runs, which holds back a second buy
    /// while the first is pending. Here only OnBuyFailed switches it on again.
    /// </summary>
    private void OnBuy(BoosterPackVO pack, int amount) => buyBoosterPackSignal.Dispatch(pack, amount);

    private void OnBoosterPacksUpdated(List<BoosterPackVO> packs)
    {
        // The first active pack in list order wins: with A inactive and B and C active, B is
        // offered. If none is active, the view keeps the pack it had.
        if (packs.FirstOrDefault(pack => pack.active) is { } offered)
        {
            view.Data = offered;
        }
    }

    private void OnBought() => switchMenuSignal.Dispatch(new ContentChangeData { prefab = view.openContext });

    // A purchase that did not go through leaves the button usable, also for the way back from the coin shop.
    private void OnBuyFailed() => view.EnableBuyButton(true);

    /// <summary>
    /// The view remembers the hidden state, so rows rendered during the change stay hidden too.
    /// </summary>
    private void SwitchContextStarted(ContentChangedData data) => view.HideBoosterPacks(true);

    private void SwitchContextFinished(ContentChangedData data)
    {
        // A change that ends on another screen, or without a live menu object, leaves the models
        // hidden.
        if (data?.menuObject is { } menu && EngineObject.Exists(menu) && menu.Name.Contains(ScreenNamePart, StringComparison.Ordinal))
        {
            // May come before the view's Start, which would otherwise hide the models; the view
            // notes the early call and keeps them visible.
            view.HideBoosterPacks(false);
        }
    }
}
