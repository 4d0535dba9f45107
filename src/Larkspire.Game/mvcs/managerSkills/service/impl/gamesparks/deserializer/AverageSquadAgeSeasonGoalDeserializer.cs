/*
 * Moves the squad age goal's own values between a backend record and the goal object, called by
 * the base class once it has the typed goal. Read and Write must keep the same keys, or a saved
 * value would not come back on loading.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

public class AverageSquadAgeSeasonGoalDeserializer : AbstractSeasonGoalDeserializer<AverageSquadAgeSeasonGoalVO>
{
    protected override void Read(BackendData data, AverageSquadAgeSeasonGoalVO goal)
    {
        // Fields are passed by ref so that a key absent from the record leaves the present value
        // alone.
        DeserializeValue(data.GetFloat("averageSquadAgeOffset"), ref goal.averageSquadAgeOffset);
        DeserializeValue(data.GetInt("minMatches"), ref goal.minMatches);
        DeserializeValue(data.GetFloat("minAverageSquadAge"), ref goal.minAverageSquadAge);
        DeserializeValue(data.GetFloat("maxAverageSquadAge"), ref goal.maxAverageSquadAge);
        DeserializeValue(data.GetLong("maxSeasonProgress"), ref goal.maxSeasonProgress);
    }

    protected override void Write(AverageSquadAgeSeasonGoalVO goal, RequestData data) => data
        .AddNumber("averageSquadAgeOffset", goal.averageSquadAgeOffset)
        .AddNumber("minMatches", goal.minMatches)
        .AddNumber("minAverageSquadAge", goal.minAverageSquadAge)
        .AddNumber("maxAverageSquadAge", goal.maxAverageSquadAge)
        .AddNumber("maxSeasonProgress", goal.maxSeasonProgress);
}
