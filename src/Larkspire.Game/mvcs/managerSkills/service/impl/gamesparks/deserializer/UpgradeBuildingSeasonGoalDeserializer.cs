/*
 * Carries a building goal's building and required level between the backend record and the goal
 * object. The building is written as its enum member's name, so renaming a member changes what is
 * stored and what Read meets later.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

public class UpgradeBuildingSeasonGoalDeserializer : AbstractSeasonGoalDeserializer<UpgradeBuildingSeasonGoalVO>
{
    protected override void Read(BackendData data, UpgradeBuildingSeasonGoalVO goal)
    {
        DeserializeEnum(data, "buildingType", ref goal.buildingType);
        DeserializeValue(data.GetInt("requiredDisplayLevel"), ref goal.requiredDisplayLevel);
    }

    protected override void Write(UpgradeBuildingSeasonGoalVO goal, RequestData data) => data
        .AddString("buildingType", goal.buildingType.ToString())
        .AddNumber("requiredDisplayLevel", goal.requiredDisplayLevel);
}
