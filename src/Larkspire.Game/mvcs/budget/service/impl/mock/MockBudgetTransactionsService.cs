using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.api;

namespace com.quorvane.larkspire.mvcs.budget.service.impl.mock;

/// <summary>A history of ten to nineteen random bookings for a scene started on its own.</summary>
public class MockBudgetTransactionsService : IBudgetTransactionsService
{
    private static readonly string[] RevenueCategories =
        ["prizeMoney", "tickets", "sponsoring", "transferRevenues", "investments", "marketing", "remainingBudget"];

    private static readonly string[] CostCategories =
        ["fieldPlayerSalaries", "maintenance", "expansions", "transferCosts", "employees", "miscs", "taxes"];

    public Random Random { get; set; } = new();

    public void LoadBudgetTransactions(Action<BudgetHistoryVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var history = new BudgetHistoryVO();
        var count = Random.Next(10, 20);
        for (var i = 0; i < count; i++)
        {
            var categories = Random.NextDouble() < 0.5 ? CostCategories : RevenueCategories;
            history.transactions.Add(new BudgetTransaction
            {
                playerId = "mock",
                timestamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
                category = categories[Random.Next(0, 6)],
                reason = "na",
                amount = Random.Next(500_000, 10_000_000),
            });
        }

        successCallback(history);
    }
}
