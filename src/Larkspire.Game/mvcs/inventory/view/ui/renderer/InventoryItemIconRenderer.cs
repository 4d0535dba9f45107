using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// An item's icon on a 2D screen: a square texture, a big square one for looks, a tall one for jerseys, a short
/// label for positions, and a club logo from the atlases.
/// </summary>
public class InventoryItemIconRenderer : AbstractInventoryItemIconRenderer
{
    public UiTexture? texture1X1;
    public UiTexture? texture1X1Big;
    public UiTexture? texture1X2;
    public SceneObject? background1x1;
    public SceneObject? background1x2;
    public UiTexture? activeTex;
    public UiLabel? label;
    public UiSprite? sprite;
    public List<UiAtlas> brandNewAtlases = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        label ??= GetComponentInChildren<UiLabel>(true);
        sprite ??= GetComponent<UiSprite>();
        texture1X1 ??= texture1X2 ?? GetComponentInChildren<UiTexture>(true);
        texture1X2 ??= texture1X1 ?? GetComponentInChildren<UiTexture>(true);
        if (Data is not null)
        {
            RenderItem();
        }
    }

    public override void RenderItem()
    {
        if (Data is not { } item)
        {
            SetShown(texture1X1, false);
            SetShown(texture1X2, false);
            SetShown(texture1X1Big, false);
            SetShown(label, false);
            return;
        }

        SetUpTextures(item.type);
        if (label is not null)
        {
            label.Enabled = true;
        }

        if (item.type != InventoryItemType.vanityClubLogo)
        {
            if (sprite is not null)
            {
                sprite.Enabled = false;
            }

            base.RenderItem();
            return;
        }

        SetShown(activeTex, false);
        if (label is not null)
        {
            label.Enabled = false;
        }

        ShowLogo(sprite, brandNewAtlases, item.asset);
    }

    /// <summary>
    /// Shows a club logo "atlas/sprite": the first atlas of that name becomes the sprite's atlas (an unknown one
    /// keeps the sprite's atlas) and the second part its sprite. A name unfit for a path shows nothing.
    /// </summary>
    public static void ShowLogo(UiSprite? sprite, IEnumerable<UiAtlas> atlases, string? asset)
    {
        if (sprite is null)
        {
            return;
        }

        if (!ItemResourceName.IsSafeLogo(asset))
        {
            GameLog.Warning("Cannot show club logo for unsafe name: " + asset);
            sprite.Enabled = false;
            return;
        }

        var parts = asset!.Split('/');
        sprite.Enabled = true;
        if (atlases.FirstOrDefault(atlas => atlas.Name == parts[0]) is { } match)
        {
            sprite.Atlas = match;
        }

        sprite.SpriteName = parts[1];
    }

    public override void HideLabel() => SetShown(label, false);

    public override void LocalizeLabel(string key)
    {
        if (label is null)
        {
            GameLog.Error("The icon renderer has no label for the text " + key);
            return;
        }

        label.SceneObject.SetActive(true);
        if (key.Contains("none", StringComparison.Ordinal))
        {
            NGUIUtils.UnLocalizeLabel(label, string.Empty);
            return;
        }

        NGUIUtils.LocalizeLabel(label, key);
    }

    public override void OnTextureLoaded(Texture? tex)
    {
        if (!Exists(this) || !Exists(activeTex))
        {
            return;
        }

        activeTex.SceneObject.SetActive(tex is not null);
        activeTex.MainTexture = tex;
    }

    protected override void OnRendererDestroyed()
    {
        if (Exists(activeTex))
        {
            activeTex.MainTexture = null;
        }
    }

    // Looks use the big square texture and the tall background, jerseys the tall ones, every other item the square ones.
    private void SetUpTextures(InventoryItemType type)
    {
        var chosen = type switch
        {
            InventoryItemType.vanityLook => texture1X1Big,
            InventoryItemType.vanityJersey => texture1X2,
            _ => texture1X1,
        };
        foreach (var texture in new[] { texture1X1, texture1X1Big, texture1X2 }.Distinct())
        {
            SetShown(texture, ReferenceEquals(texture, chosen));
        }

        activeTex = chosen;
        var tall = type is InventoryItemType.vanityLook or InventoryItemType.vanityJersey;
        background1x1?.SetActive(!tall);
        background1x2?.SetActive(tall);
    }

    private static void SetShown(Component? widget, bool shown)
    {
        if (Exists(widget))
        {
            widget.SceneObject.SetActive(shown);
        }
    }
}
