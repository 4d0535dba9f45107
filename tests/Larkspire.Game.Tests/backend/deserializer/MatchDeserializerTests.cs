/*
 * Checks how MatchDeserializer fills match objects from backend records, with emphasis on what a
 * second read of the same match does to values already there. The reader works on the three models
 * held by the fixture, so tests can look up clubs and tournaments in them and compare by
 * reference. Read puts the same id and start time before the members under test, which makes
 * repeated calls within one test update one match. Some absent keys clear their field while others
 * leave it alone, and the tests pin which does which.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.BackendClient;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class MatchDeserializerTests
{
    /// <summary>
    /// These fragments are members without braces, to be joined with commas. The leading blank
    /// keeps the first JSON quote from merging with the raw string's opening delimiter.
    /// </summary>
    private const string Id = """ "_id":{"$oid":"6b0000000000000000000001"},"startTime":1000""";
    private const string League = """ "leagueId":{"$oid":"6b00000000000000000000a1"}""";
    private const string Cup = """ "tournamentId":{"$oid":"6b00000000000000000000b1"}""";

    /// <summary>
    /// xUnit builds a new fixture for each test, so these models start empty and nothing read in
    /// one test is seen by another.
    /// </summary>
    private readonly MatchModel matches = new();
    private readonly ClubModel clubs = new();
    private readonly BaseModel<TournamentVO> cups = new();
    private readonly MatchDeserializer reader;

    public MatchDeserializerTests()
    {
        reader = new MatchDeserializer(matches, clubs, cups);
    }

    /// <summary>
    /// The comma is added only when members follow, so an empty argument still gives valid JSON
    /// holding just the required keys.
    /// </summary>
    private MatchVO Read(string members) => reader.Deserialize(BackendJson.Parse("{" + Id + (members.Length > 0 ? "," + members : "") + "}"))!;

    /// <summary>
    /// Without a type, a league id wins over a tournament id, and neither means friendly. A sent
    /// type beats both: League with type 1 reads as friendly. It may be a number or a name.
    /// </summary>
    [Theory]
    [InlineData(League, MatchType.league)]
    [InlineData(Cup, MatchType.tournament)]
    [InlineData(League + "," + Cup, MatchType.league)]
    [InlineData("", MatchType.friendly)]
    [InlineData(League + """,  "type":1""", MatchType.friendly)]
    [InlineData(""" "type":"tournament" """, MatchType.tournament)]
    public void TheTypeIsTakenWhenSentAndInferredOtherwise(string members, MatchType expected)
    {
        Assert.Equal(expected, Read(members).type);
    }

    [Fact]
    public void AlwaysKeysAreClearedWhenAbsentWhilePresentKeysKeepTheirValue()
    {
        var first = Read(League + "," + Cup + """
            ,"clubHome":{"$oid":"6b00000000000000000000c1"},"endTime":5000,"durationInIngameMinutes":90.5,
             "excludeFromCalculation":{"$oid":"6b00000000000000000000c1"},"matchDay":4,"goalsHome":3,"ticketBonus":7,
             "phase":"final8","group":2,"isFinished":true,
             "homeQualification":{"phase":1,"group":3,"rank":2},"collectedRewards":[{"$oid":"6b00000000000000000000c1"}]
            """);
        Assert.Same(clubs.GetById("6b00000000000000000000c1"), first.clubHome);
        Assert.Same(cups.GetById("6b00000000000000000000b1"), first.tournament);
        // The document has no isStarted member; the value follows from what was read.
        Assert.True(first.isStarted);
        Assert.Equal((TournamentPhase.final8, 2), (first.tournamentPhase, first.tournamentGroup));
        // The qualification's phase is sent as 1 and reads as group, while the match's own phase
        // came as the name final8.
        Assert.Equal((TournamentPhase.group, 3, 2), (first.homeQualification!.phase, first.homeQualification.group, first.homeQualification.rank));
        Assert.Null(first.guestQualification);
        Assert.Equal(["6b00000000000000000000c1"], first.collectedRewards!.Select(id => id.ToString()));

        var second = Read("");

        // The same _id yields the same object, so whatever the second read does not clear survives
        // from the first.
        Assert.Same(first, second);
        Assert.Null(second.clubHome);
        Assert.Null(second.leagueId);
        Assert.Null(second.tournament);
        Assert.Null(second._endTime);
        Assert.Null(second.durationInIngameMinutes);
        Assert.Null(second.excludeFromCalculation);
        // These keys were absent from the second record too, yet they keep their values, unlike
        // the fields checked as null above.
        Assert.Equal((4, 3, 7L), (second.matchDay, second.goalsHome, second.ticketBonus));
        Assert.NotNull(second.homeQualification);
        Assert.Single(second.collectedRewards!);
    }

    [Fact]
    public void GoalsSentAsNullCountAsNone()
    {
        // Non-zero goals are set first, so the later 0 can only come from the explicit null, while
        // the 1 shows that an absent goalsGuest is left alone.
        Read(""" "goalsHome":2,"goalsGuest":1""");

        var match = Read(""" "goalsHome":null""");

        Assert.Equal((0, 1), (match.goalsHome, match.goalsGuest));
    }

    /// <summary>
    /// The expected text includes the quotes around the key, so the message must name the missing
    /// member itself.
    /// </summary>
    [Theory]
    [InlineData("""{"startTime":1}""", "\"_id\"")]
    [InlineData("""{"_id":{"$oid":"6b0000000000000000000002"}}""", "\"startTime\"")]
    public void AMatchWithoutItsRequiredKeysFails(string json, string named)
    {
        Assert.Contains(named, Assert.Throws<InvalidDataException>(() => reader.Deserialize(BackendJson.Parse(json))).Message);
    }

    [Fact]
    public void TheBackendsMatchRecordIsReadBack()
    {
        Read(Cup + """,  "endTime":9,"matchDay":1""");
        // Read from the test's output directory, so the file has to be copied there by the build.
        // The checks below repeat its values and must change along with it.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "match-record.json"));

        var match = reader.Deserialize(BackendJson.Parse(golden))!;

        Assert.Equal((MatchType.league, 2, 0, 3), (match.type, match.goalsHome, match.goalsGuest, match.matchDay));
        Assert.Equal("7aa1b2c3d4e5f60718293a01", match.leagueId!.ToString());
        Assert.Same(clubs.GetById("75a1b2c3d4e5f60718293a02"), match.clubGuest);
        Assert.Equal(1_767_225_600_000, match.startTime);
        Assert.Null(match._endTime);
        Assert.Null(match.tournament);
        Assert.Null(match.excludeFromCalculation);
        Assert.Equal(500_000, match.ticketBonus);
        Assert.Single(match.collectedRewards!);
    }
}
