/*
 * Shows whether two requests run at the same time: both handlers wait at one shared two-party
 * barrier, and each reply's "met" says whether the other arrived in time.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>Requests that wait inside their handler for a second one to arrive there too; they meet only if both run at once.</summary>
public sealed class RendezvousModule : IBackendModule
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private readonly Barrier barrier = new(2);

    public string Name => "TestRendezvous";

    public void Register(ModuleRegistry registry)
    {
        registry.Event("meet", context => Meet(context, charge: false));
        registry.Event("meetAndCharge", context => Meet(context, charge: true));
        registry.Event("balance", context =>
            context.ScriptData.AddNumber("balance", WalletModule.WalletOf(context.Transaction, context.PlayerId).Wallet.Balance));
    }

    private void Meet(RequestContext context, bool charge)
    {
        var (id, wallet) = WalletOf(context);
        // The write comes before the wait, so two charging requests meet while both transactions
        // are still open and hold an uncommitted wallet.
        if (charge)
            context.Transaction.Put(WalletModule.Wallets, id, context.PlayerId, new Wallet(wallet.Balance - 1));
        // Gives false once Patience has passed without a partner, so handlers run one after
        // another reply "met": false instead of hanging.
        context.ScriptData.AddBoolean("met", barrier.SignalAndWait(Patience));
    }

    private static (string Id, Wallet Wallet) WalletOf(RequestContext context)
    {
        var (id, wallet) = WalletModule.WalletOf(context.Transaction, context.PlayerId);
        return (id.Length > 0 ? id : context.Ids.NewId(), wallet);
    }
}
