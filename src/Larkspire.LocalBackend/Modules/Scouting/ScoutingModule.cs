/*
 * Runs a realm's shared market of clubless players: clubs scout them in timed runs, then sign them
 * for budget. The list, scout and sign requests first match the caller's club to the named realm,
 * then open the list, which is created on first use and refused once its renewal is due. Creating
 * a list also plans the renewal job, which ages the entries, refills the list and plans its own
 * successor. Requests and job meet only in the stored list and the player records, so whoever
 * changes an entry must put the whole list back.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Rumours;
using Larkspire.LocalBackend.Modules.Staff;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Scouting;

/// <summary>
/// The realm's scouting list of players without a club, renewed by a job at its update time, the clubs' scouting
/// runs in their slots, their instant finish for coins and the signing of a listed player. Only the caller's club's
/// realm is served; prices, levels and times are the backend's.
/// </summary>
public sealed class ScoutingModule : IBackendModule
{
    public const string RenewJob = "scouting.renew";
    public const string Removed = "scoutingFieldPlayerRemoved";
    public const string Bought = "fieldPlayerBought";
    /// <summary>
    /// NotOwn and MaxLevelReached are answered as the value under the attribute at fault, unlike
    /// the numbered game rules below.
    /// </summary>
    public const string NotOwn = "NOT_OWN";
    public const string MaxLevelReached = "MAX_LEVEL";
    /// <summary>
    /// Locked answers a list whose renewal is due, AlreadySold a signing of a player who has left
    /// the list, StillActive both a running scout of the same player and a club with no free slot.
    /// </summary>
    public const int Locked = 5001;
    public const int AlreadySold = 5101;
    public const int StillActive = 6001;
    public const string PriceReason = "scouting_signing";
    public const string SalaryReason = "scouting_signing_salary";

    /// <summary>
    /// One list per realm, keyed by the realm's id and stored without an owner, since its clubs
    /// share it.
    /// </summary>
    public static readonly DocumentCollection<ScoutingListRecord> Lists = new("scoutingLists");

    /// <summary>
    /// Finished runs stay stored, because the next run of the same player takes its level from
    /// them. The side column's name must match the one ClubRuns searches by.
    /// </summary>
    public static readonly DocumentCollection<ScoutingRunRecord> Runs = new("scoutingRuns",
        SideColumn<ScoutingRunRecord>.Text("clubId", run => run.ClubId));

    private static readonly CatalogueReader<ScoutingCatalogue> Catalogues = new(ScoutingCatalogue.Name, ScoutingCatalogue.Read);

    private readonly ClubModule clubs;

    public ScoutingModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Scouting";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Lists);
        registry.Collection(Runs);
        // The check runs the same Read that the reader uses later, so a document that passes here
        // also parses when a request needs it.
        registry.Catalogue(ScoutingCatalogue.Name, new DocumentSchema().Whole(ScoutingCatalogue.Problem));
        registry.Event("getScoutingListByRealmId", GetScoutingList);
        registry.Event("scoutFieldPlayer", ScoutFieldPlayer);
        registry.Event("finishScoutingInstant", FinishScoutingInstant);
        registry.Event("signScoutingFieldPlayerContract", SignScoutingFieldPlayer);
        registry.Job(RenewJob, Renew);
    }

    /// <summary>The signing's two charges: the ladder price of the entry's ticks and the salary still due this season.</summary>
    public static (long Price, long Salary) SigningCharges(ScoutingCatalogue catalogue, int remainingTicks, long salary, SeasonRecord? season, long nowMs)
    {
        // Without a season the whole salary is due; otherwise only the part SalaryStillDue works
        // out from the season's start, its end and the present time.
        ArgumentNullException.ThrowIfNull(catalogue);
        var due = season is null ? salary : SalaryStillDue.InMoneySteps(season.StartTime, season.EndTime, nowMs, salary);
        return (catalogue.Price(remainingTicks), due);
    }

    /// <summary>
    /// Answers the list with its price ladder and the club's runs, finished ones included. Reading
    /// can also write: the first call for a realm creates its list.
    /// </summary>
    private void GetScoutingList(RequestContext context)
    {
        var (club, realm) = OwnRealm(context);
        var catalogue = Catalogues.Require(context.Configuration);
        var list = OpenList(context, catalogue, realm);
        var players = new List<BackendData?>(list.Entries.Count);
        foreach (var entry in list.Entries)
        {
            // An entry whose player record is gone is left out of the answer but stays in the
            // stored list.
            if (context.Transaction.Get(FieldPlayerCollections.FieldPlayers, entry.FieldPlayerId) is not { } player)
                continue;
            // Wire keys are kept letter for letter, "interrestLevel" included; the client reads
            // the price from the ladder below by remainingTicks.
            players.Add(new RequestData()
                .AddObject("fieldPlayer", FieldPlayerWire.Record(player))
                .AddNumber("remainingTicks", entry.RemainingTicks)
                .AddNumber("interrestLevel", entry.InterestLevel));
        }
        var pricing = catalogue.Prices.Select(price => (BackendData?)new RequestData().AddNumber("amount", price).AddString("currency", "currency1"));
        context.ScriptData.AddObject("scoutingList", new RequestData()
            .AddObjectList("scoutings", players)
            .AddObject("realmId", Oid(list.RealmId))
            .AddNumber("scoutingIntervalLength", catalogue.IntervalMs)
            .AddNumber("nextUpdateTimestamp", list.NextUpdateTimestamp)
            .AddObjectList("pricing", pricing)
            .AddNumber("slotCount", catalogue.SlotCount));
        context.ScriptData.AddObjectList("scoutingInstances", ClubRuns(context.Transaction, club.Id).Select(run => (BackendData?)Wire(run)));
    }

    /// <summary>
    /// Starts the next run on a listed player for the caller's club: checks the slots, then the
    /// level, then stores the run and the entry's raised interest.
    /// </summary>
    private void ScoutFieldPlayer(RequestContext context)
    {
        var (club, realm) = OwnRealm(context);
        var catalogue = Catalogues.Require(context.Configuration);
        var list = OpenList(context, catalogue, realm);
        var playerId = context.Attributes.Id("fieldPlayerId");
        var entry = list.Entries.FirstOrDefault(each => each.FieldPlayerId == playerId) ?? throw new RequestRefusal(BackendErrors.UnknownEntity("fieldPlayerId"));
        var runs = ClubRuns(context.Transaction, club.Id);
        // Only runs still active at this moment take a slot. With a slotCount of 2, two active
        // runs refuse a third whichever player it is for, while finished ones do not count.
        if (runs.Any(run => run.FieldPlayerId == playerId && run.Runs(context.NowMs)) || runs.Count(run => run.Runs(context.NowMs)) >= catalogue.SlotCount)
            throw new RequestRefusal(BackendErrors.GameRule(StillActive, "A run of this player is active or no slot is free."));
        // Levels are counted per club and player: no earlier run gives level 1, a best run of
        // level 2 gives level 3.
        var last = runs.Where(run => run.FieldPlayerId == playerId).MaxBy(run => run.Level);
        var level = (last?.Level ?? 0) + 1;
        // The running scouts' levels count towards the cap. With a base of 2, a run to level 4
        // makes 6 and is allowed; one to level 5 makes 7 and is refused.
        if (BaseScoutingLevel(context.Transaction, club.Id, context.NowMs) + level > ScoutingCatalogue.MaxLevel)
            throw new RequestRefusal(new RequestData().AddString("fieldPlayerId", MaxLevelReached));
        var length = catalogue.RunLength(level);
        // The instant cost stored here is for the full length, which makes it the most that a
        // later instant finish can charge.
        var run = new ScoutingRunRecord
        {
            Id = context.Ids.NewId(),
            ClubId = club.Id,
            FieldPlayerId = playerId,
            Level = level,
            StartTimeStamp = context.NowMs,
            FinishTimeStamp = context.NowMs + length,
            FinishInstantCost = catalogue.InstantCost(length),
        };
        context.Transaction.Put(Runs, run.Id, context.PlayerId, run);
        // Interest rises by the run's level when the run starts, not when it ends: a first run
        // adds 1, a second adds 2 and brings it to 3. The entry lives inside the list, so the list
        // has to be stored again.
        entry.InterestLevel += level;
        context.Transaction.Put(Lists, list.RealmId, null, list);
        context.ScriptData.AddObject("scoutingInstance", Wire(run));
    }

    /// <summary>
    /// Ends an active run of the caller's own club at once for coins; a run that is already over is
    /// answered as unknown.
    /// </summary>
    private void FinishScoutingInstant(RequestContext context)
    {
        var club = clubs.Own(context);
        var run = context.LoadOwned(Runs, "scoutingInstanceId", context.Attributes.Id("scoutingInstanceId"));
        if (run.ClubId != club.Id || !run.Runs(context.NowMs))
            throw new RequestRefusal(BackendErrors.UnknownEntity("scoutingInstanceId"));
        // The lower of the stored cost and today's cost for the time left. At 10 coins an hour, a
        // run stored at 80 with two and a half hours left has three started hours and costs 30; a
        // rate raised since the start cannot push it above 80.
        var cost = Math.Min(run.FinishInstantCost, Catalogues.Require(context.Configuration).InstantCost(run.FinishTimeStamp - context.NowMs));
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        AccountLedger.Debit(context, account, AccountLedger.Coins, cost);
        run.FinishTimeStamp = context.NowMs;
        context.Transaction.Put(Runs, run.Id, context.PlayerId, run);
        context.ScriptData.AddObject("scoutingInstance", Wire(run));
    }

    /// <summary>
    /// Signs a listed player: charges price and salary, moves the player to the club, takes the
    /// entry off the list and then tells the clients.
    /// </summary>
    private void SignScoutingFieldPlayer(RequestContext context)
    {
        var (club, realm) = OwnRealm(context);
        var catalogue = Catalogues.Require(context.Configuration);
        var list = OpenList(context, catalogue, realm);
        var playerId = context.Attributes.Id("fieldPlayerId");
        var entry = list.Entries.FirstOrDefault(each => each.FieldPlayerId == playerId)
            ?? throw new RequestRefusal(BackendErrors.GameRule(AlreadySold, "The player is no longer listed."));
        var player = context.Transaction.Get(FieldPlayerCollections.FieldPlayers, playerId)
            ?? throw new InvalidDataException($"The listed player \"{playerId}\" is not stored.");
        var world = context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) ?? throw new InvalidDataException("The world is not stored.");
        var season = context.Transaction.Get(LeagueCollections.Seasons, world.SeasonId);
        var (price, salary) = SigningCharges(catalogue, entry.RemainingTicks, player.Salary, season, context.NowMs);
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        // Both charges are tested as one sum before either is booked. A balance of 100 covers a
        // price of 80 alone, but not with a salary of 30. Currency numbers start at 1, hence the
        // index less one.
        if (account.Currencies[AccountLedger.Budget - 1] < price + salary)
            throw new RequestRefusal(BackendErrors.GameRule(AccountLedger.NotEnoughBudget, "The balance is too small."));
        AccountLedger.Debit(context, account, AccountLedger.Budget, price, "transferCosts", PriceReason);
        // The salary still due can be 0 and is then not booked; the price needs no such test, as
        // the catalogue holds each step to at least 1.
        if (salary > 0)
            AccountLedger.Debit(context, account, AccountLedger.Budget, salary, "fieldPlayerSalaries", SalaryReason);
        // Joins before the pushes and the answer are built, so that they carry the player with the
        // new club and contract.
        Join(context, player, club, catalogue);
        // The entry must go in the same step as the signing: a renewal deletes the player records
        // of expired entries and would otherwise delete a club's player. The gap stays open until
        // the next renewal fills it.
        list.Entries.Remove(entry);
        context.Transaction.Put(Lists, list.RealmId, null, list);
        // The backend's world is one realm, so the realm's clients are everyone online, on every host.
        context.Outbox.QueueScript(PushOutbox.Everyone, Removed, new RequestData().AddObject("fieldPlayerId", Oid(playerId)), playerId);
        context.Outbox.QueueScript(context.PlayerId, Bought, FieldPlayerWire.Record(player), playerId);
        RumoursModule.ScoutedBy(WorldWork.Of(context), player, club);
        context.ScriptData.AddObject("fieldPlayer", FieldPlayerWire.Record(player));
    }

    /// <summary>
    /// Gives the player the club, a full new contract and a scouting origin, and stores the record
    /// with the caller as owner, where a listed player has none.
    /// </summary>
    private static void Join(RequestContext context, FieldPlayerRecord player, ClubRecord club, ScoutingCatalogue catalogue)
    {
        var clubId = new StoredOid(club.Id);
        player.ClubId = clubId;
        player.PlayerId = context.PlayerId;
        player.ContractDuration = catalogue.ContractDuration;
        player.ContractRemainingDuration = catalogue.ContractDuration;
        player.EntryTimestamp = context.NowMs;
        player.ClubHistory.Add(clubId);
        player.OriginData = new FieldPlayerOriginRecord { Origin = FieldPlayerOriginRecord.Scouting, ClubId = clubId, Timestamp = context.NowMs };
        context.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, context.PlayerId, player);
    }

    /// <summary>
    /// What the club's running scouts add to every listed player's level: the sum of their scouting levels, as the
    /// game sums them; none on a backend without the staff feature.
    /// </summary>
    public static int BaseScoutingLevel(StoreTransaction transaction, string clubId, long nowMs)
    {
        // Worked out afresh from the scouts running now and never written to an entry's interest
        // level; within this class it serves only the level cap.
        ArgumentNullException.ThrowIfNull(transaction);
        if (!transaction.Keeps(StaffModule.Instances))
            return 0;
        return transaction.FindBy(StaffModule.Instances, "clubId", clubId).Select(document => document.Record)
            .Where(instance => instance.IsRunningAt(nowMs))
            .Sum(instance => (int)instance.Properties.Value("scoutingLevel"));
    }

    // The renewal belongs to the realm, not to the world: the background runner does it, so no request waits for it.
    private static string JobOwner(string realmId) => "realm:" + realmId;

    // A list whose renewal is due is locked until the job has renewed it; the device asks again a moment later.
    private static ScoutingListRecord OpenList(RequestContext context, ScoutingCatalogue catalogue, string realmId)
    {
        // The first request for a realm creates the list within that request, so it is answered at
        // once instead of waiting for the job.
        if (context.Transaction.Get(Lists, realmId) is not { } list)
            return Create(WorldWork.Of(context), catalogue, realmId);
        // The update time itself is already locked: a list due at 5,000 is served at 4,999 and
        // refused from 5,000 until the job moves the time on.
        return list.NextUpdateTimestamp > context.NowMs
            ? list
            : throw new RequestRefusal(BackendErrors.GameRule(Locked, "The scouting list is being renewed."));
    }

    /// <summary>
    /// The job is planned for the same moment at which OpenList starts to refuse the list. Its
    /// payload carries the realm's id, which is how Renew finds the list again.
    /// </summary>
    private static ScoutingListRecord Create(WorldWork work, ScoutingCatalogue catalogue, string realmId)
    {
        var list = new ScoutingListRecord { RealmId = realmId, NextUpdateTimestamp = work.NowMs + catalogue.IntervalMs };
        FillUp(work, catalogue, list);
        work.Transaction.Put(Lists, realmId, null, list);
        work.Jobs.Schedule(work.Transaction, RenewJob, list.NextUpdateTimestamp, JobOwner(realmId), new RequestData().AddString("realmId", realmId).ToJson());
        return list;
    }

    // Every entry loses a tick, those at 0 leave, new players fill the list up; the next renewal is planned.
    private static void Renew(JobContext context)
    {
        var realmId = BackendJson.Parse(context.Job.Payload).GetString("realmId") ?? "";
        if (context.Transaction.Get(Lists, realmId) is not { } list || Catalogues.Find(context.Configuration) is not { } catalogue)
            return;
        foreach (var entry in list.Entries)
            entry.RemainingTicks--;
        // Copied with ToList because the loop removes from the list it was filtered from. Expired
        // players were never signed, so their records are deleted too. An entry drawn with 3 ticks
        // leaves at the third renewal.
        foreach (var gone in list.Entries.Where(entry => entry.RemainingTicks <= 0).ToList())
        {
            list.Entries.Remove(gone);
            context.Transaction.Delete(FieldPlayerCollections.FieldPlayers, gone.FieldPlayerId);
        }
        // Counted up before FillUp, which draws from this number; left unchanged, it would repeat
        // the draws of the previous filling.
        list.Renewals++;
        // Counted from the job's present time, not from the old due time, and used for both the
        // lock and the next job.
        list.NextUpdateTimestamp = context.NowMs + catalogue.IntervalMs;
        FillUp(WorldWork.Of(context), catalogue, list);
        context.Transaction.Put(Lists, realmId, null, list);
        context.Jobs.Schedule(context.Transaction, RenewJob, list.NextUpdateTimestamp, JobOwner(realmId), context.Job.Payload);
    }

    /// <summary>
    /// Tops the list up to entriesPerRealm, both for a new list and at a renewal. It changes the
    /// list only in memory; the caller stores it.
    /// </summary>
    private static void FillUp(WorldWork work, ScoutingCatalogue catalogue, ScoutingListRecord list)
    {
        var missing = catalogue.EntriesPerRealm - list.Entries.Count;
        // A list already at or above the configured size is left as it is, so lowering
        // entriesPerRealm trims nothing; entries then leave only by signing or expiry.
        if (missing <= 0)
            return;
        var world = work.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) ?? throw new InvalidDataException("The world is not stored.");
        // The world's seed, the realm and the renewal count fix the draws, so each realm and each
        // renewal has its own.
        var draw = new WorldDraw(world.Seed, "scouting:" + list.RealmId, list.Renewals);
        var mean = SquadBuilder.ClubMean(catalogue.StepsAboveEntry, 0, 1);
        var players = SquadBuilder.Build(draw, world, "", null, work.NowMs, WorldModule.YearMs(work.Configuration), work.Ids.NewId, mean);
        // A whole squad is built and a shuffled part of it taken; only the players taken are
        // stored. If the squad is smaller than the gap, the list stays short.
        foreach (var player in draw.Shuffled(players).Take(missing))
        {
            // Listed players belong to the realm without a club or contract until Join sets both.
            player.ClubId = null;
            player.RealmId = new StoredOid(list.RealmId);
            player.ContractDuration = 0;
            player.ContractRemainingDuration = 0;
            work.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, null, player);
            // The + 1 brings the maximum itself into the draw: 2 to 4 gives 2, 3 or 4. The
            // catalogue makes sure the maximum has a price. Interest starts at 0.
            list.Entries.Add(new ScoutingEntryRecord
            {
                FieldPlayerId = player.Id.Oid,
                RemainingTicks = draw.Next(catalogue.RemainingTicks.Min, catalogue.RemainingTicks.Max + 1),
            });
        }
    }

    /// <summary>
    /// Compares the realm named in the request with the club's own; a club without a realm matches
    /// none and is refused.
    /// </summary>
    private (ClubRecord Club, string RealmId) OwnRealm(RequestContext context)
    {
        var club = clubs.Own(context);
        var realmId = context.Attributes.Id("realmId");
        return realmId == club.RealmId ? (club, realmId) : throw new RequestRefusal(new RequestData().AddString("realmId", NotOwn));
    }

    private static List<ScoutingRunRecord> ClubRuns(StoreTransaction transaction, string clubId) =>
        transaction.FindBy(Runs, "clubId", clubId).Select(document => document.Record).ToList();

    private static RequestData Wire(ScoutingRunRecord run) => new RequestData()
        .AddObject("_id", Oid(run.Id))
        .AddObject("fieldPlayerId", Oid(run.FieldPlayerId))
        .AddNumber("level", run.Level)
        .AddNumber("finishTimeStamp", run.FinishTimeStamp)
        .AddNumber("finishInstantCost", run.FinishInstantCost);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
