/*
 * Converts the terms offered to or claimed by a player in both directions, with the same four keys
 * each way. A new object is made per record, so the offer and the claims of one negotiation never
 * share an instance. A key changed in one method must change in the other, or terms would not
 * survive the round trip.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>Player terms on the wire: "contractDuration", "currency1", "promise" (by number) and "transferFee".</summary>
public class FieldPlayerContractTermsDeserializer : BaseDeserializer, IDeserializer<BackendData, FieldPlayerContractTermsVO>
{
    public FieldPlayerContractTermsVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var terms = new FieldPlayerContractTermsVO();
        DeserializeValue(data.GetInt("contractDuration"), ref terms.contractDuration);
        DeserializeValue(data.GetLong("currency1"), ref terms.currency1);
        DeserializeEnum(data, "promise", ref terms.promise, false);
        DeserializeValue(data.GetLong("transferFee"), ref terms.transferFee);
        return terms;
    }

    /// <summary>
    /// The promise goes out as its enumeration number, so renumbering the members changes what is
    /// sent.
    /// </summary>
    public BackendData? Serialize(FieldPlayerContractTermsVO? obj) => obj is null
        ? null
        : new RequestData()
            .AddNumber("contractDuration", obj.contractDuration)
            .AddNumber("currency1", obj.currency1)
            .AddNumber("promise", (int)obj.promise)
            .AddNumber("transferFee", obj.transferFee);
}
