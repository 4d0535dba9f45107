using com.quorvane.larkspire.mvcs.ads.service.api;

namespace com.quorvane.larkspire.mvcs.ads.service.impl;

/// <summary>Adverts without a package: every advert counts as watched at once.</summary>
public class MockAdsService : IAdsService
{
    public void Init()
    {
    }

    public void ShowAd(Action? onSuccessCallback, Action? onFailedCallback) => onSuccessCallback?.Invoke();
}
