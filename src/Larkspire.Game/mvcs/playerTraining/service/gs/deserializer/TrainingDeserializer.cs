/*
 * Turns one catalogue entry of the backend into a training record. The training model supplies the
 * record by name, the employee model resolves the staff codes and the tier model supplies the
 * tiers, so staff and tiers should be loaded first. Setting updateTimeStamp turns a placeholder
 * into a catalogue training, which the available list and the instance reader both check.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.playerTraining.service.gs.deserializer;

/// <summary>
/// Reads a training of the catalogue into the one record of its name, so a reload fills the same object. Every
/// position gets a tier: the first of the tier model with the wanted number, else an empty one.
/// </summary>
public class TrainingDeserializer : BaseDeserializer, IDeserializer<BackendData, TrainingVO>
{
    private readonly ITrainingModel trainingModel;
    private readonly IEmployeeModel employeeModel;
    private readonly IModel<TrainingsTierVO> tierModel;

    public TrainingDeserializer(ITrainingModel trainingModel, IEmployeeModel employeeModel, IModel<TrainingsTierVO> tierModel)
    {
        ArgumentNullException.ThrowIfNull(trainingModel);
        ArgumentNullException.ThrowIfNull(employeeModel);
        ArgumentNullException.ThrowIfNull(tierModel);
        this.trainingModel = trainingModel;
        this.employeeModel = employeeModel;
        this.tierModel = tierModel;
    }

    public TrainingVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // GetByName makes a record for a new name and returns null only for a null name, so the
        // exception means that the name is missing.
        var training = trainingModel.GetByName(data.GetString("name")) ?? throw new InvalidDataException("A training without a name");
        DeserializeValue(data.GetBoolean("isEnabled"), ref training.isEnabled);
        DeserializeValue(data.GetLong("duration"), ref training.duration);
        training.updateTimeStamp = GameTimer.Now;
        // A missing list becomes an empty one, which TrainingModel takes as no staff needed.
        training.requiredEmployees = (data.GetStringList("requiredEmployees") ?? []).Select(code => employeeModel.GetByShortCode(code)!).ToList();
        if (data.GetData("absoluteStrengthFalloff") is { } falloff)
        {
            // A value missing from the reply keeps what an earlier load set.
            training.absoluteStrengthFalloffStart = falloff.GetFloat("start") ?? training.absoluteStrengthFalloffStart;
            training.absoluteStrengthFalloffRate = falloff.GetFloat("decayRate") ?? training.absoluteStrengthFalloffRate;
        }

        // A reload reuses the dictionary and overwrites the entry of each position.
        training.tiersByPosition ??= [];
        var tiers = data.GetData("tiers");
        var known = tierModel.GetAll();
        foreach (var position in Enum.GetValues<FieldPlayerPosition>())
        {
            // The key is the enum member's name, so renaming a position would break the lookup. A
            // position without a number asks for -1.
            var wanted = tiers?.GetInt(position.ToString()) ?? -1;
            // With tiers 0 and 1 loaded and 2 wanted, the position gets a new tier whose factor,
            // from and to are 0, so readers find an entry for every position.
            training.tiersByPosition[position] = known.Find(tier => tier.tierId == wanted) ?? new TrainingsTierVO();
        }

        // Without the key the earlier effects stay; with it they are replaced.
        if (data.ContainsKey("effects"))
        {
            training.effects = data.GetFloatList("effects");
        }

        return training;
    }

    public BackendData? Serialize(TrainingVO? obj) => throw new NotImplementedException();
}
