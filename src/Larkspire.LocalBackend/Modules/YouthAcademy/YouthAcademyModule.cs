/*
 * Serves the youth academy's requests and keeps three stored collections: candidates, one perk set
 * per club and letter offers. Most handlers first settle the caller's club, then check everything
 * that can refuse the request, and only then charge the account and write records. Candidates
 * enter through Admit, which stores them and schedules the job that removes them, and go by being
 * signed, dismissed or expired. A perk set links to candidates in both directions, so applying a
 * perk saves both records. Expiry is judged by time stamps on each use and does not wait for the
 * job.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>
/// The club's youth academy: candidates who stay for a number of ticks and can be signed or dismissed, and the
/// club's perk set with its premium perk. Every event acts for the session's club only, whatever "clubId" says, and
/// charges the backend's own prices through the ledger.
/// </summary>
public sealed class YouthAcademyModule : IBackendModule
{
    public const string LeaveJob = "youthAcademy.leave";
    public const string SignedReason = "youth_player_signed";
    public const string SalaryCategory = "fieldPlayerSalaries";
    public const string GameProperty = "game";
    public const string RerollCostsKey = "academyRerollCosts";
    public const int DefaultRerollCosts = 3;

    /// <summary>
    /// These numbers are the codes of game rule refusals. The words after them are instead sent as
    /// the reason beside the name of the attribute at fault.
    /// </summary>
    public const int TooManyInstances = 1101;
    public const int LimitReached = 1301;
    public const int Expired = 3101;

    public const string NotOwn = "NOT_OWN";
    public const string Used = "USED";
    public const string Locked = "LOCKED";
    public const string Applied = "APPLIED";

    /// <summary>
    /// The clubId side column is what Present searches by; the documents themselves are stored
    /// under the candidate's id.
    /// </summary>
    public static readonly DocumentCollection<YouthCandidateRecord> Candidates = new("youthCandidates",
        SideColumn<YouthCandidateRecord>.Text("clubId", candidate => candidate.ClubId));

    /// <summary>One perk set per club, under the club's id.</summary>
    public static readonly DocumentCollection<AcademyPerkSetRecord> PerkSets = new("academyPerkSets");

    /// <summary>What youth letters offer, under the letter's id.</summary>
    public static readonly DocumentCollection<YouthOfferRecord> Offers = new("youthOffers");

    private static readonly CatalogueReader<YouthAcademyCatalogue> Catalogues = new(YouthAcademyCatalogue.Name, YouthAcademyCatalogue.Read);

    private readonly ClubModule clubs;

    public YouthAcademyModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "YouthAcademy";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Candidates);
        registry.Collection(PerkSets);
        registry.Collection(Offers);
        // The whole document is checked by the same code that later reads it, so a fault shows up
        // in the start check with its key.
        registry.Catalogue(YouthAcademyCatalogue.Name, new DocumentSchema().Whole(YouthAcademyCatalogue.Problem));
        registry.Event("loadYouthPlayersByClubId", LoadYouthPlayers);
        registry.Event("buyYouthPlayerById", BuyYouthPlayer);
        registry.Event("dismissYouthPlayerById", DismissYouthPlayer);
        registry.Event("generateYouthPlayer", GenerateYouthPlayer);
        registry.Event("loadPerks", LoadPerks);
        registry.Event("rollPerks", RollPerks);
        registry.Event("applyPerk", ApplyPerk);
        registry.Cheat("AddYouthPlayer", context =>
        {
            // Admit gives null for several causes, a missing catalogue among them, and the caller
            // gets this one answer for all.
            if (Admit(WorldWork.Of(context), context.PlayerId) is null)
                throw new RequestRefusal(BackendErrors.GameRule(Cheats.CheatsModule.NotAnswered, "The caller has no club or its youth academy is full."));
        });
        registry.Event("buyPremiumPerk", BuyPremiumPerk);
        registry.Job(LeaveJob, Leave);
        registry.AccountCreated(SeedNewAccount);
    }

    /// <summary>The academy's rules of this run; none when the backend serves no assets.</summary>
    public static YouthAcademyCatalogue? CatalogueOf(ConfigurationCatalogue configuration) => Catalogues.Find(configuration);

    /// <summary>A youth letter's offer of one candidate to the account, open until <paramref name="expiresMs"/>.</summary>
    public static void Offer(StoreTransaction transaction, string letterId, string accountId, long expiresMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // The offer starts without a candidate, which is how GenerateYouthPlayer tells an
        // unanswered letter from an answered one.
        transaction.Put(Offers, letterId, accountId, new YouthOfferRecord { PlayerId = accountId, ExpiresTimeStamp = expiresMs });
    }

    /// <summary>
    /// A new candidate in the account's academy, when it has a club and room; none otherwise. Also what developer
    /// mode adds.
    /// </summary>
    public static YouthCandidateRecord? Admit(WorldWork work, string accountId)
    {
        ArgumentNullException.ThrowIfNull(work);
        // The three conditions are tested in order, since the count needs the club and the limit
        // needs the catalogue. Candidates whose stay has ended take no room, even if their record
        // is still stored.
        if (CatalogueOf(work.Configuration) is not { } catalogue
            || work.Transaction.FindBy(ClubModule.Clubs, "playerId", accountId).FirstOrDefault()?.Record is not { } club
            || Present(work.Transaction, club.Id, work.NowMs).Count >= catalogue.MaxCandidates)
            return null;
        return Admit(work, catalogue, club.Id, accountId);
    }

    /// <summary>The club's candidates whose stay has not ended, in the order they came.</summary>
    public static List<YouthCandidateRecord> Present(StoreTransaction transaction, string clubId, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // The end itself is already outside the stay: a candidate expiring at 5000 is present at
        // 4999 and gone at 5000. Signing and the leave job use the same boundary.
        return transaction.FindBy(Candidates, "clubId", clubId).Select(document => document.Record)
            .Where(candidate => candidate.ExpireTimeStamp > nowMs).ToList();
    }

    /// <summary>
    /// Does not check for room or for a second answer to the same letter; the callers do that
    /// first. The record and its leave job go into the same transaction, so neither exists without
    /// the other.
    /// </summary>
    private static YouthCandidateRecord Admit(WorldWork work, YouthAcademyCatalogue catalogue, string clubId, string accountId)
    {
        var world = work.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)
            ?? throw new InvalidDataException("The world is not stored.");
        var candidate = YouthCandidates.Create(catalogue, world, clubId, accountId, work.Ids.NewId(), work.NowMs, WorldModule.YearMs(work.Configuration));
        Save(work.Transaction, candidate);
        ScheduleLeave(work.Transaction, work.Jobs, candidate);
        return candidate;
    }

    private void LoadYouthPlayers(RequestContext context)
    {
        var club = OwnClub(context);
        var players = Present(context.Transaction, club.Id, context.NowMs).Select(candidate => (BackendData?)YouthAcademyWire.Candidate(candidate, context.NowMs));
        context.ScriptData.AddObjectList("players", players);
    }

    private void DismissYouthPlayer(RequestContext context)
    {
        // Unlike the other requests, this one does not read "clubId"; OwnCandidate still ties the
        // candidate to the caller's club. There is no expiry check, as dismissing someone whose
        // stay has ended has the same outcome. The leave job remains and later finds no record.
        var club = clubs.Own(context);
        var candidate = OwnCandidate(context, club);
        context.Transaction.Delete(Candidates, candidate.Id);
    }

    private void BuyYouthPlayer(RequestContext context)
    {
        var club = OwnClub(context);
        var candidate = OwnCandidate(context, club);
        // The leave job may not have run yet, so a stored candidate can already be past his stay.
        if (candidate.ExpireTimeStamp <= context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(Expired, "The candidate has left the academy."));
        var world = context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)
            ?? throw new InvalidDataException("The world is not stored.");
        var season = context.Transaction.Get(LeagueCollections.Seasons, world.SeasonId)
            ?? throw new InvalidDataException($"The running season \"{world.SeasonId}\" is not stored.");
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        // The amount is worked out from the season's start and end, the present time and the
        // candidate's salary, so the caller has no say in it.
        var due = SalaryStillDue.Of(season.StartTime, season.EndTime, context.NowMs, candidate.Salary);
        // With nothing due there is no booking, so the account update is queued here directly.
        if (due > 0)
            AccountLedger.Debit(context, account, AccountLedger.Budget, due, SalaryCategory, SignedReason);
        else
            AccountWire.QueueUpdate(context, account);
        // The player gets an id of his own. He is stored and the candidate deleted in one
        // transaction, so he is never in both places, and a repeated request no longer finds a
        // candidate to sign.
        var player = YouthSigning.FieldPlayer(candidate, world, context.Ids.NewId(), context.NowMs, WorldModule.YearMs(context));
        context.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, context.PlayerId, player);
        context.Transaction.Delete(Candidates, candidate.Id);
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
    }

    private void GenerateYouthPlayer(RequestContext context)
    {
        var club = OwnClub(context);
        var letterId = context.Attributes.Id("letterId");
        var offer = context.LoadOwned(Offers, "letterId", letterId);
        // A repeated request gets the candidate made the first time instead of a second one. This
        // comes before the letter's expiry check, so an answered letter keeps working after its
        // own end for as long as the candidate stays.
        if (offer.CandidateId is { } made)
        {
            // Answering a candidate the academy no longer holds would put him back on the device.
            var candidate = context.Transaction.Get(Candidates, made);
            if (candidate is null || candidate.ExpireTimeStamp <= context.NowMs)
                throw new RequestRefusal(Refusal("letterId", Used));
            context.ScriptData.AddObject("yp", YouthAcademyWire.Candidate(candidate, context.NowMs));
            return;
        }
        if (offer.ExpiresTimeStamp <= context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(Expired, "The letter has expired."));
        var catalogue = Catalogue(context);
        // The private Admit does not count, so the limit must be checked here. A refusal leaves
        // the offer unanswered, and the letter can be tried again until it expires once there is
        // room.
        if (Present(context.Transaction, club.Id, context.NowMs).Count >= catalogue.MaxCandidates)
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "The academy is full."));
        var admitted = Admit(WorldWork.Of(context), catalogue, club.Id, context.PlayerId);
        // Storing the candidate's id on the offer closes the letter; without it each request would
        // add another candidate.
        offer.CandidateId = admitted.Id;
        context.Transaction.Put(Offers, letterId, context.PlayerId, offer);
        context.ScriptData.AddObject("yp", YouthAcademyWire.Candidate(admitted, context.NowMs));
    }

    private void LoadPerks(RequestContext context)
    {
        var club = OwnClub(context);
        var set = context.Transaction.Get(PerkSets, club.Id);
        // Loading also writes: a club with no set, or one whose time is over, gets a fresh set
        // starting now, with its premium perk not bought.
        if (set is null || !set.Runs(context.NowMs))
        {
            var catalogue = Catalogue(context);
            set = NewSet(context, catalogue, club.Id, context.NowMs, context.NowMs + catalogue.PerkDurationMs, false);
        }
        context.ScriptData.AddObjectList("perks", YouthAcademyWire.Perks(set));
    }

    private void RollPerks(RequestContext context)
    {
        var club = OwnClub(context);
        var useCoins = context.Attributes.Number("useCoins");
        var catalogue = Catalogue(context);
        var old = context.Transaction.Get(PerkSets, club.Id);
        var running = old is not null && old.Runs(context.NowMs);
        // Only a running set is protected by its applied perks; after its end it can be replaced
        // whatever was used.
        if (running && old!.Perks.Any(perk => perk.YouthPlayerId is not null))
            throw new RequestRefusal(Refusal("perks", Applied));
        var price = RerollCosts(context.Configuration);
        // The device sends the price it shows; a different one means its display is stale.
        if (useCoins != price)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("useCoins"));
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        AccountLedger.Debit(context, account, AccountLedger.Coins, price);
        // A re-roll during the run keeps the old start, end and premium purchase, so it changes
        // the perks but wins no time. A set running from 0 to 1000 and rolled again at 600 still
        // ends at 1000; one rolled after its end lasts a full duration from now.
        var set = running
            ? NewSet(context, catalogue, club.Id, old!.StartTimeStamp, old.EndTimeStamp, old.PremiumBought)
            : NewSet(context, catalogue, club.Id, context.NowMs, context.NowMs + catalogue.PerkDurationMs, false);
        context.ScriptData.AddObjectList("perks", YouthAcademyWire.Perks(set));
    }

    private void ApplyPerk(RequestContext context)
    {
        var club = OwnClub(context);
        var catalogue = Catalogue(context);
        var perkId = context.Attributes.Id("perkId");
        // The checks run from the set to the perk to the candidate, and nothing is changed until
        // Apply, so a refusal leaves the records as they were.
        var set = RunningSet(context, club.Id);
        var perk = set.Perks.FirstOrDefault(each => each.Id == perkId) ?? throw new RequestRefusal(BackendErrors.UnknownEntity("perkId"));
        if (perk.YouthPlayerId is not null)
            throw new RequestRefusal(Refusal("perkId", Used));
        if (perk.Premium && !set.PremiumBought)
            throw new RequestRefusal(Refusal("perkId", Locked));
        var candidate = OwnCandidate(context, club);
        if (candidate.ExpireTimeStamp <= context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(Expired, "The candidate has left the academy."));
        // A candidate takes one perk at a time, just as a perk serves one candidate.
        if (candidate.HasRunningPerk(context.NowMs))
            throw new RequestRefusal(Refusal("youthPlayerId", Used));
        // Remembered before Apply, which changes the candidate in place. Only a talk moves the end
        // of his stay, and only then is a new leave job needed. With ticks of 1000 and an increase
        // of 2, an end of 5000 becomes 7000: the job at 5000 finds him still staying, and the new
        // one at 7000 removes him.
        var stay = candidate.ExpireTimeStamp;
        if (!AcademyPerkEffects.Apply(catalogue, perk, candidate))
            throw new RequestRefusal(BackendErrors.GameRule(LimitReached, "The perk has nothing left to raise."));
        perk.YouthPlayerId = candidate.Id;
        candidate.PerkId = perk.Id;
        // The end is copied to the candidate, so it can be judged from his record without loading
        // the set.
        candidate.PerkEndTimeStamp = set.EndTimeStamp;
        context.Transaction.Put(PerkSets, club.Id, context.PlayerId, set);
        Save(context.Transaction, candidate);
        if (candidate.ExpireTimeStamp != stay)
            ScheduleLeave(context.Transaction, context.Jobs, candidate);
        context.ScriptData.AddObject("youthPlayer", YouthAcademyWire.Candidate(candidate, context.NowMs));
    }

    private void BuyPremiumPerk(RequestContext context)
    {
        var club = OwnClub(context);
        var useCoins = context.Attributes.Number("useCoins");
        var perkId = context.Attributes.Id("perkId");
        var catalogue = Catalogue(context);
        var set = RunningSet(context, club.Id);
        // The id must be that of the set's premium perk; an ordinary perk's id is answered as
        // unknown.
        if (!set.Perks.Any(perk => perk.Premium && perk.Id == perkId))
            throw new RequestRefusal(BackendErrors.UnknownEntity("perkId"));
        if (set.PremiumBought)
            throw new RequestRefusal(Refusal("perkId", Used));
        // The number sent is only compared. The amount charged comes from the catalogue.
        if (useCoins != catalogue.PremiumPrice)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("useCoins"));
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        AccountLedger.Debit(context, account, AccountLedger.Coins, catalogue.PremiumPrice);
        // The perk itself was rolled together with the set, so buying it only lifts the lock that
        // ApplyPerk checks.
        set.PremiumBought = true;
        context.Transaction.Put(PerkSets, club.Id, context.PlayerId, set);
    }

    // A candidate whose stay has ended leaves; a job of an earlier stay finds him still welcome and does nothing.
    private static void Leave(JobContext context)
    {
        var id = BackendJson.Parse(context.Job.Payload).GetString("youthPlayerId") ?? "";
        // A candidate signed or dismissed in the meantime has no record, and the job ends without
        // a change.
        if (context.Transaction.Get(Candidates, id) is { } candidate && candidate.ExpireTimeStamp <= context.NowMs)
            context.Transaction.Delete(Candidates, id);
    }

    // A new account's academy starts with a few candidates, as long as no youth letters bring any.
    private static void SeedNewAccount(RequestContext context, string accountId)
    {
        // Admit adds nothing while the account has no club, and its result is not looked at here,
        // so the club must be stored before this runs. Without a catalogue the count is 0.
        var work = WorldWork.Of(context);
        var count = CatalogueOf(context.Configuration)?.NewAccountCandidates ?? 0;
        for (var index = 0; index < count; index++)
            Admit(work, accountId);
    }

    /// <summary>The re-roll price as the game reads it: 3 when the "game" document gives none or 0.</summary>
    public static int RerollCosts(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var costs = configuration.FindProperty(GameProperty)?.GetInt(RerollCostsKey) ?? 0;
        return costs == 0 ? DefaultRerollCosts : costs;
    }

    private ClubRecord OwnClub(RequestContext context)
    {
        var club = clubs.Own(context);
        // The club comes from the session; the "clubId" sent is only compared with it and never
        // used for a lookup.
        return context.Attributes.Id("clubId") == club.Id ? club : throw new RequestRefusal(Refusal("clubId", NotOwn));
    }

    private static YouthCandidateRecord OwnCandidate(RequestContext context, ClubRecord club)
    {
        var candidate = context.LoadOwned(Candidates, "youthPlayerId", context.Attributes.Id("youthPlayerId"));
        // Loading by owner ties the candidate to the account, and this adds the tie to the club.
        return candidate.ClubId == club.Id ? candidate : throw new RequestRefusal(Refusal("youthPlayerId", NotOwn));
    }

    /// <summary>
    /// A missing set and one whose time is over get the same answer, because in both cases the perk
    /// named can no longer be used.
    /// </summary>
    private static AcademyPerkSetRecord RunningSet(RequestContext context, string clubId) =>
        context.Transaction.Get(PerkSets, clubId) is { } set && set.Runs(context.NowMs)
            ? set
            : throw new RequestRefusal(BackendErrors.UnknownEntity("perkId"));

    /// <summary>
    /// Writes under the club's id, so the new set takes the place of the previous one. The perks
    /// are stamped with the present time even when startMs is the earlier start of a set rolled
    /// again.
    /// </summary>
    private static AcademyPerkSetRecord NewSet(RequestContext context, YouthAcademyCatalogue catalogue, string clubId, long startMs, long endMs, bool premiumBought)
    {
        var seed = context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)?.Seed ?? "";
        var set = AcademyPerkSets.Roll(catalogue, seed, clubId, context.Ids.NewId, context.NowMs, startMs, endMs);
        set.PremiumBought = premiumBought;
        context.Transaction.Put(PerkSets, clubId, context.PlayerId, set);
        return set;
    }

    private static YouthAcademyCatalogue Catalogue(RequestContext context) => Catalogues.Require(context.Configuration);

    private static void Save(StoreTransaction transaction, YouthCandidateRecord candidate) =>
        transaction.Put(Candidates, candidate.Id, candidate.PlayerId, candidate);

    /// <summary>
    /// Due exactly when the stay ends. Earlier jobs for the same candidate are not cancelled, which
    /// is why Leave looks at his time stamp again.
    /// </summary>
    private static void ScheduleLeave(StoreTransaction transaction, JobQueue jobs, YouthCandidateRecord candidate) =>
        jobs.Schedule(transaction, LeaveJob, candidate.ExpireTimeStamp, candidate.PlayerId, new RequestData().AddString("youthPlayerId", candidate.Id).ToJson());

    private static RequestData Refusal(string attribute, string reason) => new RequestData().AddString(attribute, reason);
}
