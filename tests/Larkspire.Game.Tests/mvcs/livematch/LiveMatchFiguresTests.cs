/*
 * Checks the numbers and labels of the live match screen, mostly by calling static methods of the
 * views and of MatchStatistics without building a scene. The statistics contain small
 * pseudo-random jitters seeded by the start time; Draws repeats that seed and draw order so that
 * the tests can compute exact expectations. Match supplies a finished match, which single tests
 * turn into a running one or give events. Only the last test needs an engine and a component,
 * because the highlight adds up its bonuses in an instance.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.livematch.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The figures the live match screen derives: statistics bars, headline, score, minutes, page windows and the favourite highlight.</summary>
public sealed class LiveMatchFiguresTests
{
    /// <summary>
    /// The clubs are static and shared by all cases, so tests must only read them. Other never
    /// plays in a match and stands for an own club that is neither side.
    /// </summary>
    private static readonly ClubVO Home = new() { id = "6b0000000000000000000001", name = "Larks" };
    private static readonly ClubVO Guest = new() { id = "6b0000000000000000000002", name = "Rovers" };
    private static readonly ClubVO Other = new() { id = "6b0000000000000000000003", name = "Quarry" };

    // Start times with different jitters: the low and the high word both take part in the seed.
    public static TheoryData<long> StartTimes => new() { 1_772_366_400_000L, 1_772_366_401_234L, 4_294_967_296L * 413 + 17 };

    /// <summary>
    /// Each goal of margin moves tackles by 0.03 and passes by 0.05, so 3:1 gives 0.56 and 0.80
    /// before jitter. The loser gets the mirrored values, jitter included.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartTimes))]
    public void AThreeOneWinLeansTacklesAndPassesToTheWinnerWithJittersOfTheWinnersSign(long startTime)
    {
        var (a1, _, a3) = Draws(startTime);
        var match = Match(startTime, 3, 1, 9, 4);

        var homeSide = MatchStatistics.Of(match, match.result!, guestSide: false);
        var guestSide = MatchStatistics.Of(match, match.result!, guestSide: true);

        Assert.Equal(0.5f + 0.06f + a1 * 0.01f, homeSide.TacklesWon, 5);
        Assert.Equal(0.7f + 0.10f + a3 * 0.01f, homeSide.PassAccuracy, 5);
        Assert.Equal(0.5f - 0.06f - a1 * 0.01f, guestSide.TacklesWon, 5);
        Assert.Equal(0.7f - 0.10f - a3 * 0.01f, guestSide.PassAccuracy, 5);
        // A second call gives an equal result, so the jitters are fixed by the match and do not
        // change between calls.
        Assert.Equal(MatchStatistics.Of(match, match.result!, false), homeSide);
    }

    /// <summary>
    /// With the margin held at 4, tackles are 0.5 + 4 * 0.03 = 0.62 and passes 0.7 + 4 * 0.05 =
    /// 0.9. Six goals unclamped would give 0.68 and 1.0.
    /// </summary>
    [Fact]
    public void ASixNilResultIsClampedToAMarginOfFour()
    {
        var match = Match(1_772_366_400_000L, 6, 0, 15, 1);
        var (a1, _, a3) = Draws(match.startTime);

        var figures = MatchStatistics.Of(match, match.result!, false);

        Assert.Equal(0.62f + a1 * 0.01f, figures.TacklesWon, 5);
        Assert.Equal(0.9f + a3 * 0.01f, figures.PassAccuracy, 5);
    }

    /// <summary>
    /// Level goals leave the bases 0.5 and 0.7, so only the jitter's sign varies. It is positive in
    /// one case alone, for the guest side with more tries; the home side with more tries and both
    /// sides on equal tries get a minus.
    /// </summary>
    [Theory]
    [InlineData(3, 7, false, -1)]
    [InlineData(3, 7, true, 1)]
    [InlineData(7, 3, false, -1)]
    [InlineData(7, 3, true, -1)]
    [InlineData(5, 5, false, -1)]
    [InlineData(5, 5, true, -1)]
    public void ADrawTurnsTheJittersByGoalTries(int homeTries, int guestTries, bool guestSide, int sign)
    {
        // A draw of 0 would make plus and minus look alike, so a start time is searched whose used
        // draws are both non-zero.
        var startTime = StartWithNonZeroFirstAndThirdDraw();
        var (a1, _, a3) = Draws(startTime);
        var match = Match(startTime, 2, 2, homeTries, guestTries);

        var figures = MatchStatistics.Of(match, match.result!, guestSide);

        Assert.Equal(0.5f + sign * a1 * 0.01f, figures.TacklesWon, 5);
        Assert.Equal(0.7f + sign * a3 * 0.01f, figures.PassAccuracy, 5);
    }

    /// <summary>
    /// The share is own tries over all tries: 12 / 14 = 0.857 and 2 / 14 = 0.143, with 0.5 when
    /// nobody tried. The possession base does not equal the share: 0.857 and 0.5 both lead to 0.7,
    /// while 0.143 leads to 0.3.
    /// </summary>
    [Theory]
    [InlineData(12, 2, false, 0.857f, 12, 0.7f)]
    [InlineData(12, 2, true, 0.143f, 2, 0.3f)]
    [InlineData(0, 0, false, 0.5f, 0, 0.7f)]
    public void TheGoalShareFollowsTheTriesAndSetsThePossessionBase(int homeTries, int guestTries, bool guestSide, float share, int label, float possessionBase)
    {
        var match = Match(1_772_366_400_000L, 1, 0, homeTries, guestTries);
        var (_, a2, _) = Draws(match.startTime);
        // The home side adds the second draw and the guest side subtracts it, so the two
        // possessions of a match still sum to 1.
        var sign = guestSide ? -1 : 1;

        var figures = MatchStatistics.Of(match, match.result!, guestSide);

        Assert.Equal(share, figures.GoalShare, 3);
        Assert.Equal(label, figures.GoalTries);
        Assert.Equal(possessionBase + sign * a2 * 0.01f, figures.BallPossession, 5);
    }

    /// <summary>
    /// An own club that takes no part gets the same keys as the guest: 2:1 reads as lost and 1:2 as
    /// won.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "home", MatchHeaderView.Won)]
    [InlineData(1, 2, "home", MatchHeaderView.Lost)]
    [InlineData(2, 1, "guest", MatchHeaderView.Lost)]
    [InlineData(1, 2, "guest", MatchHeaderView.Won)]
    [InlineData(2, 1, "other", MatchHeaderView.Lost)]
    [InlineData(1, 2, "other", MatchHeaderView.Won)]
    [InlineData(1, 1, "other", MatchHeaderView.Draw)]
    public void TheHeadlineReadsTheScoreFromTheOwnClubsSide(int homeGoals, int guestGoals, string own, string key)
    {
        var match = Match(0, homeGoals, guestGoals, 0, 0);
        var ownClub = own switch { "home" => Home, "guest" => Guest, _ => Other };

        Assert.Equal(key, MatchHeaderView.HeadlineKey(match, ownClub));
    }

    /// <summary>
    /// Event times are milliseconds after kick-off. A goal at time 0 and a goal with neither club
    /// nor player are left out.
    /// </summary>
    [Fact]
    public void ARunningMatchScoresOnlyTheGoalsWhoseMomentPassed()
    {
        var match = Match(1_000_000, 0, 0, 0, 0);
        match.isFinished = false;
        match.result!.events =
        [
            Goal(Home, 60_000), Goal(Guest, 120_000), Goal(Home, 0), new MatchEventVO { eventType = MatchEventType.goal, realTime = 30_000 },
            Goal(Guest, 600_000),
        ];

        // After 300 seconds the goals at 60 and 120 seconds count, and the guest's second at 600
        // seconds is still to come.
        Assert.Equal((1, 1), MatchResultView.Score(match, 1_000_000 + 300_000));
        // A goal counts from its exact moment on, so the limit is inclusive.
        Assert.Equal((1, 2), MatchResultView.Score(match, 1_000_000 + 600_000));
        match.isFinished = true;
        match.goalsHome = 4;
        // Once finished, the score comes from the match's own goal fields; neither the events nor
        // the clock, here 0, matter any more.
        Assert.Equal((4, 0), MatchResultView.Score(match, 0));
    }

    [Fact]
    public void MinutesAndScoreReadAsTheHeaderAndTheRowsShowThem()
    {
        // The header cuts the fraction off, 45.9 to 45, whereas the event rows round up, 44.2 to
        // 45, and leave a whole minute as it is.
        Assert.Equal("45.", LiveMatchHeaderView.Minute(45.9f));
        Assert.Equal("2:1", LiveMatchHeaderView.Score(new MatchStateVO(Snapshot()) { homeGoals = 2, guestGoals = 1 }));
        Assert.Equal("45.", MatchEventIngameTimeRenderer.Minute(44.2f));
        Assert.Equal("45.", MatchEventIngameTimeRenderer.Minute(45f));
    }

    /// <summary>
    /// The remaining times show where windows end before kick-off: league pages at 40, 19 and 0
    /// seconds, mock match pages at 14, 2 and 0. A boundary already belongs to the next page, and
    /// page 3 at kick-off has nothing remaining. A time as early as 90 seconds before still falls
    /// on page 0, with a longer wait.
    /// </summary>
    [Theory]
    [InlineData(MatchType.league, false, -60_000, 0, 20_000)]
    [InlineData(MatchType.league, false, -40_000, 1, 21_000)]
    [InlineData(MatchType.league, false, -19_000, 2, 19_000)]
    [InlineData(MatchType.league, false, 0, 3, 0)]
    [InlineData(MatchType.league, false, -90_000, 0, 50_000)]
    [InlineData(MatchType.friendly, false, -59_000, 0, 19_000)]
    [InlineData(MatchType.friendly, true, -60_000, 0, 46_000)]
    [InlineData(MatchType.friendly, true, -14_000, 1, 12_000)]
    [InlineData(MatchType.friendly, true, -2_000, 2, 2_000)]
    public void EachPageHoldsItsWindowBeforeKickOff(MatchType type, bool mock, long fromKickOff, int page, long remaining)
    {
        var match = new MatchVO { type = type, isMockMatch = mock, startTime = 1_000_000 };
        var times = MatchStateSwitchView.TimesFor(match);

        // PageAt expects the time since the first window opened, and the windows end together at
        // kick-off. The expression therefore equals fromKickOff plus the sum of the windows.
        Assert.Equal((page, remaining), MatchStateSwitchView.PageAt(times, match.startTime + fromKickOff - (match.startTime - times.Sum())));
    }

    /// <summary>
    /// Negative x lies towards the home side and positive x towards the guest. Equal strengths, two
    /// zeros included, stay at 0. Values are compared after rounding to whole units.
    /// </summary>
    [Theory]
    [InlineData(820f, 700f, -509.7f)]
    [InlineData(700f, 1000f, 892f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(700f, 700f, 0f)]
    public void TheHighlightHeadsForTheFavourite(float home, float guest, float x) =>
        Assert.Equal(x, UIFavouritesHighlightControler.TargetX(home, guest), 0);

    [Fact]
    public void TheHighlightKeepsTheLargestImportantMatchBonusAndIgnoresFortune()
    {
        using var engine = new Larkspire.Engine.HeadlessEngine();
        var controller = new Larkspire.Engine.SceneObject("Highlight").AddComponent<UIFavouritesHighlightControler>();

        // The last argument picks the side, true for home. Home sums to 800.4 + 11.6 = 812,
        // without the 500 of Fortune, and keeps the larger bonus of 12 instead of adding 5 to it.
        controller.AddStrengthForBonusType(MatchStrengthBonusType.Lineup, 800.4f, 12f, true);
        controller.AddStrengthForBonusType(MatchStrengthBonusType.HomeBonus, 11.6f, 5f, true);
        controller.AddStrengthForBonusType(MatchStrengthBonusType.Fortune, 500f, 0f, true);
        controller.AddStrengthForBonusType(MatchStrengthBonusType.Lineup, 700f, 0f, false);

        Assert.Equal("812 +12", UIFavouritesHighlightControler.Label(controller.HomeTotal, controller.homeImportantMatchBonus));
        // A bonus of 0 drops the plus part from the label.
        Assert.Equal("700", UIFavouritesHighlightControler.Label(controller.GuestTotal, controller.guestImportantMatchBonus));
        // Halves are not rounded up: 12.5 shows as 12 and 2.5 as 2.
        Assert.Equal("12 +2", UIFavouritesHighlightControler.Label(12.5f, 2.5f));
    }

    /// <summary>
    /// Tries start times from 1 upwards until the first and third draw are both non-zero. The
    /// second is not looked at, as the draw test leaves possession out.
    /// </summary>
    private static int StartWithNonZeroFirstAndThirdDraw()
    {
        for (var start = 1; ; start++)
        {
            var (a1, _, a3) = Draws(start);
            if (a1 != 0 && a3 != 0)
            {
                return start;
            }
        }
    }

    /// <summary>
    /// Repeats the jitters that MatchStatistics is expected to use, in draw order: tackles,
    /// possession, passes. A change to the seed or the order there has to be made here too.
    /// </summary>
    private static (int, int, int) Draws(long startTime)
    {
        // Folds the 64-bit time into an int by XOR of its halves. For 4_294_967_296 * 413 + 17
        // that is 413 ^ 17 = 396.
        var random = new SeededRandom(unchecked((int)startTime ^ (int)(startTime >> 32)));
        // Tuple elements are evaluated from left to right, which fixes the order of the draws;
        // each lies between 0 and 4 and is later scaled by 0.01.
        return (random.Next(0, 5), random.Next(0, 5), random.Next(0, 5));
    }

    private static MatchEventVO Goal(ClubVO club, long realTime) =>
        new() { eventType = MatchEventType.goal, realTime = realTime, club = club, fieldPlayer = new com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO { club = club } };

    /// <summary>
    /// Holds no goals; the score test sets them on the MatchStateVO built from it.
    /// </summary>
    private static MatchSnapshotVO Snapshot() => new()
    {
        clubHome = new MatchSnapshotClubVO { club = Home, lineup = new com.quorvane.larkspire.mvcs.lineup.model.vo.LineupVO() },
        clubGuest = new MatchSnapshotClubVO { club = Guest, lineup = new com.quorvane.larkspire.mvcs.lineup.model.vo.LineupVO() },
    };

    /// <summary>
    /// Writes the goals both to the match and to its result so that the two agree. No events are
    /// set, so a test of a running match must add them.
    /// </summary>
    private static MatchVO Match(long startTime, int homeGoals, int guestGoals, int homeTries, int guestTries) => new()
    {
        startTime = startTime, clubHome = Home, clubGuest = Guest, isFinished = true, goalsHome = homeGoals, goalsGuest = guestGoals,
        result = new MatchResultVO { homeGoals = homeGoals, guestGoals = guestGoals, homeGoalTries = homeTries, guestGoalTries = guestTries },
    };
}
