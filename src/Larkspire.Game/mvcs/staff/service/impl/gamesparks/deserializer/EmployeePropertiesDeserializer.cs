/*
 * Converts the block of staff effects between backend data and EmployeePropertyVO. The
 * deserializers of offers, perks and hired staff call it for their properties and treat a null
 * result as a rejected record. Plain effects map one key to one field, while the form limits are a
 * nested table keyed by play style name. A new effect has to be added to both reading and writing.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>
/// The effect block of offers, perks and hired staff. Read into a new block every time, so no two records share
/// one; written without zeros.
/// </summary>
public class EmployeePropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, EmployeePropertyVO>
{
    public EmployeePropertyVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // The table starts empty instead of null, so the loop below can write to it and readers
        // find one even when the record holds none.
        var properties = new EmployeePropertyVO { formMax = [] };
        DeserializeValue(data.GetFloat("freshnesGain"), ref properties.freshnesGain);
        DeserializeValue(data.GetFloat("freshnesDrain"), ref properties.freshnesDrain);
        DeserializeValue(data.GetFloat("moralGain"), ref properties.moralGain);
        DeserializeValue(data.GetFloat("moralDrain"), ref properties.moralDrain);
        DeserializeValue(data.GetFloat("formGain"), ref properties.formGain);
        DeserializeValue(data.GetFloat("formDrain"), ref properties.formDrain);
        DeserializeValue(data.GetFloat("injuryFactor"), ref properties.injuryFactor);
        DeserializeValue(data.GetFloat("redCardFactor"), ref properties.redCardFactor);
        DeserializeValue(data.GetFloat("guestMatchBoost"), ref properties.guestMatchBoost);
        DeserializeValue(data.GetFloat("strongerOpponentBoost"), ref properties.strongerOpponentBoost);
        DeserializeValue(data.GetInt("scoutingLevel"), ref properties.scoutingLevel);
        DeserializeValue(data.GetInt("analysisLevel"), ref properties.analysisLevel);
        if (data.GetData("formMax") is { } formMax)
        {
            foreach (var key in formMax.Keys)
            {
                // Entries whose value is not readable as an integer are skipped; the rest of the
                // table is still read.
                if (formMax.GetInt(key) is { } value)
                {
                    // Names that are no play style all land on none, so of two such entries the
                    // later one in key order remains. Assigning by index avoids the exception Add
                    // would throw there.
                    properties.formMax[PlayStyleOf(key)] = value;
                }
            }
        }

        return properties;
    }

    /// <summary>
    /// An effect of zero leaves its key out of the data, so a block with only a scouting level of 2
    /// writes that number and, if present, the form table.
    /// </summary>
    public BackendData? Serialize(EmployeePropertyVO? obj)
    {
        if (obj is null)
        {
            return null;
        }

        var data = new RequestData();
        // The chain's result is not kept, so the calls must add to data itself.
        data.AddNumberIfNotZero("freshnesGain", obj.freshnesGain)
            .AddNumberIfNotZero("freshnesDrain", obj.freshnesDrain)
            .AddNumberIfNotZero("moralGain", obj.moralGain)
            .AddNumberIfNotZero("moralDrain", obj.moralDrain)
            .AddNumberIfNotZero("formGain", obj.formGain)
            .AddNumberIfNotZero("formDrain", obj.formDrain)
            .AddNumberIfNotZero("injuryFactor", obj.injuryFactor)
            .AddNumberIfNotZero("redCardFactor", obj.redCardFactor)
            .AddNumberIfNotZero("guestMatchBoost", obj.guestMatchBoost)
            .AddNumberIfNotZero("strongerOpponentBoost", obj.strongerOpponentBoost)
            .AddNumberIfNotZero("scoutingLevel", obj.scoutingLevel)
            .AddNumberIfNotZero("analysisLevel", obj.analysisLevel);
        // Entries here are written even when zero, unlike the numbers above, and an empty table
        // still adds an empty formMax object.
        if (obj.formMax is { } formMax)
        {
            var styles = new RequestData();
            foreach (var (style, value) in formMax)
            {
                // The member name is the key, which is what PlayStyleOf looks up when reading.
                styles.AddNumber(style.ToString(), value);
            }

            data.AddObject("formMax", styles);
        }

        return data;
    }

    /// <summary>
    /// The name must match a member exactly, including case; numeric text such as 3 is not accepted
    /// as a name. Checking first keeps Parse from throwing on unknown names.
    /// </summary>
    private static FieldPlayerPlayStyle PlayStyleOf(string name) =>
        Enum.IsDefined(typeof(FieldPlayerPlayStyle), name) ? Enum.Parse<FieldPlayerPlayStyle>(name) : FieldPlayerPlayStyle.none;
}
