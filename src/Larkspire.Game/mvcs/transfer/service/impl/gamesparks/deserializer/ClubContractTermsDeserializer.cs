/*
 * Turns the transfer sum of a club's terms into a ClubContractTermsVO and back. Both directions
 * share one key, so they have to change together. NegotiationDeserializer reads a negotiation's
 * clubOffer and clubClaims through this interface, where a null result clears the field.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>Club terms on the wire: {"currency1": the transfer sum}.</summary>
public class ClubContractTermsDeserializer : BaseDeserializer, IDeserializer<BackendData, ClubContractTermsVO>
{
    public ClubContractTermsVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var terms = new ClubContractTermsVO();
        DeserializeValue(data.GetLong("currency1"), ref terms.currency1);
        return terms;
    }

    public BackendData? Serialize(ClubContractTermsVO? obj) => obj is null ? null : new RequestData().AddNumber("currency1", obj.currency1);
}
