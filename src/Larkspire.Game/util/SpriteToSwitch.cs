using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

/// <summary>One entry of a sprite cycle: an atlas and a sprite name.</summary>
[Authored]
public sealed class SpriteToSwitch
{
    [Authored]
    private SharedReference<UiAtlas> shared;

    public string spriteName = string.Empty;

    public UiAtlas? atlas
    {
        get => shared.Value;
        set => shared = new SharedReference<UiAtlas>(value);
    }
}
