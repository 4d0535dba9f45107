using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The computer-run clubs on the market: each day they keep the list stocked with strong players of their own and
/// now and then bid on a manager's unlisted player; some hours after a manager lists a player, one of them bids near
/// his asking price. Every draw is seeded by the world, the player and the day, so a run repeats itself.
/// </summary>
public sealed class ComputerMarket
{
    public const string DayJob = "computerTransferDay";
    public const string BidJob = "computerTransferBid";
    public const long DayMs = 86_400_000L;
    public const string MarkerId = "computerTransferDay";

    /// <summary>Marks that the daily work is planned, so a world made before this module gets it at the next sign-in.</summary>
    public static readonly DocumentCollection<ComputerMarketRecord> Markers = new("computerTransferMarket");

    private readonly NegotiationBook book;

    public ComputerMarket(NegotiationBook book) => this.book = book;

    /// <summary>Plans the first day once; runs when the world is made and at each sign-in.</summary>
    public static void PlanDays(StoreTransaction transaction, JobQueue jobs, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(jobs);
        if (transaction.Get(Markers, MarkerId) is not null)
            return;
        transaction.Put(Markers, MarkerId, null, new ComputerMarketRecord { PlannedMs = nowMs });
        jobs.Schedule(transaction, DayJob, nowMs, null);
    }

    /// <summary>A manager listed a player: a computer club bids some seeded hours later.</summary>
    public static void PlanBid(WorldWork work, FieldPlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(player);
        var catalogue = TransferCatalogue.Of(work.Configuration);
        var draw = Draw(work.Transaction, "transferBidDelay:" + player.Id.Oid, player.OnTransferListTimeStamp ?? work.NowMs);
        var delay = catalogue.BidDelayMinMs + (long)(draw.NextFraction() * (catalogue.BidDelayMaxMs - catalogue.BidDelayMinMs));
        var payload = new RequestData().AddString("fieldPlayerId", player.Id.Oid).AddNumber("listedAt", player.OnTransferListTimeStamp);
        work.Jobs.Schedule(work.Transaction, BidJob, work.NowMs + delay, null, payload.ToJson());
    }

    public void BidOnListed(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var payload = BackendJson.Parse(context.Job.Payload);
        if (payload.GetString("fieldPlayerId") is not { } id
            || context.Transaction.Get(FieldPlayerCollections.FieldPlayers, id) is not { PlayerId: not null } player
            || player.OnTransferListTimeStamp != payload.GetLong("listedAt")
            || !TransferMarket.IsListed(player, context.NowMs))
            return;
        var catalogue = TransferCatalogue.Of(context.Configuration);
        var draw = Draw(context.Transaction, "transferBid:" + id, player.OnTransferListTimeStamp ?? 0);
        var factor = catalogue.BidFactorMin + draw.NextFraction() * (catalogue.BidFactorMax - catalogue.BidFactorMin);
        Bid(WorldWork.Of(context), player, TransferMarket.AskingPrice(context.Configuration, player, context.NowMs) * factor, draw);
    }

    public void RunDay(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var work = WorldWork.Of(context);
        var day = context.NowMs / DayMs;
        if (context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is { } world)
        {
            var clubs = TransferMarket.ClubsOfSeason(context.Transaction, world.SeasonId).ToList();
            StockList(work, world, clubs.Where(club => club.IsNpc || club.PlayerId.Length == 0).ToList(), day);
            BidOnUnlisted(work, world, clubs.Where(club => club.PlayerId.Length > 0).ToList(), day);
        }
        context.Jobs.Schedule(context.Transaction, DayJob, context.NowMs + DayMs, null);
    }

    // Lists the strongest listable players of the computer clubs, in a seeded order, until the list holds enough.
    private static void StockList(WorldWork work, WorldRecord world, List<ClubRecord> computerClubs, long day)
    {
        var catalogue = TransferCatalogue.Of(work.Configuration);
        var listed = FieldPlayerCollections.ListedInRealm(work.Transaction, world.RealmId)
            .Count(player => player.PlayerId is null && TransferMarket.IsListed(player, work.NowMs));
        if (listed >= catalogue.MinListed)
            return;
        var draw = new WorldDraw(world.Seed, "transferListing", day);
        var candidates = draw.Shuffled(computerClubs.SelectMany(club => FieldPlayerCollections.OfClub(work.Transaction, club.Id)))
            .Where(player => player.Strength >= catalogue.MinListedStrength && !TransferMarket.IsListed(player, work.NowMs)
                && player.TransferLockdown <= 0 && player.Age + 2 < player.MaxAge && !player.InLoanProcess
                && !TransferCollections.OfPlayer(work.Transaction, player.Id.Oid).Any(negotiation => negotiation.IsRunning));
        foreach (var player in candidates.Take(catalogue.MinListed - listed))
        {
            player.IsSellable = true;
            TransferList.List(work, player, TransferMarket.MarketValue(work.Configuration, player), catalogue.ComputerListingMs);
            TransferList.Save(work.Transaction, player);
        }
    }

    // Now and then a computer club bids well above his value for a manager's sellable player he does not list.
    private void BidOnUnlisted(WorldWork work, WorldRecord world, List<ClubRecord> managedClubs, long day)
    {
        var catalogue = TransferCatalogue.Of(work.Configuration);
        foreach (var player in managedClubs.SelectMany(club => FieldPlayerCollections.OfClub(work.Transaction, club.Id)))
        {
            var draw = new WorldDraw(world.Seed, "transferUnlistedBid:" + player.Id.Oid, day);
            if (player.PlayerId is null || !player.IsSellable || player.TransferLockdown > 0 || player.InLoanProcess
                || TransferMarket.IsListed(player, work.NowMs) || draw.NextFraction() >= catalogue.UnlistedChancePerDay)
                continue;
            Bid(work, player, TransferMarket.MarketValue(work.Configuration, player) * catalogue.UnlistedOfferFactor, draw);
        }
    }

    // One bid at a time per player; the club is drawn from the computer clubs of his realm.
    private void Bid(WorldWork work, FieldPlayerRecord player, double sum, WorldDraw draw)
    {
        if (TransferCollections.OfPlayer(work.Transaction, player.Id.Oid).Any(negotiation => negotiation.IsRunning && negotiation.InitiatorId.Length == 0)
            || work.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is not { } world)
            return;
        var bidders = TransferMarket.ClubsOfSeason(work.Transaction, world.SeasonId)
            .Where(club => club.PlayerId.Length == 0 && club.Id != player.ClubId?.Oid).ToList();
        if (bidders.Count == 0)
            return;
        var buyer = draw.Pick(bidders);
        var negotiation = new NegotiationRecord
        {
            Id = new StoredOid(work.Ids.NewId()),
            FieldPlayerId = player.Id,
            OwnerId = player.PlayerId ?? "",
            InitiatorClubId = new StoredOid(buyer.Id),
            OwnerClubId = player.ClubId ?? new StoredOid(""),
            SeasonId = new StoredOid(world.SeasonId),
            ClubOffer = new ClubTermsRecord(Math.Max(100_000, (long)Math.Round(sum / 100_000) * 100_000)),
        };
        book.Move(work, negotiation, NegotiationStates.ClubOfferSend);
    }

    private static WorldDraw Draw(StoreTransaction transaction, string purpose, long index) =>
        new(transaction.Get(WorldModule.Worlds, WorldModule.WorldId)?.Seed ?? "", purpose, index);
}
