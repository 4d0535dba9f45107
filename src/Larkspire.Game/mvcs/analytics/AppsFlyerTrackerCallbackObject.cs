using Larkspire.Engine;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.analytics;

/// <summary>The scene object the attribution SDK reports to; it hands each report to the run's conversion data.</summary>
public class AppsFlyerTrackerCallbackObject : Behaviour, IAttributionCallbacks
{
    public void onConversionDataSuccess(string conversionData) => AppsFlyerTrackerCallbacks.onConversionDataSuccess(conversionData);

    public void onConversionDataFail(string error) => AppsFlyerTrackerCallbacks.onConversionDataFail(error);
}
