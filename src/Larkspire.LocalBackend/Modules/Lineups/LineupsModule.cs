using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Lineups;

/// <summary>
/// Every club's lineup. Any club's lineup may be read; a club that has none yet (a computer club always starts so)
/// gets one built from its squad. Only a manager's own lineup may be set, with his own players, each placed once,
/// a newly placed one fit to play, in a known formation; a team skill only when the placed players support it.
/// </summary>
public sealed class LineupsModule : IBackendModule
{
    public const int InvalidLineup = 7001;
    public const string PreparationProperty = "ClubPreparation";
    public const long DefaultLockIntervalMs = 300_000;

    public static readonly DocumentCollection<LineupRecord> Lineups = new("lineups",
        SideColumn<LineupRecord>.Text("clubId", lineup => lineup.ClubId));

    private readonly ClubModule clubs;

    public LineupsModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Lineups";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Lineups);
        registry.Property(FormationCatalogue.Property, new DocumentSchema().Whole(FormationCatalogue.Problem));
        registry.Property(TeamSkillCatalogue.Property, new DocumentSchema().Whole(TeamSkillCatalogue.Problem));
        registry.Event("getLineup", GetLineup);
        registry.Event("setLineup", SetLineup);
        registry.Event("setTeamSkillForLineup", SetTeamSkill);
    }

    /// <summary>How long before kick-off a lineup is locked: the club preparation's lock, so both close together.</summary>
    public static long LockInterval(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return LockInterval(context.Configuration);
    }

    public static long LockInterval(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return Math.Max(0, configuration.FindProperty(PreparationProperty)?.GetLong("preMatchLockedInterval") ?? DefaultLockIntervalMs);
    }

    /// <summary>The club's stored lineup, or one built from its squad and stored now.</summary>
    public static LineupRecord ForClub(RequestContext context, ClubRecord club) => ForClub(WorldWork.Of(context), club);

    /// <summary>The same, for work without a session (a match's freeze at its lock).</summary>
    public static LineupRecord ForClub(WorldWork work, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(club);
        var stored = work.Transaction.FindBy(Lineups, "clubId", club.Id).Select(document => document.Record).FirstOrDefault();
        var lineup = stored is null ? Build(work, club) : WithoutLeavers(work.Transaction, stored, club);
        lineup.LockInterval = LockInterval(work.Configuration);
        return lineup;
    }

    // A player sold, lent, released or dismissed since the lineup was stored leaves his place empty: he must never
    // play for the club he left.
    private static LineupRecord WithoutLeavers(StoreTransaction transaction, LineupRecord lineup, ClubRecord club)
    {
        var squad = FieldPlayerCollections.OfClub(transaction, club.Id).Select(player => player.Id.Oid).ToHashSet(StringComparer.Ordinal);
        for (var place = 0; place < lineup.Slots.Count; place++)
        {
            if (lineup.Slots[place] is { } id && !squad.Contains(id))
                lineup.Slots[place] = null;
        }
        for (var place = 0; place < lineup.Bench.Count; place++)
        {
            if (lineup.Bench[place] is { } id && !squad.Contains(id))
                lineup.Bench[place] = null;
        }
        return lineup;
    }

    private void GetLineup(RequestContext context)
    {
        _ = context.PlayerId;
        var club = context.LoadPublic(ClubModule.Clubs, "clubId", context.Attributes.Id("clubId"));
        context.ScriptData.AddObject("lineup", LineupWire.Record(ForClub(context, club), false));
    }

    // The club and the manager come from the session; what the client names there is not read.
    private void SetLineup(RequestContext context)
    {
        var own = clubs.Own(context);
        var sent = context.Attributes.Object("lineup");
        var lineup = ForClub(context, own);
        var formations = FormationCatalogue.From(context.Configuration);
        var formationId = sent.GetString("formationId");
        if (!formations.Contains(formationId))
            throw Refused("The formation is unknown.");

        var squad = FieldPlayerCollections.OfClub(context.Transaction, own.Id).ToDictionary(player => player.Id.Oid, StringComparer.Ordinal);
        var slots = Places(sent, "slots", LineupRecord.SlotCount);
        var bench = Places(sent, "bench", LineupRecord.BenchCount);
        var before = lineup.Slots.Concat(lineup.Bench).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in slots.Concat(bench).OfType<string>())
        {
            if (!squad.TryGetValue(id, out var player))
                throw Refused("A placed player is not in the club's squad.");
            if (!seen.Add(id))
                throw Refused("A player is placed twice.");
            if (!before.Contains(id) && !LineupRules.CanPlay(player, context.NowMs))
                throw Refused("A newly placed player cannot play.");
        }

        lineup.FormationId = formationId!;
        lineup.Slots = slots;
        lineup.Bench = bench;
        lineup.PlayerId = own.PlayerId;
        // A team skill stays only while the placed players carry its tactic skills, as when it was set.
        if (lineup.TeamSkillId is { } skillId)
        {
            var skills = TeamSkillCatalogue.From(context.Configuration);
            if (!skills.Contains(skillId) || !LineupRules.Supports(Players(context, slots), skills.RequiredSkills(skillId)))
                lineup.TeamSkillId = null;
        }

        Store(context, lineup, own);
    }

    private void SetTeamSkill(RequestContext context)
    {
        var own = clubs.Own(context);
        var lineup = context.LoadPublic(Lineups, "lineupId", context.Attributes.Id("lineupId"));
        if (lineup.ClubId != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("lineupId"));
        var skillId = context.Attributes.Text("teamskillId", AttributeReader.DefaultIdTextLength);
        var skills = TeamSkillCatalogue.From(context.Configuration);
        if (!skills.Contains(skillId))
            throw new RequestRefusal(BackendErrors.UnknownEntity("teamskillId"));
        var placed = Players(context, lineup.Slots);
        if (!LineupRules.Supports(placed, skills.RequiredSkills(skillId)))
            throw Refused("The placed players do not carry the team skill's tactic skills.");

        lineup.TeamSkillId = skillId;
        lineup.LockInterval = LockInterval(context);
        Store(context, lineup, own);
        context.ScriptData.AddObject("lineup", LineupWire.Record(lineup, false));
    }

    /// <summary>The club's players standing in the given places, in place order.</summary>
    public static IReadOnlyList<FieldPlayerRecord> Players(RequestContext context, IEnumerable<string?> places)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Players(context.Transaction, places);
    }

    public static IReadOnlyList<FieldPlayerRecord> Players(StoreTransaction transaction, IEnumerable<string?> places)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(places);
        return places.OfType<string>()
            .Select(id => transaction.Get(FieldPlayerCollections.FieldPlayers, id))
            .OfType<FieldPlayerRecord>()
            .ToList();
    }

    // A computer club's lineup: per formation slot the strongest fit player of that position, else the strongest fit
    // one left; then the bench from the strongest left.
    private static LineupRecord Build(WorldWork work, ClubRecord club)
    {
        var formations = FormationCatalogue.From(work.Configuration);
        var formationId = formations.Contains(LineupRecord.DefaultFormationId) ? LineupRecord.DefaultFormationId : formations.First;
        var available = FieldPlayerCollections.OfClub(work.Transaction, club.Id)
            .Where(player => LineupRules.CanPlay(player, work.NowMs))
            .OrderByDescending(player => player.Strength)
            .ThenBy(player => player.Id.Oid, StringComparer.Ordinal)
            .ToList();
        var slots = new List<string?>();
        foreach (var position in formations.Positions(formationId))
        {
            var chosen = available.FirstOrDefault(player => player.BestPosition == position) ?? available.FirstOrDefault();
            slots.Add(chosen?.Id.Oid);
            if (chosen is not null)
                available.Remove(chosen);
        }

        var lineup = new LineupRecord
        {
            Id = work.Ids.NewId(),
            ClubId = club.Id,
            PlayerId = club.PlayerId,
            FormationId = formationId,
            Slots = slots,
            Bench = [.. available.Take(LineupRecord.BenchCount).Select(player => (string?)player.Id.Oid)
                .Concat(Enumerable.Repeat<string?>(null, LineupRecord.BenchCount)).Take(LineupRecord.BenchCount)],
        };
        Store(work.Transaction, lineup, club);
        return lineup;
    }

    private static void Store(RequestContext context, LineupRecord lineup, ClubRecord club) => Store(context.Transaction, lineup, club);

    private static void Store(StoreTransaction transaction, LineupRecord lineup, ClubRecord club) =>
        transaction.Put(Lineups, lineup.Id, club.PlayerId.Length > 0 ? club.PlayerId : null, lineup);

    // A list of ids or nulls, read at fixed places: a missing place is empty, more places than the lineup has are refused.
    private static List<string?> Places(BackendData sent, string key, int count)
    {
        if (sent[key] is not IReadOnlyList<object?> entries)
            return [.. new string?[count]];
        if (entries.Count > count)
            throw Refused($"The lineup has more than {count} {key} places.");
        var places = new List<string?>();
        foreach (var entry in entries)
        {
            var oid = entry switch
            {
                BackendData data => data,
                OrderedDictionary<string, object?> map => new BackendData(map),
                _ => null,
            };
            if (entry is not null && oid?.GetString("$oid") is not { Length: > 0 and <= AttributeReader.DefaultIdTextLength })
                throw Refused($"A {key} place is not a player id.");
            places.Add(oid?.GetString("$oid"));
        }

        return [.. places.Concat(Enumerable.Repeat<string?>(null, count - places.Count))];
    }

    private static RequestRefusal Refused(string reason) => new(BackendErrors.GameRule(InvalidLineup, reason));
}
