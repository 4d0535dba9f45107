/*
 * Connects the perk area's view with the perk model and the purchase signals. On registration it
 * fills the view and subscribes to the view's and the application's signals; OnRemove takes the
 * same listeners off again. Taps become dispatched requests, and their results come back through
 * the perks-updated and purchase-finished signals, which both end in SetData. The reroll price set
 * there is also the amount OnReroll sends.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.controller;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view;

/// <summary>Feeds the perk area the perk set and turns its taps into reroll and premium purchase requests.</summary>
public class YouthAcademyMediator : Mediator
{
    /// <summary>
    /// This is the amount sent with the purchase, while the unlock button prints
    /// YouthAcademyTemplate.PremiumPrice. Both are 10 and have to be changed together.
    /// </summary>
    public const int PremiumPerkCoins = 10;

    [Inject]
    public RollPerksSignal rollPerksSignal { get; set; } = null!;

    [Inject]
    public YouthAcademyView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IModel<AcademyPerkVO> perkModel { get; set; } = null!;

    [Inject]
    public PerksUpdatedSignal perksUpdatedSignal { get; set; } = null!;

    [Inject]
    public BuyPremiumPerkSignal buyPremiumPerkSignal { get; set; } = null!;

    [Inject]
    public PerkPurchaseFinishedSignal perkPurchaseFinishedSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        SetData(perkModel.GetAll());
        perkPurchaseFinishedSignal.AddListener(OnPurchaseFinished);
        view.endTimeReachedSignal.AddListener(OnEndTimeReached);
        view.buyPerkSignal.AddListener(OnBuyPerk);
        view.rerollPerksSignal.AddListener(OnReroll);
        perksUpdatedSignal.AddListener(SetData);
        if (Exists(view.loadingEffect))
        {
            view.loadingEffect.FinishLoading();
        }
    }

    public override void OnRemove()
    {
        perkPurchaseFinishedSignal.RemoveListener(OnPurchaseFinished);
        view.endTimeReachedSignal.RemoveListener(OnEndTimeReached);
        view.buyPerkSignal.RemoveListener(OnBuyPerk);
        view.rerollPerksSignal.RemoveListener(OnReroll);
        perksUpdatedSignal.RemoveListener(SetData);
        base.OnRemove();
    }

    /// <summary>
    /// Without a loaded game configuration the reroll price falls back to 0. The costs are set
    /// before the data, so they are current by the time the view receives the perks.
    /// </summary>
    private void SetData(List<AcademyPerkVO>? perks)
    {
        view.RerollCosts = configurationModel.GameConfiguration?.academyRerollCosts ?? 0;
        view.Data = perks;
    }

    /// <summary>
    /// The paid marker belongs to the set that has just run out, so it is removed from the local
    /// preferences when the countdown ends.
    /// </summary>
    private void OnEndTimeReached()
    {
        var prefs = LocalPreferences.Store;
        if (prefs.HasKey(BuyPremiumPerkCommand.PremiumPerkPaidKey))
        {
            prefs.DeleteKey(BuyPremiumPerkCommand.PremiumPerkPaidKey);
        }
    }

    private void OnBuyPerk(AcademyPerkVO perk) => buyPremiumPerkSignal.Dispatch(clubModel.MyClub!, PremiumPerkCoins, perk);

    /// <summary>
    /// This signal carries no perks, so the current set is read from the model again.
    /// </summary>
    private void OnPurchaseFinished() => SetData(perkModel.GetAll());

    private void OnReroll()
    {
        if (Exists(view.loadingEffect))
        {
            view.loadingEffect.FinishLoading();
        }

        // Sends the price the view holds rather than reading the configuration again, so the
        // request matches the amount given to the view.
        rollPerksSignal.Dispatch(clubModel.MyClub!, view.RerollCosts);
        if (Exists(view.rerollButton))
        {
            view.rerollButton.Locked = false;
        }
    }
}
