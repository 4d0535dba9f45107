/*
 * Runs a player's loan from marking to outcome, as two requests joined by two scheduled jobs.
 * MarkFPToLoan sets InLoanProcess and plans Offer; Offer stores a LoanRecord, writes the letter
 * and plans Expire for the moment the letter runs out. AcceptFPLoanOffer or Expire then settles
 * the offer, whichever comes first, and both clear InLoanProcess. The jobs carry only an id and
 * read the stored state again when they run, so a job whose subject has changed meanwhile does
 * nothing.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// Lending a manager's players: he marks a player by the "FPLoanProperties" rules, some seeded hours later a computer
/// club of the realm offers the loan in a letter, and he accepts it from that letter before it expires. The offer's
/// terms are the stored ones, never the request's.
/// </summary>
public sealed class Loans
{
    public const string Property = "FPLoanProperties";
    public const string OfferJob = "loanOffer";
    public const string ExpiryJob = "loanOfferExpiry";
    public const string LoanOfferLetter = "FiedlplayerLoanOffer";
    public const int OfferGone = 5102;
    /// <summary>
    /// An offer arrives between one and six hours after the player is marked.
    /// </summary>
    public const long MinOfferDelayMs = 3_600_000L;
    public const long MaxOfferDelayMs = 6 * 3_600_000L;

    /// <summary>
    /// The side column is what Accepted searches by, so its name must match the one given to FindBy
    /// there.
    /// </summary>
    public static readonly DocumentCollection<LoanRecord> Offers = new("loans",
        SideColumn<LoanRecord>.Text("ownerClubId", loan => loan.OwnerClubId.Oid));

    private readonly WorldModule world;
    private readonly ClubModule clubs;

    public Loans(WorldModule world, ClubModule clubs)
    {
        this.world = world;
        this.clubs = clubs;
    }

    // Each rule refuses under its own attribute name, so the device can say which one.
    public void MarkFPToLoan(RequestContext context)
    {
        var player = context.LoadOwned(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", context.Attributes.Id("fieldPlayerId"));
        var club = clubs.Own(context);
        // Having the caller as manager is not enough: the player must also be in the club the
        // caller runs now.
        if (player.ClubId?.Oid != club.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("fieldPlayerId"));
        // One process at a time: a player waiting for an offer, already lent or on the transfer
        // list cannot be marked.
        if (player.InLoanProcess || player.ProvidedToLoan || player.OnTransferListTimeStamp is not null)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("fieldPlayerId"));
        var rules = context.Configuration.FindProperty(Property) ?? throw new InvalidDataException("The loan rules are not loaded.");
        var season = context.Transaction.Get(LeagueCollections.Seasons, world.Ensure(context).SeasonId)
            ?? throw new InvalidDataException("The running season is not stored.");
        // The floor of 1 keeps the progress ratio below finite when a season's start and end are
        // equal.
        var length = Math.Max(1, season.EndTime - season.StartTime);
        // The first broken rule in this order is the one reported. Age equal to maxAge still
        // passes, while the try count must stay below its limit: with a limit of 3, counts 0 to 2
        // pass and 3 is refused. For progress, a season from 1,000 to 5,000 at time 4,000 gives
        // 3,000 / 4,000 = 0.75.
        var broken = player.Age > rules.GetInt("maxAge") ? "maxAge"
            : (double)(context.NowMs - season.StartTime) / length > rules.GetDouble("maxSeasonProgress") ? "maxSeasonProgress"
            : player.ContractRemainingDuration < rules.GetInt("minContractDuration") ? "minContractDuration"
            : club.TriesToLoanFp >= rules.GetInt("maxTriesToLoanFp") ? "maxTriesToLoanFp"
            : null;
        if (broken is not null)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(broken));

        player.InLoanProcess = true;
        TransferList.Save(context.Transaction, player, context.PlayerId);
        // The try is counted at marking, whether or not an offer follows. It is raised before the
        // draw below, which uses it as part of its key, so marking the same player again draws
        // under another key.
        club.TriesToLoanFp++;
        context.Transaction.Put(ClubModule.Clubs, club.Id, club.PlayerId, club);
        ClubWire.QueueUpdate(context, club);
        // The fraction is stretched over the five hours between the limits: 0.5 gives 3,600,000 +
        // 9,000,000 = 12,600,000 ms, three and a half hours.
        var delay = MinOfferDelayMs + (long)(new WorldDraw(world.Seed, "loanOffer:" + player.Id.Oid, club.TriesToLoanFp).NextFraction() * (MaxOfferDelayMs - MinOfferDelayMs));
        context.Jobs.Schedule(context.Transaction, OfferJob, context.NowMs + delay, null, new RequestData().AddString("fieldPlayerId", player.Id.Oid).ToJson());
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
        context.Outbox.QueueScript(context.PlayerId, TransfersModule.FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
    }

    /// <summary>A computer club of the season offers the loan of a player still marked, in a letter to his manager.</summary>
    public void Offer(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var id = BackendJson.Parse(context.Job.Payload).GetString("fieldPlayerId");
        // The player may have changed since the job was planned. Without the mark, a manager or a
        // club there is nobody to make an offer to, so the job ends quietly.
        if (id is null || context.Transaction.Get(FieldPlayerCollections.FieldPlayers, id) is not { InLoanProcess: true, PlayerId: { } manager, ClubId: { } ownClub } player
            || context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is not { } worldRecord)
            return;
        // A club with an empty account id is run by the computer; only those may bid.
        var bidders = TransferMarket.ClubsOfSeason(context.Transaction, worldRecord.SeasonId).Where(club => club.PlayerId.Length == 0).ToList();
        if (bidders.Count == 0)
            return;
        // Lender and terms come from this one draw in sequence, and the initializer below runs in
        // written order, so moving a draw line would change the terms a given seed produces.
        var draw = new WorldDraw(worldRecord.Seed, "loanTerms:" + id, context.NowMs);
        var lender = draw.Pick(bidders);
        var loan = new LoanRecord
        {
            Id = new StoredOid(context.Ids.NewId()),
            FieldPlayerId = player.Id,
            OwnerClubId = ownClub,
            OfferInitiatorId = new StoredOid(lender.Id),
            SeasonId = new StoredOid(worldRecord.SeasonId),
            LeagueStep = lender.LeagueStep,
            RoleInTeam = draw.Next(1, 4),
            TrainingCenterLevel = draw.Next(1, 6),
            TrainerQuality = draw.Next(1, 6),
        };
        // Stored under the manager's account, which Expire later reads back from the document to
        // keep the same owner.
        context.Transaction.Put(Offers, loan.Id.Oid, manager, loan);
        // Without a configured duration the offer lasts 60 minutes, that is 3,600,000 ms. The same
        // moment goes into the letter and the expiry job, so both agree on the end.
        var expires = context.NowMs + (context.Configuration.FindProperty(Property)?.GetLong("loanOfferExpireTimeInMinutes") ?? 60) * 60_000L;
        // AcceptFPLoanOffer reads loanOfferId and expireTimeStamp back from the letter, so these
        // keys must match the ones used there.
        var parameters = new RequestData().AddObject("loanOfferId", new RequestData().AddString("$oid", loan.Id.Oid)).AddNumber("expireTimeStamp", expires)
            .AddNumber("leagueStep", loan.LeagueStep).AddNumber("roleInTeam", loan.RoleInTeam).AddNumber("trainingCenterLevel", loan.TrainingCenterLevel)
            .AddNumber("trainerQuality", loan.TrainerQuality);
        var entities = new List<LetterEntityRecord>
        {
            new() { Key = LetterEntityTypes.MyPlayer, EntityType = LetterEntityTypes.Player, EntityId = manager, EntityName = context.Transaction.Get(AccountCollections.Accounts, manager)?.DisplayName ?? "" },
            new() { Key = LetterEntityTypes.MyClub, EntityType = LetterEntityTypes.Club, EntityId = ownClub.Oid, EntityName = context.Transaction.Get(ClubModule.Clubs, ownClub.Oid)?.Name ?? "" },
            new() { Key = "otherClub", EntityType = LetterEntityTypes.Club, EntityId = lender.Id, EntityName = lender.Name },
            new() { Key = "fieldPlayer", EntityType = LetterEntityTypes.FieldPlayer, EntityId = player.Id.Oid, EntityName = player.FirstName + " " + player.LastName },
        };
        var sender = new LetterEntityRecord { EntityType = LetterEntityTypes.Club, EntityId = lender.Id, EntityName = lender.Name };
        InboxModule.Write(context.Transaction, context.Outbox, context.Ids, context.NowMs, manager, new LetterDraft(LoanOfferLetter, sender) { Entities = entities, Parameters = parameters });
        context.Jobs.Schedule(context.Transaction, ExpiryJob, expires, null, new RequestData().AddString("loanId", loan.Id.Oid).ToJson());
    }

    /// <summary>An offer not taken by its expiry lapses, and the player is no longer offered.</summary>
    public static void Expire(JobContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var id = BackendJson.Parse(context.Job.Payload).GetString("loanId");
        // Accepting does not cancel this job; an accepted offer simply fails the pattern here and
        // is left untouched.
        if (id is null || context.Transaction.GetDocument(Offers, id) is not { Record: { Accepted: false, Expired: false } loan } document)
            return;
        loan.Expired = true;
        context.Transaction.Put(Offers, id, document.Owner, loan);
        // Only a mark still standing is cleared, and a player without a manager is saved with no
        // message sent.
        if (context.Transaction.Get(FieldPlayerCollections.FieldPlayers, loan.FieldPlayerId.Oid) is { InLoanProcess: true } player)
        {
            player.InLoanProcess = false;
            TransferList.Save(context.Transaction, player);
            if (player.PlayerId is { } manager)
                context.Outbox.QueueScript(manager, TransfersModule.FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
        }
    }

    // The caller's own loan offer letter, unexpired and not used; the loan it names is the one accepted.
    public void AcceptFPLoanOffer(RequestContext context)
    {
        var letterId = context.Attributes.Id("letterId");
        // A letter that is unknown, foreign or of another type is the caller's mistake and is
        // refused. A loan letter without a stored offer is broken data instead, since Offer writes
        // both in the same run, and throws InvalidDataException.
        var document = context.Transaction.GetDocument(InboxModule.Letters, letterId) ?? throw new RequestRefusal(BackendErrors.UnknownEntity("letterId"));
        if (document.Owner != context.PlayerId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("letterId"));
        var letter = document.Record;
        if (letter.LetterType != LoanOfferLetter)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("letterId"));
        var parameters = BackendJson.Parse(letter.KeyValuePairs);
        var loanId = parameters.GetData("loanOfferId")?.GetString("$oid") ?? throw new InvalidDataException("A loan offer letter names its offer.");
        var loan = context.Transaction.Get(Offers, loanId) ?? throw new InvalidDataException("A loan offer letter's offer is not stored.");
        // The time check stands on its own and does not wait for the expiry job: a stamp equal to
        // the current time is already too late, and a missing one counts as 0, so it is refused as
        // well.
        if (loan.Accepted || loan.Expired || parameters["offerAccepted"] is not null || (parameters.GetLong("expireTimeStamp") ?? 0) <= context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(OfferGone, "The loan offer is taken or expired."));

        loan.Accepted = true;
        // The season may have turned between offer and acceptance; the loan counts in the one
        // running now.
        loan.SeasonId = new StoredOid(world.Ensure(context).SeasonId);
        context.Transaction.Put(Offers, loanId, context.PlayerId, loan);
        // The flag is added to the letter's stored values, so the letter itself shows the offer as
        // taken and the check above refuses a second attempt.
        var accepted = new RequestData(BackendJson.Parse(letter.KeyValuePairs)).AddBoolean("offerAccepted", true);
        letter.KeyValuePairs = accepted.ToJson();
        context.Transaction.Put(InboxModule.Letters, letter.Id, context.PlayerId, letter);
        if (context.Transaction.Get(FieldPlayerCollections.FieldPlayers, loan.FieldPlayerId.Oid) is { } player)
        {
            // The waiting mark gives way to the lent mark, and ProvidedToLoan in turn keeps
            // MarkFPToLoan from accepting him again.
            player.InLoanProcess = false;
            player.ProvidedToLoan = true;
            if (player.ClubId is { } club)
                Relationships.RelationshipsModule.EndFor(WorldWork.Of(context), player.Id.Oid, club.Oid);
            TransferList.Save(context.Transaction, player, context.PlayerId);
            context.Outbox.QueueScript(context.PlayerId, TransfersModule.FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
        }
        context.ScriptData.AddObject("offerLetter", LetterWire.Record(letter));
    }

    /// <summary>The club's accepted loans of the season, in the order they were offered.</summary>
    public static IReadOnlyList<LoanRecord> Accepted(StoreTransaction transaction, string clubId, string seasonId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // Offers still open or lapsed share the collection, so the flag is checked as well as the
        // season.
        return transaction.FindBy(Offers, "ownerClubId", clubId).Select(stored => stored.Record)
            .Where(loan => loan.Accepted && loan.SeasonId.Oid == seasonId).ToList();
    }

    /// <summary>
    /// Going through the serializer gives the record the key names set by the JsonPropertyName
    /// attributes on LoanRecord.
    /// </summary>
    public static RequestData Wire(LoanRecord loan) => new(BackendJson.Parse(System.Text.Json.JsonSerializer.Serialize(loan)));
}
