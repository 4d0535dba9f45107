using System.Numerics;
using com.quorvane.larkspire.mvcs.budget.view.ui;
using com.quorvane.larkspire.mvcs.budget.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.budget.view;

/// <summary>
/// The budget history screen at the 1920x1080 reference layout: a title, the six column headers and the scrolling
/// list of bookings, one row per booking with its date, reason, income, expense and the balances.
/// </summary>
public static class BudgetHistoryTemplate
{
    public const string Path = "Prefabs/Menus/BudgetHistoryContext";
    public const string TitleKey = "budget_history_title";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int RowHeight = 72;

    /// <summary>The header keys and widths of the six columns, left to right.</summary>
    public static readonly (string Key, int Width)[] Columns =
    [
        ("budget_history_date", 260), ("budget_history_reason", 620), ("budget_history_income", 220),
        ("budget_history_expense", 220), ("budget_history_balance_old", 250), ("budget_history_balance_new", 250),
    ];

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "budget_history_title");
        screen.SetActive(false);
        screen.AddComponent<BudgetHistoryBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var top = Height / 2f - Margin;
        MoneyScreenParts.Caption(content, "Title", TitleKey, UiTypeScale.H1, new Vector3(0, top - 30, 0), Width - 2 * Margin);
        var listWidth = Width - 2 * Margin;
        var panelHeight = Height - 2 * Margin - 100;
        var panel = MoneyScreenParts.Panel(content, atlas, "History", new Vector3(0, -50, 0), listWidth, panelHeight);
        var x = -listWidth / 2f + 24;
        foreach (var (key, width) in Columns)
        {
            MoneyScreenParts.Caption(panel, key, key, UiTypeScale.BodyStrong, new Vector3(x + width / 2f, panelHeight / 2f - 40, 0), width - 16, color: UiPalette.TextSecondary);
            x += width;
        }

        var view = panel.AddComponent<BudgetHistoryView>();
        view.listElementPrefab = Row(atlas, listWidth - 48);
        ScreenParts.ListWindow(panel, listWidth - 48, panelHeight - 110, RowHeight, new Vector3(0, -40, 0)).AddComponent<UIBudgetHistoryList>();
        screen.SetActive(true);
        return screen;
    }

    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("BookingRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 8);
        var x = -width / 2f;
        var cells = new LabelRenderer[]
        {
            row.AddComponent<BudgetTransactionDateRenderer>(), row.AddComponent<BudgetTransactionReasonRenderer>(),
            row.AddComponent<BudgetTransactionIncomeAmountRenderer>(), row.AddComponent<BudgetTransactionExpenseAmountRenderer>(),
            row.AddComponent<BudgetTransactionOldBalanceRenderer>(), row.AddComponent<BudgetTransactionNewBalanceRenderer>(),
        };
        var colors = new[] { UiPalette.TextSecondary, UiPalette.TextPrimary, UiPalette.Positive, UiPalette.Negative, UiPalette.TextSecondary, UiPalette.TextPrimary };
        for (var i = 0; i < cells.Length; i++)
        {
            var columnWidth = Columns[i].Width;
            cells[i]._label = MoneyScreenParts.Label(row, "Cell" + i, UiTypeScale.Body, new Vector3(x + columnWidth / 2f, 0, 0), columnWidth - 16, color: colors[i]);
            x += columnWidth;
        }

        return row;
    });
}
