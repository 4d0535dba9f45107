/*
 * Checks how lineups are built, read, saved and given a team skill, through the requests
 * getLineup, setLineup and setTeamSkillForLineup. The constructor starts a host and signs in two
 * managers, and xUnit creates a new instance for each test case, so no case sees another's
 * changes. The tests read the current lineup, change players directly in the store with
 * LineupsBackend.Shape, send a request and read the lineup again, often as the other manager to
 * show that the change was stored. Lineup goes through the wire, Read straight to the store.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Lineups;

/// <summary>Lineups over the seeded world, two managers on one backend.</summary>
/// <summary>Run on each store by <see cref="LineupsModuleOnSqliteTests"/> and <see cref="LineupsModuleOnPostgresTests"/>.</summary>
public abstract class LineupsModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string clubId;
    private readonly string otherClubId;
    /// <summary>
    /// Makes the request ids differ within a test; each use appends the current number and raises
    /// it.
    /// </summary>
    private int requests;

    protected LineupsModuleTests(StoreKind kind)
    {
        // The shipped properties are put in place before the host starts on this assets folder.
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", FormationCatalogue.Property, TeamSkillCatalogue.Property })
            assets.ShippedProperty(property);
        // The club module works on this world and the lineup module on these clubs, so the same
        // instances must be passed to the host below.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = new ManualBackendClock(TestBackend.StartMs),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), world, clubs, new FieldPlayersModule(), new LineupsModule(clubs));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        // Each lookup sends two requests of its own, kept apart by the prefixes "own" and "other".
        clubId = LineupsBackend.ClubId(client, "own");
        otherClubId = LineupsBackend.ClubId(other, "other");
    }

    public void Dispose()
    {
        // The host goes first, because it runs on the two folders that are removed after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void AComputerClubsLineupIsBuiltFromItsFitSquadOnceAndAnyManagerReadsTheSame()
    {
        var npc = Read(FirstNpc);
        var squad = Read(transaction => FieldPlayerCollections.OfClub(transaction, npc.Id));
        // Done before the first getLineup, since that request builds the lineup and later reads
        // return the stored one. One player is now too tired to be picked.
        LineupsBackend.Shape(host, squad[0].Id.Oid, player => player.Freshnes = 1);

        var first = Lineup(client, npc.Id);
        var second = Lineup(other, npc.Id);

        // Equal ids show that the second request found the first one's lineup and did not build
        // another.
        Assert.Equal(Id(first), Id(second));
        var placed = LineupsBackend.Places(first, "slots").Concat(LineupsBackend.Places(first, "bench")).OfType<string>().ToList();
        // Eleven slots and five bench places make 16. A smaller squad fills fewer: 14 players,
        // less the unfit one, give 13. OfType has already dropped the empty places.
        Assert.Equal(Math.Min(16, squad.Count - 1), placed.Count);
        Assert.Equal(placed.Count, placed.Distinct().Count());
        Assert.DoesNotContain(squad[0].Id.Oid, placed);
        Assert.All(placed, id => Assert.Contains(squad, player => player.Id.Oid == id));
        Assert.Equal(LineupsModule.DefaultLockIntervalMs, first.GetLong("lockInterval"));
        Assert.Equal(LineupRecord.DefaultFormationId, first.GetString("formationId"));
    }

    [SkippableFact]
    public void APlayerWhoLeftTheClubLeavesHisPlaceInTheStoredLineupEmpty()
    {
        var stored = Lineup(client, clubId);
        var slots = LineupsBackend.Places(stored, "slots");
        var reply = client.Event("set" + requests++, "setLineup",
            $"\"lineup\":{{\"formationId\":\"{stored.GetString("formationId")}\",\"slots\":[{string.Join(",", slots.Take(3).Select(id => LineupsBackend.Oid(id!)))}],\"bench\":[]}}");
        Assert.Null(reply.ErrorsJson);

        // Only the player's club changes; the saved lineup is not touched. The gap must therefore
        // appear when the lineup is read.
        LineupsBackend.Shape(host, slots[1]!, player => player.ClubId = new StoredOid(otherClubId));

        var after = LineupsBackend.Places(Lineup(client, clubId), "slots");
        // The third player stays at index 2: places are positions on the pitch, so a gap must not
        // be closed up.
        Assert.Equal([slots[0], null, slots[2]], after.Take(3));
        Assert.DoesNotContain(slots[1], after);
    }

    // The lineup as sent: which places hold which of the own squad's players (by index, -1 another club's, -2 a new
    // unfit one) and the formation; the refusal code or none.
    [SkippableTheory]
    [InlineData("formationId_433", new[] { 0, 1, 2 }, new[] { 3 }, null)]
    [InlineData("formationId_999", new[] { 0, 1, 2 }, new[] { 3 }, 7001)]
    [InlineData("formationId_442", new[] { 0, 1, -1 }, new int[0], 7001)]
    [InlineData("formationId_442", new[] { 0, 1, 1 }, new int[0], 7001)]
    [InlineData("formationId_442", new[] { 0, 1 }, new[] { 0 }, 7001)]
    [InlineData("formationId_442", new[] { 0, 1, -2 }, new int[0], 7001)]
    [InlineData("formationId_442", new[] { 0, 1, -3 }, new int[0], 7001)]
    [InlineData("formationId_433", new[] { 0, 1, -4 }, new[] { 3 }, null)]
    public void SetLineupTakesOnlyTheOwnFitPlayersEachOnceInAKnownFormation(string formation, int[] slots, int[] bench, int? refusal)
    {
        var squad = Read(transaction => FieldPlayerCollections.OfClub(transaction, clubId));
        var theirs = Read(transaction => FieldPlayerCollections.OfClub(transaction, otherClubId))[0].Id.Oid;
        var stored = Lineup(client, clubId);
        // The unfit player has to come from outside the stored lineup, because one who already
        // stands in it may stay there even when he cannot play.
        var unfit = squad.Select(player => player.Id.Oid).First(id => !LineupsBackend.Places(stored, "slots").Concat(LineupsBackend.Places(stored, "bench")).Contains(id));
        LineupsBackend.Shape(host, unfit, player => player.Freshnes = 3.9);
        // Two more players are needed outside the lineup, so the squad must hold at least three
        // beyond those placed; with fewer, First or the indexes below throw.
        var outside = squad.Select(player => player.Id.Oid).Where(id => id != unfit && !LineupsBackend.Places(stored, "slots").Concat(LineupsBackend.Places(stored, "bench")).Contains(id)).ToList();
        var (injured, healed) = (outside[0], outside[1]);
        // This injury lasts far beyond the manual clock, while the one below is long over, so only
        // the first may cause a refusal. A quarter of long.MaxValue leaves room to add the
        // duration without overflow.
        LineupsBackend.Shape(host, injured, player => player.Injury = new FieldPlayerInjuryRecord(long.MaxValue / 4, 86_400_000));
        LineupsBackend.Shape(host, healed, player => player.Injury = new FieldPlayerInjuryRecord(1, 1_000));
        // Numbers from zero up are places in the stored lineup's slots, not positions in the squad
        // list, so they stand for players who were already lined up.
        string Pick(int index) => index switch { -1 => theirs, -2 => unfit, -3 => injured, -4 => healed, _ => LineupsBackend.Places(stored, "slots")[index]! };

        // The club and player ids sent are deliberately wrong. The lineup saved must be the
        // sender's own whatever these fields say.
        var reply = client.Event("set" + requests++, "setLineup",
            $"\"lineup\":{{\"clubId\":{{\"$oid\":\"{otherClubId}\"}},\"playerId\":\"nobody\",\"formationId\":\"{formation}\"," +
            $"\"slots\":[{string.Join(",", slots.Select(index => LineupsBackend.Oid(Pick(index))))}],\"bench\":[{string.Join(",", bench.Select(index => LineupsBackend.Oid(Pick(index))))}]}}");

        var after = Lineup(client, clubId);
        if (refusal is { } code)
        {
            // Only the start is compared, as more text follows the code.
            Assert.StartsWith($"{{\"ErrorCode\":{code}", reply.ErrorsJson, StringComparison.Ordinal);
            // A refused request must leave the old places as they were, with none of the valid
            // players in it saved.
            Assert.Equal(LineupsBackend.Places(stored, "slots"), LineupsBackend.Places(after, "slots"));
            return;
        }

        Assert.Null(reply.ErrorsJson);
        Assert.Equal(formation, after.GetString("formationId"));
        Assert.Equal(clubId, after.GetData("clubId")!.GetString("$oid"));
        // Three slots were sent and the rest is filled with empty places: 3 + 8 = 11.
        Assert.Equal(slots.Select(Pick).Concat(Enumerable.Repeat<string?>(null, 8)), LineupsBackend.Places(after, "slots"));
        // Both accepted cases send index 3 for the bench, so Pick(3) is the player expected on its
        // first place.
        Assert.Equal(Pick(3), LineupsBackend.Places(after, "bench")[0]);
        Assert.Equal(LineupsBackend.Places(stored, "slots")[0], LineupsBackend.Places(Lineup(other, clubId), "slots")[0]);
    }

    [SkippableFact]
    public void APlayerWhoStoodInTheLineupMayStayThereWhenHeCannotPlayNow()
    {
        var stored = Lineup(client, clubId);
        var slots = LineupsBackend.Places(stored, "slots");
        // With freshness 0 he would be refused as a newcomer. He is accepted below only because
        // the stored lineup already holds him.
        LineupsBackend.Shape(host, slots[0]!, player => player.Freshnes = 0);

        var reply = client.Event("set" + requests++, "setLineup",
            $"\"lineup\":{{\"formationId\":\"formationId_442\",\"slots\":[{string.Join(",", slots.Select(LineupsBackend.Oid))}],\"bench\":[]}}");

        Assert.Null(reply.ErrorsJson);
    }

    [SkippableFact]
    public void ATeamSkillIsSetOnlyOnTheOwnLineupWhenThePlacedPlayersCarryItsSkills()
    {
        var lineup = Lineup(client, clubId);
        var attributes = $"\"lineupId\":{{\"$oid\":\"{Id(lineup)}\"}},\"teamskillId\":\"teamskill_counter_attack\"";

        // Nobody placed carries the needed skill yet. The same attributes are sent again after the
        // change to a player, so that change alone turns the refusal into success.
        Assert.StartsWith("{\"ErrorCode\":7001", client.Event("skill" + requests++, "setTeamSkillForLineup", attributes).ErrorsJson, StringComparison.Ordinal);
        // The other manager is stopped by ownership, with a different error than the one for
        // missing skills.
        Assert.Equal("{\"lineupId\":\"FORBIDDEN\"}", other.Event("skill" + requests++, "setTeamSkillForLineup", attributes).ErrorsJson);
        Assert.Equal("{\"teamskillId\":\"UNKNOWN\"}", client.Event("skill" + requests++, "setTeamSkillForLineup",
            $"\"lineupId\":{{\"$oid\":\"{Id(lineup)}\"}},\"teamskillId\":\"teamskill_none\"").ErrorsJson);

        // Gives a player in the lineup the skill the team skill asks for. The slot also has to be
        // active, hence the count of one beside the item.
        LineupsBackend.Shape(host, LineupsBackend.Places(lineup, "slots")[4]!, player =>
        {
            player.SkillSlots = [new FieldPlayerSkillSlotRecord { ItemId = "tactic_skill_01" }];
            player.ActiveSkillSlots = 1;
        });
        var reply = client.Event("skill" + requests++, "setTeamSkillForLineup", attributes);

        Assert.Null(reply.ErrorsJson);
        Assert.Equal("teamskill_counter_attack", reply.Data.GetData("scriptData")!.GetData("lineup")!.GetString("teamSkillId"));
        Assert.Equal("teamskill_counter_attack", Lineup(other, clubId).GetString("teamSkillId"));
    }

    /// <summary>
    /// The carrier stands at index 5. Emptying index 4 removes someone else and the team skill
    /// stays; emptying index 5 removes the carrier and the team skill goes with him.
    /// </summary>
    [SkippableTheory]
    [InlineData(4, "teamskill_counter_attack")]
    [InlineData(5, null)]
    public void ALineupSavedWithoutThePlayerWhoCarriesItsTeamSkillLosesTheTeamSkill(int replaced, string? after)
    {
        var lineup = Lineup(client, clubId);
        var slots = LineupsBackend.Places(lineup, "slots");
        LineupsBackend.Shape(host, slots[5]!, player =>
        {
            player.SkillSlots = [new FieldPlayerSkillSlotRecord { ItemId = "tactic_skill_01" }];
            player.ActiveSkillSlots = 1;
        });
        // Must succeed before the edit, otherwise the case that expects no team skill would pass
        // without testing anything.
        Assert.Null(client.Event("skill" + requests++, "setTeamSkillForLineup",
            $"\"lineupId\":{{\"$oid\":\"{Id(lineup)}\"}},\"teamskillId\":\"teamskill_counter_attack\"").ErrorsJson);
        var edited = slots.ToArray();
        edited[replaced] = null;

        var reply = client.Event("set" + requests++, "setLineup",
            $"\"lineup\":{{\"formationId\":\"formationId_442\",\"slots\":[{string.Join(",", edited.Select(id => id is null ? "null" : LineupsBackend.Oid(id)))}],\"bench\":[]}}");

        Assert.Null(reply.ErrorsJson);
        var stored = Lineup(other, clubId).GetString("teamSkillId");
        // A missing and an empty id both count as no team skill.
        Assert.Equal(after, string.IsNullOrEmpty(stored) ? null : stored);
    }

    // A computer club with a squad of its own, copied from a manager's.
    private ClubRecord FirstNpc(StoreTransaction transaction)
    {
        var npc = new ClubRecord { Id = "0000000000000000000000a1", IsNpc = true, Name = "Harbour Town" };
        transaction.Put(ClubModule.Clubs, npc.Id, null, npc);
        var index = 0;
        // Copies the other manager's squad under new ids, so the originals stay in place. The hex
        // suffix has two digits, 0a for the eleventh player, which keeps the ids at one length for
        // up to 256 players.
        foreach (var player in FieldPlayerCollections.OfClub(transaction, otherClubId))
        {
            player.Id = new StoredOid($"0000000000000000000001{index++:x2}");
            player.ClubId = new StoredOid(npc.Id);
            // The copies belong to no manager, in the record as well as in the owner passed to
            // Put.
            player.PlayerId = null;
            transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, null, player);
        }

        // Commits itself, because Read, through which this is called, only opens and disposes the
        // transaction.
        transaction.Commit();
        return npc;
    }

    /// <summary>
    /// Asks for a club's lineup as the given manager and fails at once on an error. For a club
    /// without a lineup the request also creates one, so a call can change the store.
    /// </summary>
    private BackendData Lineup(TestClient who, string club)
    {
        var reply = who.Event("lineup" + requests++, "getLineup", $"\"clubId\":{{\"$oid\":\"{club}\"}}");
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetData("lineup")!;
    }

    private static string Id(BackendData record) => record.GetData("_id")!.GetString("$oid")!;

    /// <summary>
    /// Runs a function in a transaction of its own and returns its result without committing. A
    /// function that writes has to commit by itself.
    /// </summary>
    private T Read<T>(Func<StoreTransaction, T> read)
    {
        using var transaction = host.Store.Begin();
        return read(transaction);
    }
}
