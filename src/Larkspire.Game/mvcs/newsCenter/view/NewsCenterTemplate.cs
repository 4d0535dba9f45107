/*
 * Builds the news centre's scene objects in code and registers the builder under the screen's
 * path. Build lays out two panels side by side, the list column and the article pane, and connects
 * them through the NewsCenterListView, which gets the row prefab and the pane's renderer.
 * Positions are offsets from the centre of the screen, so left is negative and the top edge is
 * half the height. Sizes derive from the constants, so changing one moves the parts that depend on
 * it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.newsCenter.view.ui;
using com.quorvane.larkspire.mvcs.newsCenter.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.newsCenter.view;

/// <summary>
/// The news centre at the 1920x1080 reference layout: the articles' headlines in a column on the left, the selected
/// article's headline, date and text in a pane on the right.
/// </summary>
public static class NewsCenterTemplate
{
    public const string Path = "Prefabs/Menus/NewsCenterContext";
    public const string Headline = "screen_news_center_headline";
    public const string ListName = "News";
    public const string ArticleName = "Article";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int ListWidth = 620;
    public const int RowHeight = 112;
    public const int RowGroup = 41;

    /// <summary>
    /// Registers a function, so nothing is built here; the atlas is held for when the template is
    /// built.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, Headline);
        // The screen stays inactive until its parts are wired, so the list view does not start
        // before its row prefab, list and article renderer are in place.
        screen.SetActive(false);
        screen.AddComponent<NewsCenterBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var height = Height - 2 * Margin;
        // The panel is placed by its centre: -960 + 48 + 310 = -602, which puts its left edge one
        // margin from the screen's edge.
        var column = MoneyScreenParts.Panel(content, atlas, ListName, new Vector3(-Width / 2f + Margin + ListWidth / 2f, 0, 0), ListWidth, height);
        var view = column.AddComponent<NewsCenterListView>();
        view.listElementHeight = 0f;
        var rowWidth = ListWidth - 2 * Gap;
        view.listElementPrefab = Row(atlas, rowWidth);
        // The window is 572 wide and 936 high, one Gap inside the panel on each side; rows follow
        // each other every 120, leaving 8 between them.
        var rows = ScreenParts.ListWindow(column, rowWidth, height - 2 * Gap, RowHeight + 8, Vector3.Zero);
        rows.AddComponent<UINewsCenterList>().instantiateElementsViaCoroutine = false;
        rows.AddComponent<UIListSelector>();
        view.contentRenderer = Article(content, atlas, height);
        screen.SetActive(true);
        return screen;
    }

    private static IngameNewsRenderer Article(SceneObject content, UiAtlas atlas, int height)
    {
        // What the list leaves over: 1920 - 96 - 620 - 24 = 1180. With its centre at 322 the pane
        // starts at -268, one Gap right of the list's edge at -292.
        var width = Width - 2 * Margin - ListWidth - Gap;
        var pane = MoneyScreenParts.Panel(content, atlas, ArticleName, new Vector3(Width / 2f - Margin - width / 2f, 0, 0), width, height);
        var renderer = pane.AddComponent<IngameNewsRenderer>();
        var textWidth = width - 4 * Gap;
        // With a height of 984 the texts start at 444, two Gaps below the pane's top edge.
        var top = height / 2f - 2 * Gap;
        renderer._headline = Text(pane, "Headline", UiTypeScale.H1, UiPalette.TextPrimary, textWidth, 72, top, UiOverflow.ShrinkContent);
        // The headline takes 72 from the top, so an offset of 88 leaves 16 free below it; the
        // date's 40 and the body's offset of 160 leave 32.
        renderer._date = Text(pane, "Date", UiTypeScale.Body, UiPalette.TextSecondary, textWidth, 40, top - 88, UiOverflow.ShrinkContent);
        // Only the body grows with its text; headline and date shrink theirs to fit, so they never
        // run into what is below.
        renderer._body = Text(pane, "Body", UiTypeScale.Body, UiPalette.TextPrimary, textWidth, 40, top - 160, UiOverflow.ResizeHeight);
        return renderer;
    }

    // Texts hang from their top edge, so a longer text grows downwards.
    private static UiLabel Text(SceneObject parent, string name, UiTextStyle style, Color colour, int width, int height, float top, UiOverflow overflow)
    {
        var label = MoneyScreenParts.Label(parent, name, style, new Vector3(0, top, 0), width, UiAlignment.Left, colour);
        label.Pivot = UiPivot.Top;
        label.Overflow = overflow;
        label.SetDimensions(width, height);
        return label;
    }

    // A row is selected by its toggle, whose lit face shows while it is the article shown.
    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = SelectableRowParts.Row(atlas, "IngameNews", width, RowHeight, RowGroup);
        var renderer = row.AddComponent<IngameNewsHeadlineRenderer>();
        renderer._headline = MoneyScreenParts.Label(row, "Headline", UiTypeScale.BodyStrong, Vector3.Zero, width - 2 * Gap, UiAlignment.Left, UiPalette.TextPrimary);
        renderer._headline.Depth = 6;
        renderer._headline.Overflow = UiOverflow.ShrinkContent;
        // In a 572 wide row the label measures 524 by 96, and longer headlines are shrunk into it.
        renderer._headline.SetDimensions(width - 2 * Gap, RowHeight - 16);
        return row;
    });
}
