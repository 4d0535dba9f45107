/*
 * Links the training slots view with the models and the signals of the game. Changes to trainings,
 * instances, slots or staff all end in OnUpdate, which reads the full set of slots from the model
 * again instead of applying the payload. In the other direction, adding a player and starting a
 * training are passed straight on, while finishing early and buying the fourth slot are first
 * checked against the player's coins. OnRegister prepares the view before the first OnUpdate, and
 * OnRemove mirrors its listeners.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.view;

/// <summary>Feeds the slots from the slot model on every training change and turns the slots' actions into requests.</summary>
public class TrainingSlotsMediator : Mediator
{
    public const string CurrencyMissingMessageKey = "dialog_message_currency2_missing";
    public const string CurrencyMissingHeadlineKey = "dialog_headline_currency2_missing";

    [Inject]
    public TrainingSlotsView View { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel TrainingSlotModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public TrainingsUpdatedSignal TrainingsUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrainingInstanceUpdatedSignal TrainingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrainingInstancesUpdated TrainingInstancesUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrainingSlotUpdatedSignal TrainingSlotUpdatedSignal { get; set; } = null!;

    [Inject]
    public AddFieldPlayerToSlotSignal AddToSlotSignal { get; set; } = null!;

    [Inject]
    public StartTrainingSignal StartTrainingSignal { get; set; } = null!;

    [Inject]
    public FinishTrainingInstanceSignal FinitTrainingInstanceSignal { get; set; } = null!;

    [Inject]
    public EmployeeInstanceUpdatedSignal EmployeeInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public EmployeeInstanceExpiredSignal EmployeeInstanceDeletedSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal OpenShopSignal { get; set; } = null!;

    [Inject]
    public BuyFourthTrainingSlotSignal BuyFourthSlotSignal { get; set; } = null!;

    [Inject]
    public ShowAdSignal ShowAdSignal { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void OnRegister()
    {
        // The view's binder is filled before any data is set, so that whatever the view creates
        // from the data can already resolve these types.
        var binder = View.InjectionBinder;
        binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // Passing the calculation as a delegate gives the view's side the training progress
        // without access to the whole field player model.
        binder.Bind<Func<FieldPlayerVO, TrainingVO, float>>().ToValue(new Func<FieldPlayerVO, TrainingVO, float>(FieldPlayerModel.CalculateTrainingProgress));

        TrainingsUpdatedSignal.AddListener(OnTrainingsUpdated);
        TrainingInstanceUpdatedSignal.AddListener(OnInstanceUpdated);
        TrainingInstancesUpdatedSignal.AddListener(OnInstancesUpdated);
        TrainingSlotUpdatedSignal.AddListener(OnSlotUpdated);
        // Staff changes alter which trainings are available.
        EmployeeInstanceUpdatedSignal.AddListener(OnEmployeeChanged);
        EmployeeInstanceDeletedSignal.AddListener(OnEmployeeChanged);

        View.addFieldPlayerToSlotSignal.AddListener(AddToSlotSignal.Dispatch);
        View.startTrainingSignal.AddListener(StartTrainingSignal.Dispatch);
        View.finishTrainingSignal.AddListener(OnFinishTrainingInstance);
        View.buyFourthTrainingSlotSignal.AddListener(OnBuyFourthTraining);
        View.showAdSignal.AddListener(OnShowAd);

        // Both values go in before OnUpdate, because setting Data is what hands the view its slots
        // to work with.
        View.balancing = FieldPlayerModel.balancing;
        View.PlayerPrefsKey = TrainingSlotModel.PlayerPrefsKey;
        // The signals only announce later changes, so the first fill is done by hand.
        OnUpdate();
    }

    public override void OnRemove()
    {
        TrainingsUpdatedSignal.RemoveListener(OnTrainingsUpdated);
        TrainingInstanceUpdatedSignal.RemoveListener(OnInstanceUpdated);
        TrainingInstancesUpdatedSignal.RemoveListener(OnInstancesUpdated);
        TrainingSlotUpdatedSignal.RemoveListener(OnSlotUpdated);
        EmployeeInstanceUpdatedSignal.RemoveListener(OnEmployeeChanged);
        EmployeeInstanceDeletedSignal.RemoveListener(OnEmployeeChanged);

        // Each mention of Dispatch creates a new delegate, but delegates are equal when target and
        // method are equal, so this removes the one added in OnRegister. It holds as long as the
        // injected signal is still the same object.
        View.addFieldPlayerToSlotSignal.RemoveListener(AddToSlotSignal.Dispatch);
        View.startTrainingSignal.RemoveListener(StartTrainingSignal.Dispatch);
        View.finishTrainingSignal.RemoveListener(OnFinishTrainingInstance);
        View.buyFourthTrainingSlotSignal.RemoveListener(OnBuyFourthTraining);
        View.showAdSignal.RemoveListener(OnShowAd);
    }

    public void OnUpdate() => View.Data = TrainingSlotModel.GetTrainingSlots();

    private void OnEmployeeChanged(EmployeeInstanceVO employee) => OnUpdate();

    /// <summary>
    /// Having exactly the price is enough: with a premium of 50, 50 coins send the request and 49
    /// open the shop. In the second case the request is dropped, and the player has to ask again
    /// after buying coins. A premium of 0 passes even without a loaded player.
    /// </summary>
    public void OnFinishTrainingInstance(TrainingInstanceVO trainingInstance, int premium)
    {
        if (Coins() < premium)
        {
            OpenCoinsShop();
            return;
        }

        FinitTrainingInstanceSignal.Dispatch(trainingInstance, premium);
    }

    public void OpenCoinsShop() => OpenShopSignal.Dispatch(Currency.currency2);

    /// <summary>
    /// Only compares and dispatches; the balance is not changed here. Unlike finishing early, a
    /// shortage shows a message first, and the shop opens through the callback given to it.
    /// </summary>
    public void OnBuyFourthTraining(int cost)
    {
        if (Coins() >= cost)
        {
            BuyFourthSlotSignal.Dispatch(cost);
            return;
        }

        // Where no translation is found, the key itself is shown, so the message is never handed a
        // null text.
        MessageFactory.ShowDefaultErrorMessage(
            Localization.Get(CurrencyMissingMessageKey) ?? CurrencyMissingMessageKey,
            Localization.Get(CurrencyMissingHeadlineKey) ?? CurrencyMissingHeadlineKey,
            OpenCoinsShop,
            false);
    }

    // No control of the slots raises this; a watched advert would buy the slot for nothing.
    public void OnShowAd() => ShowAdSignal.Dispatch(new ShowAdSignalCallbacks { OnSuccessCallback = () => OnBuyFourthTraining(0) });

    /// <summary>
    /// A player who is not loaded yet counts as having no coins, so any price above zero is refused
    /// instead of failing on null.
    /// </summary>
    private long Coins() => PlayerModel.MyPlayer?.currency2 ?? 0;

    private void OnTrainingsUpdated(List<TrainingVO> trainings) => OnUpdate();

    private void OnInstanceUpdated(TrainingInstanceVO instance) => OnUpdate();

    private void OnInstancesUpdated(List<TrainingInstanceVO> instances) => OnUpdate();

    private void OnSlotUpdated(TrainingSlotVO? slot) => OnUpdate();
}
