/*
 * Sends each building action to the backend as an event request and hands the reply back through
 * one of two callbacks. Catalogues come in as stored properties, while instances pass through
 * ReadInstance or ReadInstances, which leave the mapping to the injected deserializers. Writes
 * follow one path: drop the cached instance list, turn the instance into its id, send, then read
 * the instance the backend returns. Finished upgrades arrive without a request: Init subscribes to
 * the script message, OnBuildingInstanceFinished turns it into a signal, and Finish ends the
 * subscription.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.service.impl.gamesparks;

/// <summary>
/// The backend side of buildings. The club's instance list is cached until the end of the first running upgrade;
/// every write drops it first, so the next load asks the backend again.
/// </summary>
public class GameSparksBuildingService : GameSparksBaseService, IBuildingService
{
    /// <summary>
    /// LoadBuildingInstances stores under this key and the writes invalidate it, so both sides must
    /// use the same constant or a load after a write could still get the old list.
    /// </summary>
    public const string BUILDING_INSTANCES_CACHE_KEY = "MyBuildingInstances";
    public const string BUILDINGS_PROPERTY = "buildings";
    public const string SKINS_PROPERTY = "BuildingSkins";

    /// <summary>
    /// Kept from Init so that Finish removes the listener from the very object it was added to;
    /// null while nothing is subscribed.
    /// </summary>
    private MessageType<ScriptMessage_buildingInstanceFinished>? finishedMessages;

    [Inject]
    public BuildingInstanceFinishedSignal buildingInstanceFinishedSignal { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Optional, so the service can be built without a client; Init then finds no message type and
    /// no finish messages are heard.
    /// </summary>
    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // The cast gives null when the client is absent or the message type found is of another
        // class, and the null-conditional calls here and in Finish then do nothing.
        finishedMessages = Client?.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_buildingInstanceFinished.CODE))
            as MessageType<ScriptMessage_buildingInstanceFinished>;
        finishedMessages?.AddListener(OnBuildingInstanceFinished);
    }

    [PreDestroy]
    public void Finish()
    {
        finishedMessages?.RemoveListener(OnBuildingInstanceFinished);
        // Clearing the field makes a second call harmless, as there is no longer a listener to
        // remove.
        finishedMessages = null;
    }

    /// <summary>
    /// The whole catalogue is read as one list; a null result reaches the caller as an empty list,
    /// so successCallback need not check for null.
    /// </summary>
    public void LoadBuildings(Action<List<BuildingVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadProperty<List<BuildingVO>>(BUILDINGS_PROPERTY, buildings => successCallback(buildings ?? []), errorCallback);

    public void LoadBuildingInstances(Action<List<BuildingInstanceVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Checked before the request goes out, so a missing callback fails in the caller and not
        // when the reply arrives. A null errorCallback is accepted here, as its calls are
        // null-conditional.
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadCachedRequest(BUILDING_INSTANCES_CACHE_KEY, new LogEventRequest_getBuildingInstances(), LogEventResponseProvider, response =>
        {
            List<BuildingInstanceVO> instances;
            try
            {
                instances = ReadInstances(response);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Stored already expired, so an unreadable reply is asked for again next time.
                errorCallback?.Invoke(DeserializeError(e.Message));
                return GameTimer.Now;
            }

            // Called outside the try block, so an exception thrown by the caller's own code is not
            // reported as an unreadable reply.
            successCallback(instances);
            // The returned value is the cache expiry: the endTime of the first running instance in
            // reply order, or null when none runs. With an idle headquarters followed by a stadium
            // running until 5000, it is 5000.
            return instances.FirstOrDefault(instance => instance.isRunning)?.endTime;
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getBuildingInstance().Set_buildingInstanceId(IdOf(instance)), ReadInstance, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);

    public void UpgradeBuildingInstance(BuildingInstanceVO instance, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Dropped before sending, so a load made while the write is under way does not get the
        // list from before it. This also precedes IdOf, so the list is gone even if the instance
        // turns out to have no id.
        InvalidateCache(BUILDING_INSTANCES_CACHE_KEY);
        SendAndRead(new LogEventRequest_startBuildingInstance().Set_instanceId(IdOf(instance)), ReadInstance, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);
    }

    public void CreateBuildingInstance(BuildingVO building, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(building);
        InvalidateCache(BUILDING_INSTANCES_CACHE_KEY);
        // Only the enum name of the type is sent, such as STADIUM; the level's id and slot stay on
        // the device.
        SendAndRead(new LogEventRequest_createBuildingInstance().Set_type(building.type.ToString()), ReadInstance, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);
    }

    public void BuyBuildingUpgradeInstant(BuildingInstanceVO instance, long acceptedPrice, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        InvalidateCache(BUILDING_INSTANCES_CACHE_KEY);
        // The price goes out exactly as the caller passed it; nothing here computes it or compares
        // it with upgradeCost2.
        SendAndRead(new LogEventRequest_stopBuildingInstance().Set_instanceId(IdOf(instance)).Set_acceptedPrice(acceptedPrice), ReadInstance,
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void LoadBuildingSkins(Action<List<BuildingSkinVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        LoadProperty<BuildingSkinVO>(SKINS_PROPERTY, "skins", successCallback, errorCallback);

    public void SetBuildingSkin(BuildingInstanceVO instance, string skinId, Action<BuildingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        InvalidateCache(BUILDING_INSTANCES_CACHE_KEY);
        // The skin is not set locally: the instance handed to successCallback takes its skin from
        // the skinId in the reply.
        SendAndRead(new LogEventRequest_setBuildingSkin().Set_buildingInstanceId(IdOf(instance)).Set_skinId(skinId), ReadInstance,
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Gives the id in the form the requests take. It runs while the request is being built, so a
    /// null instance or a missing id throws straight to the caller, with nothing sent and
    /// errorCallback not called.
    /// </summary>
    private BackendData IdOf(BuildingInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return deserializer.Serialize<ObjectId, BackendData>(instance.id) ?? throw new ArgumentException("The instance has no id", nameof(instance));
    }

    // A success without an instance leaves the caller nothing to show, so it counts as unreadable.
    private BuildingInstanceVO ReadInstance(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, BuildingInstanceVO>(response.ScriptData?.GetData("instance"))
        ?? throw new InvalidDataException("The reply holds no building instance");

    /// <summary>
    /// A reply without the list counts as no instances. Entries that deserialize to null, such as
    /// those without an id, are left out: five entries with one lacking an id give four instances.
    /// </summary>
    private List<BuildingInstanceVO> ReadInstances(LogEventResponse response) =>
        (response.ScriptData?.GetDataList("instances") ?? [])
        .Select(data => deserializer.Deserialize<BackendData, BuildingInstanceVO>(data))
        .OfType<BuildingInstanceVO>()
        .ToList();

    /// <summary>
    /// Reads the pushed instance into the shared record before the signal goes out, so listeners
    /// already see the new state. Without a readable instance the message is logged and no signal
    /// is dispatched.
    /// </summary>
    private void OnBuildingInstanceFinished(ScriptMessage_buildingInstanceFinished message)
    {
        BuildingInstanceVO? instance;
        try
        {
            instance = deserializer.Deserialize<BackendData, BuildingInstanceVO>(message.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Logged and not rethrown, because no caller is waiting with an error callback for a
            // pushed message.
            GameLog.Error("Cannot read the finished building instance: " + e.Message);
            return;
        }

        if (instance is null)
        {
            GameLog.Warning("A finished building instance without a readable instance was dropped");
            return;
        }

        buildingInstanceFinishedSignal.Dispatch(instance);
    }
}
