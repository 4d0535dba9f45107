/*
 * Shows an inventory item's icon on the one widget that suits its type. RenderItem first switches
 * everything off, then either draws a club logo from the atlases or leaves the work to the base
 * class, and OnTextureLoaded picks the widget by the item's type. Club colours are baked into a
 * temporary render texture from a mask that OnCreate reads off the colour widget before any bake
 * replaces it. That texture belongs to this renderer and goes back to the pool before the next
 * bake and on destruction.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// An item's icon with one widget per kind of item: hair, beards and tattoos, jerseys, looks, club colours (the
/// mask on the colour widget baked with the item's two colours) and everything else on a background; club logos
/// come from the atlases.
/// </summary>
public class ComplexInventoryItemIconRenderer : AbstractInventoryItemIconRenderer
{
    public UiTexture? iconTexture;
    public UiTexture? vanityTexture;
    public UiTexture? jerseyTexture;
    public UiTexture? lookTexture;
    public UiTexture? colorTexture;
    public UiSprite? iconSprite;
    public UiLabel? iconLabel;
    public UiSprite? backgroundSprite;
    public Shader? clubColorShader;
    public List<UiAtlas> brandNewAtlases = [];

    /// <summary>The baked club colours shown now; owned by this renderer.</summary>
    public RenderTexture? renderTexture;

    private Texture? colorMask;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The colour widget's own picture is the mask every bake starts from.
        colorMask = Exists(colorTexture) ? colorTexture.MainTexture : null;
        // An item set before creation is drawn now, after the mask has been read, because a colour
        // bake needs it.
        if (Data is not null)
        {
            RenderItem();
        }
    }

    public void DisableAll()
    {
        foreach (var texture in Textures)
        {
            SetEnabled(texture, false);
        }

        SetEnabled(iconSprite, false);
        SetEnabled(iconLabel, false);
        SetEnabled(backgroundSprite, false);
    }

    public override void RenderItem()
    {
        DisableAll();
        if (Data is not { } item)
        {
            return;
        }

        // Logos come from a sprite atlas, so they skip the base rendering and leave the icon
        // texture and label switched off.
        if (item.type != InventoryItemType.vanityClubLogo)
        {
            SetEnabled(iconTexture, true);
            SetEnabled(iconLabel, true);
            base.RenderItem();
            return;
        }

        SceneObject.SetActive(true);
        InventoryItemIconRenderer.ShowLogo(iconSprite, brandNewAtlases, item.asset);
    }

    public override void HideLabel() => SetEnabled(iconLabel, false);

    public override void LocalizeLabel(string key)
    {
        if (iconLabel is null)
        {
            return;
        }

        // A key containing "none" stands for no item, so the label is emptied instead of
        // localized.
        if (key.Contains("none", StringComparison.Ordinal))
        {
            NGUIUtils.UnLocalizeLabel(iconLabel, string.Empty);
            return;
        }

        NGUIUtils.LocalizeLabel(iconLabel, key);
    }

    public override void OnTextureLoaded(Texture? tex)
    {
        // A load can finish after this object is destroyed, and its widgets must then not be
        // touched.
        if (!Exists(this))
        {
            return;
        }

        // All picture widgets go off again so that only the one chosen below shows, including the
        // icon texture that RenderItem switched on. The label keeps its state.
        foreach (var texture in Textures)
        {
            SetEnabled(texture, false);
        }

        SetEnabled(backgroundSprite, false);
        switch (Data?.type)
        {
            case InventoryItemType.vanityHair or InventoryItemType.vanityBeard or InventoryItemType.vanityTattoo:
                Show(vanityTexture, tex);
                break;
            case InventoryItemType.vanityJersey:
                Show(jerseyTexture, tex);
                break;
            case InventoryItemType.vanityLook:
                Show(lookTexture, tex);
                break;
            case InventoryItemType.vanityClubColor:
                // The loaded texture is not used here: the picture is baked from the colours in
                // the item's asset.
                ShowClubColors(Data.asset);
                break;
            default:
                // Other types, and a renderer whose Data is null by now, use the plain icon
                // widget, the only case with the background on.
                Show(iconTexture, tex);
                SetEnabled(backgroundSprite, true);
                break;
        }
    }

    /// <summary>Gives the baked texture back to the pool.</summary>
    public void ReleaseRenderTexture()
    {
        // With nothing baked this returns at once, so repeated calls do no harm.
        if (renderTexture is null)
        {
            return;
        }

        // The widget must let go of the bake before the pool can hand that texture to another
        // user. The mask is put back only if the widget still shows this bake.
        if (Exists(colorTexture) && ReferenceEquals(colorTexture.MainTexture, renderTexture))
        {
            colorTexture.MainTexture = colorMask;
        }

        RenderTexture.ReleaseTemporary(renderTexture);
        renderTexture = null;
    }

    protected override void OnRendererDestroyed()
    {
        // The widgets are emptied first, so the release below finds the bake no longer shown and
        // does not put the mask back.
        foreach (var texture in Textures)
        {
            if (Exists(texture))
            {
                texture.MainTexture = null;
            }
        }

        ReleaseRenderTexture();
    }

    private IEnumerable<UiTexture?> Textures => [iconTexture, vanityTexture, jerseyTexture, lookTexture, colorTexture];

    private void ShowClubColors(string? colors)
    {
        // A second colour item on the same renderer bakes afresh: the earlier bake goes back to the pool first.
        ReleaseRenderTexture();
        if (!Exists(colorTexture))
        {
            return;
        }

        renderTexture = InventoryIconUtil.BakeClubColor(clubColorShader, colorMask, colors);
        // A bake that yields nothing leaves the colour widget switched off, as OnTextureLoaded set
        // it.
        if (renderTexture is null)
        {
            return;
        }

        Show(colorTexture, renderTexture);
    }

    private static void Show(UiTexture? widget, Texture? tex)
    {
        if (!Exists(widget))
        {
            return;
        }

        widget.MainTexture = tex;
        widget.Enabled = true;
    }

    private static void SetEnabled(Behaviour? widget, bool enabled)
    {
        if (Exists(widget))
        {
            widget.Enabled = enabled;
        }
    }
}
