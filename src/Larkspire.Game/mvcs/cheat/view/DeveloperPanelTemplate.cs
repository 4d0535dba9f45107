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
                button.GetComponent<UiSprite>()!.AutoResizeBoxCollider = true;
                button.AddComponent<BoxCollider>();
                var tint = button.AddComponent<UiButton>();
                tint.TweenTarget = button.GetComponent<UiSprite>();
                var pick = button.AddComponent<DeveloperOptionButton>();
                pick.option = option;
                pick.panel = view;
                MoneyScreenParts.Label(button, "Caption", UiTypeScale.Small, Vector3.Zero, ColumnWidth - 40).Text = option.Label;
            }
        }

        return root;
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
