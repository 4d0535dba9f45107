/*
 * Loads the level table and goal catalogue as whole property documents through LoadDocument, and
 * loads or saves season goals through event requests. Loading one goal and saving one both end in
 * ReadGoal, so their replies are interpreted alike. Results and errors reach the caller through
 * callbacks, and each request uses the inherited default retry count.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;

/// <summary>
/// The backend side of the manager's progression: the level table and the goal catalogue are cached
/// properties, the manager's season goals named events.
/// </summary>
public class GameSparksManagerSkillsService : GameSparksBaseService, IManagerSkillsService
{
    /// <summary>
    /// These names select the property document to load, so they must match the backend's short
    /// codes.
    /// </summary>
    public const string LEVEL_PROPERTY = "ManagerLevel";
    public const string SEASON_GOAL_PROPERTY = "ManagerSeasonGoals";

    public void LoadManagerLevelConfiguation(Action<List<ManagerLevelPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadDocument(LEVEL_PROPERTY, successCallback, errorCallback);

    public void LoadManagerSeasonGoalConfiguation(Action<List<ManagerSeasonGoalPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadDocument(SEASON_GOAL_PROPERTY, successCallback, errorCallback);

    /// <summary>
    /// The success callback can receive null, which stands for a season without a goal in the
    /// reply.
    /// </summary>
    public void LoadManagerSeasonGoal(ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(seasonId);
        SendAndRead(new LogEventRequest_getSeasonGoal().Set_seasonId(Oid(seasonId)), ReadGoal, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// A reply without "seasonGoals" is read as an empty list.
    /// </summary>
    public void LoadManagerSeasonGoals(Action<List<AbstractSeasonGoalVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getSeasonGoals(),
            response => deserializer.DeserializeList<BackendData, AbstractSeasonGoalVO>(response.ScriptData?.GetDataList("seasonGoals") ?? []),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    public void SaveManagerSeasonGoals(AbstractSeasonGoalVO managerSeasonGoal, ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(managerSeasonGoal);
        ArgumentNullException.ThrowIfNull(seasonId);
        // The goal is serialized under its abstract type, so the deserializer registered for
        // AbstractSeasonGoalVO handles each goal kind here.
        var request = new LogEventRequest_setSeasonGoal()
            .Set_seasonId(Oid(seasonId))
            .Set_goal(deserializer.Serialize<AbstractSeasonGoalVO, BackendData>(managerSeasonGoal));
        // The callback gets the goal built from the reply, not the argument itself, so callers
        // should continue with the object they receive.
        SendAndRead(request, ReadGoal, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Takes a non-null id: both callers check theirs before wrapping it.
    /// </summary>
    private static RequestData Oid(ObjectId id) => new RequestData().AddString("$oid", id.ToString());

    // A reply without the goal hands empty data to the reader, which reads it as none.
    private AbstractSeasonGoalVO? ReadGoal(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, AbstractSeasonGoalVO>(response.ScriptData?.GetData("seasonGoal") ?? new RequestData());

    /// <summary>
    /// T is the type of one row. The property as a whole is read as the list, with no named key
    /// inside it, and a null result becomes an empty list.
    /// </summary>
    private void LoadDocument<T>(string shortCode, Action<List<T>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Fails at the call instead of inside the reply handler. A null error callback is
        // tolerated when the load itself fails.
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty(shortCode,
            response => ReadThen(() => deserializer.Deserialize<BackendData, List<T>>(response.Property) ?? [], successCallback, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }
}
