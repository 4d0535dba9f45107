/*
 * Carries a participation goal's minimum count and age limit between the backend record and the
 * goal object. Read and Write share the same two keys, so a key changed in one must change in the
 * other for a saved goal to read back.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

public class MaxAgeMatchParticipationsSeasonGoalDeserializer : AbstractSeasonGoalDeserializer<MaxAgeMatchParticipationsSeasonGoalVO>
{
    protected override void Read(BackendData data, MaxAgeMatchParticipationsSeasonGoalVO goal)
    {
        DeserializeValue(data.GetInt("minParticipations"), ref goal.minParticipations);
        DeserializeValue(data.GetInt("maxAge"), ref goal.maxAge);
    }

    protected override void Write(MaxAgeMatchParticipationsSeasonGoalVO goal, RequestData data) => data
        .AddNumber("minParticipations", goal.minParticipations)
        .AddNumber("maxAge", goal.maxAge);
}
