namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>How many of one bought good an account holds until the client consumes them.</summary>
public sealed class HeldGoodRecord
{
    public string ShortCode { get; set; } = "";

    public long Quantity { get; set; }
}
