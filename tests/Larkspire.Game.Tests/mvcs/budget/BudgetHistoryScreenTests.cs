/*
 * Checks how budget bookings are shown, first in single table cells and then in the whole screen.
 * The cell test puts renderers on bare scene objects and reads their label texts. The screen test
 * builds an offline game scene, opens the screen through the menu signal and feeds it a history
 * through the game's own signal, stepping the engine by hand in between. Culture and localization
 * are global state, so the constructor sets them and Dispose restores them.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.budget;
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.budget.view.ui.renderer;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>The budget history screen opened in an offline game scene, and its six column renderers.</summary>
[Collection(RootRunCollection.Name)]
public sealed class BudgetHistoryScreenTests : IDisposable
{
    /// <summary>
    /// Read before the constructor switches the culture, so Dispose can put the old one back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly RootRun run = new();

    public BudgetHistoryScreenTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Localization.ResetForTests();
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>
    /// The sign picks the column: a negative amount appears only as an expense, while zero counts
    /// as income. An unknown or empty reason falls back to "Other booking".
    /// </summary>
    [Theory]
    [InlineData(-1_500_000L, "", "-1.50 M", "building_upgrade", "Building upgrade")]
    [InlineData(0L, "0.00 M", "", "no_such_reason", "Other booking")]
    [InlineData(2_500_000L, "2.50 M", "", "", "Other booking")]
    public void EachColumnShowsItsPartOfTheBooking(long amount, string income, string expense, string reason, string reasonText)
    {
        var row = new SceneObject("Row");
        var cells = new LabelRenderer[]
        {
            row.AddComponent<BudgetTransactionIncomeAmountRenderer>(), row.AddComponent<BudgetTransactionExpenseAmountRenderer>(),
            row.AddComponent<BudgetTransactionReasonRenderer>(), row.AddComponent<BudgetTransactionOldBalanceRenderer>(),
            row.AddComponent<BudgetTransactionNewBalanceRenderer>(),
        };
        foreach (var cell in cells)
        {
            // The label has to be there before Data is set, because the test reads the text right
            // after the assignment.
            cell._label = new SceneObject("Cell").AddComponent<UiLabel>();
            ((IRenderer<BudgetTransaction>)cell).Data = new BudgetTransaction { amount = amount, reason = reason, balanceOld = 3_000_000, balanceNew = 3_000_000 + amount };
        }

        // Balances show one decimal and amounts two. A booking of -1,500,000 on 3,000,000 gives a
        // new balance of "1.5 M".
        Assert.Equal([income, expense, reasonText, "3.0 M", ((3_000_000 + amount) / 1_000_000f).ToString("0.0", CultureInfo.InvariantCulture) + " M"], cells.Select(c => c.label!.Text));
        ((IRenderer<BudgetTransaction>)cells[3]).Data = null!;
        ((IRenderer<BudgetTransaction>)cells[0]).Data = null!;
        // A cell that loses its data must drop the old text: the amount goes blank, the balance
        // shows a dash.
        Assert.Equal(["", "-"], new[] { cells[0].label!.Text, cells[3].label!.Text });
    }

    [Fact]
    public void TheScreenAsksForTheBookingsAndListsThemNewestFirst()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // One frame is run on the new context before its signals are used.
        run.Engine.Step(0f);
        var asked = 0;
        // Added before the screen opens, since the request goes out while it is opening and would
        // otherwise be missed.
        game.injectionBinder.GetInstance<LoadBudgetTransactionsSignal>().AddListener(() => asked++);
        var day = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        const long Hour = 3_600_000L;

        // The view must be open before the history is dispatched, as a signal reaches only those
        // already listening.
        var view = Open(game);
        var history = new BudgetHistoryVO
        {
            transactions = [Booking(day + 10 * Hour), Booking(day + 12 * Hour), Booking(day + 11 * Hour)],
        };
        game.injectionBinder.GetInstance<BudgetTransactionsUpdatedSignal>().Dispatch(history);

        Assert.Equal(1, asked);
        // Turns the timestamps back into hours after midnight. The bookings went in as 10, 12, 11,
        // so neither the given order nor its reverse would pass.
        Assert.Equal([12L, 11L, 10L], view.Data!.Select(t => (t.timestamp - day) / Hour));
        // The screen runs in a context of its own, yet it answers to signals taken from the game's
        // binder.
        Assert.IsType<BudgetHistoryContext>(view.GetComponentInParent<BudgetHistoryBootstrap>()!.Context);
    }

    private static BudgetTransaction Booking(long timestamp) => new() { timestamp = timestamp, amount = 1, reason = "building_upgrade" };

    private BudgetHistoryView Open(GameContext game)
    {
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(BudgetHistoryTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        // The view appears some frames after the signal. The limit of 20 stops the test from
        // hanging if it never does.
        for (var frame = 0; frame < 20 && EngineObject.FindObjectOfType<BudgetHistoryView>() is null; frame++)
        {
            run.Engine.Step(0f);
        }

        // One more frame after the view is found, so that it can finish setting up before the test
        // uses it.
        run.Engine.Step(0f);
        return EngineObject.FindObjectOfType<BudgetHistoryView>()!;
    }
}
