using System.Globalization;
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// The tutorial tile: the place in the chain of sequences, the next sequence's reward and its start button. While
/// the button is off the stackable in-game messages wait, so none shows during a sequence.
/// </summary>
public class TutorialHomeNotificationView : View, IStackableActionView
{
    public const string ProgressKey = "tutorial_count_button_template";

    public UiButton? button;
    public UIExtendedLocalize? label;
    public SpinnerFeature? spinner;
    public UiSprite? rewardIconCash;
    public UiSprite? rewardIconCoin;
    public UiLabel? rewardAmount;

    public readonly Signal startNextSequenceSignal = new();

    public int currentStep = -1;
    public int maxStep = -1;

    public bool IsAvailable { get; set; }

    /// <summary>This tile switched the stackable messages off and has not switched them on again.</summary>
    public bool HoldsMessages { get; private set; }

    public void SetProgress(int current, int max)
    {
        currentStep = current;
        maxStep = max;
        if (Exists(label))
        {
            label.Key = ProgressKey;
            label.LocalizeParameters(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max));
        }
    }

    public void SetReward(RewardVO? reward) => DialogText.ShowReward(rewardIconCash, rewardIconCoin, rewardAmount, reward);

    public void SetEnabled(bool enabled)
    {
        if (Exists(button))
        {
            button.IsEnabled = enabled;
        }

        HoldsMessages = !enabled;
        AbstractStackableUiMessage.Active = enabled;
    }

    public void OnStart()
    {
        SetEnabled(false);
        startNextSequenceSignal.Dispatch();
    }

    // After every OnEnable: a spinner shows itself when first enabled.
    protected override void Start()
    {
        if (Exists(spinner))
        {
            spinner.FinishLoading();
        }

        base.Start();
    }

    protected override void OnCreate()
    {
        if (Exists(button))
        {
            button.OnClick.Set(OnStart);
        }

        base.OnCreate();
    }
}
