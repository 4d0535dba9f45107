/*
 * Turns one backend purchase document into a VerifiedPurchaseVO by filling the object that the
 * purchase model gives for the document's id, with product and player looked up in their own
 * models. Both skip checks come before those lookups, so a rejected document yields null without
 * touching a model. Reading is the one supported direction; Serialize throws.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a purchase into the history's record of its id. "when" is a UTC date text, read the same in every culture.
/// A record without id, or without buyer (the history indexes by buyer), is skipped.
/// </summary>
public class VerifiedPurchaseDeserializer : BaseDeserializer, IDeserializer<BackendData, VerifiedPurchaseVO>
{
    /// <summary>
    /// T and Z are quoted literals and there are no seconds: a text ending in T14:30Z matches, one
    /// ending in T14:30:00Z does not.
    /// </summary>
    public const string WHEN_FORMAT = "yyyy-MM-dd'T'HH:mm'Z'";

    private readonly IModel<VerifiedPurchaseVO> purchaseModel;
    private readonly IProductModel productModel;
    private readonly IModel<PlayerVO> playerModel;

    public VerifiedPurchaseDeserializer(IModel<VerifiedPurchaseVO> purchaseModel, IProductModel productModel, IModel<PlayerVO> playerModel)
    {
        ArgumentNullException.ThrowIfNull(purchaseModel);
        ArgumentNullException.ThrowIfNull(productModel);
        ArgumentNullException.ThrowIfNull(playerModel);
        this.purchaseModel = purchaseModel;
        this.productModel = productModel;
        this.playerModel = playerModel;
    }

    public VerifiedPurchaseVO? Deserialize(BackendData? data)
    {
        if (data is null || objectIdSerializer.Deserialize(data.GetData("_id")) is not { } id || string.IsNullOrEmpty(id.ToString()))
        {
            return null;
        }

        if (data.GetString("playerId") is not { Length: > 0 } playerId)
        {
            GameLog.Warning("Skipped a purchase without player: " + id.ToString());
            return null;
        }

        // The fields below are written straight into the model's object, so the code relies on
        // GetById giving a record for a non-empty id.
        var purchase = purchaseModel.GetById(id)!;
        purchase.updateTimeStamp = GameTimer.Now;
        purchase.product = productModel.GetProductByShortCode(data.GetString("productShortCode"));
        purchase.player = playerModel.GetById(ObjectId.FromString(playerId));
        purchase.transactionId = data.GetString("transactionId");
        purchase.storeType = data.GetString("storeType");
        DeserializeValue(data.GetLong("quantity"), ref purchase.quantity);
        // The literal Z tells the parser nothing about the zone, so AssumeUniversal supplies UTC
        // and AdjustToUniversal stops a conversion to local time. A missing or unreadable text
        // leaves purchase.when as it was.
        if (data.GetString("when") is { } when
            && DateTime.TryParseExact(when, WHEN_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time))
        {
            // Milliseconds since the Unix epoch: one minute after it gives 60,000.
            purchase.when = new DateTimeOffset(time, TimeSpan.Zero).ToUnixTimeMilliseconds();
        }

        return purchase;
    }

    public BackendData? Serialize(VerifiedPurchaseVO? obj) => throw new NotImplementedException();
}
