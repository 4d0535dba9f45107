namespace Larkspire.Engine;

/// <summary>One asset as the manifest lists it; data files carry their checked bytes.</summary>
internal sealed record BundleManifestEntry(string Name, BundleAssetKind Kind, string? Builder, string? File, byte[]? Data);
