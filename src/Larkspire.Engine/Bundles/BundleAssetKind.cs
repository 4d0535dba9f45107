namespace Larkspire.Engine;

/// <summary>What an asset of a bundle is. Templates name a builder compiled into the game; the rest are data files.</summary>
public enum BundleAssetKind
{
    Template,
    Texture,
    Model,
    Audio,
    Text,
}
