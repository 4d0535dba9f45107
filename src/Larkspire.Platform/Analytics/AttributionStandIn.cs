namespace Larkspire.Platform.Analytics;

/// <summary>Records the attribution SDK's calls in the sink.</summary>
public sealed class AttributionStandIn : IAttributionSdk
{
    public const string Backend = "attribution";

    private readonly AnalyticsSink sink;

    public AttributionStandIn(AnalyticsSink sink)
    {
        this.sink = sink;
    }

    // SDK keys are configuration, not proof of anything, yet they are masked like any key so none lands in a file.
    public void Init(string devKey, string appId) =>
        sink.Record(Backend, nameof(Init), ("devKey", Masked(devKey)), ("appId", appId ?? ""));

    public void EnableUninstallTracking(string senderId) => sink.Record(Backend, nameof(EnableUninstallTracking), ("senderId", Masked(senderId)));

    public void Start(string devKey, string callbackObjectName) =>
        sink.Record(Backend, nameof(Start), ("devKey", Masked(devKey)), ("callbackObjectName", callbackObjectName ?? ""));

    public void SetCustomerUserId(string userId) => sink.Record(Backend, nameof(SetCustomerUserId), ("userId", userId));

    public void TrackRichEvent(string eventName, Dictionary<string, string> eventValues) =>
        sink.Record(Backend, nameof(TrackRichEvent), ("eventName", eventName), ("eventValues", eventValues?.ToList()));

    public void UpdateUninstallToken(string pushToken) => sink.Record(Backend, nameof(UpdateUninstallToken), ("pushToken", pushToken));

    private static string Masked(string? key) => string.IsNullOrEmpty(key) ? "" : Common.SecretRedactor.Mask(key);
}
