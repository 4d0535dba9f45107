using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.service.api;
using com.quorvane.larkspire.mvcs.ads.util;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.ads.controller;

/// <summary>
/// Shows a rewarded advert when this account is due one, else grants at once. It ends at once either way: the
/// outcome arrives through the callbacks.
/// </summary>
public class ShowAdCommand : Command
{
    [Inject]
    public ShowAdSignalCallbacks callbacks { get; set; } = null!;

    /// <summary>Mock runs bind no advert service: there every advert counts as watched at once.</summary>
    [Inject(Optional = true)]
    public IAdsService? adsService { get; set; }

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    public override void Execute()
    {
        var configuration = configurationModel.GameConfiguration;
        var due = configuration is not null && AdsUtil.IsAdToShow(playerModel.MyPlayer, configuration, configuration.daysWithoutAdsForNPUs);
        if (!due || adsService is null)
        {
            callbacks.OnSuccessCallback?.Invoke();
            return;
        }

        adsService.ShowAd(callbacks.OnSuccessCallback, callbacks.OnFailedCallback);
    }
}
