namespace com.quorvane.larkspire.mvcs.ads.model.api;

/// <summary>The advert the player last touched, so a later purchase can be credited to it.</summary>
public interface IInAppAdAttributionModel
{
    string? adType { get; }

    string? targetCurrency { get; }

    long clickTime { get; }

    bool clickTracked { get; }

    bool purchaseTracked { get; }

    /// <summary>Forgets the advert: type and currency none, click time 0, both tracking flags false.</summary>
    void ResetInAppAdData();
}
