/*
 * Registers two events that let a test set up a player or a budget through ordinary requests. Each
 * handler loads a record, changes it and puts it back in the request's transaction, without
 * applying any game rule.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.LocalBackend.Tests.Squads;

/// <summary>What other features do to a squad, for tests: a player's strength and contract, the manager's budget.</summary>
public sealed class SquadFixtureModule : IBackendModule
{
    public string Name => "SquadFixture";

    public void Register(ModuleRegistry registry)
    {
        registry.Event("shapePlayer", context =>
        {
            var id = context.Attributes.IdText("fieldPlayerId");
            // The id must name a stored player, since the result is used without a null check.
            var document = context.Transaction.GetDocument(FieldPlayerCollections.FieldPlayers, id)!;
            var player = document.Record;
            // Tenths keep the request a whole number: 599 becomes 59.9.
            player.Strength = context.Attributes.Number("strengthTenths") / 10.0;
            player.Salary = (int)context.Attributes.Number("salary");
            player.ContractRemainingDuration = (int)context.Attributes.Number("remaining");
            context.Transaction.Put(FieldPlayerCollections.FieldPlayers, id, document.Owner, player);
        });
        registry.Event("setBudget", context =>
        {
            var account = AccountsModule.Own(context);
            // Currency numbers start at 1 and the array at 0, hence the subtraction.
            account.Currencies[AccountLedger.Budget - 1] = context.Attributes.Number("budget");
            context.Transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);
        });
    }
}
