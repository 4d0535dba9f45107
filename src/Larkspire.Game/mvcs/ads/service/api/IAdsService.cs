namespace com.quorvane.larkspire.mvcs.ads.service.api;

/// <summary>Rewarded adverts: one advert at a time, with the outcome reported to the caller.</summary>
public interface IAdsService
{
    void Init();

    void ShowAd(Action? onSuccessCallback, Action? onFailedCallback);
}
