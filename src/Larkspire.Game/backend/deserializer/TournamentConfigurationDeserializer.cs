/*
 * Builds a cup configuration from a type and two lists, "prizeMoney" and "qualifications". Each
 * list entry becomes its own small record, added in the order sent to a list the new configuration
 * already holds. Absent lists simply add nothing, and no data gives null.
 */
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads one cup configuration into a new record; its lists are never null.</summary>
public class TournamentConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, TournamentConfigurationVO>
{
    public TournamentConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var configuration = new TournamentConfigurationVO();
        // The enum is read only when its key is there; otherwise the type stays as the new
        // configuration set it.
        if (data.ContainsKey("type"))
        {
            DeserializeEnum(data, "type", ref configuration.type, true);
        }

        // Null entries are skipped without a placeholder: three entries with one null give two
        // prizes. The place in a list therefore says nothing about rank, which is a field of its
        // own.
        foreach (var entry in data.GetDataList("prizeMoney") ?? [])
        {
            if (entry is null)
            {
                continue;
            }

            var prize = new TournamentPrizeMoneyVO();
            DeserializeValue(entry.GetInt("amount"), ref prize.amount);
            DeserializeValue(entry.GetInt("rank"), ref prize.rank);
            // A prize without "phase" is still added, with the phase its constructor gave it.
            if (entry.ContainsKey("phase"))
            {
                DeserializeEnum(entry, "phase", ref prize.phase, true);
            }

            configuration.prizeMoney.Add(prize);
        }

        foreach (var entry in data.GetDataList("qualifications") ?? [])
        {
            if (entry is null)
            {
                continue;
            }

            var qualification = new TournamentQualificationVO();
            DeserializeValue(entry.GetInt("leagueStep"), ref qualification.leagueStep);
            DeserializeValue(entry.GetInt("rank"), ref qualification.rank);
            configuration.qualifications.Add(qualification);
        }

        return configuration;
    }

    public BackendData? Serialize(TournamentConfigurationVO? obj) => throw new NotImplementedException();
}
