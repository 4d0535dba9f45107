/*
 * Checks how MatchDetailDeserializer builds a match snapshot: two club sides with players, lineup,
 * tactics and boosts, plus the substitutions between them. The fixture prepares the state the
 * reader relies on, namely the own club, one formation and one tactic setting with options, and
 * replaces the nested player, preparation and squad readers with stubs. Side and Snapshot assemble
 * the JSON, and most checks compare by reference, because lineups and substitutions must point at
 * the very player objects of their side. A snapshot is kept per match in the match model and
 * filled again on the next read.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class MatchDetailDeserializerTests
{
    private const string MatchId = "6c0000000000000000000001";
    private const string Own = "6c0000000000000000000c01";
    private const string Rival = "6c0000000000000000000c02";
    private const string HomeA = "6c00000000000000000000a1";
    private const string HomeB = "6c00000000000000000000a2";
    private const string GuestA = "6c00000000000000000000b1";
    private const string SettingId = "6c0000000000000000000e01";

    private readonly MatchModel matches = new();
    private readonly ClubModel clubs = new();
    private readonly BaseModel<FormationVO> formations = new();
    private readonly BaseModel<TacticSettingVO> tacticSettings = new();
    /// <summary>
    /// The stub keeps just the id of a player, which is enough for lineups and substitutions to
    /// find it. The other two stubs ignore their input and return empty objects.
    /// </summary>
    private readonly StubReader<FieldPlayerVO> fieldPlayers = new(data => new FieldPlayerVO { id = data.GetData("_id")!.GetString("$oid") });
    private readonly StubReader<ClubPreparationInstanceVO> preparations = new(_ => new ClubPreparationInstanceVO());
    private readonly StubReader<SquadDynamicVO> squadDynamics = new(_ => new SquadDynamicVO());
    private readonly MatchDetailDeserializer reader;

    public MatchDetailDeserializerTests()
    {
        // Has to be set before a read, because the boost given to a side depends on whether it is
        // the own club.
        clubs.MyClub = clubs.GetById(Own);
        // The id must match the formationId written by Side. It has eleven positions, though Side
        // fills only the first slot.
        formations.Add(new FormationVO
        {
            id = "formationId_442",
            updateTimeStamp = 1,
            positions = [.. Enumerable.Range(0, 11).Select(_ => new FormationPositionVO { fieldPlayerPosition = FieldPlayerPosition.centerBack })],
        });
        // GetById hands back an object even for an id not seen before, and it is filled in place.
        // Three options are needed because Side sends 2, which is used as a zero-based index.
        var setting = tacticSettings.GetById(SettingId)!;
        setting.options = [new TacticOptionVO(), new TacticOptionVO(), new TacticOptionVO()];
        reader = new MatchDetailDeserializer(matches, new TacticSettingsInstanceDeserializer(clubs, matches, tacticSettings), preparations,
            squadDynamics, clubs, null, formations, fieldPlayers, new BaseModel<TeamSkillVO>());
    }

    /// <summary>
    /// Wraps an id in the object form the backend uses for ids.
    /// </summary>
    private static string Oid(string id) => $$"""{"$oid":"{{id}}"}""";

    /// <summary>
    /// The boost text is spliced in raw, so it must be empty or end with a comma. The first player
    /// goes into the lineup's slots and the rest onto the bench: HomeA, HomeB gives slot 0 = HomeA
    /// and bench 0 = HomeB. The blanks between closing braces matter, since with two dollar signs a
    /// bare pair of them does not compile.
    /// </summary>
    private static string Side(string club, string boost, params string[] players) => $$"""
        {"clubId":{{Oid(club)}},"tacticSettings":{"settings":{"{{SettingId}}":2} },"preparation":{},"squadDynamic":{},{{boost}}
         "fieldPlayers":[{{string.Join(",", players.Select(id => $$"""{"_id":{{Oid(id)}} }"""))}}],
         "lineup":{"formationId":"formationId_442","slots":[{{string.Join(",", players.Take(1).Select(Oid))}}],"bench":[{{string.Join(",", players.Skip(1).Select(Oid))}}]} }
        """;

    /// <summary>
    /// The snapshot's own _id differs from matchId, so a reader that mixed up the two would be
    /// noticed. excludeResult sends only the guest goals, leaving the home value to its default.
    /// </summary>
    private BackendData Snapshot(string home, string guest, string substitutions) => BackendJson.Parse($$"""
        {"matchId":{{Oid(MatchId)}},"_id":{{Oid("6c0000000000000000000d01")}},"includeRawDataOnResultSend":true,
         "clubHome":{{home}},"clubGuest":{{guest}},"drawPossible":false,"excludeResult":{"guest":1},"substitutions":{{substitutions}}}
        """);

    /// <summary>
    /// Rows hold the home side's members, the guest side's members and the two expected boosts;
    /// home is the own club. With nothing sent it gets 0.1 and the rival 0. In the second row the
    /// own club keeps 0.1 despite onlineBoost false, and the rival gains 0.1 by being online. In
    /// the third, sent liveBoost values win on both sides.
    /// </summary>
    public static TheoryData<string, string, float, float> BoostCases => new()
    {
        { "", "", 0.1f, 0f },
        { "\"onlineBoost\":false,", "\"onlineBoost\":true,", 0.1f, 0.1f },
        { "\"liveBoost\":0.3,", "\"liveBoost\":0.2,", 0.3f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(BoostCases))]
    public void WithoutALiveBoostTheOwnClubOrAnOnlineClubGetsATenth(string homeBoost, string guestBoost, float home, float guest)
    {
        var snapshot = reader.Deserialize(Snapshot(Side(Own, homeBoost, HomeA), Side(Rival, guestBoost, GuestA), "[]"))!;

        Assert.Equal((home, guest), (snapshot.clubHome!.liveBoost, snapshot.clubGuest!.liveBoost));
    }

    [Fact]
    public void TheSnapshotIsTheMatchModelsOneAndItsSidesAreFreshWithLineupsFromTheirOwnPlayers()
    {
        // The second substitution gives its ids as plain strings instead of id objects, so both
        // forms must be understood. It also names a guest player, which shows that the lookup
        // covers both sides.
        var json = Snapshot(Side(Own, "\"isNpc\":false,\"homeBoost\":0.05,\"markedAsImportant\":true,", HomeA, HomeB), Side(Rival, "", GuestA),
            $$"""[{"ingameTime":45500,"inFieldPlayerId":{{Oid(HomeB)}},"outFieldPlayerId":{{Oid(HomeA)}} },{"ingameTime":60000,"inFieldPlayerId":"{{GuestA}}","outFieldPlayerId":"{{GuestA}}"}]""");

        var snapshot = reader.Deserialize(json)!;
        // Taken before the second read, because both reads return the same snapshot object and its
        // clubHome is replaced then; fetched later, it would be the new side.
        var firstHome = snapshot.clubHome;
        var again = reader.Deserialize(json)!;

        var match = matches.GetById(MatchId)!;
        Assert.Same(matches.GetSnapshotByMatch(match), again);
        Assert.Same(snapshot, again);
        Assert.NotSame(firstHome, again.clubHome);
        Assert.Equal("6c0000000000000000000d01", again.id!.ToString());
        Assert.True(again.includeRawDataOnResultSend);
        Assert.False(again.drawPossible);
        // The missing home value reads as 0.
        Assert.Equal((0, 1), (again.excludeResult!.home, again.excludeResult.guest));
        var home = again.clubHome!;
        Assert.Same(clubs.GetById(Own), home.club);
        Assert.Equal((0.05f, true), (home.homeBoost, home.markedAsImportant));
        Assert.True(home.lineup!.isSnapshot);
        // Identity, not equality, is checked here: the lineup has to share the player objects of
        // its own side instead of holding copies or players from elsewhere.
        Assert.Same(home.fieldPlayers![0], home.lineup.slots[0]!.fieldPlayer);
        Assert.Same(home.fieldPlayers[1], home.lineup.bench[0]);
        // The sent 2 picks the third option, and the result is keyed by the setting's id.
        Assert.Same(tacticSettings.GetById(SettingId)!.options[2], home.tacticSettings!.settings[ObjectId.FromString(SettingId)!]);
        Assert.Equal(2, again.substitutions!.Count);
        // Time is sent in thousandths, so 45500 becomes 45.5. HomeB comes in from the bench for
        // HomeA.
        Assert.Equal((45.5f, HomeB, HomeA), (again.substitutions[0].ingameTime, again.substitutions[0].fpIn!.id!.ToString(), again.substitutions[0].fpOut!.id!.ToString()));
        Assert.Same(again.clubGuest!.fieldPlayers![0], again.substitutions[1].fpIn);
        Assert.Same(match, again.substitutions[1].match);
    }

    [Fact]
    public void AnEmptySubstitutionListGivesNone()
    {
        // An empty list becomes null, so a user of substitutions has to check for null instead of
        // a count of zero.
        Assert.Null(reader.Deserialize(Snapshot(Side(Own, "", HomeA), Side(Rival, "", GuestA), "[]"))!.substitutions);
    }

    /// <summary>
    /// The first case has an unknown incoming player but a valid outgoing one. In the second both
    /// players resolve, so only the missing time can cause the failure.
    /// </summary>
    [Theory]
    [InlineData("""[{"ingameTime":1000,"inFieldPlayerId":"6c00000000000000000000f9","outFieldPlayerId":"6c00000000000000000000a1"}]""", "invalid fieldplayer in substitution")]
    [InlineData("""[{"inFieldPlayerId":"6c00000000000000000000a1","outFieldPlayerId":"6c00000000000000000000a1"}]""", "\"ingameTime\"")]
    public void ASubstitutionThatCannotBeResolvedFailsTheRead(string substitutions, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => reader.Deserialize(Snapshot(Side(Own, "", HomeA), Side(Rival, "", GuestA), substitutions)));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void ASideWithoutFieldPlayersFailsTheRead()
    {
        // This side carries nothing but a club id. Other members are missing as well, yet the
        // error must name fieldPlayers.
        var error = Assert.Throws<InvalidDataException>(() => reader.Deserialize(Snapshot($$"""{"clubId":{{Oid(Own)}} }""", Side(Rival, "", GuestA), "[]")));

        Assert.Contains("\"fieldPlayers\"", error.Message);
    }

    [Fact]
    public void TheBackendsSnapshotIsReadBack()
    {
        // The setting used by the golden file needs its options before the read, because the file
        // sends only an index into them and the check below expects the third.
        var setting = tacticSettings.GetById("7ca1b2c3d4e5f60718293a01")!;
        setting.options = [new TacticOptionVO(), new TacticOptionVO(), new TacticOptionVO()];
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "match-snapshot.json"));

        var snapshot = reader.Deserialize(BackendJson.Parse(golden))!;

        Assert.Same(matches.GetSnapshotByMatch(matches.GetById("79a1b2c3d4e5f60718293a01")!), snapshot);
        Assert.Equal((true, false, 1), (snapshot.includeRawDataOnResultSend, snapshot.drawPossible, snapshot.excludeResult!.guest));
        var home = snapshot.clubHome!;
        Assert.Equal((0.05f, 0f, true), (home.homeBoost, home.liveBoost, home.markedAsImportant));
        Assert.Same(home.fieldPlayers![0], home.lineup!.slots[0]!.fieldPlayer);
        Assert.Same(home.fieldPlayers[1], home.lineup.bench[0]);
        Assert.Same(setting.options[2], home.tacticSettings!.settings[setting.id!]);
        Assert.True(snapshot.clubGuest!.isNpc);
        // A side marked as NPC ends up without a live boost.
        Assert.Equal(0f, snapshot.clubGuest.liveBoost);
        var substitution = Assert.Single(snapshot.substitutions!);
        // The substitution must hold the home side's own players, incoming from index 1 and
        // outgoing from index 0, the same two that the bench and the first slot point to.
        Assert.Equal((45.5f, home.fieldPlayers[1], home.fieldPlayers[0]), (substitution.ingameTime, substitution.fpIn, substitution.fpOut));
    }
}
