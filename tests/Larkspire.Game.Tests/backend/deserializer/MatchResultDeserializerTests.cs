/*
 * Checks how a match result is written as backend JSON and that the backend's own parser accepts
 * that JSON. FullResult builds one rich result that both the golden file test and the backend test
 * write, so changing it means checking the expectations of both. The other tests cover a result
 * with only default values, events that lack a player they need, and null. Values are compared as
 * exact JSON text, so key order and number format count too.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Matches;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class MatchResultDeserializerTests
{
    private static readonly ClubVO Home = new() { id = "6e0000000000000000000c01" };
    private static readonly FieldPlayerVO Striker = new() { id = "6e00000000000000000000a1" };
    private static readonly FieldPlayerVO Winger = new() { id = "6e00000000000000000000a2" };
    private static readonly FieldPlayerVO Defender = new() { id = "6e00000000000000000000b1" };
    /// <summary>
    /// Has no id, so the goal given to it in FullResult belongs to no known player. Together with
    /// the two goals of Striker it makes up the three of homeGoals.
    /// </summary>
    private static readonly FieldPlayerVO Anonymous = new();

    private readonly MatchResultDeserializer writer = new("LinuxPlayer");

    /// <summary>
    /// The player may be null: FullResult does this for start, corner and end, which are written
    /// without complaint.
    /// </summary>
    private static MatchEventVO Event(MatchEventType type, FieldPlayerVO? player) => new() { eventType = type, fieldPlayer = player };

    /// <summary>Every kind of event, a yellow-red beside a red card, an anonymous scorer, a strength without club and one season-goal side.</summary>
    public static MatchResultVO FullResult() => new()
    {
        homeGoals = 3,
        guestGoals = 1,
        events =
        [
            Event(MatchEventType.start, null),
            Event(MatchEventType.goal, Striker),
            Event(MatchEventType.assist, Winger),
            Event(MatchEventType.yellowCard, Defender),
            Event(MatchEventType.yellowRedCard, Defender),
            Event(MatchEventType.goal, Striker),
            Event(MatchEventType.chance, Winger),
            Event(MatchEventType.goal, Anonymous),
            Event(MatchEventType.injury, Winger),
            Event(MatchEventType.redCard, Defender),
            Event(MatchEventType.corner, null),
            Event(MatchEventType.end, null),
        ],
        homeStrength = new MatchStrengthVO { club = Home, role = MatchRole.HomeClub, lineupSize = 11, lineupStrength = 712.5f, matchStrength = 0.625f },
        guestStrength = new MatchStrengthVO { role = MatchRole.GuestClub, lineupSize = 9, lineupStrength = 540f, matchStrength = 0.375f },
        additionalDebugData = "seed 7",
        seasonGoal = new MatchResultSeasonGoalVO
        {
            homeClub = new MatchResultSeasonGoalDataVO
            {
                clubId = Home.id,
                averageSquadAge = 23.5f,
                t22Strength = 65.25f,
                ageMapping = new Dictionary<int, int> { [18] = 3, [21] = 5 },
                formationType = FormationType.offensive,
                lossesAsAStrongerTeam = 2,
            },
        },
    };

    [Fact]
    public void AFullResultIsWrittenAsTheGoldenFile()
    {
        // The golden file is read from the test's output folder, so it has to be copied there by
        // the build. Trim drops a final line break that the written JSON does not have.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "match-result.json")).Trim();

        Assert.Equal(golden, writer.Serialize(FullResult())!.ToJson());
    }

    [Fact]
    public void AResultWithoutEventsWritesNoPlayersAndEmptySeasonGoalSides()
    {
        // Nothing is set here, so the expected text shows which parts are written anyway: an empty
        // player map and both season goal sides as empty objects.
        var written = writer.Serialize(new MatchResultVO())!;

        Assert.Equal("{}", written.GetData("fieldPlayers")!.ToJson());
        Assert.Equal("""{"homeClub":{},"guestClub":{}}""", written.GetData("seasonGoal")!.ToJson());
    }

    /// <summary>
    /// The message carries the enum member's name as spelled in code, so renaming a member changes
    /// the expected text.
    /// </summary>
    [Theory]
    [InlineData(MatchEventType.goal, "No FieldPlayer for goal")]
    [InlineData(MatchEventType.yellowRedCard, "No FieldPlayer for yellowRedCard")]
    public void ACountedEventWithoutPlayerFailsTheWrite(MatchEventType type, string message)
    {
        var result = new MatchResultVO { events = [Event(type, null)] };

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => writer.Serialize(result)).Message);
    }

    [Fact]
    public void ANullResultFails()
    {
        Assert.Equal("tried to serialize match result with null!", Assert.Throws<InvalidOperationException>(() => writer.Serialize(null)).Message);
    }

    [Fact]
    public void TheBackendAcceptsTheWrittenResultWithItsCounts()
    {
        // The result goes through JSON text and is parsed again, so the backend sees what would
        // travel rather than the writer's own object.
        var written = BackendJson.Parse(writer.Serialize(FullResult())!.ToJson());

        // The parser's error is passed as the assertion message, so a refusal shows its reason in
        // the test output.
        Assert.True(MatchResultParser.TryParse(written, new MatchResultLimits(6, 2, 1), [Striker.id!, Winger.id!], [Defender.id!], out var upload, out var error), error);
        Assert.Equal((3, 1), (upload!.GoalsHome, upload.GoalsGuest));
        // FullResult gives Winger an assist, a chance and an injury, but the chance does not show
        // up among the counts.
        Assert.Equal(new Dictionary<string, int> { ["assist"] = 1, ["injury"] = 1 }, upload.PlayerEvents[Winger.id!.ToString()]);
    }
}
