namespace Larkspire.Platform.Adverts;

/// <summary>The rewarded-advert package. The result of a show arrives once, on the main thread in a later frame.</summary>
public interface IRewardedAdverts
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    bool IsReady { get; }

    void Show(AdvertShowOptions options);
}
