/*
 * Flattens the "offerHistory" object, whose keys are the product short codes, into a new list.
 * Missing data or a missing history gives an empty list, not null, so a caller can loop over the
 * result without a check.
 */
using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads the special-offer history: one entry per product short code, in the order the backend sent them.</summary>
public class PlayerOfferHistoryDeserializer : BaseDeserializer, IDeserializer<BackendData, List<SpecialOfferEntryVO>>
{
    public List<SpecialOfferEntryVO>? Deserialize(BackendData? data)
    {
        var result = new List<SpecialOfferEntryVO>();
        if (data?.GetData("offerHistory") is not { } history)
        {
            return result;
        }

        foreach (var shortCode in history.Keys)
        {
            // A code whose GetData gives null still gets its entry, with both times at 0.
            var entry = history.GetData(shortCode);
            result.Add(new SpecialOfferEntryVO
            {
                shortCode = shortCode,
                firstSeenAt = entry?.GetLong("firstSeenAt") ?? 0,
                buyTime = entry?.GetLong("buyTime") ?? 0,
            });
        }

        return result;
    }

    public BackendData? Serialize(List<SpecialOfferEntryVO>? obj) => throw new NotImplementedException();
}
