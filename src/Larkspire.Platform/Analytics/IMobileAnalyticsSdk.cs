namespace Larkspire.Platform.Analytics;

/// <summary>The mobile analytics SDK. The dependency check answers on the main thread in a later frame.</summary>
public interface IMobileAnalyticsSdk
{
    void CheckAndFixDependencies(Action<MobileAnalyticsDependencyStatus> onCompleted);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params MobileAnalyticsParameter[] parameters);

    void LogSpendVirtualCurrency(string itemName, string currencyName, long value);
}
