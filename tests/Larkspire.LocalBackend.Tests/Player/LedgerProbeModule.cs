/*
 * Registers three events through which the ledger tests reach AccountLedger.Debit and Credit from
 * an ordinary request. Each handler works on the caller's own account within its request context.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Tests.Player;

/// <summary>A feature for tests that spends and earns through the account ledger.</summary>
public sealed class LedgerProbeModule : IBackendModule
{
    public string Name => "LedgerProbe";

    public void Register(ModuleRegistry registry)
    {
        // Currency and amount come from the request, so one event covers every refused debit.
        registry.Event("probeSpend", context => AccountLedger.Debit(context, AccountsModule.Own(context),
            (int)context.Attributes.Number("currency"), context.Attributes.Number("amount"), "transferCosts", "fieldPlayerBought"));
        // Two changes to one account in one request, which must end in a single push.
        registry.Event("probeEarnThenSpend", context =>
        {
            var account = AccountsModule.Own(context);
            AccountLedger.Credit(context, account, AccountLedger.Budget, 500, "tickets", "matchReward");
            AccountLedger.Debit(context, account, AccountLedger.Budget, 200, "maintenance", "buildingUpgrade");
        });
        // Throws after the debit has been made, so there is something to undo.
        registry.Event("probeSpendThenRefuse", context =>
        {
            AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Budget, 100, "miscs", "test");
            throw new RequestRefusal(BackendErrors.GameRule(9100));
        });
    }
}
