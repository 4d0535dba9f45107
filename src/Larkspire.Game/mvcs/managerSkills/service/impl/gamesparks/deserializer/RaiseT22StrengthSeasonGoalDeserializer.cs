/*
 * Carries the four settings of a strength goal between the backend record and the goal object.
 * Read and Write must keep the same keys for a saved goal to read back.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

public class RaiseT22StrengthSeasonGoalDeserializer : AbstractSeasonGoalDeserializer<RaiseT22StrengthSeasonGoalVO>
{
    protected override void Read(BackendData data, RaiseT22StrengthSeasonGoalVO goal)
    {
        // Each getter follows the kind of number expected: the two strengths are floats, the match
        // count an int and the season progress a long.
        DeserializeValue(data.GetFloat("targetT22Strength"), ref goal.targetT22Strength);
        DeserializeValue(data.GetInt("targetMatchCount"), ref goal.targetMatchCount);
        DeserializeValue(data.GetLong("maxSeasonProgress"), ref goal.maxSeasonProgress);
        DeserializeValue(data.GetFloat("maxT22Strength"), ref goal.maxT22Strength);
    }

    protected override void Write(RaiseT22StrengthSeasonGoalVO goal, RequestData data) => data
        .AddNumber("targetT22Strength", goal.targetT22Strength)
        .AddNumber("targetMatchCount", goal.targetMatchCount)
        .AddNumber("maxSeasonProgress", goal.maxSeasonProgress)
        .AddNumber("maxT22Strength", goal.maxT22Strength);
}
