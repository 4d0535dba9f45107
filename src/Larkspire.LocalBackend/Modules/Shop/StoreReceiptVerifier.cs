using System.Text.Json;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>
/// Checks a receipt of the desktop store stand-in: an envelope signed by a trusted key of the stand-in as issuer,
/// naming the product, the transaction and the purchase time.
/// </summary>
public sealed class StoreReceiptVerifier
{
    public const string Issuer = "larkspire-store-standin";
    public const int MaxIdLength = 128;

    private readonly SignedEnvelope envelope;

    public StoreReceiptVerifier(IEnumerable<byte[]> trustedKeys) => envelope = new SignedEnvelope(Issuer, trustedKeys);

    /// <summary>The receipt's claims, or null for anything not signed by a trusted key or lacking a claim.</summary>
    public StoreReceipt? Check(string? receipt)
    {
        if (envelope.Claims(receipt) is not { } claims)
            return null;
        if (SignedEnvelope.Text(claims, "productId") is not { Length: > 0 and <= MaxIdLength } product
            || SignedEnvelope.Text(claims, "transactionId") is not { Length: > 0 and <= MaxIdLength } transaction)
            return null;
        if (!claims.TryGetProperty("purchaseTimeUtcMs", out var time) || time.ValueKind != JsonValueKind.Number || !time.TryGetInt64(out var purchasedMs))
            return null;
        return new StoreReceipt(product, transaction, purchasedMs);
    }
}
