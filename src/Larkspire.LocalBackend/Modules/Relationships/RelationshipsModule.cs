/*
 * Keeps the ties between players of managed clubs and the morale they bring. AfterMatch schedules
 * one job per managed side of a league match; RunMatchDay then ages the club's ties, ends those
 * that ran out and draws for new ones. Create and End are the two paths that also move morale,
 * through Move, and they tell the manager by queued scripts. Ended ties stay stored with
 * IsInactive set, so code that means active ones has to filter. Within a job the list of the
 * club's ties is shared and changed in place, which makes the order of steps matter.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Relationships;

/// <summary>
/// Amities and enmities between a manager's players. After each of his club's league match days a seeded job may
/// make an amity between two who played (likelier from one country) or an enmity between a player who played and one
/// of the same best position left on the bench, at most two active of each kind; a relationship ends after the
/// catalogue's match days, and at once when a partner leaves the club. Morale moves by the "Relationships" document.
/// </summary>
public sealed class RelationshipsModule : IBackendModule
{
    public const string Property = "Relationships";
    public const string CatalogueName = "relationships";
    public const string MatchDayJob = "relationshipMatchDay";
    public const string Created = "relationshipCreated";
    public const string Toggled = "relationshipToggleActivityState";
    public const string Amity = "amity";
    public const string Enmity = "enmity";
    /// <summary>
    /// Upper end of the morale scale; it bounds the check of the document as well as the result in
    /// Move.
    /// </summary>
    public const double MaxMorale = 9;

    /// <summary>
    /// The side column lets OfClub find a club's ties by club id without reading the other clubs'
    /// records.
    /// </summary>
    public static readonly DocumentCollection<RelationshipRecord> Relationships = new("relationships",
        SideColumn<RelationshipRecord>.Text("clubId", relationship => relationship.ClubId.Oid));

    private readonly ClubModule clubs;

    public RelationshipsModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Relationships";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Relationships);
        // The check covers every value that Change and Move read, so their fallbacks matter only
        // when the property or a value is absent.
        registry.Property(Property, new DocumentSchema().Whole(MoraleProblem));
        registry.Catalogue(CatalogueName, new DocumentSchema().Number("amityChance", 0).Number("sameCountryAmityChance", 0).Number("enmityChance", 0)
            .Number("maxActivePerKind", 0).Number("activeMatchDays", 1));
        registry.Event("getRelationships", GetRelationships);
        registry.Cheat("AddRelationships", CreateByCheat);
        registry.Job(MatchDayJob, RunMatchDay);
    }

    /// <summary>The result hook: a manager's side of a finished league match gets its match day job, seeded by the match.</summary>
    public static void AfterMatch(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(result);
        // Without a runner for the job nothing is scheduled, so no match day is counted either.
        if (match.Type != MatchKind.League || !work.Jobs.Runs(MatchDayJob))
            return;
        foreach (var side in new[] { result.Snapshot.Home, result.Snapshot.Guest })
        {
            // Skips computer clubs and clubs without a manager: they have nobody to notify and get
            // no relationships.
            if (side.IsNpc || work.Transaction.Get(ClubModule.Clubs, side.ClubId) is not { PlayerId.Length: > 0 })
                continue;
            var played = result.Participants(side);
            // A bench player who came on counts as played only, so the two lists never share an
            // id. OfType also drops empty bench places.
            var payload = new RequestData().AddString("matchId", match.Id).AddString("clubId", side.ClubId)
                .AddStringList("played", played)
                .AddStringList("bench", side.Lineup.Bench.OfType<string>().Where(id => !played.Contains(id)));
            work.Jobs.Schedule(work.Transaction, MatchDayJob, work.NowMs, null, payload.ToJson());
        }
    }

    /// <summary>Every active relationship of the player ends, as when he leaves his club.</summary>
    public static void EndFor(WorldWork work, string fieldPlayerId, string clubId)
    {
        // The caller names the club because ties are found by club id. If the player's record
        // already points elsewhere, Move leaves his morale alone and only the partner who stayed
        // is changed.
        ArgumentNullException.ThrowIfNull(work);
        if (!work.Transaction.Keeps(Relationships))
            return;
        var ending = OfClub(work.Transaction, clubId).Where(relationship => !relationship.IsInactive && relationship.Involves(fieldPlayerId)).ToList();
        End(work, clubId, ending);
    }

    /// <summary>Developer mode: a relationship between two players of one manager's club at once; false when they are not.</summary>
    public static bool CreateNow(WorldWork work, string type, string firstPlayerId, string secondPlayerId)
    {
        ArgumentNullException.ThrowIfNull(work);
        var first = work.Transaction.Get(FieldPlayerCollections.FieldPlayers, firstPlayerId);
        var second = work.Transaction.Get(FieldPlayerCollections.FieldPlayers, secondPlayerId);
        // Both ids must name different players of the same club, and that club must have a
        // manager. The limit per kind and the chances apply to the match day draw, not here.
        if (type is not (Amity or Enmity) || first?.ClubId is not { } clubId || second?.ClubId?.Oid != clubId.Oid || firstPlayerId == secondPlayerId
            || work.Transaction.Get(ClubModule.Clubs, clubId.Oid) is not { PlayerId.Length: > 0 } club)
            return false;
        var days = work.Configuration.FindCatalogue(CatalogueName)?.GetInt("activeMatchDays") ?? 10;
        Create(work, club, type, firstPlayerId, secondPlayerId, days, OfClub(work.Transaction, clubId.Oid));
        return true;
    }

    // The developer's cheat: an amity between the caller's first two players and an enmity between the next two.
    private static void CreateByCheat(RequestContext context)
    {
        var work = WorldWork.Of(context);
        var players = context.Transaction.FindBy(ClubModule.Clubs, "playerId", context.PlayerId).FirstOrDefault()?.Record is { } club
            ? FieldPlayerCollections.OfClub(context.Transaction, club.Id)
            : [];
        // The count is tested first, so the four indexes are in range. The calls run in order, and
        // the enmity is tried only once the amity exists.
        if (players.Count < 4 || !CreateNow(work, Amity, players[0].Id.Oid, players[1].Id.Oid) || !CreateNow(work, Enmity, players[2].Id.Oid, players[3].Id.Oid))
            throw new RequestRefusal(BackendErrors.GameRule(Cheats.CheatsModule.NotAnswered, "The caller's club has fewer than four players."));
    }

    /// <summary>Developer mode: ends an active relationship, or makes an ended one active again; false for an unknown id.</summary>
    public static bool Toggle(WorldWork work, string relationshipId)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (work.Transaction.GetDocument(Relationships, relationshipId) is not { Record: var relationship } document)
            return false;
        // Ending goes through End and so costs or gives morale; making a tie active again below
        // changes no morale.
        if (!relationship.IsInactive)
        {
            End(work, relationship.ClubId.Oid, [relationship]);
            return true;
        }
        relationship.IsInactive = false;
        // A tie that ran out has 0 days left and gets 1, so the next match day job ends it again.
        // One ended early with 6 left goes on with 6.
        relationship.MatchDaysLeft = Math.Max(1, relationship.MatchDaysLeft);
        Save(work.Transaction, relationship, document.Owner ?? "");
        // newState carries the inactive flag, not the active one: false here, true when End
        // reports.
        if (document.Owner is { Length: > 0 } owner)
            work.Outbox.QueueScript(owner, Toggled, new RequestData().AddObjectList("relationshipIds", [Oid(relationship.Id.Oid)]).AddBoolean("newState", false));
        return true;
    }

    /// <summary>
    /// The remaining match days are left out, so the client learns of an ending from the toggle
    /// script.
    /// </summary>
    public static RequestData Wire(RelationshipRecord relationship) => new RequestData()
        .AddObject("_id", Oid(relationship.Id.Oid))
        .AddObject("clubId", Oid(relationship.ClubId.Oid))
        .AddObject("fp1", Oid(relationship.FirstPartner.Oid))
        .AddObject("fp2", Oid(relationship.SecondPartner.Oid))
        .AddString("type", relationship.Type)
        .AddBoolean("isInactive", relationship.IsInactive);

    // A club without relationships answers an empty list, so the login step passes either way.
    private void GetRelationships(RequestContext context)
    {
        // The answer holds ended ties too, marked by isInactive.
        var club = clubs.Own(context);
        context.ScriptData.AddObjectList("relationships", OfClub(context.Transaction, club.Id).Select(relationship => (BackendData?)Wire(relationship)).ToList());
    }

    /// <summary>
    /// Ageing comes before the draws, so a tie that ends today frees its place under the limit at
    /// once, and a new one is not aged on the day it is made. With 10 match days it drops to 9 at
    /// the next job and ends at the tenth.
    /// </summary>
    private static void RunMatchDay(JobContext context)
    {
        var payload = BackendJson.Parse(context.Job.Payload);
        // The club is read again because it may have lost its manager since the job was scheduled;
        // the job then ends without any change.
        if (payload.GetString("clubId") is not { } clubId || payload.GetString("matchId") is not { } matchId
            || context.Transaction.Get(ClubModule.Clubs, clubId) is not { PlayerId.Length: > 0 } club)
            return;
        var work = WorldWork.Of(context);
        var rules = context.Configuration.FindCatalogue(CatalogueName) ?? throw new InvalidDataException("The relationship rules are not loaded.");
        var existing = OfClub(context.Transaction, clubId);
        // Counts down in memory only. End stores those that reach 0, and the loop after it stores
        // the rest.
        foreach (var relationship in existing.Where(relationship => !relationship.IsInactive))
            relationship.MatchDaysLeft--;
        // End marks these same objects inactive, so the filter below and the later counts over the
        // list see them as ended.
        End(work, clubId, existing.Where(relationship => !relationship.IsInactive && relationship.MatchDaysLeft <= 0).ToList());
        foreach (var relationship in existing.Where(relationship => !relationship.IsInactive))
            Save(context.Transaction, relationship, club.PlayerId);

        var seed = context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)?.Seed ?? "";
        // The inputs are the world seed, the match and the club, none of which depends on when the
        // job runs. Adding, dropping or reordering draws below would change the outcome for the
        // same inputs.
        var draw = new WorldDraw(seed, "relationships:" + matchId, StableIndex(clubId));
        var players = FieldPlayerCollections.OfClub(context.Transaction, clubId).ToDictionary(player => player.Id.Oid, StringComparer.Ordinal);
        // Players who left the club since the match drop out, which also keeps the lookups by id
        // below from failing.
        var played = (payload.GetStringList("played") ?? []).Where(players.ContainsKey).ToList();
        var bench = (payload.GetStringList("bench") ?? []).Where(players.ContainsKey).ToList();
        var max = rules.GetInt("maxActivePerKind") ?? 2;
        var days = rules.GetInt("activeMatchDays") ?? 10;

        if (played.Count >= 2 && Active(existing, Amity) < max)
        {
            // The pair is drawn first because the chance depends on whether the two share a
            // country.
            var pair = draw.Shuffled(played).Take(2).ToList();
            var sameCountry = players[pair[0]].CountryCode == players[pair[1]].CountryCode;
            var chance = (sameCountry ? rules.GetDouble("sameCountryAmityChance") : rules.GetDouble("amityChance")) ?? 0;
            // The fraction is drawn before Related is asked, so an existing tie does not shift the
            // draws that follow. The same order holds for the enmity.
            if (draw.NextFraction() < chance && !Related(existing, pair[0], pair[1]))
                Create(work, club, Amity, pair[0], pair[1], days, existing);
        }
        // Every pairing of a bench player with one who played in his best position: two on the
        // bench and three who played in one position give six pairs, so crowded positions are
        // picked more often.
        var rivals = bench.SelectMany(sitting => played.Where(player => players[player].BestPosition == players[sitting].BestPosition)
            .Select(player => (Played: player, Sitting: sitting))).ToList();
        if (rivals.Count > 0 && Active(existing, Enmity) < max)
        {
            var (playing, sitting) = draw.Pick(rivals);
            if (draw.NextFraction() < (rules.GetDouble("enmityChance") ?? 0) && !Related(existing, playing, sitting))
                Create(work, club, Enmity, playing, sitting, days, existing);
        }
    }

    /// <summary>
    /// Stores the tie, reports it and then moves both partners' morale. The caller checks the rules
    /// beforehand and passes the club's current ties.
    /// </summary>
    private static void Create(WorldWork work, ClubRecord club, string type, string first, string second, int days, List<RelationshipRecord> existing)
    {
        var relationship = new RelationshipRecord
        {
            Id = new StoredOid(work.Ids.NewId()),
            ClubId = new StoredOid(club.Id),
            FirstPartner = new StoredOid(first),
            SecondPartner = new StoredOid(second),
            Type = type,
            MatchDaysLeft = days,
        };
        // Added before the morale moves, so Move already sees a new enmity and applies its cap to
        // both partners.
        existing.Add(relationship);
        Save(work.Transaction, relationship, club.PlayerId);
        work.Outbox.QueueScript(club.PlayerId, Created, Wire(relationship), relationship.Id.Oid);
        var change = Change(work.Configuration, type, "createMoraleChange");
        foreach (var partner in new[] { first, second })
            Move(work, club, partner, change, existing);
    }

    // Each ending relationship costs or gives its partners the drop; a player's last one of a kind also the all-dropped change.
    private static void End(WorldWork work, string clubId, List<RelationshipRecord> ending)
    {
        if (ending.Count == 0 || work.Transaction.Get(ClubModule.Clubs, clubId) is not { } club)
            return;
        // All are marked before any morale is worked out, so ties that end together do not count
        // as still active for one another.
        foreach (var relationship in ending)
            relationship.IsInactive = true;
        // The stored records are not yet updated at this point, so the marked objects take the
        // place of those with the same id.
        var all = OfClub(work.Transaction, clubId).Select(stored => ending.FirstOrDefault(each => each.Id.Oid == stored.Id.Oid) ?? stored).ToList();
        foreach (var relationship in ending)
        {
            Save(work.Transaction, relationship, club.PlayerId);
            foreach (var partner in new[] { relationship.FirstPartner.Oid, relationship.SecondPartner.Oid })
            {
                var change = Change(work.Configuration, relationship.Type, "dropMoraleChange");
                // With two active amities, the end of one brings a player only the drop. When the
                // second ends none is left, and a drop of -1 and an all-dropped change of -2 make
                // -3.
                if (!all.Any(other => !other.IsInactive && other.Type == relationship.Type && other.Involves(partner)))
                    change += Change(work.Configuration, relationship.Type, "allDroppedMoraleChange");
                Move(work, club, partner, change, all);
            }
        }
        var ids = ending.Select(relationship => (BackendData?)Oid(relationship.Id.Oid)).ToList();
        work.Outbox.QueueScript(club.PlayerId, Toggled, new RequestData().AddObjectList("relationshipIds", ids).AddBoolean("newState", true));
    }

    // Morale stays within 0..9, and a player with any enmity of his club, active or not, at most at the enmity's cap.
    private static void Move(WorldWork work, ClubRecord club, string fieldPlayerId, double change, List<RelationshipRecord> relationships)
    {
        // A player who is gone or belongs to another club by now is passed over without an error.
        if (work.Transaction.GetDocument(FieldPlayerCollections.FieldPlayers, fieldPlayerId) is not { } document || document.Record.ClubId?.Oid != club.Id)
            return;
        var player = document.Record;
        var cap = relationships.Any(relationship => relationship.Type == Enmity && relationship.Involves(fieldPlayerId))
            ? work.Configuration.FindProperty(Property)?.GetData(Enmity)?.GetDouble("maxMorale") ?? MaxMorale
            : MaxMorale;
        // The cap also pulls down: at a cap of 5, morale 4 with +3 becomes 5, and morale 8 with -1
        // becomes 5 too. Math.Clamp throws if the upper bound is below 0, which MoraleProblem
        // rules out.
        player.Moral = Math.Clamp(player.Moral + change, 0, Math.Min(MaxMorale, cap));
        work.Transaction.Put(FieldPlayerCollections.FieldPlayers, fieldPlayerId, document.Owner, player);
        work.Outbox.QueueScript(club.PlayerId, "fieldPlayerUpdated", FieldPlayerWire.Record(player), fieldPlayerId);
    }

    /// <summary>
    /// A missing property, kind or key counts as no change.
    /// </summary>
    private static double Change(ConfigurationCatalogue configuration, string type, string key) =>
        configuration.FindProperty(Property)?.GetData(type)?.GetDouble(key) ?? 0;

    private static int Active(List<RelationshipRecord> relationships, string type) =>
        relationships.Count(relationship => !relationship.IsInactive && relationship.Type == type);

    /// <summary>
    /// Asks for either kind and in either order, so the draw never adds an enmity to an active
    /// amity of the same two. Ended ties do not count, so a pair can be drawn again.
    /// </summary>
    private static bool Related(List<RelationshipRecord> relationships, string first, string second) =>
        relationships.Any(relationship => !relationship.IsInactive && relationship.Involves(first) && relationship.Involves(second));

    /// <summary>
    /// Active and ended ties alike, copied into a list of its own that Create can add to.
    /// </summary>
    private static List<RelationshipRecord> OfClub(StoreTransaction transaction, string clubId) =>
        transaction.FindBy(Relationships, "clubId", clubId).Select(document => document.Record).ToList();

    private static void Save(StoreTransaction transaction, RelationshipRecord relationship, string owner) =>
        transaction.Put(Relationships, relationship.Id.Oid, owner, relationship);

    /// <summary>
    /// Reads the last eight characters as a hexadecimal number, so an id ending in 0000001f gives
    /// 31. A shorter id or other characters there throw.
    /// </summary>
    private static long StableIndex(string id) => Convert.ToInt64(id[^8..], 16);

    // Morale runs 0..9 on the device; a change or cap outside that scale would leave it.
    private static (string Key, string Reason)? MoraleProblem(BackendData document)
    {
        // Reports the first fault only, amity before enmity; a missing number fails just like one
        // out of range.
        foreach (var kind in new[] { Amity, Enmity })
        {
            if (document.GetData(kind) is not { } block)
                return (kind, "is missing");
            if (block.GetDouble("maxMorale") is not { } cap || cap < 0 || cap > MaxMorale)
                return (kind + ".maxMorale", "must lie within 0 and 9");
            foreach (var key in new[] { "createMoraleChange", "dropMoraleChange", "allDroppedMoraleChange" })
            {
                if (block.GetDouble(key) is not { } change || change < -MaxMorale || change > MaxMorale)
                    return (kind + "." + key, "must lie within -9 and 9");
            }
        }
        return null;
    }

    /// <summary>
    /// Ids travel to the client as {"$oid": id}, alone or inside a relationship.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
