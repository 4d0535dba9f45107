/*
 * Sends the staff requests to the backend and turns the replies into staff records through the
 * injected deserializers. Catalogue calls read a named property, while hired staff and hire,
 * extension and release go through log event requests. Reading is kept apart from the success
 * callback: a reader function builds the result, and only a finished result is passed on. The
 * hired staff cache ties the methods together, since loading fills it and hire, extension and
 * release invalidate it.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks;

/// <summary>
/// Staff on the backend. The hired staff are cached until the earliest contract end, and every request that
/// changes them drops that entry first, so the next load asks the backend.
/// </summary>
public class GameSparksStaffService : GameSparksBaseService, IStaffService
{
    /// <summary>
    /// Shared by the load that fills the entry and the three requests that drop it; they must use
    /// the same key or stale staff would be served.
    /// </summary>
    public const string EMPLOYEE_INSTANCES_CACHE_KEY = "MyEmployeeInstances";
    public const string STAFF_PROPERTY = "staff_new";
    public const string PERKS_PROPERTY = "StaffPerks";
    public const string PERK_POOLS_PROPERTY = "StaffPerkPools";
    /// <summary>
    /// The short code the backend knows the download by, whereas STAFF_NAMES_FILE is the name
    /// passed to WWWUtil for the loaded bytes.
    /// </summary>
    public const string STAFF_NAMES = "staffNames";
    public const string STAFF_NAMES_FILE = "staff_names";

    /// <summary>
    /// The error value that, under the key seasonId, makes BuyEmployee ask again without a season.
    /// </summary>
    private const string Unknown = "UNKNOWN";

    [Inject]
    public WWWUtil wwwutil { get; set; } = null!;

    public void LoadStaffProperties(Action<List<EmployeeVO>, StaffPropertiesVO> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(success);
        // Offers and general settings come from the same property and are read as one pair, so
        // success gets both or is not called. A reply without readable settings yields a default
        // StaffPropertiesVO instead of null.
        LoadProperty(STAFF_PROPERTY,
            response => ReadThen(() => (ReadList<EmployeeVO>(response.Property?.GetDataList("employees")),
                    deserializer.Deserialize<BackendData, StaffPropertiesVO>(response.Property) ?? new StaffPropertiesVO()),
                read => success(read.Item1, read.Item2), error),
            response => error?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadEmployeeInstances(Action<List<EmployeeInstanceVO>> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(success);
        // The response handler's return value tells the cache how long the entry holds: the
        // earliest contract end, or null when there is none to go by.
        LoadCachedRequest(EMPLOYEE_INSTANCES_CACHE_KEY, new LogEventRequest_getEmployerInstances(), LogEventResponseProvider, response =>
        {
            List<EmployeeInstanceVO>? instances = null;
            // The list is carried out through the captured variable, which works only because
            // ReadThen calls back before it returns. If reading fails, instances stays null and
            // error has been handed to ReadThen.
            ReadThen(() => ReadList<EmployeeInstanceVO>(response.ScriptData?.GetDataList("instances")), read => instances = read, error);
            if (instances is null)
            {
                return null;
            }

            // Called before the end time is worked out, so the handler sees the list first.
            success(instances);
            return EarliestEnd(instances);
        }, response => error?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void BuyEmployee(EmployeeVO employer, SeasonVO? season, bool replace, Action<EmployeeInstanceVO> success,
        Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(employer);
        ArgumentNullException.ThrowIfNull(success);
        // Dropped before sending, so even a hire whose reply is lost cannot leave the old list in
        // use.
        InvalidateCache(EMPLOYEE_INSTANCES_CACHE_KEY);
        // The error handler sits between the backend and the caller, so an unknown season is not
        // reported at once; other errors pass straight through.
        SendAndRead(BuyRequest(employer, season?.id, replace), ReadInstance, success, errors =>
        {
            // A device with a stale season asks again without it, keeping the rest of the hire.
            if (errors.TryGetValue("seasonId", out var seasonError) && seasonError is Unknown)
            {
                // This second attempt gets the caller's own error callback instead of the handler
                // above, so the season is dropped at most once and the calls cannot loop.
                SendAndRead(BuyRequest(employer, null, replace), ReadInstance, success, error, DEFAULT_RETRY_COUNT);
                return;
            }

            error?.Invoke(errors);
        }, DEFAULT_RETRY_COUNT);
    }

    public void LoadEmployeeInstances(List<EmployeeInstanceVO> ids, Action<List<EmployeeInstanceVO>> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(ids);
        // The backend expects a list of id objects, not plain strings. An instance without an id
        // adds a null element.
        var instanceIds = new RequestData().AddObjectList("employeeIds", ids.Select(instance => (BackendData?)Oid(instance.id)));
        // Goes past the hired staff cache: it neither reads nor drops that entry.
        SendAndRead(new LogEventRequest_getEmployerInstancesByIds().Set_instanceIds(instanceIds),
            response => ReadList<EmployeeInstanceVO>(response.ScriptData?.GetDataList("instances")), success, error, DEFAULT_RETRY_COUNT);
    }

    public void ExtendEmployeeContract(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(employerInstance);
        // An extension moves the contract end, on which the cache's lifetime is based, so the
        // entry must go.
        InvalidateCache(EMPLOYEE_INSTANCES_CACHE_KEY);
        SendAndRead(new LogEventRequest_extendEmployerContract().Set_instanceId(Oid(employerInstance.id)), ReadInstance, success, error,
            DEFAULT_RETRY_COUNT);
    }

    public void ReleaseEmployee(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(employerInstance);
        InvalidateCache(EMPLOYEE_INSTANCES_CACHE_KEY);
        // Unlike hire and extension, a release reply without a readable instance is no failure:
        // success then receives the instance the caller passed in, with its fields as they were.
        SendAndRead(new LogEventRequest_releaseEmployer().Set_instanceId(Oid(employerInstance.id)),
            response => deserializer.Deserialize<BackendData, EmployeeInstanceVO>(response.ScriptData?.GetData("instance")) ?? employerInstance,
            success, error, DEFAULT_RETRY_COUNT);
    }

    public void LoadStaffPerks(Action<List<StaffPerkVO>> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        LoadPropertyList(PERKS_PROPERTY, "perks", success, error);

    public void LoadStaffNames(Action<byte[]> callback, Action<string> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        // Works in two steps: the backend names the download address and its modification time,
        // then WWWUtil fetches the bytes. Both steps report failure through errorCallback.
        Send(new GetDownloadableRequest().SetShortCode(STAFF_NAMES), response =>
        {
            if (response.Url is not { Length: > 0 } url)
            {
                errorCallback("Cannot load staff names: the reply names no download address");
                return;
            }

            wwwutil.LoadBytes(STAFF_NAMES_FILE, url, response.LastModified, callback, errorCallback);
        }, response => errorCallback(ErrorHandler.GetErrorString(response.Errors?.BaseData, "Cannot load staff names")), DEFAULT_RETRY_COUNT);
    }

    public void LoadPredefinedEmployees(Action<List<EmployeeVO>> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(success);
        // No cache key of its own is given here, so the hired staff invalidation does not name
        // this entry.
        LoadCachedRequest(new LogEventRequest_getPredefinedEmployees(), LogEventResponseProvider,
            response => ReadThen(() => ReadList<EmployeeVO>(response.ScriptData?.GetDataList("employees")), success, error),
            response => error?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadStaffPerkPools(Action<List<StaffPerkPoolVO>> success, Action<IReadOnlyDictionary<string, object?>> error) =>
        LoadPropertyList(PERK_POOLS_PROPERTY, "perkPools", success, error);

    /// <summary>
    /// Common path for catalogues that are one list inside one property. The property selects the
    /// record and the field selects the list in it, for example StaffPerks and perks.
    /// </summary>
    private void LoadPropertyList<T>(string property, string field, Action<List<T>> success, Action<IReadOnlyDictionary<string, object?>> error)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(success);
        LoadProperty(property, response => ReadThen(() => ReadList<T>(response.Property?.GetDataList(field)), success, error),
            response => error?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Builds a fresh request on each call, so the attempt without a season carries nothing over
    /// from the first one.
    /// </summary>
    private LogEventRequest_buyEmployer BuyRequest(EmployeeVO employer, ObjectId? seasonId, bool replace)
    {
        var request = new LogEventRequest_buyEmployer().Set_shortCode(employer.shortCode);
        // Without a season the field is left out altogether instead of being sent as null.
        if (seasonId is not null)
        {
            request.Set_seasonId(Oid(seasonId));
        }

        // The offer is sent whole through its deserializer's Serialize, and the flag goes out as 1
        // or 0.
        return request.Set_instance(deserializer.Serialize<EmployeeVO, BackendData>(employer)).Set_replace(replace ? 1 : 0);
    }

    /// <summary>
    /// Hire and extension must yield a record, so a reply without one throws here and success never
    /// sees null.
    /// </summary>
    private EmployeeInstanceVO ReadInstance(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, EmployeeInstanceVO>(response.ScriptData?.GetData("instance"))
        ?? throw new InvalidDataException("The reply holds no hired staff member");

    // Null elements stay in place: each stands for a record that could not be read, and every reader passes over it.
    private List<T> ReadList<T>(List<BackendData>? elements) => deserializer.DeserializeList<BackendData, T>(elements);

    /// <summary>
    /// The first contract to end makes the cached list outdated: ends of 500 and 300 give 300. Null
    /// elements are skipped, and with no usable instance the result is null, because Min would
    /// throw on an empty list.
    /// </summary>
    private static long? EarliestEnd(List<EmployeeInstanceVO> instances)
    {
        var ends = instances.Where(instance => instance is not null).Select(instance => instance.endTime).ToList();
        return ends.Count == 0 ? null : ends.Min();
    }

    /// <summary>
    /// Wraps an id in the object form the backend uses for ids, with the text under $oid; a null id
    /// stays null.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
