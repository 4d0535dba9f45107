/*
 * Implements the preparation calls as backend requests and turns the replies into value objects.
 * Loading the instance goes through a cache entry that start and finish drop first, and all three
 * read the reply with ReadInstance. The catalogue takes another way: it is a backend property that
 * ReadCatalogue splits into a configuration and a list.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks;

/// <summary>
/// Club preparation on the backend. The own instance is cached without expiry and dropped before every start and
/// finish, which change it. A reply that cannot be read reaches the error callback, so no caller waits for ever.
/// </summary>
public class GameSparksClubPreparationService : GameSparksBaseService, IClubPreparationService
{
    public const string CLUB_PREPARATION_PROPERTY = "ClubPreparation";
    /// <summary>
    /// One fixed key without a club id, so the cached load is meant for the own club only.
    /// </summary>
    public const string CACHE_KEY = "MyClubPreparationInstance";
    public const string INSTANCE_KEY = "clubPreparationInstance";

    public void LoadClubPreparationInstance(ClubVO clubVO, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(clubVO);
        ArgumentNullException.ThrowIfNull(callback);
        var request = new LogEventRequest_getClubPreparationInstance().Set_clubId(Oid(clubVO.id));
        LoadCachedRequest(CACHE_KEY, request, LogEventResponseProvider, response =>
        {
            // Set to false inside the error lambda and evaluated after ReadThen returns, so it
            // relies on ReadThen calling that lambda before it returns. The result tells the cache
            // what to do: null keeps the reply without expiry, 0 makes it expired from the start.
            var readable = true;
            ReadThen(() => ReadInstance(response), callback, errors =>
            {
                readable = false;
                InvalidateCache(CACHE_KEY);
                errorCallback?.Invoke(errors);
            });
            // An expiry in the past keeps an unreadable reply out of the cache.
            return readable ? null : 0L;
        }, response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadClubPreparations(Action<ClubPreparationConfigurationVO?, List<ClubPreparationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // ReadCatalogue yields a pair because ReadThen hands over one value; the lambda splits it
        // into the two callback arguments. Reading errors and request errors both end in
        // errorCallback.
        LoadProperty(CLUB_PREPARATION_PROPERTY,
            response => ReadThen(() => ReadCatalogue(response.Property), read => callback(read.Config, read.Preparations), errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void StartClubPreparationInstance(ClubVO club, string preparationId, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(club);
        // Dropped before sending and not after the reply: even if the request fails or its answer
        // is lost, the next load asks the backend instead of showing the old state.
        InvalidateCache(CACHE_KEY);
        var request = new LogEventRequest_startClubPreparationInstance()
            .Set_clubId(Oid(club.id))
            .Set_preparationId(preparationId);
        SendAndRead(request, ReadInstance, callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void FinishClubPreparationInstance(ClubPreparationInstanceVO instance, int usePremium, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(instance);
        InvalidateCache(CACHE_KEY);
        var request = new LogEventRequest_finishClubPreparationInstance()
            .Set_clubPreperationInstanceId(Oid(instance.id))
            .Set_usePremium(usePremium);
        SendAndRead(request, ReadInstance, callback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Missing script data or a missing key reaches the deserializer as null instead of throwing
    /// here.
    /// </summary>
    private ClubPreparationInstanceVO? ReadInstance(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, ClubPreparationInstanceVO>(response.ScriptData?.GetData(INSTANCE_KEY));

    private (ClubPreparationConfigurationVO? Config, List<ClubPreparationVO> Preparations) ReadCatalogue(BackendData? property)
    {
        // An absent property counts as an empty catalogue and not as an error, so the caller's
        // success callback runs with a null config and no entries.
        if (property is null)
        {
            return (null, []);
        }
        // The configuration is read from the property itself, the entries from its "data" list. A
        // missing list gives an empty one, so callers never get null for the preparations.
        var config = deserializer.Deserialize<BackendData, ClubPreparationConfigurationVO>(property);
        var preparations = deserializer.Deserialize<IEnumerable<BackendData>, List<ClubPreparationVO>>(property.GetDataList("data") ?? []) ?? [];
        return (config, preparations);
    }

    /// <summary>
    /// Wraps an id as an object with the single field "$oid", the form in which the requests here
    /// carry ids. A null id stays null instead of becoming an empty wrapper.
    /// </summary>
    private static RequestData? Oid(ObjectId? id) => id is null ? null : new RequestData().AddString("$oid", id.ToString());
}
