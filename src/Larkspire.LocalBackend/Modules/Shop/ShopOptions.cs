namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>What the shop trusts: the public keys whose store receipts it grants; none refuses every store purchase.</summary>
public sealed record ShopOptions
{
    public IReadOnlyList<byte[]> StoreReceiptKeys { get; init; } = [];
}
