namespace Larkspire.Platform.Store;

/// <summary>The store names a product's store-specific ids are registered under.</summary>
public static class StoreNames
{
    public const string AppleAppStore = "AppleAppStore";
    public const string GooglePlay = "GooglePlay";
    public const string FacebookStore = "FacebookStore";
    public const string DesktopStandIn = "DesktopStandIn";
}
