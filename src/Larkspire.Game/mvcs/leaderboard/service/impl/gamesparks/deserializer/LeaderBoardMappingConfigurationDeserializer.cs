/*
 * Turns the backend's leaderboard mapping data into a LeaderBoardMappingConfigurationVO holding
 * league steps, squad bands and building bands. Deserialize builds the league steps itself and
 * passes the other two lists through ReadBands, so both share one band layout; reading is the only
 * direction supported.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks.deserializer;

/// <summary>Reads the "mapping" object of the "LeaderBoard" property; a missing list reads as an empty one.</summary>
public class LeaderBoardMappingConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, LeaderBoardMappingConfigurationVO>
{
    public LeaderBoardMappingConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        return new LeaderBoardMappingConfigurationVO
        {
            leagueStep = (data.GetDataList("leagueStep") ?? [])
                .Select(item => new LeagueStepConfiguration { step = item.GetInt("step") ?? 0, points = item.GetInt("points") ?? 0 })
                .ToList(),
            squadValue = ReadBands(data.GetDataList("squad")),
            buildings = ReadBands(data.GetDataList("buildings")),
        };
    }

    public BackendData? Serialize(LeaderBoardMappingConfigurationVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// A missing bound stays null while missing points become 0: an item with only min 10 and
    /// points 5 gives min 10, max null, points 5.
    /// </summary>
    private static List<MinMaxConfiguration> ReadBands(List<BackendData>? items) =>
        (items ?? []).Select(item => new MinMaxConfiguration
        {
            min = item.GetInt("min"),
            max = item.GetInt("max"),
            points = item.GetInt("points") ?? 0,
        }).ToList();
}
