/*
 * Carries a formation goal's match count and formation between the backend record and the goal
 * object. The formation is written as its enum member's name, so renaming a member changes what is
 * stored and what Read meets later.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

public class PlayMatchesWithFormationSeasonGoalDeserializer : AbstractSeasonGoalDeserializer<PlayMatchesWithFormationSeasonGoalVO>
{
    protected override void Read(BackendData data, PlayMatchesWithFormationSeasonGoalVO goal)
    {
        DeserializeValue(data.GetInt("minMatches"), ref goal.minMatches);
        DeserializeEnum(data, "formationType", ref goal.formationType);
    }

    protected override void Write(PlayMatchesWithFormationSeasonGoalVO goal, RequestData data) => data
        .AddNumber("minMatches", goal.minMatches)
        .AddString("formationType", goal.formationType.ToString());
}
