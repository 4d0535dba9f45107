/*
 * Answers negotiation requests from the store and writes the results into the script data.
 * GetStatus looks for a running negotiation the caller started about the player and goes to Open
 * only when there is none. Open builds the record and takes one of three routes, and each route
 * hands the record to the book with its first state; the refusals on a route come before that
 * Move. GetMine and GetByIds only read, so they are static and need none of the modules held here.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// Opening and reading negotiations. The caller's running negotiation for a player is answered as it stands;
/// otherwise the own player gets a contract extension with his demands, a foreign one a fresh negotiation, and a
/// foreign one scouted to the end with a transfer fee a direct purchase at that fee.
/// </summary>
public sealed class NegotiationStatus
{
    public const int MaxNegotiationIdsPerRequest = 200;
    public const string NoExtension = "NO_EXTENSION";

    private readonly WorldModule world;
    private readonly ClubModule clubs;
    private readonly NegotiationBook book;

    public NegotiationStatus(WorldModule world, ClubModule clubs, NegotiationBook book)
    {
        this.world = world;
        this.clubs = clubs;
        this.book = book;
    }

    public void GetStatus(RequestContext context)
    {
        // Only a negotiation the caller started counts here. One in which he is the owner, or one
        // that has ended, does not keep a new one from being opened.
        var player = context.LoadPublic(FieldPlayerCollections.FieldPlayers, "fieldplayerId", context.Attributes.Id("fieldplayerId"));
        var direct = context.Attributes.Flag("directPurchase");
        var running = TransferCollections.OfPlayer(context.Transaction, player.Id.Oid)
            .FirstOrDefault(negotiation => negotiation.InitiatorId == context.PlayerId && negotiation.IsRunning);
        // A running negotiation wins over the directPurchase flag: the flag is read only by Open,
        // so a caller in mid-negotiation gets his present state back and no second record.
        var negotiation = running ?? Open(context, player, direct);
        context.ScriptData.AddObject("negotiation", NegotiationBook.Wire(negotiation));
    }

    /// <summary>
    /// Ended negotiations are listed too, since OfAccount filters by account and not by state.
    /// </summary>
    public static void GetMine(RequestContext context) =>
        context.ScriptData.AddObjectList("negotiations",
            TransferCollections.OfAccount(context.Transaction, context.PlayerId).Select(negotiation => (BackendData?)NegotiationBook.Wire(negotiation)).ToList());

    // Ids of negotiations the caller takes no part in are passed over, as unknown ones are.
    public static void GetByIds(RequestContext context)
    {
        // A missing list is refused, while an empty one passes and is answered with an empty list.
        var sent = context.Attributes.Object("listWrapper").GetDataList("negotiationIds")
            ?? throw new RequestRefusal(BackendErrors.MissingAttribute("listWrapper"));
        // The limit is inclusive: 200 entries pass, 201 are refused. Repeated ids count towards it
        // and are answered once per entry.
        if (sent.Count > MaxNegotiationIdsPerRequest)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var found = new List<BackendData?>();
        foreach (var entry in sent)
        {
            // The id may come under either key, with $oid taken first. A malformed id refuses the
            // whole request, whereas a well-formed one that finds nothing is skipped.
            var id = entry.GetString("$oid") ?? entry.GetString("_oid");
            if (!ObjectIdGenerator.IsObjectId(id))
                throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
            if (context.Transaction.Get(TransferCollections.Negotiations, id!) is { } negotiation
                && (negotiation.InitiatorId == context.PlayerId || negotiation.OwnerId == context.PlayerId))
                found.Add(NegotiationBook.Wire(negotiation));
        }
        context.ScriptData.AddObjectList("negotiations", found);
    }

    private NegotiationRecord Open(RequestContext context, FieldPlayerRecord player, bool direct)
    {
        var own = clubs.Own(context);
        // A player without a club is refused, as there is no owner side to negotiate with.
        var ownerClub = player.ClubId?.Oid ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("fieldplayerId"));
        // OwnerId is empty when no manager runs the owning club; code that pays or notifies the
        // owner tests for that empty string.
        var negotiation = new NegotiationRecord
        {
            Id = new StoredOid(context.Ids.NewId()),
            FieldPlayerId = player.Id,
            InitiatorId = context.PlayerId,
            OwnerId = player.PlayerId ?? "",
            InitiatorClubId = new StoredOid(own.Id),
            OwnerClubId = new StoredOid(ownerClub),
            SeasonId = new StoredOid(world.Ensure(context).SeasonId),
        };
        var work = WorldWork.Of(context);
        var catalogue = TransferCatalogue.Of(context.Configuration);
        // Tested before the direct flag, so asking for a direct purchase of one's own player still
        // leads to an extension.
        if (ownerClub == own.Id)
            return Extension(work, negotiation, player, catalogue);
        if (!direct)
        {
            book.Move(work, negotiation, NegotiationStates.Open);
            return negotiation;
        }
        if (!TransferScouting.IsComplete(context, player.Id.Oid) || player.TransferFee <= 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("directPurchase"));
        // The foreign limit is 5 seasons, cut by age: a player of 33 with a maximum age of 36 may
        // be asked for at most 3.
        var demands = PlayerDemands.Of(player, PlayerDemands.SeasonLimit(player, ownPlayer: false), catalogue);
        negotiation.IsDirectTransfer = true;
        // Both club sides get the same fee because no club round follows. The claims matter later:
        // TransferCompletion pays the seller from ClubClaims.
        negotiation.ClubOffer = new ClubTermsRecord(player.TransferFee);
        negotiation.ClubClaims = new ClubTermsRecord(player.TransferFee);
        // Offer and demands are the same terms, which is why the negotiation can start as
        // accepted. TransferCompletion throws when FieldPlayerOffer is missing.
        negotiation.FieldPlayerClaims = demands;
        negotiation.FieldPlayerOffer = demands;
        book.Move(work, negotiation, NegotiationStates.FieldPlayerOfferAccepted);
        return negotiation;
    }

    // A player who retires within two seasons, or whose contract already runs as long as any, is offered none.
    private NegotiationRecord Extension(WorldWork work, NegotiationRecord negotiation, FieldPlayerRecord player, TransferCatalogue catalogue)
    {
        // With 1 season left the limit is 4 - 1 = 3; with 4 left it is 0 and the request is
        // refused. At a maximum age of 35, a player of 32 can still extend and one of 33 cannot.
        var limit = PlayerDemands.SeasonLimit(player, ownPlayer: true);
        if (player.Age + 2 >= player.MaxAge || limit < 1)
            throw new RequestRefusal(new RequestData().AddString("fieldplayerId", NoExtension));
        // The demands must be set before the player phase, since ReadOffer and PlayerDecision
        // throw without them. The club phase is skipped by starting in the state from which
        // MakeFieldPlayerOffer takes a first offer.
        negotiation.FieldPlayerClaims = PlayerDemands.Of(player, limit, catalogue);
        book.Move(work, negotiation, NegotiationStates.ClubNegotiationFinished);
        return negotiation;
    }
}
