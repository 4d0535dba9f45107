using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.ingameNews.view.ui.renderer;
using com.quorvane.larkspire.mvcs.newsCenter.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.ingameNews.view;

/// <summary>
/// The home page's news panel at the reference layout: a tile with today's date and a table of the newest
/// articles' headlines and texts; a tap opens the news centre.
/// </summary>
public static class IngameNewsPanelTemplate
{
    public const string Name = "IngameNews";
    public const string TableName = "Table";
    public const int Height = 330;
    public const int RowHeight = 86;

    private const int Padding = UiSpacing.L;

    /// <summary>Adds the panel to the column of notification tiles, of the given width.</summary>
    public static IngameNewsListView Add(SceneObject column, UiAtlas atlas, int width)
    {
        var tile = UiBuilder.Under(column, Name).Object;
        StyleKitParts.RoundedFace(tile, atlas, UiPalette.Surface, 1, width, Height);
        tile.AddComponent<BoxCollider>().Size = new Vector3(width, Height, 1f);
        ScreenParts.Tint(tile.AddComponent<UiButton>(), UiPalette.Surface);
        tile.AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(NewsCenterTemplate.Path);
        var view = tile.AddComponent<IngameNewsListView>();
        var textWidth = width - (2 * Padding);
        view.todayDate = MoneyScreenParts.Label(tile, "Today", UiTypeScale.BodyStrong, new Vector3(0, (Height / 2f) - Padding - 16, 0), textWidth, UiAlignment.Left, UiPalette.TextSecondary);
        view.todayDate.Depth = 3;
        // The table sets its rows from its own x to the right.
        var table = UiBuilder.Under(tile, TableName).At(-textWidth / 2f, (Height / 2f) - Padding - 48).Add<UiTable>(t => t.Columns = 1).Object;
        view.myTable = table.GetComponent<UiTable>();
        view.elementPrefab = Row(textWidth);
        return view;
    }

    private static SceneObject Row(int width) => Templates.Build(() =>
    {
        // An empty label as the row's rectangle: a see-through widget would hand its zero alpha to the texts.
        var row = UiBuilder.Create("Article").Add<UiLabel>(rect =>
        {
            rect.SetDimensions(width, RowHeight);
            rect.Pivot = UiPivot.Top;
        }).Object;
        var renderer = row.AddComponent<IngameNewsListElementRenderer>();
        renderer.headline = Line(row, "Headline", UiTypeScale.BodyStrong, UiPalette.TextPrimary, width, -18);
        renderer.body = Line(row, "Body", UiTypeScale.Small, UiPalette.TextSecondary, width, -54);
        return row;
    });

    private static UiLabel Line(SceneObject row, string name, UiTextStyle style, Color colour, int width, float y)
    {
        var label = MoneyScreenParts.Label(row, name, style, new Vector3(0, y, 0), width, UiAlignment.Left, colour);
        label.Overflow = UiOverflow.ClampContent;
        label.SetDimensions(width, 32);
        label.Depth = 3;
        return label;
    }
}
