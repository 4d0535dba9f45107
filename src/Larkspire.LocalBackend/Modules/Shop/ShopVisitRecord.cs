namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>When an account last began a session, to tell a returning club from one that never left.</summary>
public sealed class ShopVisitRecord
{
    public long LastSeenMs { get; set; }
}
