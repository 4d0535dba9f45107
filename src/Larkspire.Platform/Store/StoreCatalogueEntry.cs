namespace Larkspire.Platform.Store;

/// <summary>What the desktop store sells a product as: its title and its price in one currency.</summary>
public sealed record StoreCatalogueEntry(string Id, string Title, decimal Price, string Currency);
