/*
 * Passes each game analytics call to the shared sink under one back-end name, with the method name
 * as the call and the parameter names as argument names, so renaming either changes what is
 * recorded. EnsureSceneObject is the exception that also acts: it makes sure the scene holds the
 * two SDK components.
 */
using Larkspire.Engine;

namespace Larkspire.Platform.Analytics;

/// <summary>Records the game analytics SDK's calls in the sink and does nothing else.</summary>
public sealed class GameAnalyticsStandIn : IGameAnalyticsSdk
{
    public const string Backend = "gameAnalytics";
    public const string SceneObjectName = "GameAnalyticsStandIn";

    private readonly AnalyticsSink sink;

    public GameAnalyticsStandIn(AnalyticsSink sink)
    {
        this.sink = sink;
    }

    public SceneObject EnsureSceneObject()
    {
        // Inactive objects count as well; without them a deactivated SDK object would be
        // overlooked and a second one created.
        var main = EngineObject.FindObjectOfType<GameAnalyticsMain>(includeInactive: true);
        var tracker = EngineObject.FindObjectOfType<GameAnalyticsEventTracker>(includeInactive: true);
        // Both components must exist, though they may sit on different objects; the one holding
        // GameAnalyticsMain is returned. If just one is found, a new object with both is created.
        if (main is not null && tracker is not null)
        {
            return main.SceneObject;
        }

        var created = new SceneObject(SceneObjectName);
        created.AddComponent<GameAnalyticsMain>();
        created.AddComponent<GameAnalyticsEventTracker>();
        // Keeps the object through scene changes, so that later calls find it instead of creating
        // another.
        EngineObject.DontDestroyOnLoad(created);
        // Recorded on creation alone; a call that finds both components leaves no trace in the
        // sink.
        sink.Record(Backend, nameof(EnsureSceneObject), ("created", SceneObjectName));
        return created;
    }

    public void SetCustomId(string id) => sink.Record(Backend, nameof(SetCustomId), ("id", id));

    public void Initialize() => sink.Record(Backend, nameof(Initialize));

    /// <summary>
    /// The value goes in as a float, and the sink's file tags it as one.
    /// </summary>
    public void AddDesignEvent(string eventName, float value) =>
        sink.Record(Backend, nameof(AddDesignEvent), ("eventName", eventName), ("value", value));

    public void AddBusinessEvent(string isoCurrency, int amountInCents, string itemType, string itemId, string cartType) =>
        sink.Record(Backend, nameof(AddBusinessEvent), ("isoCurrency", isoCurrency), ("amountInCents", amountInCents),
            ("itemType", itemType), ("itemId", itemId), ("cartType", cartType));

    /// <summary>
    /// Lower-cased in the invariant culture, so that Info becomes "info" even under a Turkish
    /// locale.
    /// </summary>
    public void AddErrorEvent(GameAnalyticsSeverity severity, string message) =>
        sink.Record(Backend, nameof(AddErrorEvent), ("severity", severity.ToString().ToLowerInvariant()), ("message", message));

    public void SetFacebookId(string facebookId) => sink.Record(Backend, nameof(SetFacebookId), ("facebookId", facebookId));

    public void SetCustomDimension01(string dimension) => sink.Record(Backend, nameof(SetCustomDimension01), ("dimension", dimension));

    public void SetCustomDimension02(string dimension) => sink.Record(Backend, nameof(SetCustomDimension02), ("dimension", dimension));

    public void SetCustomDimension03(string dimension) => sink.Record(Backend, nameof(SetCustomDimension03), ("dimension", dimension));
}
