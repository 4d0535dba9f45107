/*
 * Reads and writes the league rank goal's single own key, "leagueRank". The base class supplies
 * the goal object, and an absent key leaves its rank unchanged.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

public class LeagueRankSeasonGoalDeserializer : AbstractSeasonGoalDeserializer<LeagueRankSeasonGoalVO>
{
    protected override void Read(BackendData data, LeagueRankSeasonGoalVO goal) => DeserializeValue(data.GetInt("leagueRank"), ref goal.leagueRank);

    protected override void Write(LeagueRankSeasonGoalVO goal, RequestData data) => data.AddNumber("leagueRank", goal.leagueRank);
}
