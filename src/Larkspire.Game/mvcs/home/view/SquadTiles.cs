/*
 * Fills two existing home page slots with squad content and makes them tappable. Add calls Tile
 * for each, which equips the slot itself with collider, scrolling, link and title, and then adds
 * what differs between them. Caption is the shared label builder, used by the other home tiles as
 * well.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.squadDynamic.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The home page's squad tiles in their slots: the squad tile opens the squad screen, the squad dynamic tile shows
/// the own squad dynamic and opens its screen. A tap anywhere on a tile follows its link.
/// </summary>
public static class SquadTiles
{
    public const int SquadRow = 0;
    public const int SquadColumn = 0;
    public const int SquadDynamicRow = 0;
    public const int SquadDynamicColumn = 1;
    public const string SquadTitleKey = "screen_home_tile_squad";
    public const string SquadDynamicTitleKey = "screen_home_tile_squad_dynamic";

    public static void Add(SceneObject homePage, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(homePage);
        // This tile needs no width, as its hint is a plain caption; the dynamic tile uses it to
        // size its bar.
        var squad = Tile(homePage, SquadRow, SquadColumn, SquadTitleKey, SquadTemplate.Path, out _);
        Caption(squad, "Hint", "screen_home_tile_squad_hint", UiTypeScale.Body, UiPalette.TextSecondary, 0);

        var dynamic = Tile(homePage, SquadDynamicRow, SquadDynamicColumn, SquadDynamicTitleKey, SquadDynamicTemplate.Path, out var width);
        // The preview view gets a child object of its own, so the slot keeps the link and the
        // title.
        var preview = UiBuilder.Under(dynamic, "SquadDynamicPreview").Object;
        var view = preview.AddComponent<SquadDynamicPreviewView>();
        // No key is given, because the amount is a value the view writes and not a fixed text.
        view.amount = Caption(preview, "Amount", null, UiTypeScale.Number, UiPalette.TextPrimary, 40);
        view.dynamicBar = ScreenParts.Bar(preview, atlas, "Bar", width - 4 * HomeTemplate.Gap, 24, new Vector3(0, -40, 0), 3, UiPalette.Primary);
    }

    private static SceneObject Tile(SceneObject page, int row, int column, string titleKey, string target, out int width)
    {
        var slot = page.Transform.Find(HomeTemplate.SlotName(row, column))!.SceneObject;
        var face = slot.GetComponent<UiSprite>()!;
        // Set before the collider is added, so that the collider follows the sprite's size without
        // being measured here.
        face.AutoResizeBoxCollider = true;
        width = face.Width;
        slot.AddComponent<BoxCollider>();
        // Lets a drag that begins on the tile scroll the page, while a tap still reaches the link.
        slot.AddComponent<UiDragScrollView>();
        slot.AddComponent<MenuLinkView>().target = UiTemplates.Load(target);
        Caption(slot, "Title", titleKey, UiTypeScale.H2, UiPalette.TextPrimary, face.Height / 2 - HomeTemplate.Margin);
        return slot;
    }

    internal static UiLabel Caption(SceneObject parent, string name, string? key, UiTextStyle style, Color color, float y)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = color;
            text.Depth = 4;
            text.Alignment = UiAlignment.Center;
            text.Overflow = UiOverflow.ShrinkContent;
            // The box is fixed and longer text shrinks into it: a style of size 32 gets 400 by 48.
            text.SetDimensions(400, style.Size + 16);
        });
        label.Transform.LocalPosition = new Vector3(0, y, 0);
        // With a null key no localising component is attached, leaving the text to whoever holds
        // the returned label.
        if (key is not null)
        {
            label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        }

        return label;
    }
}
