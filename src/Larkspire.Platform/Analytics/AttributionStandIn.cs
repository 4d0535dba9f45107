using Larkspire.Engine;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Analytics;

/// <summary>
/// Records the attribution SDK's calls in the sink. A few frames after the start it reports the install's conversion
/// data to the callback object: the developer's "conversionData.json" in the stand-in's folder when there is one,
/// else an organic install.
/// </summary>
public sealed class AttributionStandIn : IAttributionSdk
{
    public const string Backend = "attribution";
    public const string DataFileName = "conversionData.json";
    public const string OrganicData = """{"af_status":"Organic"}""";
    public const int DeliveryFrames = 3;

    private readonly AnalyticsSink sink;
    private readonly StandInEnvironment? environment;

    public AttributionStandIn(AnalyticsSink sink, StandInEnvironment? environment = null)
    {
        this.sink = sink;
        this.environment = environment;
    }

    /// <summary>Where a developer puts the conversion data the next start reports.</summary>
    public string? DataFile => environment is null ? null : Path.Combine(environment.Storage.FolderOf(Backend), DataFileName);

    // SDK keys are configuration, not proof of anything, yet they are masked like any key so none lands in a file.
    public void Init(string devKey, string appId) =>
        sink.Record(Backend, nameof(Init), ("devKey", Masked(devKey)), ("appId", appId ?? ""));

    public void EnableUninstallTracking(string senderId) => sink.Record(Backend, nameof(EnableUninstallTracking), ("senderId", Masked(senderId)));

    public void Start(string devKey, string callbackObjectName)
    {
        sink.Record(Backend, nameof(Start), ("devKey", Masked(devKey)), ("callbackObjectName", callbackObjectName ?? ""));
        if (environment is not null && !string.IsNullOrEmpty(callbackObjectName))
        {
            DeliverAfter(DeliveryFrames, callbackObjectName);
        }
    }

    public void SetCustomerUserId(string userId) => sink.Record(Backend, nameof(SetCustomerUserId), ("userId", userId));

    public void TrackRichEvent(string eventName, Dictionary<string, string> eventValues) =>
        sink.Record(Backend, nameof(TrackRichEvent), ("eventName", eventName), ("eventValues", eventValues?.ToList()));

    public void UpdateUninstallToken(string pushToken) => sink.Record(Backend, nameof(UpdateUninstallToken), ("pushToken", pushToken));

    private void DeliverAfter(int frames, string objectName)
    {
        if (frames > 0)
        {
            environment!.Dispatcher.Post("attribution start", () => DeliverAfter(frames - 1, objectName));
            return;
        }

        var data = DataFile is { } file && File.Exists(file) ? File.ReadAllText(file) : OrganicData;
        sink.Record(Backend, "ConversionDataReported", ("callbackObjectName", objectName));
        SceneObject.Find(objectName)?.GetComponent<IAttributionCallbacks>()?.onConversionDataSuccess(data);
    }

    private static string Masked(string? key) => string.IsNullOrEmpty(key) ? "" : Common.SecretRedactor.Mask(key);
}
