/*
 * Maps a backend object keyed by team skill id onto the records the injected model returns for
 * those ids, changing them in place. Probability and goal influence pass through the base class's
 * DeserializeValue, while the time stamp and the required skills are assigned directly. Only
 * reading is implemented; Serialize throws.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.lineup.service.impl.GameSparks.deserializer;

/// <summary>
/// Reads the team skill catalogue into the team skill model's records, in key order, so a reload refills the very
/// objects the lineups hold.
/// </summary>
public class TeamSkillDeserializer : BaseDeserializer, IDeserializer<BackendData, List<TeamSkillVO>>
{
    private readonly IModel<TeamSkillVO> teamSkillModel;

    public TeamSkillDeserializer(IModel<TeamSkillVO> teamSkillModel)
    {
        ArgumentNullException.ThrowIfNull(teamSkillModel);
        this.teamSkillModel = teamSkillModel;
    }

    public List<TeamSkillVO>? Deserialize(BackendData? data)
    {
        var result = new List<TeamSkillVO>();
        // Null data gives an empty list, so a caller sees no difference between a missing and an
        // empty catalogue.
        if (data is null)
        {
            return result;
        }

        foreach (var key in data.Keys)
        {
            // A value that is not an object ends the whole load; records handled before it keep
            // their new values.
            var entry = data.GetData(key) ?? throw new InvalidDataException("Team skill \"" + key + "\" is not an object");
            var skill = teamSkillModel.GetById(ObjectId.FromString(key))!;
            skill.updateTimeStamp = GameTimer.Now;
            skill.requiredSkills = entry.GetStringList("requiredSkills");
            DeserializeValue(entry.GetFloat("probability"), ref skill.probability);
            DeserializeValue(entry.GetInt("goalInfluence"), ref skill.goalInfluence);
            result.Add(skill);
        }

        return result;
    }

    public BackendData? Serialize(List<TeamSkillVO>? data) => throw new NotImplementedException();
}
