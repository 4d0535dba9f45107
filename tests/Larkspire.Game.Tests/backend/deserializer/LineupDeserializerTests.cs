/*
 * Checks how LineupDeserializer turns a lineup document into a LineupVO and back. A document with
 * an _id and no snapshot flag updates the lineup held in the model and takes its players from the
 * player model; a snapshot, or a document without an id, gives a fresh lineup filled from the
 * player list passed by the caller. The reader is built once per test over empty models and two
 * known formations, so what a test finds in the models beyond those was put there by its own
 * reads.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class LineupDeserializerTests
{
    private const string LineupId = "6a0000000000000000000001";
    private const string ClubId = "6a0000000000000000000c01";
    private const string A = "6a00000000000000000000a1";
    private const string B = "6a00000000000000000000b2";
    private const string C = "6a00000000000000000000c3";

    /// <summary>
    /// The signals and the squad model are set by hand because no injection runs in these tests.
    /// </summary>
    private readonly LineupModel lineups = new() { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel() };
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel players = new();
    private readonly BaseModel<FormationVO> formations = new();
    private readonly BaseModel<TeamSkillVO> teamSkills = new();
    private readonly LineupDeserializer reader;

    public LineupDeserializerTests()
    {
        formations.Add(Formation("formationId_442", FieldPlayerPosition.goalkeeper));
        formations.Add(Formation("formationId_433", FieldPlayerPosition.leftBack));
        reader = new LineupDeserializer(lineups, clubs, players, formations, teamSkills);
    }

    /// <summary>
    /// Only the first place differs between formations; the rest are centerMidfielder. The position
    /// of the player in slot 0 therefore reveals which formation was applied.
    /// </summary>
    private static FormationVO Formation(string id, FieldPlayerPosition first) => new()
    {
        id = id,
        updateTimeStamp = 1,
        positions = [.. Enumerable.Range(0, LineupVO.MAX_FIELDPLAYER_COUNT)
            .Select(index => new FormationPositionVO { fieldPlayerPosition = index == 0 ? first : FieldPlayerPosition.centerMidfielder })],
    };

    /// <summary>
    /// A null id becomes the bare JSON literal null, which stands for an empty place in a slot or
    /// bench list.
    /// </summary>
    private static string Oid(string? id) => id is null ? "null" : $$"""{"$oid":"{{id}}"}""";

    private static string Ids(params string?[] ids) => "[" + string.Join(",", ids.Select(Oid)) + "]";

    /// <summary>
    /// Gives null both for a missing slot and for a slot without a player, so tests using it do not
    /// tell the two apart.
    /// </summary>
    private static FieldPlayerVO? Slot(LineupVO lineup, int index) => lineup.slots[index]?.fieldPlayer;

    /// <summary>
    /// The same ids are sent twice. With a formationId the gap stays, giving A, null, B; without
    /// one the players close up, giving A, B, null.
    /// </summary>
    public static TheoryData<string, string?[]> SlotCases => new()
    {
        { $$"""{"_id":{{Oid(LineupId)}},"formationId":"formationId_433","slots":{{Ids(A, null, B)}}}""", [A, null, B] },
        { $$"""{"_id":{{Oid(LineupId)}},"slots":{{Ids(A, null, B)}}}""", [A, B, null] },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void SlotsKeepTheirPlacesOnlyWithAFormationId(string json, string?[] expected)
    {
        var lineup = reader.Deserialize(BackendJson.Parse(json))!;

        Assert.Equal(expected, Enumerable.Range(0, 3).Select(index => Slot(lineup, index)?.id?.ToString()));
        Assert.Equal(LineupVO.MAX_FIELDPLAYER_COUNT, lineup.slots.Length);
    }

    [Fact]
    public void AModelLineupIsSharedFilledFromThePlayerModelAndSetsPositionsSynergiesAndBench()
    {
        var json = $$"""
            {"_id":{{Oid(LineupId)}},"playerId":"manager","clubId":{{Oid(ClubId)}},"lockInterval":5000,
             "formationId":"formationId_433","slots":{{Ids(A, B)}},"bench":{{Ids(null, C)}},
             "formationSynergyValues":{"formationId_433":80.5} }
            """;

        var first = reader.Deserialize(BackendJson.Parse(json))!;
        // Reading the same document again must return the held instance, so references kept
        // elsewhere stay valid.
        var again = reader.Deserialize(BackendJson.Parse(json))!;

        Assert.Same(first, again);
        Assert.Same(first, lineups.GetById(LineupId));
        Assert.False(first.isSnapshot);
        Assert.Same(clubs.GetById(ClubId), first.club);
        Assert.Equal(("manager", 5000L), (first.playerId, first.lockInterval));
        Assert.Same(formations.GetById("formationId_433"), first.formation);
        Assert.Same(players.GetById(A), Slot(first, 0));
        Assert.Equal(FieldPlayerPosition.leftBack, players.GetById(A)!.position);
        Assert.Same(formations.GetById("formationId_433")!.positions[0], first.slots[0]!.formationSlot);
        // The document names two bench places, but the bench has five: C keeps index 1 and the
        // rest are null.
        Assert.Equal([null, players.GetById(C), null, null, null], first.bench);
        Assert.Equal(FieldPlayerPosition.bench, players.GetById(C)!.position);
        Assert.Equal(80.5f, first.formationSynergies![formations.GetById("formationId_433")!]);
        // The document gives a synergy only for formationId_433; the other known formation gets
        // 100. The given 80.5 is also written to the shared formation object, as the next
        // assertion shows.
        Assert.Equal(100f, first.formationSynergies[formations.GetById("formationId_442")!]);
        Assert.Equal(80.5f, formations.GetById("formationId_433")!.synergyValue);
    }

    [Fact]
    public void AShortSlotListLeavesTheLaterSlotsAndAnEmptyBenchListEmptiesTheBench()
    {
        // Eleven distinct ids made from a 22-digit prefix and the index as two hexadecimal digits,
        // so index 10 ends in 0a.
        var full = Enumerable.Range(0, 11).Select(index => $"6a00000000000000000001{index:x2}").ToArray();
        reader.Deserialize(BackendJson.Parse($$"""{"_id":{{Oid(LineupId)}},"formationId":"formationId_442","slots":{{Ids(full)}},"bench":{{Ids(A, B)}}}"""));

        // Nine ids in reverse order put full[8] into slot 0, while slots 9 and 10 are not
        // mentioned and keep their players. The bench behaves differently: an empty list clears
        // it.
        var lineup = reader.Deserialize(BackendJson.Parse($$"""{"_id":{{Oid(LineupId)}},"formationId":"formationId_442","slots":{{Ids(full.Take(9).Reverse().ToArray())}},"bench":[]}"""))!;

        Assert.Equal(full[8], Slot(lineup, 0)!.id!.ToString());
        Assert.Equal([full[9], full[10]], new[] { Slot(lineup, 9)!.id!.ToString(), Slot(lineup, 10)!.id!.ToString() });
        Assert.All(lineup.bench, Assert.Null);
    }

    [Theory]
    [InlineData("""{"isSnapshot":true,"_id":{"$oid":"6a0000000000000000000001"}""", true)]
    [InlineData("""{""", false)]
    public void AFreshLineupTakesItsPlayersFromTheGivenListAndIsNeverStored(string head, bool hasId)
    {
        var listed = new FieldPlayerVO { id = A };
        // The second head is just an opening brace, so a comma after it would make the JSON
        // invalid.
        var json = head + (head.Length > 1 ? "," : "") + $$"""
            "formationId":"formationId_442","slots":{{Ids(A, B)}},"bench":{{Ids(A)}}}
            """;

        var lineup = reader.Deserialize(BackendJson.Parse(json), [listed])!;

        Assert.True(lineup.isSnapshot);
        Assert.Equal(hasId, lineup.id is not null);
        Assert.Empty(lineups.GetAll());
        Assert.Same(listed, Slot(lineup, 0));
        // B is not in the given list, so its place stays empty instead of a player being created.
        Assert.Null(Slot(lineup, 1));
        Assert.False(players.ContainsId(A));
        // A is named both in slot 0 and on the bench. The bench is applied after the slots, so its
        // position is the one that remains.
        Assert.Equal(FieldPlayerPosition.bench, listed.position);
    }

    [Fact]
    public void AFreshLineupWithAFilledPlaceButNoPlayerListFailsClearly()
    {
        var error = Assert.Throws<InvalidDataException>(() =>
            reader.Deserialize(BackendJson.Parse($$"""{"isSnapshot":true,"formationId":"formationId_442","slots":{{Ids(A)}}}""")));

        Assert.Contains("player list", error.Message);
        // The player list is needed only once a place is filled; a snapshot with nothing but empty
        // places reads without it.
        Assert.NotNull(reader.Deserialize(BackendJson.Parse($$"""{"isSnapshot":true,"formationId":"formationId_442","slots":{{Ids(null, null)}}}""")));
    }

    /// <summary>
    /// The formation must be resolved before anything is written. If it were checked later, the
    /// held lineup would be left half updated, with playerId "someone" and player B.
    /// </summary>
    [Fact]
    public void AnUnknownFormationIsRefusedBeforeTheHeldLineupOrTheCatalogueChanges()
    {
        var held = reader.Deserialize(BackendJson.Parse($$"""{"_id":{{Oid(LineupId)}},"playerId":"manager","formationId":"formationId_442","slots":{{Ids(A)}}}"""))!;

        var error = Assert.Throws<InvalidDataException>(() => reader.Deserialize(BackendJson.Parse(
            $$"""{"_id":{{Oid(LineupId)}},"playerId":"someone","formationId":"formationId_999","slots":{{Ids(B)}}}""")));

        Assert.Contains("formationId_999", error.Message);
        Assert.Equal("manager", held.playerId);
        Assert.Same(players.GetById(A), Slot(held, 0));
        Assert.False(formations.ContainsId("formationId_999"));
    }

    [Fact]
    public void ANullLineupIsWrittenInItsDefaultForm()
    {
        Assert.Equal(
            """{"clubId":null,"formationId":"formationId_442","slots":[null,null,null,null,null,null,null,null,null,null,null],"bench":[null,null,null,null,null],"playerId":null}""",
            reader.Serialize(null)!.ToJson());
    }

    [Fact]
    public void ALineupIsWrittenWithEmptyPlacesKeptInPosition()
    {
        var lineup = reader.Deserialize(BackendJson.Parse(
            $$"""{"_id":{{Oid(LineupId)}},"playerId":"manager","clubId":{{Oid(ClubId)}},"formationId":"formationId_433","slots":{{Ids(A, null, B)}},"bench":{{Ids(null, C)}}}"""))!;

        var written = BackendJson.Parse(reader.Serialize(lineup)!.ToJson());

        // The key order is part of the expectation. A lineup without a team skill still writes
        // teamSkillId as null, whereas the default form for a null lineup leaves that key out.
        Assert.Equal(["clubId", "formationId", "slots", "bench", "playerId", "teamSkillId"], written.Keys);
        Assert.Null(written["teamSkillId"]);
        // The written form has no _id, so it reads back as a fresh lineup; that is why null can be
        // passed for the lineup and player models and the players come from the list.
        var again = new LineupDeserializer(null, clubs, null, formations, teamSkills)
            .Deserialize(written, [new FieldPlayerVO { id = A }, new FieldPlayerVO { id = B }, new FieldPlayerVO { id = C }])!;
        Assert.Equal([A, null, B], Enumerable.Range(0, 3).Select(index => Slot(again, index)?.id?.ToString()));
        Assert.Equal(C, again.bench[1]!.id!.ToString());
        Assert.Same(lineup.club, again.club);
    }

    [Fact]
    public void TheBackendsLineupRecordIsReadBack()
    {
        formations.Add(Formation("formationId_433", FieldPlayerPosition.leftBack));
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "lineup-record.json"));

        var lineup = reader.Deserialize(BackendJson.Parse(golden))!;

        Assert.Same(lineups.GetById("76a1b2c3d4e5f60718293a01"), lineup);
        Assert.Equal(("65a1b2c3d4e5f60718293a4b", 60_000L), (lineup.playerId, lineup.lockInterval));
        Assert.Same(clubs.GetById("75a1b2c3d4e5f60718293a01"), lineup.club);
        Assert.Same(teamSkills.GetById("77a1b2c3d4e5f60718293a01"), lineup.teamSkill);
        // The recorded slots contain gaps, and the record names a formation, so the players must
        // stay at indexes 0 and 2.
        Assert.Equal(["78a1b2c3d4e5f60718293a01", null, "78a1b2c3d4e5f60718293a02", null],
            Enumerable.Range(0, 4).Select(index => Slot(lineup, index)?.id?.ToString()));
        Assert.Equal("78a1b2c3d4e5f60718293a03", lineup.bench[1]!.id!.ToString());
        Assert.Equal(87.5f, lineup.formationSynergies![lineup.formation!]);
    }
}
