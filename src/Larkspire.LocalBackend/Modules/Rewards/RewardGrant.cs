using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Rewards;

/// <summary>
/// A grant of budget, coins, items and packs, credited in the request's transaction: the budget goes under
/// "prizeMoney" with the granting feature's reason, the coins through the ledger, items and packs into the inventory.
/// </summary>
public sealed record RewardGrant(long Currency1, long Currency2, IReadOnlyList<string> ItemIds, IReadOnlyList<string> PackIds)
{
    public const string BudgetCategory = "prizeMoney";

    public static RewardGrant None { get; } = new(0, 0, [], []);

    public bool HoldsGoods => ItemIds.Count > 0 || PackIds.Count > 0;

    /// <summary>The reward in the form the client reads: "currency1", "currency2", "itemIds", "packIds".</summary>
    public RequestData Wire() => new RequestData().AddNumber("currency1", Currency1).AddNumber("currency2", Currency2)
        .AddStringList("itemIds", ItemIds).AddStringList("packIds", PackIds);

    /// <summary>A reward of a configuration document, in the form the client reads; an absent one is nothing.</summary>
    public static RewardGrant Read(BackendData? data) => data is null
        ? None
        : new(data.GetLong("currency1") ?? 0, data.GetLong("currency2") ?? 0, data.GetStringList("itemIds") ?? [], data.GetStringList("packIds") ?? []);

    /// <summary>Credits the grant to the caller's account; when it holds goods, pushes the new inventory.</summary>
    public void CreditTo(RequestContext context, AccountRecord account, string reason)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(account);
        if (Currency1 > 0)
            AccountLedger.Credit(context, account, AccountLedger.Budget, Currency1, BudgetCategory, reason);
        if (Currency2 > 0)
            AccountLedger.Credit(context, account, AccountLedger.Coins, Currency2);
        foreach (var itemId in ItemIds)
        {
            var id = context.Ids.NewId();
            context.Transaction.Put(InventoryModule.OwnedItems, id, account.Id,
                new OwnedItemRecord { Id = id, PlayerId = account.Id, ItemId = itemId, Source = reason, AddedMs = context.NowMs });
        }

        InventoryModule.GrantPacks(context, account.Id, PackIds, reason);
        if (HoldsGoods)
            context.Outbox.QueueScript(account.Id, ItemUse.InventoryUpdated, InventoryWire.Record(context.Transaction, account.Id), account.Id);
    }
}
