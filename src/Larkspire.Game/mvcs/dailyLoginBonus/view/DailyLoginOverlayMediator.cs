using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.config;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.view;

/// <summary>Gives the daily login overlay the bonus tiers after the hand-over and turns its claim into the apply signal.</summary>
public class DailyLoginOverlayMediator : OverlayMediator<DailyLoginBonusInstanceVO, DailyLoginOverlayView>
{
    private List<DailyLoginBonusVO>? tiers;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public ApplyDailyLoginBonusSignal applyDailyLoginBonusSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.applyRewardSignal.AddListener(OnApplyReward);
    }

    public override void OnRemove()
    {
        View.applyRewardSignal.RemoveListener(OnApplyReward);
        base.OnRemove();
    }

    public override void SetData(IOverlayParameter<DailyLoginBonusInstanceVO>? parameter)
    {
        base.SetData(parameter);
        if (parameter is null)
        {
            return;
        }

        View.SetBonuses(Tiers());
    }

    // The milestones are granted apart; the overlay shows the streak's tiers, in the configuration's order.
    private List<DailyLoginBonusVO> Tiers() =>
        tiers ??= (configurationModel.DailyLoginBonusConfiguration?.dailyRewardsConfiguration ?? []).Where(tier => !tier.isMilestone).ToList();

    private void OnApplyReward() => applyDailyLoginBonusSignal.Dispatch();
}
