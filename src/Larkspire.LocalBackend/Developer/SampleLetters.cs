/*
 * Writes a fixed set of sample letters into one account's inbox, filled with that account's real
 * store data. Write looks up the club, its first player, its league and another club of that
 * league, then passes each letter through a local function to InboxModule.Write within the
 * caller's transaction. Letters whose league, rival or player is absent are skipped, so the count
 * varies: nine with all of them, three for a club with a player but no league. The small helpers
 * at the end build the senders and entities.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Developer;

/// <summary>
/// Letters of several kinds for one manager, written through the inbox's own writer so they look as the
/// features would send them: from a club's staff about a player, from the board about the club, from another club
/// about a transfer, about the league, and from the game itself.
/// </summary>
public static class SampleLetters
{
    /// <summary>
    /// The L suffix makes the product a long: 86,400,000 ms.
    /// </summary>
    public const long DayMs = 24L * 60 * 60 * 1000;

    /// <summary>The letters written, oldest first; none when the account has no club.</summary>
    public static IReadOnlyList<LetterRecord> Write(StoreTransaction transaction, PushOutbox outbox, ObjectIdGenerator ids, long nowMs, string accountId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // Only the first club found for the account is used.
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", accountId).Select(document => document.Record).FirstOrDefault();
        if (club is null)
            return [];

        // A missing account or display name gives an empty name, and the letters are still
        // written.
        var managerName = transaction.Get(AccountCollections.Accounts, accountId)?.DisplayName ?? "";
        var manager = new LetterEntityRecord { Key = LetterEntityTypes.MyPlayer, EntityType = LetterEntityTypes.Player, EntityId = accountId, EntityName = managerName };
        var myClub = new LetterEntityRecord { Key = LetterEntityTypes.MyClub, EntityType = LetterEntityTypes.Club, EntityId = club.Id, EntityName = club.Name };
        var player = FieldPlayerCollections.OfClub(transaction, club.Id).FirstOrDefault();
        // A club without a league leaves this null, which also rules out a rival below.
        var league = club.LeagueId is { } leagueId ? transaction.Get(LeagueCollections.Leagues, leagueId) : null;
        // The first id that is not the club's own wins, with ClubIds searched before NpcClubIds.
        // It stays null when the league has no other club or the store has no document for the id.
        var rival = league?.ClubIds.Concat(league.NpcClubIds).Select(id => id.Oid).FirstOrDefault(id => id != club.Id) is { } rivalId
            ? transaction.Get(ClubModule.Clubs, rivalId) : null;
        var written = new List<LetterRecord>();
        // OfType drops null entities, so a draft holds only real ones. Every letter gets the same
        // nowMs, so their order shows only in the returned list.
        void Letter(string type, LetterEntityRecord sender, IEnumerable<LetterEntityRecord?> entities, RequestData? parameters = null) =>
            written.Add(InboxModule.Write(transaction, outbox, ids, nowMs, accountId,
                new LetterDraft(type, sender) { Entities = [.. entities.OfType<LetterEntityRecord>()], Parameters = parameters }));

        // This letter and the budget warning need nothing beyond the club, so they are written on
        // every run that finds one.
        Letter("InfoLetter", new LetterEntityRecord { EntityType = LetterEntityTypes.System }, [manager, myClub]);
        if (league is not null)
            Letter("LeagueStarted", Board(), [manager, myClub,
                new LetterEntityRecord { Key = "league", EntityType = LetterEntityTypes.League, EntityId = league.Id.Oid }]);
        // The flag "critical" travels as the text "true", not as a boolean.
        Letter("BudgetWarning", Board(), [manager, myClub], new RequestData().AddNumber("missingBudget", 1_250_000L).AddString("critical", "true"));
        if (rival is not null && player is not null)
        {
            // The rival appears in two roles: as sender it has no key, as entity it carries the
            // key "otherClub".
            var rivalSender = new LetterEntityRecord { EntityType = LetterEntityTypes.Club, EntityId = rival.Id, EntityName = rival.Name };
            var otherClub = new LetterEntityRecord { Key = "otherClub", EntityType = LetterEntityTypes.Club, EntityId = rival.Id, EntityName = rival.Name };
            Letter("TransferOfferRecievedFromNpc", rivalSender, [manager, myClub, PlayerEntity(player), otherClub], new RequestData().AddNumber("expireTime", nowMs + DayMs));
            Letter("FieldplayerOffered", rivalSender, [manager, myClub, PlayerEntity(player), otherClub], new RequestData().AddNumber("expireTime", nowMs + DayMs));
            Letter("TransferWillJoin", new LetterEntityRecord { EntityType = LetterEntityTypes.System }, [manager, myClub, PlayerEntity(player)]);
            Letter("InitiatorAbortedFieldplayerNegotiation", PlayerSender(player), [manager, myClub, PlayerEntity(player)]);
            Letter("TransferCompleted", rivalSender, [manager, myClub, PlayerEntity(player), otherClub]);
        }
        // Needs only a player, so it is written even without a rival. The sender is the manager's
        // own club with the co-trainer subtype, and endTime lies three days, 259,200,000 ms, after
        // nowMs.
        if (player is not null)
            Letter("FieldplayerInjured",
                new LetterEntityRecord { EntityType = LetterEntityTypes.Club, EntitySubType = LetterEntityTypes.CoTrainer, EntityId = club.Id, EntityName = club.Name },
                [manager, myClub, PlayerEntity(player)],
                new RequestData().AddString("injuryType", "injury_03").AddNumber("endTime", nowMs + 3 * DayMs).AddString("critical", "true"));
        return written;
    }

    private static LetterEntityRecord Board() => InboxModule.Board();

    /// <summary>
    /// Leaves Key unset because the player is the sender here; PlayerEntity gives the same player
    /// with a key.
    /// </summary>
    private static LetterEntityRecord PlayerSender(FieldPlayerRecord player) => new()
    {
        EntityType = LetterEntityTypes.FieldPlayer,
        EntityId = player.Id.Oid,
        EntityName = player.FirstName + " " + player.LastName,
    };

    private static LetterEntityRecord PlayerEntity(FieldPlayerRecord player) => new()
    {
        Key = "fieldPlayer",
        EntityType = LetterEntityTypes.FieldPlayer,
        EntityId = player.Id.Oid,
        EntityName = player.FirstName + " " + player.LastName,
    };
}
