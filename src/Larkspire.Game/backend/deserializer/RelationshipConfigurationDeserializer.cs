/*
 * Builds a new configuration from two objects of the same shape, "amity" and "enmity", each read
 * by ReadProperty. No data at all gives null, but data that lacks either object throws, so a
 * configuration that is returned has both kinds set.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>Reads the "Relationships" property; a document without "amity" or "enmity" fails the read.</summary>
public class RelationshipConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, RelationshipConfigurationVO>
{
    /// <exception cref="InvalidOperationException">A relationship kind is missing.</exception>
    public RelationshipConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // "amity" is read first, so a document without both kinds reports only "amity" as missing.
        return new RelationshipConfigurationVO { amity = ReadProperty(data, "amity"), enmity = ReadProperty(data, "enmity") };
    }

    public BackendData? Serialize(RelationshipConfigurationVO? obj) => throw new NotImplementedException();

    private static RelationshipPropertyVO ReadProperty(BackendData data, string key)
    {
        var source = data.GetData(key) ?? throw new InvalidOperationException("No " + key + " specified");
        var property = new RelationshipPropertyVO();
        DeserializeValue(source.GetInt("createMoraleChange"), ref property.createMoraleChange);
        DeserializeValue(source.GetInt("dropMoraleChange"), ref property.dropMoraleChange);
        DeserializeValue(source.GetInt("allDroppedMoraleChange"), ref property.allDroppedMoraleChange);
        // Assigned directly as a nullable number: an absent "maxMorale" stays null and can be told
        // apart from a sent 0.
        property.maxMorale = source.GetInt("maxMorale");
        return property;
    }
}
