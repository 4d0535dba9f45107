using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>Shows an item's icon from the item textures; no item, or a name unfit for a path, hides it.</summary>
public abstract class AbstractInventoryItemIconRenderer : Behaviour, IRenderer<InventoryItemVO?>
{
    public const string BASE_PATH = "UI/Items/";

    public UiTexture? icon;

    private InventoryItemVO? _data;

    public InventoryItemVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            var texture = icon ??= GetComponent<UiTexture>();
            if (!Exists(texture))
            {
                return;
            }

            var name = value is null ? null : IconName(value);
            if (value is null || !ItemResourceName.IsSafe(name))
            {
                if (value is not null)
                {
                    // The name comes from configuration and ends up in a file path.
                    GameLog.Warning("Cannot load texture for unsafe icon name: " + name);
                }

                texture.SceneObject.SetActive(false);
                return;
            }

            ResourceLoader.LoadResource<Texture>(SceneObject, BASE_PATH + IconFolder(value) + name, loaded =>
            {
                if (Exists(texture) && ReferenceEquals(_data, value))
                {
                    texture.MainTexture = loaded;
                    texture.SceneObject.SetActive(loaded is not null);
                }
            });
        }
    }

    /// <summary>The item's icon name: its asset, or its id without one.</summary>
    public static string? IconName(InventoryItemVO item) => item.asset ?? item.id?.ToString();

    /// <summary>The folder under the base path that holds the icons of this kind of item.</summary>
    protected abstract string IconFolder(InventoryItemVO item);
}
