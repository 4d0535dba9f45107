/*
 * Draws an item's icon by showing one of several meshes, picked by the item's type. RenderItem
 * hides everything and then splits: a club logo is set from its atlas and scaled to the plate at
 * once, while other types go to the base class, and OnTextureLoaded shows the matching mesh when a
 * picture arrives. OnCreate measures the plate and finds the logo's mesh renderer before it
 * renders, because fitting a logo needs both.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;

/// <summary>
/// A presented item's icon on meshes: a mesh per kind of picture (icons, vanity, jerseys, looks, club colours), a
/// club logo from an atlas fitted onto the plate, a background disc behind plain icons and a position label.
/// </summary>
public class ComplexInventoryItemIcon3DRenderer : AbstractInventoryItemIconRenderer
{
    public MeshRenderer? iconMeshRenderer;
    public MeshRenderer? vanityMeshRenderer;
    public MeshRenderer? jerseyMeshRenderer;
    public MeshRenderer? lookMeshRenderer;
    public MeshRenderer? colorMeshRenderer;
    public Ui3DSprite? clubLogo3DSprite;
    public TextMesh? iconTextMesh;
    public Ui3DSprite? background3DSprite;
    public UiAtlas? backgroundSpriteAtlas;
    public string backgroundSpriteName = "CircleTokenMain";
    public List<UiAtlas> brandNewAtlases = [];
    public Color iconColor = new(0f, 0f, 0f, 0.6f);
    public Color neutralColor = new(1f, 1f, 1f, 1f);
    public MeshRenderer? backPlane;
    public float clubLogoMaxSpace = 0.9f;
    public Vector2 backPlaneScale;
    public MeshRenderer? clubLogo3DMeshRenderer;

    /// <summary>
    /// Holds just the meshes that take a picture or club colours. The logo sprite, the label and
    /// the background disc are outside it, so code that clears the icon has to hide those
    /// separately.
    /// </summary>
    private IEnumerable<MeshRenderer?> Meshes => [iconMeshRenderer, vanityMeshRenderer, jerseyMeshRenderer, lookMeshRenderer, colorMeshRenderer];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Exists(background3DSprite))
        {
            background3DSprite.atlas = backgroundSpriteAtlas;
            background3DSprite.spriteName = backgroundSpriteName;
            if (background3DSprite.GetComponent<MeshRenderer>()?.Material is { } material)
            {
                material.Color = new Color(0f, 0f, 0f, 0.1f);
            }
        }

        // Stays null without a logo sprite, so RenderItem checks it before tinting or measuring
        // the logo.
        clubLogo3DMeshRenderer = Exists(clubLogo3DSprite) ? clubLogo3DSprite.GetComponent<MeshRenderer>() : null;
        if (Exists(backPlane))
        {
            // LogoFit divides these by the extents of the logo's mesh, so both sides have to
            // remain extents and not full sizes. Without a plate the field keeps the value it
            // already has.
            var extents = backPlane.Bounds.Extents;
            backPlaneScale = new Vector2(extents.X, extents.Y);
        }

        // Comes last because a club logo is fitted with the plate size and the mesh renderer set
        // above.
        if (Data is not null)
        {
            RenderItem();
        }
    }

    /// <summary>The factor a logo of these extents is shrunk by to fill at most the allowed share of the plate; never grown.</summary>
    public static float LogoFit(Vector2 plate, Vector2 logo, float maxSpace)
    {
        // With a plate of 1 by 1, a logo of 2 by 1 and a share of 0.9, x is 0.45 and y is 0.9; the
        // smaller, 0.45, makes both axes fit. A logo of 0.5 by 0.5 would give 1.8 and is capped at
        // 1. An axis without extent counts as 1, which avoids dividing by zero.
        var x = Math.Min(1f, logo.X > 0f ? plate.X / logo.X * maxSpace : 1f);
        var y = Math.Min(1f, logo.Y > 0f ? plate.Y / logo.Y * maxSpace : 1f);
        return Math.Min(x, y);
    }

    public void DisableAll()
    {
        foreach (var mesh in Meshes)
        {
            SetActive(mesh, false);
        }

        SetActive(clubLogo3DSprite, false);
        SetActive(iconTextMesh, false);
        SetActive(background3DSprite, false);
    }

    public override void RenderItem()
    {
        // Removes the previous item's picture first, so nothing of it remains when the item is
        // null or while the next picture is still loading.
        DisableAll();
        if (Data is not { } item)
        {
            return;
        }

        if (item.type != InventoryItemType.vanityClubLogo)
        {
            SetActive(background3DSprite, false);
            base.RenderItem();
            return;
        }

        if (!Exists(clubLogo3DSprite))
        {
            return;
        }

        clubLogo3DSprite.SceneObject.SetActive(true);
        InventoryItemIcon3DRenderer.ShowLogo(clubLogo3DSprite, brandNewAtlases, item.asset);
        // The logo carries its own colours, so it gets the neutral tint and not the dark one of
        // plain icons.
        if (clubLogo3DMeshRenderer?.Material is { } logoMaterial)
        {
            logoMaterial.Color = neutralColor;
        }

        if (clubLogo3DMeshRenderer?.SceneObject.GetComponent<MeshFilter>()?.SharedMesh is { } mesh)
        {
            var extents = mesh.Bounds.Extents;
            var fit = LogoFit(backPlaneScale, new Vector2(extents.X, extents.Y), clubLogoMaxSpace);
            var scale = clubLogo3DSprite.Transform.LocalScale;
            // One factor for both axes keeps the logo's proportions; the depth is left as it is.
            clubLogo3DSprite.Transform.LocalScale = new Vector3(fit * scale.X, fit * scale.Y, scale.Z);
        }

        HideLabel();
    }

    public override void HideLabel() => SetActive(iconTextMesh, false);

    public override void LocalizeLabel(string key)
    {
        if (!Exists(iconTextMesh))
        {
            return;
        }

        iconTextMesh.SceneObject.SetActive(true);
        iconTextMesh.Text = global::com.quorvane.larkspire.util.Localization.Get(key) ?? key;
    }

    public override void OnTextureLoaded(Texture? tex)
    {
        // Clears whichever mesh was shown before, as the new type may use another. The label is
        // deliberately not in this step: a text set earlier for the item stays visible, which
        // calling DisableAll here would undo.
        foreach (var mesh in Meshes)
        {
            SetActive(mesh, false);
        }

        SetActive(clubLogo3DSprite, false);
        switch (Data?.type)
        {
            case InventoryItemType.vanityHair or InventoryItemType.vanityBeard or InventoryItemType.vanityTattoo:
                Show(vanityMeshRenderer, tex, neutralColor);
                break;
            case InventoryItemType.vanityJersey:
                Show(jerseyMeshRenderer, tex, neutralColor);
                break;
            case InventoryItemType.vanityLook:
                Show(lookMeshRenderer, tex, neutralColor);
                break;
            case InventoryItemType.vanityClubColor:
                ShowClubColor(Data.asset);
                break;
            // Types without a mesh of their own land here. This is the one place that shows the
            // background disc, and the picture is tinted with iconColor, by default black at 60
            // percent opacity.
            default:
                Show(iconMeshRenderer, tex, iconColor);
                SetActive(background3DSprite, true);
                break;
        }
    }

    /// <summary>The template's colour pattern in the two colours of the item; the loaded picture is not used.</summary>
    public void ShowClubColor(string? asset)
    {
        if (!Exists(colorMeshRenderer) || colorMeshRenderer.SharedMaterial is not { } template)
        {
            return;
        }

        // The colours go into a new material, so setting them does not recolour other renderers
        // that share the template.
        var material = new Material(template.Shader) { Name = template.Name + " (club colour)" };
        material.MainTexture = template.MainTexture;
        // If the text cannot be parsed, no colours are set and the pattern appears with the
        // shader's own defaults.
        if (ClubSetupColorRenderer.TryParse(asset, out var primary, out var secondary))
        {
            material.SetColor(ClubColorShader.PrimaryColor, primary);
            material.SetColor(ClubColorShader.SecondaryColor, secondary);
        }

        colorMeshRenderer.SharedMaterial = material;
        colorMeshRenderer.SceneObject.SetActive(true);
    }

    protected override void OnRendererDestroyed()
    {
        // Takes the textures off the materials, so a material that outlives this renderer does not
        // keep them referenced.
        foreach (var mesh in Meshes)
        {
            if (Exists(mesh) && mesh.SharedMaterial is { } material)
            {
                material.SetTexture(Material.MainTexName, null);
            }
        }

        if (Exists(clubLogo3DSprite))
        {
            clubLogo3DSprite.atlas = null;
        }

        if (Exists(background3DSprite))
        {
            background3DSprite.atlas = null;
        }
    }

    private static void Show(MeshRenderer? renderer, Texture? tex, Color color)
    {
        // Without a renderer or material the mesh stays hidden, as OnTextureLoaded has already
        // switched it off.
        if (!Exists(renderer) || renderer.Material is not { } material)
        {
            return;
        }

        material.SetTexture(Material.MainTexName, tex);
        material.Color = color;
        renderer.SceneObject.SetActive(true);
    }

    private static void SetActive(Component? component, bool active)
    {
        if (Exists(component))
        {
            component.SceneObject.SetActive(active);
        }
    }
}
