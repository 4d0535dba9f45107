namespace Larkspire.Platform.Analytics;

/// <summary>The install attribution SDK. Keys may be empty: the desktop needs none.</summary>
public interface IAttributionSdk
{
    void Init(string devKey, string appId);

    void EnableUninstallTracking(string senderId);

    void Start(string devKey, string callbackObjectName);

    void SetCustomerUserId(string userId);

    void TrackRichEvent(string eventName, Dictionary<string, string> eventValues);

    void UpdateUninstallToken(string pushToken);
}
