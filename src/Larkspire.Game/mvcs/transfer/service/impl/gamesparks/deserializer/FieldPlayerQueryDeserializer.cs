/*
 * Translates the player search filter into a request: one position and four ranges, each range a
 * nested object with "min" and "max". Only Serialize does any work, and it copies the bounds as
 * they are, without checking that min is below max.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>Writes a search query as the "query" attribute; queries are never read back.</summary>
public class FieldPlayerQueryDeserializer : BaseDeserializer, IDeserializer<BackendData, FieldPlayerQueryVO>
{
    public FieldPlayerQueryVO? Deserialize(BackendData? data) => throw new NotImplementedException();

    public BackendData? Serialize(FieldPlayerQueryVO? obj)
    {
        // A missing query is an error here and throws, while the terms deserializers write null as
        // null.
        ArgumentNullException.ThrowIfNull(obj);
        // Position none is written as a null string, others by member name, so renaming a member
        // changes the request. The range potential goes out under the key "potentialStars".
        return new RequestData()
            .AddString("position", obj.position == FieldPlayerPosition.none ? null : obj.position.ToString())
            .AddObject("age", new RequestData().AddNumber("min", obj.age.min).AddNumber("max", obj.age.max))
            .AddObject("marketValue", new RequestData().AddNumber("min", obj.marketValue.min).AddNumber("max", obj.marketValue.max))
            .AddObject("positionStrength", new RequestData().AddNumber("min", obj.positionStrength.min).AddNumber("max", obj.positionStrength.max))
            .AddObject("potentialStars", new RequestData().AddNumber("min", obj.potential.min).AddNumber("max", obj.potential.max));
    }
}
