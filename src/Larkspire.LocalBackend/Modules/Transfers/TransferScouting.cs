/*
 * Lets a manager scout a player of another club level by level, with one stored record per scouted
 * player that holds the level last ordered and the time it ends. Scout raises the level and sets
 * that end time, Finish charges coins and moves the end to now, and LoadScouted and IsComplete
 * only read. No job closes a level: whether one is running follows from comparing the stored time
 * with the request's clock.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// A manager's scouting of other clubs' players, one level after another up to the last, one level running at a
/// time; a running level is finished at once for the coins of the "TransferScouting" document.
/// </summary>
public static class TransferScouting
{
    public const int LastLevel = 3;
    public const int StillRunning = 6001;
    public const string Property = "TransferScouting";

    public static void LoadScouted(RequestContext context) =>
        context.ScriptData.AddObjectList("scoutedFieldPlayers", Mine(context).Select(record => (BackendData?)Wire(record)).ToList());

    public static void Scout(RequestContext context)
    {
        var player = context.LoadPublic(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        // The caller's own players and players without a club cannot be scouted.
        if (player.PlayerId == context.PlayerId || player.ClubId is null)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("fieldPlayerId"));
        var mine = Mine(context);
        // Looks at the caller's records for all players, so a level running for one player also
        // blocks ordering one for another.
        if (mine.Any(record => record.Timestamp > context.NowMs))
            throw new RequestRefusal(BackendErrors.GameRule(StillRunning, "A scouting is still running."));
        // A new record starts at level 0 and is stored only by the Save below, so a refusal before
        // that leaves no record behind.
        var record = mine.FirstOrDefault(scouting => scouting.FieldPlayerId.Oid == player.Id.Oid)
            ?? new TransferScoutingRecord { Id = new StoredOid(context.Ids.NewId()), FieldPlayerId = player.Id };
        if (record.Level >= LastLevel)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("fieldPlayerId"));
        record.Level++;
        // Level is already raised here, hence the minus one: the first order makes it 1 and reads
        // entry 0, the last makes it 3 and reads entry 2.
        record.Timestamp = context.NowMs + TransferCatalogue.Of(context.Configuration).ScoutingLevelMs[record.Level - 1];
        Save(context, record);
    }

    public static void Finish(RequestContext context)
    {
        var playerId = context.Attributes.Id("fieldPlayerId");
        // Only a level still running matches, so one already over is refused before any coins are
        // taken.
        var record = Mine(context).FirstOrDefault(scouting => scouting.FieldPlayerId.Oid == playerId && scouting.Timestamp > context.NowMs)
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("fieldPlayerId"));
        var cost = context.Configuration.FindProperty(Property)?.GetLong("cost") ?? throw new InvalidDataException("The transfer scouting holds no cost.");
        AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Coins, cost);
        record.Timestamp = context.NowMs;
        Save(context, record);
    }

    /// <summary>Whether the caller's scouting of the player has reached the last level and is over.</summary>
    public static bool IsComplete(RequestContext context, string fieldPlayerId)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Level counts what was ordered, not what was reached, so level 3 alone is not enough: its
        // end time must also have passed.
        return Mine(context).Any(record => record.FieldPlayerId.Oid == fieldPlayerId
            && (record.Level > LastLevel || (record.Level == LastLevel && record.Timestamp < context.NowMs)));
    }

    private static List<TransferScoutingRecord> Mine(RequestContext context) =>
        context.Transaction.FindByOwner(TransferCollections.Scoutings, context.PlayerId).Select(document => document.Record).ToList();

    private static void Save(RequestContext context, TransferScoutingRecord record)
    {
        // The caller is stored as owner, which is the key Mine finds the records by.
        context.Transaction.Put(TransferCollections.Scoutings, record.Id.Oid, context.PlayerId, record);
        context.ScriptData.AddObject("scoutedFieldPlayer", Wire(record));
    }

    /// <summary>
    /// Going through JSON gives the client the names set by the record's attributes, such as "_id"
    /// and "timestamp".
    /// </summary>
    private static RequestData Wire(TransferScoutingRecord record) =>
        new(BackendJson.Parse(System.Text.Json.JsonSerializer.Serialize(record)));
}
