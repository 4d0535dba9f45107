/*
 * Turns the backend's team chemistry document into a fresh configuration object, in one direction
 * only. Deserialize hands each single value to the inherited DeserializeValue together with a
 * reference to its target field, then walks the "fields" object and appends one entry per key. The
 * resulting list follows the order in which the document yields its keys.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

/// <summary>Reads the "SquadDynamic" property; absent keys keep their defaults, and no "fields" reads as no properties.</summary>
public class SquadDynamicPropertyDeserializer : BaseDeserializer, IDeserializer<BackendData, SquadDynamicConfigurationVO>
{
    public SquadDynamicConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var configuration = new SquadDynamicConfigurationVO();
        DeserializeValue(data.GetDouble("ageOptimal"), ref configuration.ageOptimal);
        DeserializeValue(data.GetDouble("ageMinDeviation"), ref configuration.ageMinDeviation);
        DeserializeValue(data.GetDouble("ageMaxDeviation"), ref configuration.ageMaxDeviation);
        DeserializeValue(data.GetDouble("competitionMinValue"), ref configuration.competitionMinValue);
        DeserializeValue(data.GetDouble("competitionMaxValue"), ref configuration.competitionMaxValue);
        DeserializeValue(data.GetString("formulaCompetitionSum"), ref configuration.formulaCompetitionSum);
        DeserializeValue(data.GetDouble("employeesMax"), ref configuration.employeesMax);
        DeserializeValue(data.GetDouble("youthplayersMax"), ref configuration.youthplayersMax);
        // Without "fields" the values read so far are still returned, and the list stays empty
        // rather than null.
        if (data.GetData("fields") is not { } fields)
        {
            return configuration;
        }

        foreach (var key in fields.Keys)
        {
            var field = new SquadDynamicFieldsProperties { key = key };
            // A key for which GetData yields nothing is still added below, with influence, min and
            // max at 0 and a null formula, so the list holds one element per key.
            if (fields.GetData(key) is { } entry)
            {
                DeserializeValue(entry.GetInt("influence"), ref field.influence);
                DeserializeValue(entry.GetInt("min"), ref field.min);
                DeserializeValue(entry.GetInt("max"), ref field.max);
                DeserializeValue(entry.GetString("formula"), ref field.formula);
            }

            configuration.fields.Add(field);
        }

        return configuration;
    }

    public BackendData? Serialize(SquadDynamicConfigurationVO? obj) => throw new NotImplementedException();
}
