/*
 * Charges a player's wallet and leaves a trace in four places: the wallet, a receipt, a queued
 * push and the reply. The events charge cleanly, charge and then fail, or just read, so a test can
 * compare what remains after each outcome. Charge does the work for all charging events and finds
 * the wallet through WalletOf, which other fixtures and tests call too.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>A charging feature for tests: a wallet per account, receipts, and pushes of the balance.</summary>
public sealed class WalletModule : IBackendModule
{
    public const long StartBalance = 100;

    public static readonly DocumentCollection<Wallet> Wallets = new("wallets");
    public static readonly DocumentCollection<Receipt> Receipts = new("receipts", SideColumn<Receipt>.Integer("amount", receipt => receipt.Amount));

    public string Name => "TestWallet";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Wallets);
        registry.Collection(Receipts);
        registry.Event("charge", context => Charge(context, context.Attributes.Number("amount")));
        // Three charges in one request write three receipts and queue three pushes. Each round
        // reads the wallet again and relies on seeing the previous write: 100, 99, 98, 97.
        registry.Event("chargeThrice", context =>
        {
            for (var i = 0; i < 3; i++)
                Charge(context, 1);
        });
        registry.Event("chargeThenThrow", context =>
        {
            Charge(context, context.Attributes.Number("amount"));
            // Thrown after Charge has finished, so writes and a push are already pending when the
            // request fails.
            throw new InvalidOperationException("fixture fault");
        });
        registry.Event("chargeThenRefuse", context =>
        {
            Charge(context, context.Attributes.Number("amount"));
            // Uses the same error as a balance that is too low, but here the writes have already
            // been made.
            throw new RequestRefusal(BackendErrors.GameRule(9001));
        });
        registry.Event("loadWallet", context =>
        {
            var wallet = context.LoadOwned(Wallets, "walletId", context.Attributes.Id("walletId"));
            context.ScriptData.AddNumber("balance", wallet.Balance);
        });
        registry.Event("pushTo", context =>
            context.Outbox.QueueScript(context.Attributes.IdText("target"), "defaultPush", "{\"from\":\"" + context.PlayerId + "\"}"));
        registry.Event("whoAmI", context => context.ScriptData.AddString("playerId", context.PlayerId));
    }

    /// <summary>
    /// An empty id means that no wallet is stored yet and the start balance is assumed, without
    /// writing it. A caller that wants to save the wallet must first replace that id with a new
    /// one.
    /// </summary>
    public static (string Id, Wallet Wallet) WalletOf(StoreTransaction transaction, string account)
    {
        var stored = transaction.FindByOwner(Wallets, account).FirstOrDefault();
        return stored is null ? ("", new Wallet(StartBalance)) : (stored.Id, stored.Record);
    }

    private static void Charge(RequestContext context, long amount)
    {
        var (id, wallet) = WalletOf(context.Transaction, context.PlayerId);
        // Checked before the first write. An amount equal to the balance passes and leaves 0.
        if (wallet.Balance < amount)
            throw new RequestRefusal(BackendErrors.GameRule(9001));
        // Keeping a stored wallet's id makes the Put below replace it; a new id on each charge
        // would leave the player with several wallets.
        id = id.Length > 0 ? id : context.Ids.NewId();
        var charged = new Wallet(wallet.Balance - amount);
        context.Transaction.Put(Wallets, id, context.PlayerId, charged);
        context.Transaction.Put(Receipts, context.Ids.NewId(), context.PlayerId, new Receipt(context.PlayerId, amount));
        context.Outbox.QueueScript(context.PlayerId, "playerUpdated", new RequestData().AddNumber("balance", charged.Balance), context.PlayerId);
        context.ScriptData.AddNumber("balance", charged.Balance);
    }
}
