using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Rumours;

/// <summary>
/// The rumours of a realm, the newest 100 kept: a signed contract, a signing from the scouting list, a finished building
/// upgrade, and each day one about a computer club, so the home tile fills. Every new rumour is pushed to the realm's clients; a manager reads only his
/// club's realm, newest first.
/// </summary>
public sealed class RumoursModule : IBackendModule
{
    public const string RumourReceived = "roumorRecieved";
    public const string ContractSigned = "roumor_fieldplayer_contract_signed";
    public const string Scouted = "roumor_fieldplayer_scouted";
    public const string BuildingUpgraded = "roumor_building_upgraded";
    public const string DayJob = "computerRumourDay";
    public const string MarkerId = "computerRumourDay";
    public const int KeptPerRealm = 100;
    public const int Answered = 20;
    public const int MaxParameterLength = 64;
    public const long DayMs = 86_400_000L;

    public static readonly DocumentCollection<RumourRecord> Rumours = new("roumors",
        SideColumn<RumourRecord>.Text("realmId", rumour => rumour.RealmId.Oid)) { KeepsInsertOrder = true };

    /// <summary>Marks that the daily rumour is planned, so a world made before this module gets it at the next sign-in.</summary>
    public static readonly DocumentCollection<ComputerMarketRecord> Markers = new("computerRumourDays");

    /// <summary>How many texts each rumour type fills, in order.</summary>
    public static readonly IReadOnlyDictionary<string, int> ParameterCounts = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [ContractSigned] = 3,
        [Scouted] = 2,
        [BuildingUpgraded] = 3,
    };


    private readonly ClubModule clubs;

    public RumoursModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Rumours";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Rumours);
        registry.Collection(Markers);
        registry.Event("getRoumorsByRealmId", GetRoumorsByRealmId);
        registry.Job(DayJob, RunDay);
        registry.WorldCreated((work, _, _) => PlanDays(work.Transaction, work.Jobs, work.NowMs));
        registry.SignedIn((context, _) =>
        {
            if (context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is not null)
                PlanDays(context.Transaction, context.Jobs, context.NowMs);
        });
    }

    /// <summary>A signed contract: the player, the buying club, the player's best position by its member name.</summary>
    public static void ContractSignedBy(WorldWork work, FieldPlayerRecord player, ClubRecord buyer)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(buyer);
        Write(work, buyer, ContractSigned, [FullName(player), buyer.Name, PositionNames.Of(player.BestPosition)]);
    }

    /// <summary>A signing from the realm's scouting list: the player, the signing club.</summary>
    public static void ScoutedBy(WorldWork work, FieldPlayerRecord player, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(club);
        Write(work, club, Scouted, [FullName(player), club.Name]);
    }

    /// <summary>A finished building upgrade: the club, the building type by its member name, the new level.</summary>
    public static void BuildingUpgradedBy(WorldWork work, ClubRecord club, string buildingType, int level)
    {
        ArgumentNullException.ThrowIfNull(club);
        Write(work, club, BuildingUpgraded, [club.Name, buildingType, level.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    /// <summary>Stores the rumour in the club's realm, drops the realm's oldest beyond 100 and tells the realm; nothing where the host keeps no rumours.</summary>
    public static void Write(WorldWork work, ClubRecord club, string type, IReadOnlyList<string> parameters)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(club);
        if (!work.Transaction.Keeps(Rumours) || club.RealmId is not { } realm)
            return;
        var rumour = new RumourRecord
        {
            Id = new StoredOid(work.Ids.NewId()),
            Type = type,
            RealmId = new StoredOid(realm),
            PlayerId = club.PlayerId,
            Parameters = parameters.Select(Plain).ToList(),
            TimeStamp = work.NowMs,
        };
        work.Transaction.Put(Rumours, rumour.Id.Oid, null, rumour);
        var kept = work.Transaction.FindBy(Rumours, "realmId", realm);
        foreach (var old in kept.Take(Math.Max(0, kept.Count - KeptPerRealm)))
            work.Transaction.Delete(Rumours, old.Id);
        work.Outbox.QueueScript(Pushes.PushOutbox.Everyone, RumourReceived, Wire(rumour), rumour.Id.Oid);
    }

    public static RequestData Wire(RumourRecord rumour) => new(BackendJson.Parse(System.Text.Json.JsonSerializer.Serialize(rumour)));

    private void GetRoumorsByRealmId(RequestContext context)
    {
        var realm = context.Attributes.Id("realmId");
        if (clubs.Own(context).RealmId != realm)
            throw new RequestRefusal(BackendErrors.ForeignEntity("realmId"));
        var newest = context.Transaction.FindBy(Rumours, "realmId", realm).Select(document => document.Record).Reverse().Take(Answered);
        context.ScriptData.AddObjectList("roumors", newest.Select(rumour => (BackendData?)Wire(rumour)).ToList());
    }

    private static void PlanDays(StoreTransaction transaction, JobQueue jobs, long nowMs)
    {
        if (transaction.Get(Markers, MarkerId) is not null)
            return;
        transaction.Put(Markers, MarkerId, null, new ComputerMarketRecord { PlannedMs = nowMs });
        jobs.Schedule(transaction, DayJob, nowMs, null);
    }

    // One rumour a day about a computer club of the season, of a seeded type and player.
    private static void RunDay(JobContext context)
    {
        if (context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId) is { } world)
        {
            var computers = TransferMarket.ClubsOfSeason(context.Transaction, world.SeasonId).Where(club => club.PlayerId.Length == 0).ToList();
            var draw = new WorldDraw(world.Seed, "computerRumour", context.NowMs / DayMs);
            if (computers.Count > 0)
            {
                var club = draw.Pick(computers);
                var squad = FieldPlayerCollections.OfClub(context.Transaction, club.Id);
                var work = WorldWork.Of(context);
                if (squad.Count > 0 && draw.Next(0, 2) == 0)
                    ContractSignedBy(work, draw.Pick(squad), club);
                else
                    BuildingUpgradedBy(work, club, draw.Pick([nameof(Buildings.BuildingSlot.STADIUM), nameof(Buildings.BuildingSlot.HEADQUARTER), nameof(Buildings.BuildingSlot.TRAININGGROUND)]), draw.Next(2, 6));
            }
        }
        context.Jobs.Schedule(context.Transaction, DayJob, context.NowMs + DayMs, null);
    }

    private static string FullName(FieldPlayerRecord player) => (player.FirstName + " " + player.LastName).Trim();

    // Texts of the rumour as plain text: control characters dropped, at most 64 characters.
    private static string Plain(string text)
    {
        var plain = new string(text.Where(character => !char.IsControl(character)).ToArray());
        return plain.Length <= MaxParameterLength ? plain : plain[..MaxParameterLength];
    }
}
