/*
 * Builds the rumour tile from the measures of the two office page slots it replaces. AddTo hides
 * the slots, lays a panel over their joint area and has Row make each line, whose renderer it adds
 * to the view's list. From then on the view fills those renderers by index.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rumorsNews.view;

/// <summary>
/// The rumour tile across the two left slots of the office page's bottom row: a title and three rumours, each with
/// its icon, quoted headline and text, the newest at the top.
/// </summary>
public static class RumorsNewsTemplate
{
    public const string TileName = "RumorsNewsTile";
    public const string TitleKey = "screen_home_tile_rumors";
    public const int Rows = 3;
    public const int IconSize = 56;

    public static RumorsNewsView AddTo(SceneObject page, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(page);
        // Both slots must already be on the page, and the first must carry a sprite, since its
        // size sets the tile's.
        var first = page.Transform.Find(HomeTemplate.SlotName(1, 0))!.SceneObject;
        var second = page.Transform.Find(HomeTemplate.SlotName(1, 1))!.SceneObject;
        var slotWidth = first.GetComponent<UiSprite>()!.Width;
        var height = first.GetComponent<UiSprite>()!.Height;
        // The distance between the centres plus one slot width covers both slots and the space
        // between them: centres at -300 and 100 with width 380 give 780. This relies on the slots
        // being equally wide.
        var width = (int)(second.Transform.LocalPosition.X - first.Transform.LocalPosition.X) + slotWidth;
        first.SetActive(false);
        second.SetActive(false);
        var tile = MoneyScreenParts.Panel(page, atlas, TileName, (first.Transform.LocalPosition + second.Transform.LocalPosition) / 2f, width, height);
        var view = tile.AddComponent<RumorsNewsView>();
        var inner = width - 2 * HomeTemplate.Gap;
        MoneyScreenParts.Caption(tile, "Title", TitleKey, UiTypeScale.H2, new Vector3(0, height / 2f - 40, 0), inner);
        var rowHeight = (height - 96 - HomeTemplate.Gap) / Rows;
        var icons = NewsSymbolAtlas.Build();
        for (var i = 0; i < Rows; i++)
        {
            // Positions count from the tile's centre, with 96 kept for the title and one gap at
            // the bottom. With height 420 and a gap of 24, rows are 100 high and sit at 64, -36
            // and -136.
            var y = height / 2f - 96 - rowHeight / 2f - i * rowHeight;
            // The order of adding matters: the view gives its first rumour to the first renderer,
            // which is the top row. The 12 taken off the height separates neighbouring rows.
            view.rumorNewsRenderer.Add(Row(tile, atlas, icons, "Rumor" + i, new Vector3(0, y, 0), inner, rowHeight - 12));
        }

        return view;
    }

    private static RumorsNewsRenderer Row(SceneObject tile, UiAtlas atlas, UiAtlas icons, string name, Vector3 position, int width, int height)
    {
        var row = MoneyScreenParts.Panel(tile, atlas, name, position, width, height, 2);
        row.GetComponent<UiSprite>()!.Color = UiPalette.SurfaceRaised;
        var renderer = row.AddComponent<RumorsNewsRenderer>();
        renderer.icon = UiBuilder.Under(row, "Icon").At(-width / 2f + HomeTemplate.Gap + IconSize / 2f, 0).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = icons;
            // A starting picture only; the renderer sets the name by type with its first rumour.
            sprite.SpriteName = NewsSymbolAtlas.Buildings;
            sprite.Color = UiPalette.Accent;
            sprite.Depth = 4;
            sprite.SetDimensions(IconSize, IconSize);
        }).Object.GetComponent<UiSprite>();
        // The three gaps lie left of the icon, between icon and text, and right of the text. With
        // width 800 and a gap of 20 the text is 684 wide and centred at 38, so it runs from -304
        // to 380.
        var textWidth = width - IconSize - 3 * HomeTemplate.Gap;
        var textX = -width / 2f + 2 * HomeTemplate.Gap + IconSize + textWidth / 2f;
        renderer.headline = MoneyScreenParts.Label(row, "Headline", UiTypeScale.BodyStrong, new Vector3(textX, height / 4f, 0), textWidth, UiAlignment.Left, UiPalette.TextPrimary);
        renderer.headline.Overflow = UiOverflow.ShrinkContent;
        renderer.label = MoneyScreenParts.Label(row, "Text", UiTypeScale.Small, new Vector3(textX, -height / 5f, 0), textWidth, UiAlignment.Left, UiPalette.TextSecondary);
        renderer.label.Overflow = UiOverflow.ShrinkContent;
        renderer.label.SetDimensions(textWidth, height / 2);
        return renderer;
    }
}
