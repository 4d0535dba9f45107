#if DEBUG
using System.Numerics;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.cheat.view;

/// <summary>
/// The developer panel: a dimmed cover and a card listing the options in columns, each group under its category;
/// options without a category close the list under "Other".
/// </summary>
internal static class DeveloperPanelTemplate
{
    public const int Depth = 900;
    public const string Other = "Other";
    private const int CardWidth = 1840;
    private const int CardHeight = 940;
    private const int Columns = 4;
    private const int ColumnWidth = 420;
    private const int RowHeight = 44;
    private const int RowsPerColumn = 19;

    public static SceneObject Build(SceneObject parent, UiAtlas atlas, DeveloperPanelView view)
    {
        var root = ScreenParts.OverlayRoot("DeveloperPanel", Depth);
        root.Transform.SetParent(parent.Transform, false);
        DialogParts.Cover(root, atlas).GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        // Below the in-game header, like every screen.
        var card = MoneyScreenParts.Panel(root, atlas, "Card", new Vector3(0, -ScreenRegions.HeaderHeight / 2f, 0), CardWidth, CardHeight, 2);
        MoneyScreenParts.Label(card, "Headline", UiTypeScale.H2, new Vector3(0, CardHeight / 2f - 50, 0), CardWidth - 96)
            .Text = "Developer options (F12 or Escape closes)";
        var profiler = MoneyScreenParts.Panel(card, atlas, "Profiler", new Vector3(CardWidth / 2f - 200, CardHeight / 2f - 50, 0), 300, RowHeight - 6, 4);
        Clickable(profiler, view.ToggleProfiler);
        MoneyScreenParts.Label(profiler, "Caption", UiTypeScale.Small, Vector3.Zero, 280).Text = "Profiler";
        var row = 0;
        foreach (var group in DeveloperOptions.Options.GroupBy(option => option.Category ?? Other).OrderBy(group => group.Key == Other))
        {
            if (row % RowsPerColumn > RowsPerColumn - 3)
                row += RowsPerColumn - row % RowsPerColumn;
            MoneyScreenParts.Label(card, "Category " + group.Key, UiTypeScale.BodyStrong, Place(row++), ColumnWidth - 20, color: UiPalette.Gold).Text = group.Key;
            foreach (var option in group)
            {
                var button = MoneyScreenParts.Panel(card, atlas, option.Operation, Place(row++), ColumnWidth - 20, RowHeight - 6, 4);
                button.GetComponent<UiSprite>()!.Color = option.AsksFirst ? UiPalette.Negative : UiPalette.SurfaceRaised;
                Clickable(button, () => view.Pick(option));
                MoneyScreenParts.Label(button, "Caption", UiTypeScale.Small, Vector3.Zero, ColumnWidth - 40).Text = option.Label;
            }
        }

        return root;
    }

    /// <summary>The profiler page: the frame phases and the section profiler's report, with a button that logs the report.</summary>
    public static SceneObject BuildProfiler(SceneObject parent, UiAtlas atlas, string text, Action print)
    {
        var page = MoneyScreenParts.Panel(parent, atlas, "ProfilerPage", new Vector3(0, -ScreenRegions.HeaderHeight / 2f - 40, 0), CardWidth - 80, CardHeight - 160, 6);
        var label = MoneyScreenParts.Label(page, "Report", UiTypeScale.Small, new Vector3(0, 40, 0), CardWidth - 160, UiAlignment.Left);
        label.Overflow = UiOverflow.ClampContent;
        label.SetDimensions(CardWidth - 160, CardHeight - 300);
        label.Depth = 7;
        label.Text = text;
        var button = MoneyScreenParts.Panel(page, atlas, "Print", new Vector3(0, -(CardHeight - 160) / 2f + 50, 0), 360, RowHeight - 6, 7);
        Clickable(button, print);
        MoneyScreenParts.Label(button, "Caption", UiTypeScale.Small, Vector3.Zero, 340).Text = "Print the report";
        return page;
    }

    private static void Clickable(SceneObject button, Action click)
    {
        var face = button.GetComponent<UiSprite>()!;
        face.AutoResizeBoxCollider = true;
        button.AddComponent<BoxCollider>();
        button.AddComponent<UiButton>().TweenTarget = face;
        button.AddComponent<DeveloperOptionButton>().click = click;
    }

    private static Vector3 Place(int row)
    {
        var column = row / RowsPerColumn;
        var x = (column - (Columns - 1) / 2f) * ColumnWidth;
        var y = CardHeight / 2f - 120 - row % RowsPerColumn * RowHeight;
        return new Vector3(x, y, 0);
    }
}
#endif
