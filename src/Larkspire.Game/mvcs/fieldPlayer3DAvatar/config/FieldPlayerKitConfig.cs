using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>A kit: the recipes of shirt, shorts and socks, its palette and how to draw another palette.</summary>
public sealed class FieldPlayerKitConfig : BaseConfig
{
    public FieldPlayerTextureBakerData? ShirtTextureBakerData { get; set; }

    public FieldPlayerTextureBakerData? ShortsTextureBakerData { get; set; }

    public FieldPlayerTextureBakerData? SocksTextureBakerData { get; set; }

    public List<Color> Colors { get; set; } = [];

    public ColorPaletteRandomizerConfig ColorPaletteRandomizerConfig { get; set; } = new();
}
