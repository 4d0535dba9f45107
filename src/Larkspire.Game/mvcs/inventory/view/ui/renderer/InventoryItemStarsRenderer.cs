/*
 * Turns an item's star count into the name of one atlas sprite. The Data setter and OnCreate both
 * end in Render, so an item assigned before the sprite is known is kept and drawn once OnCreate
 * has looked the sprite up.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>An item's stars as one sprite, "ClubStar3" for three; an item without stars shows none.</summary>
public class InventoryItemStarsRenderer : Behaviour, IRenderer<InventoryItemVO?>
{
    public const string SPRITE_BASE_NAME = "ClubStar";

    public UiSprite? sprite;

    private InventoryItemVO? data;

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
        sprite ??= GetComponent<UiSprite>();
        Render();
    }

    private void Render()
    {
        if (!Exists(sprite))
        {
            return;
        }

        // A null item and a count of zero or less both fail this pattern and hide the sprite.
        if (data is not { stars: > 0 } item)
        {
            sprite.Enabled = false;
            return;
        }

        sprite.SceneObject.SetActive(true);
        sprite.SpriteName = SPRITE_BASE_NAME + item.stars.ToString(CultureInfo.InvariantCulture);
        sprite.Enabled = true;
    }
}
