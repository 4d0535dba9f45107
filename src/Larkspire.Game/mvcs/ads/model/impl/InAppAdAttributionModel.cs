using com.quorvane.larkspire.mvcs.ads.model.api;

namespace com.quorvane.larkspire.mvcs.ads.model.impl;

public class InAppAdAttributionModel : IInAppAdAttributionModel
{
    public string? adType { get; set; }

    public string? targetCurrency { get; set; }

    public long clickTime { get; set; }

    public bool clickTracked { get; set; }

    public bool purchaseTracked { get; set; }

    public void ResetInAppAdData()
    {
        adType = null;
        targetCurrency = null;
        clickTime = 0;
        clickTracked = false;
        purchaseTracked = false;
    }
}
