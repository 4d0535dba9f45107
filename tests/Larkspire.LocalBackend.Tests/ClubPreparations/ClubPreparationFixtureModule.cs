/*
 * Adds events that let the club preparation tests set up matches and balances without the features
 * that would normally do so. A test calls "putMatch" to store a match and gets its id back, then
 * "playMatch" with that id to finish it with a frozen snapshot and reset the preparation slots.
 * "setCoins" stands apart and sets the caller's balance.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.ClubPreparations;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Tests.ClubPreparations;

/// <summary>What other features do around club preparation, for tests: matches played with frozen sides, a balance.</summary>
public sealed class ClubPreparationFixtureModule : IBackendModule
{
    public string Name => "ClubPreparationFixture";

    // The match server's snapshots, whose module these tests leave out.
    public void Register(ModuleRegistry registry)
    {
        registry.Event("putMatch", context =>
        {
            var id = context.Ids.NewId();
            context.Transaction.Put(MatchesModule.Matches, id, null, new MatchRecord
            {
                Id = id,
                ClubHome = context.Attributes.IdText("home"),
                ClubGuest = context.Attributes.IdText("guest"),
                Type = (MatchKind)context.Attributes.Number("type"),
                StartTime = context.NowMs + context.Attributes.Number("in"),
            });
            context.ScriptData.AddString("matchId", id);
        });
        // Finishes a match with a frozen snapshot whose guest side fields players of the given strength.
        registry.Event("playMatch", context =>
        {
            var match = context.Transaction.Get(MatchesModule.Matches, context.Attributes.IdText("matchId"))!;
            var strength = (int)context.Attributes.Number("guestStrength");
            // Twelve players share the given strength except the last, who gets 5 more: 60 gives
            // eleven at 60 and one at 65.
            var players = Enumerable.Range(0, 12).Select(index => new FieldPlayerRecord { Id = new StoredOid(context.Ids.NewId()), Strength = strength + (index == 11 ? 5 : 0) }).ToList();
            var guest = new MatchSnapshotSideRecord
            {
                ClubId = match.ClubGuest,
                FieldPlayers = players,
                Lineup = new LineupRecord
                {
                    FormationId = context.Attributes.IdText("formation"),
                    Slots = [.. players.Take(10).Select(player => (string?)player.Id.Oid), null],
                    Bench = [players[11].Id.Oid, null, null, null, null],
                },
            };
            var snapshot = new MatchSnapshotRecord { Id = match.Id, MatchId = match.Id, Guest = guest, Substitutions = [new(players[11].Id.Oid, players[0].Id.Oid, 60_000)] };
            // The finished match is stored before its snapshot and before the slots are reset, so
            // both steps work on a match that is over.
            match.IsFinished = true;
            context.Transaction.Put(MatchesModule.Matches, match.Id, null, match);
            MatchSnapshots.Store(context, match, new StoredMatchSnapshot { Snapshot = snapshot, IsFrozen = true });
            ClubPreparationModule.ResetSlots(WorldWork.Of(context), match, new AcceptedMatchResult(new MatchResultUpload(), snapshot));
        });
        registry.Event("setCoins", context =>
        {
            var account = AccountsModule.Own(context);
            // Debits the whole balance, then credits the wanted amount, so both steps pass through
            // the ledger: 50 goes to 0, then to 4.
            AccountLedger.Debit(context, account, AccountLedger.Coins, account.Currencies[AccountLedger.Coins - 1]);
            AccountLedger.Credit(context, account, AccountLedger.Coins, context.Attributes.Number("coins"));
        });
    }
}
