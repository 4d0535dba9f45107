using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.vip.view;

/// <summary>
/// The VIP screen: a bar whose marks stand for the tier thresholds and whose fill follows the decaying points every
/// frame, with the tier's headline and the points.
/// </summary>
public class VipView : View
{
    public UiProgressBar? progressBar;

    public UiLabel? tierLabel;

    public UiLabel? pointsLabel;

    public float progressBarSupporterThreshold = 2f / 9f;

    public float progressBarProThreshold = 4f / 9f;

    public float progressBarEliteThreshold = 6f / 9f;

    public PlayerVO? player;

    public VipConfigurationVO? config;

    private VipType? shownTier;

    private long? shownPoints;

    public void SetData(PlayerVO? player, VipConfigurationVO? config)
    {
        this.player = player;
        this.config = config;
        Refresh();
    }

    protected override void Update()
    {
        base.Update();
        Refresh();
    }

    /// <summary>The bar's value for these points: the tier's share of its range, laid between the tier's two marks.</summary>
    public float BarValue(float points, VipConfigurationVO vipConfig)
    {
        var tier = VipUtil.GetVipType((long)points, vipConfig);
        var range = VipUtil.GetVipPointsRange(tier, vipConfig);
        // The Elite range has no top: it spans up to five times its threshold.
        var upper = range.max ?? 5 * range.min!.Value;
        var lower = range.min ?? 0;
        var span = upper - lower;
        float fraction;
        if (span < 1)
            fraction = 1f;
        else
            fraction = range.min is { } min ? (points - min) / span : 0f;

        var (lowerMark, upperMark) = ResolveThresholds(tier);
        return fraction * (upperMark - lowerMark) + lowerMark;
    }

    public (float Lower, float Upper) ResolveThresholds(VipType tier) => tier switch
    {
        VipType.Supporter => (progressBarSupporterThreshold, progressBarProThreshold),
        VipType.Pro => (progressBarProThreshold, progressBarEliteThreshold),
        VipType.Elite => (progressBarEliteThreshold, 1f),
        _ => (progressBarSupporterThreshold, progressBarSupporterThreshold),
    };

    private void Refresh()
    {
        if (player is null || config is null)
            return;

        var points = VipUtil.GetCurrentCurrency5(player, config);
        if (progressBar is not null)
            progressBar.Value = BarValue(points, config);

        var tier = VipUtil.GetVipType((long)points, config);
        if (tierLabel is not null && shownTier != tier)
        {
            shownTier = tier;
            tierLabel.Text = VipUtil.LocalizeVipType(tier);
        }

        if (pointsLabel is not null && shownPoints != (long)points)
        {
            shownPoints = (long)points;
            pointsLabel.Text = ((long)points).ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
        }
    }
}
