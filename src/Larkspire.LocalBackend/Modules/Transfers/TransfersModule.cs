using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The transfer list of a realm: a manager lists his own players with an asking price the backend judges against
/// its own market value, and marks them sellable. Negotiations come with the transfer work that runs them; until
/// then a manager has none.
/// </summary>
public sealed class TransfersModule : IBackendModule
{
    public const string ShortCode = "transfer";
    public const int NotListable = 1102;

    /// <summary>The client works out the asking price range in 32-bit floats from a clock-dependent age; a claim may stray this far.</summary>
    public const double ClaimTolerance = 0.01;

    public const long DefaultListingHours = 24;

    /// <summary>The device offers only players of at least this strength for the transfer list.</summary>
    public const double MinListableStrength = 60.0;

    public const string FieldPlayerUpdated = "fieldPlayerUpdated";

    private readonly WorldModule world;

    public TransfersModule(WorldModule world) => this.world = world;

    public string Name => "Transfers";

    public void Register(ModuleRegistry registry)
    {
        registry.Event("getTransferFieldPlayers", GetTransferFieldPlayers);
        registry.Event("setFieldPlayerTransferState", SetFieldPlayerTransferState);
        registry.Event("setFieldPlayerSellableState", SetFieldPlayerSellableState);
        registry.Event("getMyNegotiations", NoNegotiations);
        registry.Event("getNegotiationsByIds", NoNegotiations);
    }

    private static void GetTransferFieldPlayers(RequestContext context)
    {
        _ = context.PlayerId;
        var realmId = context.Attributes.Id("realmId");
        context.ScriptData.AddObjectList("transfers", FieldPlayerWire.Records(FieldPlayerCollections.ListedInRealm(context.Transaction, realmId)));
    }

    private void SetFieldPlayerTransferState(RequestContext context)
    {
        var player = context.LoadOwned(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        var listed = context.Attributes.Flag("isOnTransferList");
        var claim = context.Attributes.Number("claimedValue");
        var rules = context.Configuration.FindProperty(ShortCode);
        if (listed)
        {
            CheckTransferWindow(context);
            CheckListable(context, player, rules);
            CheckClaim(context, player, claim, rules);
            var hours = rules?.GetLong("transferMarketDuratrion") ?? DefaultListingHours;
            player.OnTransferListTimeStamp = context.NowMs;
            player.OnTransferListEndTimeStamp = context.NowMs + hours * 3_600_000L;
            player.OnTransferListCooldownTimeStamp = null;
            player.ClaimedMarketValue = claim;
        }
        else
        {
            var cooldownHours = rules?.GetLong("transferMarketCooldownDuration") ?? 0;
            player.OnTransferListTimeStamp = null;
            player.OnTransferListEndTimeStamp = null;
            player.OnTransferListCooldownTimeStamp = context.NowMs + cooldownHours * 3_600_000L;
            player.ClaimedMarketValue = null;
        }

        Save(context, player);
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
        context.Outbox.QueueScript(context.PlayerId, FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
    }

    private static void SetFieldPlayerSellableState(RequestContext context)
    {
        var player = context.LoadOwned(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        var sellable = context.Attributes.Flag("isSellable");
        if (sellable && player.TransferLockdown > 0)
            throw new RequestRefusal(BackendErrors.GameRule(NotListable, "The player is locked for transfers."));
        player.IsSellable = sellable;
        Save(context, player);
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
    }

    private static void NoNegotiations(RequestContext context)
    {
        _ = context.PlayerId;
        context.ScriptData.AddObjectList("negotiations", []);
    }

    // Players are listed only while a transfer window of the running season is open; taking one off is always allowed.
    private void CheckTransferWindow(RequestContext context)
    {
        var season = context.Transaction.Get(LeagueCollections.Seasons, world.Ensure(context).SeasonId)
            ?? throw new InvalidDataException("The running season is not stored.");
        if (!season.TransferWindows.Any(window => window.StartTime <= context.NowMs && context.NowMs < window.EndTime))
            throw new RequestRefusal(BackendErrors.GameRule(NotListable, "No transfer window is open."));
    }

    // The checks the device makes before it offers the listing, made again here.
    private static void CheckListable(RequestContext context, FieldPlayerRecord player, BackendData? rules)
    {
        if (player.Strength < MinListableStrength)
            throw new RequestRefusal(BackendErrors.GameRule(NotListable, "The player is too weak for the transfer list."));
        if (player.TransferLockdown > 0)
            throw new RequestRefusal(BackendErrors.GameRule(NotListable, "The player is locked for transfers."));
        if (player.Age + 2 >= player.MaxAge)
            throw new RequestRefusal(BackendErrors.GameRule(NotListable, "The player is about to retire."));
        var minSquadSize = rules?.GetInt("minSquadSize") ?? 18;
        var squad = player.ClubId is { } club ? FieldPlayerCollections.OfClub(context.Transaction, club.Oid).Count : 0;
        if (squad <= minSquadSize)
            throw new RequestRefusal(BackendErrors.GameRule(NotListable, "The squad is too small."));
        if (player.OnTransferListCooldownTimeStamp is { } cooldown && cooldown > context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(NotListable, "The player was taken off the list too recently."));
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
        var low = (rules?.GetDouble("claimRangeMin") ?? 0.75) * value * (1 - ClaimTolerance);
        var high = (rules?.GetDouble("claimRangeMax") ?? 1.25) * value * (1 + ClaimTolerance);
        if (claim < low || claim > high)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("claimedValue"));
    }

    private static void Save(RequestContext context, FieldPlayerRecord player) =>
        context.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, context.PlayerId, player);
}
