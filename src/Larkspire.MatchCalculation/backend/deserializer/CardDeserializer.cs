/*
 * Builds one new CardVO per call from a backend object. Ids pass through the inherited
 * objectIdSerializer and are resolved by the match model given to the constructor; the card type
 * is written last by the inherited DeserializeEnum. The class only reads, so Serialize throws.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a card a field player received; the matches are the match model's shared records.</summary>
public class CardDeserializer : BaseDeserializer, IDeserializer<BackendData, CardVO>
{
    private readonly IMatchModel matchModel;

    public CardDeserializer(IMatchModel matchModel)
    {
        ArgumentNullException.ThrowIfNull(matchModel);
        this.matchModel = matchModel;
    }

    /// <summary>A card without "suspendedMatchIds" suspends for no match: a warning, not a failed squad.</summary>
    public CardVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var card = new CardVO
        {
            match = matchModel.GetById(objectIdSerializer.Deserialize(data.GetData("matchId"))),
            suspendedMatches = [],
        };
        // A list that is present but empty passes quietly and leaves no suspended match; only a
        // null from GetDataList takes the warning branch.
        if (data.GetDataList("suspendedMatchIds") is { } suspended)
        {
            foreach (var entry in suspended)
            {
                card.suspendedMatches.Add(matchModel.GetById(objectIdSerializer.Deserialize(entry.GetData("_id")))!);
            }
        }
        else
        {
            GameLog.Warning("Card without \"suspendedMatchIds\" read as suspending for no match");
        }

        // Passed by ref, so the helper writes straight into the card that is returned.
        DeserializeEnum(data, "cardType", ref card.cardType);
        return card;
    }

    public BackendData? Serialize(CardVO? obj) => throw new NotImplementedException();
}
