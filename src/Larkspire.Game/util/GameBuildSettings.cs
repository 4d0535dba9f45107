namespace com.quorvane.larkspire.util;

/// <summary>Values fixed by the build, not by the player or the backend.</summary>
public static class GameBuildSettings
{
    /// <summary>The app's identifier in the store, for the store page link.</summary>
    public const string StoreIdentifier = "com.quorvane.larkspire";

    /// <summary>The lower-case word whose presence in the product name marks the store build's artwork.</summary>
    public const string StoreProductWord = "larkspire";

    /// <summary>The upper-case word whose presence in the product name picks a help button's first article.</summary>
    public const string HelpDeskEditionWord = "LARKSPIRE";
}
