/*
 * Deserialize uses the record's "type" to find a kind reader in the injection binder, lets it
 * create the goal, then fills the shared fields on that object. Serialize goes the other way: the
 * goal's class name picks the kind reader, whose output gets the shared keys appended. Both
 * directions depend on the kind readers being bound under exactly those class names.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.Extensions;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads and writes a season goal record: the reader of its kind, bound under the kind's class name, takes the
/// kind's own keys; this reader adds the keys every kind shares. The per-match list is the backend's alone and
/// is never written.
/// </summary>
public class SeasonGoalDeserializer : BaseDeserializer, IDeserializer<BackendData, AbstractSeasonGoalVO>
{
    private readonly IInjectionBinder injectionBinder;

    public SeasonGoalDeserializer(IInjectionBinder injectionBinder) => this.injectionBinder = injectionBinder;

    public AbstractSeasonGoalVO? Deserialize(BackendData? data)
    {
        // One pattern turns away null data, a missing type and an empty type alike, so the binder
        // is only asked for a real name.
        if (data?.GetString("type") is not { Length: > 0 } type)
        {
            return null;
        }

        if (KindReader(type) is not { } reader)
        {
            GameLog.Warning("Cannot find deserializer for ManagerSeasonGoalVO of type '" + type + "'");
            return null;
        }

        if (reader.Deserialize(data) is not { } goal)
        {
            return null;
        }

        DeserializeValue(data.GetString("playerId"), ref goal.playerId);
        // The record holds just the season's id; the season itself comes from the season model,
        // asked for at read time. Without a readable id the goal's season is set to null.
        goal.season = objectIdSerializer.Deserialize(data.GetData("seasonId")) is { } seasonId
            ? injectionBinder.GetInstance<ISeasonModel>().GetById(seasonId)
            : null;
        goal.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetLong("createdTimestamp"), ref goal.createdTimestamp);
        DeserializeValue(data.GetBoolean("isFulfilled"), ref goal.isFulfilled);
        DeserializeValue(data.GetBoolean("isRewarded"), ref goal.isRewarded);
        goal.matchResultSeasonGoalDataList = DeserializeMatchResults(data.GetDataList("matchResults"));
        return goal;
    }

    /// <summary>
    /// A null goal gives empty request data, not null.
    /// </summary>
    public BackendData? Serialize(AbstractSeasonGoalVO? goal)
    {
        if (goal is null)
        {
            return new RequestData();
        }

        // The class name serves as both binding key and stored type: a LeagueRankSeasonGoalVO is
        // saved as "LeagueRankSeasonGoalVO". Renaming a goal class therefore cuts it off from
        // records already stored.
        var type = goal.GetType().Name;
        // With no reader bound for the kind, or one that returns something other than RequestData,
        // writing goes on with an empty object and just the shared keys are sent.
        var data = KindReader(type)?.Serialize(goal) as RequestData ?? new RequestData();
        return data
            .AddString("playerId", goal.playerId)
            .AddObject("seasonId", objectIdSerializer.Serialize(goal.season?.id))
            .AddString("type", type)
            .AddBoolean("isFulfilled", goal.isFulfilled)
            .AddBoolean("isRewarded", goal.isRewarded);
    }

    /// <summary>
    /// A null list gives an empty one, and numbers missing from an entry become zero.
    /// </summary>
    public List<MatchResultSeasonGoalDataVO> DeserializeMatchResults(List<BackendData>? list)
    {
        var results = new List<MatchResultSeasonGoalDataVO>();
        foreach (var entry in list ?? [])
        {
            // Enum.TryParse accepts numeric text even when no member has that value, so IsDefined
            // is checked too; a missing or unknown formation becomes offensive.
            var result = new MatchResultSeasonGoalDataVO
            {
                averageSquadAge = entry.GetFloat("averageSquadAge") ?? 0f,
                t22Strength = entry.GetFloat("t22Strength") ?? 0f,
                formationType = Enum.TryParse<FormationType>(entry.GetString("formationType"), false, out var formation) && Enum.IsDefined(formation)
                    ? formation
                    : FormationType.offensive,
                ageMapping = DeserializeAgeMapping(entry.GetData("ageMapping")),
                lossesAsAStrongerTeam = entry.GetInt("lossesAsAStrongerTeam") ?? 0,
            };
            results.Add(result);
        }

        return results;
    }

    /// <summary>Ages and participation counts; a pair of which either side is no integer is left out.</summary>
    public static Dictionary<int, int> DeserializeAgeMapping(BackendData? data)
    {
        var mapping = new Dictionary<int, int>();
        foreach (var key in data?.Keys ?? [])
        {
            // A key "21" with the value 3 gives mapping[21] = 3, while a key "abc" is skipped. The
            // data is not null here, since the keys being walked came from it.
            if (key.TryConvert<int>(out var age) && data!.BaseData[key].TryConvert<int>(out var count))
            {
                mapping[age] = count;
            }
        }

        return mapping;
    }

    /// <summary>
    /// The binding is checked before an instance is asked for, so an unknown kind comes back as
    /// null, which Deserialize logs and Serialize works around.
    /// </summary>
    private IDeserializer<BackendData, AbstractSeasonGoalVO>? KindReader(string type) =>
        injectionBinder.GetBinding<IDeserializer<BackendData, AbstractSeasonGoalVO>>(type) is null
            ? null
            : injectionBinder.GetInstance<IDeserializer<BackendData, AbstractSeasonGoalVO>>(type);
}
