/*
 * Adds events that stand in for other features, so that tests can bring about states that
 * trainings react to. Each handler works inside the transaction of the event that called it and
 * takes its input from the event's attributes.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Trainings;

namespace Larkspire.LocalBackend.Tests.Trainings;

/// <summary>What other features do to trainings, for tests: a coming match, a balance, a player's progress, a player leaving the club.</summary>
public sealed class TrainingsFixtureModule : IBackendModule
{
    public string Name => "TrainingsFixture";

    public void Register(ModuleRegistry registry)
    {
        // The kick-off is given as milliseconds from the backend's current time, so it follows the
        // manual clock.
        registry.Event("putMatch", context => context.Transaction.Put(MatchesModule.Matches, context.Ids.NewId(), null, new MatchRecord
        {
            ClubHome = context.Attributes.IdText("clubId"),
            ClubGuest = "0123456789abcdef01234567",
            Type = (MatchKind)context.Attributes.Number("type"),
            StartTime = context.NowMs + context.Attributes.Number("in"),
        }));
        // Empties the balance before crediting, so the result is the requested amount whatever was
        // there. Coins is a currency number counted from 1, hence the minus one for the list
        // index.
        registry.Event("setCoins", context =>
        {
            var account = AccountsModule.Own(context);
            AccountLedger.Debit(context, account, AccountLedger.Coins, account.Currencies[AccountLedger.Coins - 1]);
            AccountLedger.Credit(context, account, AccountLedger.Coins, context.Attributes.Number("coins"));
        });
        registry.Event("setStrengthProgress", context =>
        {
            var id = context.Attributes.IdText("fieldPlayerId");
            var player = context.Transaction.Get(FieldPlayerCollections.FieldPlayers, id)!;
            // Whole thousandths keep the attribute an integer: 999 puts progress 0.999 above
            // strength.
            player.StrengthProgress = player.Strength + context.Attributes.Number("thousandthsAbove") / 1000.0;
            context.Transaction.Put(FieldPlayerCollections.FieldPlayers, id, null, player);
        });
        registry.Event("playerLeaves", context => TrainingsModule.AbortTrainingOf(context, context.Attributes.IdText("fieldPlayerId")));
    }
}
