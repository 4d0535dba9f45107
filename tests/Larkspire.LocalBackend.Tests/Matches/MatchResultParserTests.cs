/*
 * Runs MatchResultParser.TryParse against a golden match result and checks what it reads and what
 * it refuses. The golden text is loaded afresh for each case; the theory swaps one fragment of it,
 * so a refusal can be traced to that fragment. The limits and the two lineups are shared, and the
 * player ids in them have to agree with the ids in the golden file.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Matches;

namespace Larkspire.LocalBackend.Tests.Matches;

public sealed class MatchResultParserTests
{
    private const string Striker = "6e00000000000000000000a1";
    private const string Winger = "6e00000000000000000000a2";
    private const string Defender = "6e00000000000000000000b1";

    /// <summary>
    /// The golden result sits on some of these bounds: the defender's two red cards equal
    /// MaxCardCount, so raising them to three is enough for a refusal.
    /// </summary>
    private static readonly MatchResultLimits Limits = new(MaxGoalsCount: 6, MaxCardCount: 2, MaxInjuriesCount: 1);
    private static readonly string[] Home = [Striker, Winger];
    private static readonly string[] Guest = [Defender];

    private static string Golden() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "match-result.json")).Trim();

    [Fact]
    public void TheWrittenResultIsReadWithItsScoreAndCounts()
    {
        Assert.True(MatchResultParser.TryParse(BackendJson.Parse(Golden()), Limits, Home, Guest, out var upload, out var error), error);

        Assert.Equal((3, 1, "LinuxPlayer"), (upload!.GoalsHome, upload.GoalsGuest, upload.Platform));
        Assert.Equal(2, upload.PlayerEvents[Striker]["goal"]);
        Assert.Equal(2, upload.PlayerEvents[Defender]["redCard"]);
        // The key order is checked too, home players before the guest.
        Assert.Equal([Striker, Winger, Defender], upload.PlayerEvents.Keys);
    }

    /// <summary>
    /// A row holds the golden fragment, its replacement and the expected reason; an empty reason
    /// means acceptance. With goalsHome at 1 the striker's two goals exceed the score, while the
    /// unchanged guest goal without a guest scorer passes.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "\"goalsHome\":3", "\"goalsHome\":7", "goals out of bounds" },
        { "\"goalsGuest\":1", "\"goalsGuest\":-1", "goals out of bounds" },
        { "\"goalsGuest\":1", "\"goalsGuest\":1.5", "goals out of bounds" },
        { "\"goalsHome\":3", "\"goalsHome\":1e300", "goals out of bounds" },
        { "\"goalsHome\":3", "\"goalsHome\":\"3\"", "goals out of bounds" },
        { "\"goalsHome\":3", "\"goalsHome\":1", "more scorers' goals than goals" },
        { "\"goalsGuest\":1", "\"goalsGuest\":1", "" },
        { Defender + "\":{\"events\":{\"redCard\":2}}", "6e00000000000000000000f9\":{\"events\":{\"redCard\":2}}", "player 6e00000000000000000000f9 is in neither lineup" },
        { "{\"redCard\":2}", "{\"redCard\":3}", "too many cards" },
        { "{\"assist\":1,\"injury\":1}", "{\"assist\":1,\"injury\":2}", "too many injuries" },
        { "{\"redCard\":2}", "{\"yellowCard\":1}", "invalid event yellowCard for player " + Defender },
        { "{\"goal\":2}", "{\"goal\":0}", "invalid event goal for player " + Striker },
        { "{\"goal\":2}", "{}", "no events for player " + Striker },
        { "\"palttform\":\"LinuxPlayer\"", "\"palttform\":7", "no platform" },
        { "\"role\":\"HomeClub\"", "\"role\":\"Referee\"", "invalid strength" },
        { "\"lineupSize\":9", "\"lineupSize\":12", "invalid strength" },
        { "\"guestClub\":{}", "\"guestClub\":null", "invalid season goal" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AResultOutOfShapeOrBoundsIsRefusedWithItsReason(string original, string replacement, string reason)
    {
        var text = Golden();
        // Without this check a fragment missing from the golden file would leave the text
        // unchanged, and the case would test the plain golden result.
        Assert.Contains(original, text);

        var accepted = MatchResultParser.TryParse(BackendJson.Parse(text.Replace(original, replacement)), Limits, Home, Guest, out var upload, out var error);

        Assert.Equal(reason, error);
        Assert.Equal(reason.Length == 0, accepted);
        // The upload is set exactly when the result is accepted.
        Assert.Equal(accepted, upload is not null);
    }

    [Fact]
    public void NoResultIsRefused()
    {
        Assert.False(MatchResultParser.TryParse(null, Limits, Home, Guest, out _, out var error));
        Assert.Equal("no result", error);
    }
}
