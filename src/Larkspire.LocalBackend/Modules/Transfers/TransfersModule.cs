using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The transfer market of a realm: the transfer list, negotiations in which a manager buys, sells or extends a
/// contract, direct transfers, transfer scouting and the player search. Every side a manager does not play is played
/// here, at once, by the catalogue's rules.
/// </summary>
public sealed class TransfersModule : IBackendModule
{
    public const string ShortCode = "transfer";

    /// <summary>The game rule refusal of a step the rules do not allow now (a listing, an offer out of turn).</summary>
    public const int NotAllowed = 1102;
    public const int AlreadySold = 5101;
    public const int DirectTransferLimit = 8003;

    /// <summary>The client works out the asking price range in 32-bit floats from a clock-dependent age; a claim may stray this far.</summary>
    public const double ClaimTolerance = 0.01;

    public const long DefaultListingHours = 24;

    /// <summary>The device offers only players of at least this strength for the transfer list.</summary>
    public const double MinListableStrength = 60.0;

    public const string FieldPlayerUpdated = "fieldPlayerUpdated";

    private readonly WorldModule world;
    private readonly ClubModule clubs;

    public TransfersModule(WorldModule world, ClubModule clubs)
    {
        this.world = world;
        this.clubs = clubs;
        Negotiations.OnState = NegotiationLetters.Write;
    }

    public string Name => "Transfers";

    /// <summary>Where each state of every negotiation goes, once it is stored: the negotiation letters.</summary>
    public NegotiationBook Negotiations { get; } = new();

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(TransferCollections.Negotiations);
        registry.Collection(TransferCollections.Scoutings);
        registry.Collection(TransferCollections.DirectTransfers);
        registry.Collection(ComputerMarket.Markers);
        registry.Collection(Loans.Offers);
        registry.Property(Loans.Property, new DocumentSchema().Number("maxAge", 0).Number("maxSeasonProgress", 0).Number("minContractDuration", 0)
            .Number("maxTriesToLoanFp", 0).Number("loanOfferExpireTimeInMinutes", 1));
        registry.Catalogue(TransferCatalogue.Name, TransferCatalogue.Schema);
        registry.Property(ShortCode, new DocumentSchema().Across(FormulaProblem));
        registry.Property(TransferScouting.Property, new DocumentSchema().Number("cost", 0));
        registry.Property(FieldPlayerBalancingModule.ShortCode, new DocumentSchema().Object("marketValue"));

        var list = new TransferList(world, Negotiations);
        var completion = new TransferCompletion(Negotiations);
        var status = new NegotiationStatus(world, clubs, Negotiations);
        var club = new ClubPhase(world, Negotiations, completion);
        var player = new PlayerPhase(Negotiations);
        var signing = new ContractSigning(world, Negotiations, completion);
        var direct = new DirectTransfers(world, clubs);
        var search = new PlayerSearch(world, clubs);
        var computers = new ComputerMarket(Negotiations);
        var loans = new Loans(world, clubs);

        registry.Event("getTransferFieldPlayers", TransferList.GetTransferFieldPlayers);
        registry.Event("setFieldPlayerTransferState", context =>
        {
            list.SetFieldPlayerTransferState(context);
            if (context.Transaction.Get(FieldPlayers.FieldPlayerCollections.FieldPlayers, context.Attributes.Id("fieldPlayerId")) is { OnTransferListTimeStamp: not null } listed)
                ComputerMarket.PlanBid(WorldWork.Of(context), listed);
        });
        registry.Event("setFieldPlayerSellableState", list.SetFieldPlayerSellableState);
        registry.Event("getMyNegotiations", NegotiationStatus.GetMine);
        registry.Event("getNegotiationsByIds", NegotiationStatus.GetByIds);
        registry.Event("getFieldPlayerNegotiationStatus", status.GetStatus);
        registry.Event("SendClubOffer", club.SendClubOffer);
        registry.Event("SendClubOfferForManagerPoints", club.SendClubOfferForManagerPoints);
        registry.Event("sendClubClaims", club.SendClubClaims);
        registry.Event("agreeClubDeal", club.AgreeClubDeal);
        registry.Event("makeFieldPlayerOffer", player.MakeFieldPlayerOffer);
        registry.Event("abortNegotiation", player.AbortNegotiation);
        registry.Event("signFieldPlayerContract", signing.SignFieldPlayerContract);
        registry.Event("getDirectTransferCount", direct.GetDirectTransferCount);
        registry.Event("getAllDirectTransfersSeasonCount", direct.GetAllDirectTransfersSeasonCount);
        registry.Event("loadScoutedTransferFieldPlayers", TransferScouting.LoadScouted);
        registry.Event("scoutTransferFieldPlayer", TransferScouting.Scout);
        registry.Event("finishScoutTransferFieldPlayer", TransferScouting.Finish);
        registry.Event("searchFieldPlayers", search.SearchFieldPlayers);
        registry.Event("markFPToLoan", loans.MarkFPToLoan);
        registry.Event("acceptFPLoanOffer", loans.AcceptFPLoanOffer);

        registry.Job(NegotiationBook.TimeoutJob, Negotiations.TimeOut);
        registry.Job(TransferList.ListingEndJob, TransferList.EndListing);
        registry.Job(ComputerMarket.BidJob, computers.BidOnListed);
        registry.Job(ComputerMarket.DayJob, computers.RunDay);
        registry.Job(Loans.OfferJob, loans.Offer);
        registry.Job(Loans.ExpiryJob, Loans.Expire);
        registry.WorldCreated((work, _, _) => ComputerMarket.PlanDays(work.Transaction, work.Jobs, work.NowMs));
        registry.SignedIn((context, _) =>
        {
            if (context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is not null)
                ComputerMarket.PlanDays(context.Transaction, context.Jobs, context.NowMs);
        });
    }

    // The direct price must be a whole coin price for every count a season can reach.
    private static (string Key, string Reason)? FormulaProblem(Larkspire.BackendClient.BackendData document, ConfigurationCatalogue catalogue)
    {
        var formula = document.GetString("directTransferCostFormula");
        var max = catalogue.FindProperty(ContractSigning.GameProperty)?.GetInt("maxDirectTransfers") ?? ContractSigning.DefaultMaxDirectTransfers;
        for (var count = 0; count <= Math.Max(max, 10); count++)
        {
            if (DirectTransferPrice.Of(formula, count) is not >= 0)
                return ("directTransferCostFormula", $"gives no coin price for {count} direct transfers");
        }
        return null;
    }
}
