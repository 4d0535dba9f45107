using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The transfer list of a realm: a manager lists his own sellable players with an asking price the backend judges
/// against its own market value. Taking a player off, marking him unsellable and the end of his listing start his
/// cool-down; the realm's clients hear of every listing and its end.
/// </summary>
public sealed class TransferList
{
    public const string FieldPlayerOffered = "fieldPlayerOffered";
    public const string FieldPlayerOfferRemoved = "fieldPlayerOfferRemoved";
    public const string ListingEndJob = "transferListingEnd";

    private readonly WorldModule world;
    private readonly NegotiationBook book;

    public TransferList(WorldModule world, NegotiationBook book)
    {
        this.world = world;
        this.book = book;
    }

    public static void GetTransferFieldPlayers(RequestContext context)
    {
        _ = context.PlayerId;
        var realmId = context.Attributes.Id("realmId");
        var listed = FieldPlayerCollections.ListedInRealm(context.Transaction, realmId).Where(player => TransferMarket.IsListed(player, context.NowMs));
        context.ScriptData.AddObjectList("transfers", FieldPlayerWire.Records(listed));
    }

    public void SetFieldPlayerTransferState(RequestContext context)
    {
        var player = context.LoadOwned(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        var listed = context.Attributes.Flag("isOnTransferList");
        var claim = context.Attributes.Number("claimedValue");
        var rules = context.Configuration.FindProperty(TransfersModule.ShortCode);
        if (listed)
        {
            CheckTransferWindow(context);
            CheckListable(context, player, rules);
            CheckClaim(context, player, claim, rules);
            var hours = rules?.GetLong("transferMarketDuratrion") ?? TransfersModule.DefaultListingHours;
            List(WorldWork.Of(context), player, claim, hours * 3_600_000L);
        }
        else
        {
            var wasListed = player.OnTransferListTimeStamp is not null;
            Unlist(player, context.NowMs + CooldownMs(context.Configuration));
            if (wasListed)
                TellRealm(context.Outbox, FieldPlayerOfferRemoved, player);
        }

        Save(context.Transaction, player, context.PlayerId);
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
        context.Outbox.QueueScript(context.PlayerId, TransfersModule.FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
    }

    // An unsellable player leaves the list and starts his cool-down, and the offers made for him end.
    public void SetFieldPlayerSellableState(RequestContext context)
    {
        var player = context.LoadOwned(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        var sellable = context.Attributes.Flag("isSellable");
        if (sellable && player.TransferLockdown > 0)
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.NotAllowed, "The player is locked for transfers."));
        if (!sellable && player.IsSellable)
        {
            var wasListed = player.OnTransferListTimeStamp is not null;
            Unlist(player, context.NowMs + CooldownMs(context.Configuration));
            if (wasListed)
                TellRealm(context.Outbox, FieldPlayerOfferRemoved, player);
            var work = WorldWork.Of(context);
            foreach (var offer in TransferCollections.OfPlayer(context.Transaction, player.Id.Oid).Where(n => n.OwnerId == context.PlayerId && !n.IsExtension))
                book.Abort(work, offer, AbortReasons.AbortedByOwner);
        }
        player.IsSellable = sellable;
        Save(context.Transaction, player, context.PlayerId);
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
    }

    /// <summary>Puts the player on the list for the duration and plans the end of his listing.</summary>
    public static void List(WorldWork work, FieldPlayerRecord player, long claim, long durationMs)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(player);
        player.OnTransferListTimeStamp = work.NowMs;
        player.OnTransferListEndTimeStamp = work.NowMs + durationMs;
        player.OnTransferListCooldownTimeStamp = null;
        player.ClaimedMarketValue = claim;
        var payload = new RequestData().AddString("fieldPlayerId", player.Id.Oid).AddNumber("endTime", player.OnTransferListEndTimeStamp);
        work.Jobs.Schedule(work.Transaction, ListingEndJob, player.OnTransferListEndTimeStamp.Value, null, payload.ToJson());
        TellRealm(work.Outbox, FieldPlayerOffered, player);
    }

    /// <summary>Takes the player off the list; a cool-down time keeps him off until then.</summary>
    public static void Unlist(FieldPlayerRecord player, long? cooldownUntil)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.OnTransferListTimeStamp = null;
        player.OnTransferListEndTimeStamp = null;
        player.ClaimedMarketValue = null;
        player.OnTransferListCooldownTimeStamp = cooldownUntil;
    }

    /// <summary>A listing that ran its time ends with the cool-down, unless the player was taken off or listed anew.</summary>
    public static void EndListing(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var payload = BackendJson.Parse(context.Job.Payload);
        if (payload.GetString("fieldPlayerId") is not { } id
            || context.Transaction.Get(FieldPlayerCollections.FieldPlayers, id) is not { } player
            || player.OnTransferListEndTimeStamp != payload.GetLong("endTime"))
            return;
        Unlist(player, context.NowMs + CooldownMs(context.Configuration));
        Save(context.Transaction, player);
        TellRealm(context.Outbox, FieldPlayerOfferRemoved, player);
        if (player.PlayerId is { } owner)
            context.Outbox.QueueScript(owner, TransfersModule.FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
    }

    /// <summary>Tells every client of the realm; the world has one realm, so that is every client online.</summary>
    public static void TellRealm(PushOutbox outbox, string code, FieldPlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(outbox);
        ArgumentNullException.ThrowIfNull(player);
        outbox.QueueScript(PushOutbox.Everyone, code, FieldPlayerWire.Record(player), player.Id.Oid);
    }

    /// <summary>Stores the player under his managing account, or under the owner given where a request loaded him as the caller's.</summary>
    public static void Save(StoreTransaction transaction, FieldPlayerRecord player, string? owner = null)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(player);
        transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, owner ?? player.PlayerId, player);
    }

    private static long CooldownMs(ConfigurationCatalogue configuration) =>
        (configuration.FindProperty(TransfersModule.ShortCode)?.GetLong("transferMarketCooldownDuration") ?? 0) * 3_600_000L;

    // Players are listed only while a transfer window of the running season is open; taking one off is always allowed.
    private void CheckTransferWindow(RequestContext context)
    {
        var season = context.Transaction.Get(LeagueCollections.Seasons, world.Ensure(context).SeasonId)
            ?? throw new InvalidDataException("The running season is not stored.");
        if (!season.TransferWindows.Any(window => window.StartTime <= context.NowMs && context.NowMs < window.EndTime))
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.NotAllowed, "No transfer window is open."));
    }

    // The checks the device makes before it offers the listing, made again here.
    private static void CheckListable(RequestContext context, FieldPlayerRecord player, BackendData? rules)
    {
        var reason = player.Strength < TransfersModule.MinListableStrength ? "The player is too weak for the transfer list."
            : player.TransferLockdown > 0 ? "The player is locked for transfers."
            : player.Age + 2 >= player.MaxAge ? "The player is about to retire."
            : !player.IsSellable ? "The player is not for sale."
            : player.InLoanProcess ? "The player is offered for loan."
            : player.OnTransferListCooldownTimeStamp is { } cooldown && cooldown > context.NowMs ? "The player was taken off the list too recently."
            : null;
        if (reason is not null)
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.NotAllowed, reason));
        var minSquadSize = rules?.GetInt("minSquadSize") ?? 18;
        var squad = player.ClubId is { } club ? FieldPlayerCollections.OfClub(context.Transaction, club.Oid).Count : 0;
        if (squad <= minSquadSize)
            throw new RequestRefusal(BackendErrors.GameRule(TransfersModule.NotAllowed, "The squad is too small."));
    }

    // A claim of 0 lists the player at his market value; any other claim must lie in the configured range of it.
    private static void CheckClaim(RequestContext context, FieldPlayerRecord player, long claim, BackendData? rules)
    {
        if (claim < 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("claimedValue"));
        if (claim == 0)
            return;
        var value = MarketValues.Of(context.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode), player)
            ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("claimedValue"));
        var low = (rules?.GetDouble("claimRangeMin") ?? 0.75) * value * (1 - TransfersModule.ClaimTolerance);
        var high = (rules?.GetDouble("claimRangeMax") ?? 1.25) * value * (1 + TransfersModule.ClaimTolerance);
        if (claim < low || claim > high)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("claimedValue"));
    }
}
