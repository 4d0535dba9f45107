/*
 * Shows a star count by loading the texture named after it onto the material of a quad. The Data
 * setter and OnCreate both run Render, which disables the quad when there are no stars and
 * otherwise requests the texture. The load's callback applies it only while the same item is still
 * held.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;

/// <summary>An item's stars as one textured quad, "UI/Items/ClubStars/ClubStar2" for two; none without stars.</summary>
public class InventoryItem3DStarsRenderer : Behaviour, IRenderer<InventoryItemVO?>
{
    public const string SPRITE_BASE_NAME = "ClubStar";
    public static readonly string BASE_PATH = AbstractInventoryItemIconRenderer.BASE_PATH + "ClubStars/";

    public MeshRenderer? meshrenderer;

    private InventoryItemVO? data;

    public static string PathFor(int stars) => BASE_PATH + SPRITE_BASE_NAME + stars.ToString(CultureInfo.InvariantCulture);

    public InventoryItemVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        meshrenderer ??= GetComponent<MeshRenderer>();
        Render();
    }

    private void Render()
    {
        if (data is not { stars: >= 1 } item)
        {
            if (Exists(meshrenderer))
            {
                meshrenderer.Enabled = false;
            }

            return;
        }

        if (Exists(meshrenderer))
        {
            meshrenderer.Enabled = true;
        }

        // Remembers which item the load is for. If a two-star item is replaced by a three-star one
        // before its texture arrives, the references differ and the late two-star picture is
        // dropped.
        var requested = data;
        ResourceLoader.LoadResource<Texture>(SceneObject, PathFor(item.stars), texture =>
        {
            if (Exists(this) && ReferenceEquals(requested, data))
            {
                OnTextureLoaded(texture);
            }
        });
    }

    private void OnTextureLoaded(Texture? texture)
    {
        // Data can be assigned before OnCreate has filled the field, so the renderer is looked up
        // here too.
        meshrenderer ??= GetComponent<MeshRenderer>();
        if (!Exists(meshrenderer) || meshrenderer.Material is not { } material)
        {
            return;
        }

        meshrenderer.SceneObject.SetActive(true);
        material.SetTexture(Material.MainTexName, texture);
    }
}
