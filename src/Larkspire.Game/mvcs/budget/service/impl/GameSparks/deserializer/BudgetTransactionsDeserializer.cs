using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks.deserializer;

/// <summary>Reads the booking history from a whole reply, in the backend's order.</summary>
public class BudgetTransactionsDeserializer : BaseDeserializer, IDeserializer<BackendData, BudgetHistoryVO>
{
    /// <summary>A reply without the list is refused: an empty history would hide that the bookings were lost.</summary>
    public BudgetHistoryVO? Deserialize(BackendData? data)
    {
        var entries = data?.GetData("scriptData")?.GetDataList("budgetTransactions")
            ?? throw new InvalidDataException("The reply has no \"budgetTransactions\".");
        var history = new BudgetHistoryVO();
        foreach (var entry in entries)
        {
            history.transactions.Add(new BudgetTransaction
            {
                playerId = entry.GetString("playerId"),
                timestamp = entry.GetLong("timestamp") ?? 0,
                category = entry.GetString("category"),
                reason = entry.GetString("reason"),
                amount = entry.GetLong("amount") ?? 0,
                balanceOld = entry.GetLong("balanceOld") ?? 0,
                balanceNew = entry.GetLong("balanceNew") ?? 0,
            });
        }

        return history;
    }

    public BackendData? Serialize(BudgetHistoryVO? obj) => throw new NotImplementedException();
}
