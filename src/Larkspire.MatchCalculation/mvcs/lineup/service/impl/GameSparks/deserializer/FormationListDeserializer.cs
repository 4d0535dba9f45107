/*
 * Turns the backend's formation document into FormationVO records, one per key. Deserialize reads
 * the plain fields of each entry and calls ReadPosition for each element of its positions list.
 * List order is kept, because a lineup slot finds its position by index. The result is returned
 * only after the last entry succeeds, so an exception leaves the caller without a partial
 * catalogue.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.lineup.service.impl.GameSparks.deserializer;

/// <summary>
/// Reads the formation catalogue in the document's key order. A position without both location coordinates fails
/// the whole read: a formation with a slot nowhere on the pitch cannot be shown or edited.
/// </summary>
public class FormationListDeserializer : BaseDeserializer, IDeserializer<BackendData, List<FormationVO>>
{
    public List<FormationVO>? Deserialize(BackendData? data)
    {
        var result = new List<FormationVO>();
        if (data is null)
        {
            // Missing data gives an empty list, not null, although the return type allows null.
            return result;
        }

        foreach (var key in data.Keys)
        {
            // The key doubles as the formation's id; a value that is no object stops the read.
            var entry = data.GetData(key) ?? throw new InvalidDataException("Formation \"" + key + "\" is not an object");
            var formation = new FormationVO { id = ObjectId.FromString(key), updateTimeStamp = GameTimer.Now };
            formation.locaKey = entry.GetString("locaKey");
            formation.spriteName = entry.GetString("spriteName");
            DeserializeValue(entry.GetFloat("rating"), ref formation.rating);
            DeserializeValue(entry.GetFloat("offenseBoost"), ref formation.offenseBoost);
            DeserializeValue(entry.GetFloat("opponentOffenseBoost"), ref formation.opponentOffenseBoost);
            DeserializeEnum(entry, "type", ref formation.type);
            var positions = entry.GetDataList("positions") ?? [];
            // Replaces the default array of eleven with one sized to the list sent, so nine
            // positions give length 9 and a missing list gives length 0.
            formation.positions = new FormationPositionVO?[positions.Count];
            for (var n = 0; n < positions.Count; n++)
            {
                formation.positions[n] = ReadPosition(key, positions[n]);
            }

            result.Add(formation);
        }

        return result;
    }

    /// <summary>
    /// Reading only: a call throws.
    /// </summary>
    public BackendData? Serialize(List<FormationVO>? data) => throw new NotImplementedException();

    /// <summary>
    /// The formation id serves only to name the culprit in the exception.
    /// </summary>
    private static FormationPositionVO ReadPosition(string formationId, BackendData element)
    {
        var position = new FormationPositionVO();
        DeserializeEnum(element, "position", ref position.fieldPlayerPosition);
        var location = element.GetData("location");
        // Only an absent coordinate fails; 0 is valid, as for a goalkeeper at y 0. A missing
        // location already fails the x test, so the y test never runs on null.
        if (location?.GetFloat("x") is not { } x || location.GetFloat("y") is not { } y)
        {
            throw new InvalidDataException("Formation \"" + formationId + "\" has a position without location x or y");
        }

        position.position = new Vector2(x, y);
        return position;
    }
}
