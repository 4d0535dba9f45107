/*
 * Feeds the same inputs to the game's TrainingCampUtil and to the local backend's
 * TrainingsCampWindow and requires the same answer. The game side gets them as models and takes no
 * time argument, so the engine is started at Now, while the backend side gets plain values and Now
 * itself. Only agreement is checked; the table does not say which rows are open.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules.TrainingsCamps;

namespace Larkspire.Game.Tests.mvcs.trainingsCamp;

/// <summary>The backend's camp window agrees with the game's over a table of next matches, last camps and window edges.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingsCampWindowCrossTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const long Hour = 3_600_000;

    /// <summary>
    /// Field initializers run before the constructor body, so the engine's clock stands at Now when
    /// GameTimer is reset.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);

    public TrainingsCampWindowCrossTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// Columns are match day, start of the match from now, last camp from now, allowed match days
    /// and opening hours; negative offsets lie in the past. Rows around 12 * Hour put the start at
    /// the opening edge and 200 seconds to either side. With a match in 1 hour and 12 opening hours
    /// the window opened 11 hours ago, so the rows near -11 * Hour put the last camp 100 seconds
    /// before and after that opening.
    /// </summary>
    public static TheoryData<int?, long, long?, int[]?, float> Cases => new()
    {
        { 4, 6 * Hour, null, [1, 4], 12f },
        { 4, 12 * Hour, null, [1, 4], 12f },
        { 4, 12 * Hour - 200_000, null, [1, 4], 12f },
        { 4, 12 * Hour + 200_000, null, [1, 4], 12f },
        { 4, -Hour, null, [4], 12f },
        { 5, Hour, null, [1, 4], 12f },
        { 4, Hour, -20 * Hour, [4], 12f },
        { 4, Hour, -10 * Hour, [4], 12f },
        { 4, Hour, -11 * Hour - 100_000, [4], 12f },
        { 4, Hour, -11 * Hour + 100_000, [4], 12f },
        { null, 0, null, [4], 12f },
        { null, 0, null, [-1], 12f },
        { null, 0, -Hour, [-1], 0.5f },
        { 4, Hour, null, null, 12f },
        { 4, Hour, null, [4], 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBackendsWindowIsTheGames(int? matchDay, long startsIn, long? lastCampAgo, int[]? matchDays, float hours)
    {
        var clubs = new ClubModel();
        // The offset is added, not subtracted, so -20 * Hour means a camp twenty hours ago; null
        // means no camp yet.
        var club = new ClubVO { id = "75a1b2c3d4e5f60718293a01", player = new PlayerVO { lastTrainingsCamp = lastCampAgo is { } ago ? Now + ago : null } };
        clubs.MyClub = club;
        var matches = new MatchModel();
        // Without a match day no match is added, and startsIn plays no part in that row.
        if (matchDay is { } day)
            matches.Add(new MatchVO { id = "75a1b2c3d4e5f60718293a02", clubHome = club, type = MatchType.league, matchDay = day, startTime = Now + startsIn, updateTimeStamp = 1f });
        var slots = new TrainingsCampTimeSlotsVO { matchDays = matchDays?.ToList(), openHoursInAdvance = hours };

        var game = TrainingCampUtil.IsTrainingCampAvailable(slots, clubs, matches);
        var backend = TrainingsCampWindow.IsOpen(matchDays, hours, matchDay is { } next ? (next, Now + startsIn) : null, club.player.lastTrainingsCamp, Now);

        Assert.Equal(game, backend);
    }
}
