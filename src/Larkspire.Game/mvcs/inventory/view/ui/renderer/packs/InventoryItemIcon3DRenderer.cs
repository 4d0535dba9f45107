using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;

/// <summary>
/// An item's icon on one mesh, its picture the mesh material's main texture, with a 3D position label; a club logo
/// is drawn from its atlas on the sprite mesh instead.
/// </summary>
public class InventoryItemIcon3DRenderer : AbstractInventoryItemIconRenderer
{
    public const string NoLabelError = "The icon renderer has no label for the text ";

    public TextMesh? textMesh;
    public MeshRenderer? meshRenderer;
    public Ui3DSprite? sprite3d;
    public List<UiAtlas> brandNewAtlases = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        textMesh ??= GetComponentInChildren<TextMesh>(true);
        meshRenderer ??= GetComponentInChildren<MeshRenderer>(true);
        if (Data is not null)
        {
            RenderItem();
        }
    }

    public override void RenderItem()
    {
        if (Data is not { } item)
        {
            SetActive(textMesh, false);
            SetActive(meshRenderer, false);
            return;
        }

        SetActive(meshRenderer, true);
        if (item.type != InventoryItemType.vanityClubLogo)
        {
            if (Exists(sprite3d))
            {
                sprite3d.atlas = null;
            }

            base.RenderItem();
            return;
        }

        ShowLogo(sprite3d, brandNewAtlases, item.asset);
        HideLabel();
    }

    /// <summary>A club logo "atlas/sprite" on a sprite mesh: the first atlas of that name (none: the atlas it has) and the sprite.</summary>
    public static void ShowLogo(Ui3DSprite? sprite, IEnumerable<UiAtlas> atlases, string? asset)
    {
        if (!Exists(sprite))
        {
            return;
        }

        var parts = (asset ?? "").Split('/', 2);
        if (atlases.FirstOrDefault(atlas => atlas.Name == parts[0]) is { } found)
        {
            sprite.atlas = found;
        }

        sprite.spriteName = parts.Length > 1 ? parts[1] : parts[0];
    }

    public override void HideLabel() => SetActive(textMesh, false);

    public override void LocalizeLabel(string key)
    {
        if (!Exists(textMesh))
        {
            GameLog.Error(NoLabelError + key);
            return;
        }

        textMesh.SceneObject.SetActive(true);
        textMesh.Text = global::com.quorvane.larkspire.util.Localization.Get(key) ?? key;
    }

    public override void OnTextureLoaded(Texture? tex)
    {
        // The template may have made the mesh after this renderer was created: looked up once more.
        meshRenderer = Exists(meshRenderer) ? meshRenderer : GetComponentInChildren<MeshRenderer>(true);
        if (!Exists(meshRenderer) || meshRenderer.Material is not { } material)
        {
            return;
        }

        meshRenderer.SceneObject.SetActive(true);
        material.SetTexture(Material.MainTexName, tex);
    }

    protected override void OnRendererDestroyed()
    {
        if (Exists(meshRenderer) && meshRenderer.SharedMaterial is { } material)
        {
            material.SetTexture(Material.MainTexName, null);
        }
    }

    private static void SetActive(Component? component, bool active)
    {
        if (Exists(component))
        {
            component.SceneObject.SetActive(active);
        }
    }
}
