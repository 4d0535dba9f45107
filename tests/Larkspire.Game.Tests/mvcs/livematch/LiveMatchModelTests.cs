/*
 * Checks two derivations of LiveMatchModel: the match minute for a given real time, and the press
 * statement after a match. Played builds the snapshot for both, with events given as minute, real
 * time and duration. The statement test loads a table holding only the expected keys and repeats
 * the seeded choice among their variants.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the loaded
/// localization table is reached through static calls.
/// </summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LiveMatchModelTests : LocalizationFixture
{
    private const long Start = 1_700_000_000_000;

    private readonly ClubVO own = new() { id = "5f1a2b3c4d5e6f7a8b9c0a01" };
    private readonly ClubVO rival = new() { id = "5f1a2b3c4d5e6f7a8b9c0a02" };
    private readonly LiveMatchModel model;

    public LiveMatchModelTests()
    {
        model = new LiveMatchModel { clubModel = new ClubModel { MyClub = own } };
    }

    /// <summary>
    /// A default duration of 180,000 ms for 90 minutes makes one match minute last 2,000 ms, the
    /// rate behind the expected minutes below.
    /// </summary>
    private static MatchSnapshotVO Played(params (float Minute, long RealTime, long Duration)[] events) => new()
    {
        id = "a0b1c2d3e4f5a6b7c8d9e0f1",
        updateTimeStamp = 1f,
        calculationProperties = new MatchPropertiesVO { defaultMatchDuration = 180_000 },
        match = new MatchVO
        {
            startTime = Start,
            result = new MatchResultVO { events = [.. events.Select(e => new MatchEventVO { ingameTime = e.Minute, realTime = e.RealTime, duration = e.Duration })] },
        },
    };

    /// <summary>
    /// The first event holds minute 30 from 60,000 to 64,000 ms, and its 4,000 ms are then missing
    /// from the running time: (66,000 - 4,000) / 2,000 = 31. At 400,000 ms the second event is
    /// still ahead and the minute is not capped at 90, hence 198.
    /// </summary>
    [Theory]
    [InlineData(30_000, 15f)]
    [InlineData(60_000, 30f)]
    [InlineData(61_000, 30f)]
    [InlineData(63_999, 30f)]
    [InlineData(66_000, 31f)]
    [InlineData(90_000, 43f)]
    [InlineData(400_000, 198f)]
    public void The_minute_stands_still_while_an_event_is_shown(long elapsed, float minute)
    {
        var snapshot = Played((30f, 60_000, 4_000), (80f, 500_000, 2_000));

        Assert.Equal(minute, model.RealTimeToIngameTime(snapshot, Start + elapsed), 4);
    }

    [Fact]
    public void Half_a_match_after_kick_off_without_events_is_minute_45()
    {
        Assert.Equal(45f, model.RealTimeToIngameTime(Played(), Start + 90_000));
    }

    [Fact]
    public void No_statement_without_a_loaded_snapshot()
    {
        Assert.Null(model.GetStatement());
        // An empty snapshot is treated like none at all.
        model.snapShot = new MatchSnapshotVO();
        Assert.Null(model.GetStatement());
    }

    // Own club at home, home and guest goals, home and guest match strength, used tier; the keys' suffix.
    [Theory]
    [InlineData(true, 2, 1, 80f, 60f, 5, "2_1_stronger")]
    [InlineData(true, 0, 5, 80f, 60f, 1, "1_-3_stronger")]
    [InlineData(false, 0, 5, 80f, 60f, -4, "-1_3_weaker")]
    [InlineData(true, 1, 1, 70f, 70f, 0, "0_0_weaker")]
    [InlineData(false, 1, 1, 70f, 70f, 0, "0_0_stronger")]
    public void The_statement_keys_carry_tier_goal_difference_and_strength(
        bool ownAtHome, int homeGoals, int guestGoals, float homeStrength, float guestStrength, int tier, string suffix)
    {
        // Only the keys with the expected suffix exist, so any other suffix would miss these
        // texts. Two semicolons separate the variants of a text.
        LoadTable("KEY,English\n"
            + $"match_result_press_statement_headline_{suffix}_loca,Head A;;Head B;;Head C\n"
            + $"match_result_press_statement_body_{suffix}_loca,Body A;;Body B\n");
        var snapshot = Played();
        snapshot.clubHome = new MatchSnapshotClubVO { club = ownAtHome ? own : rival };
        // The tier is limited before it enters the key: 5 becomes 2 and -4 becomes -1. The goal
        // difference is taken from the own club's side and held within 3 either way, so a 0:5
        // gives -3 at home and 3 away.
        snapshot.usedRelativeStrengthDelta = tier;
        var result = snapshot.match!.result!;
        (result.homeGoals, result.guestGoals) = (homeGoals, guestGoals);
        // Equal strengths read as weaker for an own club at home and as stronger for one away, so
        // only a real lead makes the home club the stronger one.
        result.homeStrength.matchStrength = homeStrength;
        result.guestStrength.matchStrength = guestStrength;
        model.snapShot = snapshot;

        var statement = model.GetStatement()!;

        // One generator seeded with the id's first eight hex digits picks the headline, then the body.
        var rng = new SeededRandom(unchecked((int)0xa0b1c2d3u));
        // The bounds are the numbers of variants, three and two. The headline must be drawn first,
        // since each draw advances the generator.
        Assert.Equal("Head " + "ABC"[rng.Next(0, 3)], statement.headline);
        Assert.Equal("Body " + "AB"[rng.Next(0, 2)], statement.body);
    }
}
