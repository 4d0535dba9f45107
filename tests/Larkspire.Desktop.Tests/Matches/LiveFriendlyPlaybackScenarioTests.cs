/*
 * Plays one friendly from the leaderboard to a minute past its whistle in a headless game with an
 * embedded backend, and compares what the live screen shows with the calculated match. The test
 * starts the game on a hand-moved clock, orders the friendly through the game's own signals and
 * from then on mostly reads. Its waits go through RunUntil, which looks for something and runs one
 * more frame while it is missing. Frame moves clock and engine by the same amount, so match time
 * passes only while the test runs frames. Start must come first, because it creates the clock that
 * Frame advances.
 */
using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.leaderboard;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Desktop.Tests.Matches;

/// <summary>
/// A friendly of a new guest against the embedded backend, opened on the live screen before its kick-off and played
/// through on one clock the test moves: the pre-match pages turn, each event is announced once, the score follows
/// the goals and the headline shows after the whistle.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class LiveFriendlyPlaybackScenarioTests : IDisposable
{
    /// <summary>
    /// Real time by a Stopwatch, not time of the moved clock, so a wait that is never met fails the
    /// test instead of looping on.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Frame length while match time has to pass: four frames make one second, so ten minutes take
    /// 2,400 frames. It is also how late a moment can be noticed.
    /// </summary>
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(250);

    // The live score is read this far from any goal's moment, so one second's refresh cannot blur it.
    private const long ScoreMarginMs = 2_500;

    /// <summary>
    /// Supplies the named guest and the temporary folder. The game is disposed at the end of the
    /// test method, before Dispose gives this up.
    /// </summary>
    private readonly LoginScenarioTests named = new();
    private ManualDeviceClock clock = null!;

    public void Dispose() => named.Dispose();

    [Fact]
    public void AFriendlyOpenedBeforeKickOffTurnsItsPagesAnnouncesEachEventOnceFollowsTheScoreAndShowsTheHeadline()
    {
        using var game = Start();
        var (created, matches, ownClubId) = CreateFriendly(game);
        // No further signal is sent: the live screen has to open by itself once the friendly is
        // created.
        var live = RunUntil(game, () => EngineObject.FindObjectOfType<LiveMatchBootstrap>()?.Context, "the live match screen");
        var announced = new List<MatchEventVO>();
        live.injectionBinder.GetInstance<MatchEventSignal>().AddListener(announced.Add);
        // Demands more than 30 s before kick-off, so the pre-match pages still have time to turn.
        // Times are in milliseconds; the message divides by 1,000.
        Assert.True(Now(game) < created.startTime - 30_000, $"the friendly opened only {(created.startTime - Now(game)) / 1000} s before its kick-off");

        var switcher = RunUntil(game, () => EngineObject.FindObjectOfType<MatchStateSwitchView>(), "the pre-match pages");
        // Searched with true, and finding the header or the headline does not prove that it is on
        // screen; the later checks ask ActiveInHierarchy themselves.
        var header = RunUntil(game, () => EngineObject.FindObjectOfType<LiveMatchHeaderView>(true), "the live header");
        var headline = RunUntil(game, () => EngineObject.FindObjectOfType<MatchHeaderView>(true), "the headline");

        // Before kick-off the centred page changes as its window passes; none is announced yet.
        var pages = new List<SceneObject>();
        // The callback records as well as decides. It runs once before each frame and returns true
        // only at kick-off, so the whole pre-match time is observed.
        RunUntil(game, () =>
        {
            // Adds a page only when it differs from the last one recorded, so a page that stays
            // centred over many frames counts once, while a return to an earlier page is recorded
            // again.
            if (switcher.centerOnChild?.CenteredObject is { } centred && (pages.Count == 0 || !ReferenceEquals(pages[^1], centred)))
            {
                pages.Add(centred);
            }

            return Now(game) >= created.startTime;
        }, "the kick-off", passTime: true);
        Assert.True(pages.Count >= 2, $"the pre-match pages did not turn: {pages.Count} page(s) centred");
        // The expected order begins at whichever page was centred first. With pages A, B, C, D and
        // B centred first it is B, C, D, so a skipped page, a turn back or a last page not reached
        // makes the lists differ.
        var inOrder = switcher.uiDragScrollViews.Select(v => v.SceneObject).SkipWhile(p => !ReferenceEquals(p, pages[0])).ToList();
        Assert.Equal(inOrder, pages);
        Assert.Empty(announced);

        // Takes the match only once it has both a result and an end time; until then the search
        // yields null and time goes on. From here the test reads this snapshot's match instead of
        // the created one.
        var match = RunUntil(game, () => matches.GetSnapshotByMatch(created)?.match is { result: not null, endTime: not null } calculated ? calculated : null,
            "the device's calculation of the friendly", passTime: true);
        var events = match.result!.events;
        Assert.NotEmpty(events);
        var goals = events.Where(e => e.eventType == MatchEventType.goal).ToList();

        // A watched match's end arms the consolation letter check, as far from the end as the backend's properties say.
        var checks = new List<long>();
        // Registered before the whistle, so a check sent too early would land in the list and fail
        // the Assert.Empty below.
        EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<ConsolationLetterCheckSignal>().AddListener(() => checks.Add(Now(game)));

        // Through the match the header shows the goals whose moment passed.
        var scoresRead = 0;
        RunUntil(game, () =>
        {
            // Milliseconds since the match's start, the same scale as an event's realTime.
            var elapsed = Now(game) - match.startTime;
            // Reads the score only where it must have settled. With a goal at 40,000 ms, frames
            // from 37,500 to 42,500 are passed over, and at 42,750 the goal has to be counted.
            if (!match.isFinished && elapsed > ScoreMarginMs && goals.All(g => Math.Abs(g.realTime - elapsed) > ScoreMarginMs)
                && header.result is { } score && header.SceneObject.ActiveInHierarchy)
            {
                var passed = goals.Where(g => g.realTime < elapsed).ToList();
                // Goals of the home club's id go to the home side and the rest to the guest side,
                // so three home goals among five passed ones must read 3:2.
                var home = passed.Count(g => g.club?.id == match.clubHome?.id);
                Assert.Equal(FormattableString.Invariant($"{home}:{passed.Count - home}"), score.Text);
                scoresRead++;
            }

            return match.isFinished;
        }, "the whistle", passTime: true);
        var whistle = Now(game);
        // Without this count the score check could pass by never running, for example under a
        // header that stays hidden.
        Assert.True(scoresRead > 10, $"the live score was read only {scoresRead} times");
        Assert.Equal((match.goalsHome, match.goalsGuest), (goals.Count(g => g.club?.id == match.clubHome?.id), goals.Count(g => g.club?.id != match.clubHome?.id)));

        // Every event of the calculated result went out once, in its order.
        RunFrames(game, 30);
        // The counts are compared first because Zip stops at the shorter list and would hide a
        // missing or extra event. Assert.Same then wants the very same objects, so a swapped or
        // repeated one fails.
        Assert.Equal(events.Count, announced.Count);
        Assert.All(events.Zip(announced), pair => Assert.Same(pair.First, pair.Second));

        // Turns the score to the guest's side: a 1:2 with the own club away becomes (2, 1), and so
        // the text for a win.
        var own = match.clubHome?.id == ownClubId ? (match.goalsHome, match.goalsGuest) : (match.goalsGuest, match.goalsHome);
        var key = own.Item1 > own.Item2 ? MatchHeaderView.Won : own.Item1 < own.Item2 ? MatchHeaderView.Lost : MatchHeaderView.Draw;
        var expected = (Localization.Get(key) ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);
        Assert.NotEqual(string.Empty, expected);
        RunUntil(game, () => headline.label is { } label && label.SceneObject.ActiveInHierarchy && label.Text == expected, $"the headline \"{expected}\"");
        // Only 33 ms frames ran since the whistle, the thirty above making 990 ms, so the minute
        // is not over and no check may have come.
        Assert.Empty(checks);
        RunUntil(game, () => checks.Count > 0, "the consolation letter check", passTime: true);
        // Accepts 60,000 to 60,500 ms: the whistle and the check are both seen only on frames 250
        // ms apart, hence two steps of slack.
        Assert.InRange(checks[0] - whistle, 60_000, 60_000 + 2 * (long)Step.TotalMilliseconds);
        Stop(game);
    }

    /// <summary>
    /// Goes through the home screen and the leaderboard by the game's signals. The own club's id is
    /// returned as well, because the test needs it to tell which side of the score is the guest's.
    /// </summary>
    private (MatchVO Match, IMatchModel Matches, ObjectId? OwnClubId) CreateFriendly(GameHost game)
    {
        var root = RunUntil(game, () =>
            EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
        RunFrames(game, 60);
        root.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(MenuLinkView.DefaultPathName + "LeaderboardContext"),
            name = MenuLinkView.MenuRequestName,
        });
        var board = RunUntil(game, () => EngineObject.FindObjectOfType<LeaderboardBootstrap>()?.Context, "the leaderboard");
        var npc = RunUntil(game, () => board.injectionBinder.GetInstance<ILeaderBoardModel>().npcOpponent, "the computer opponent");
        var matches = root.injectionBinder.GetInstance<IMatchModel>();
        var club = root.injectionBinder.GetInstance<IClubModel>();

        // A screen asked for while the leaderboard still slides in is not queued: the test clicks, as a player would, after it.
        RunFrames(game, 60);
        board.injectionBinder.GetInstance<CreateFriendlyMatchSignal>().Dispatch(npc);
        // Takes the first unfinished friendly of the own club, which relies on the new guest
        // having no other.
        var created = RunUntil(game, () => matches.GetUnfinishedMatches(club.MyClub).FirstOrDefault(m => m.type == MatchType.friendly), "the created friendly");
        return (created, matches, club.MyClub?.id);
    }

    /// <summary>
    /// The backend's time in milliseconds, which follows the test's clock, so match times can be
    /// compared with it directly.
    /// </summary>
    private static long Now(GameHost game) => game.Backend.Host.Clock.NowMs;

    // A guest whose club is named, restarted on the test's clock, which goes on from now.
    private GameHost Start()
    {
        // The first run leaves the named club in the data folder, and the game started below opens
        // the same folder, so the order of these steps matters.
        named.NameTheClubOfANewGuest();
        ContextRun.Reset();
        clock = new ManualDeviceClock(DateTime.UtcNow);
        var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = named.Folder["data"], CacheDirectory = named.Folder["cache"] },
            BackendLaunchOptions.Read([BackendLaunchOptions.DeveloperOption], _ => null), ExecutorMode.Inline, clock);
        game.StartGame();
        return game;
    }

    private void RunFrames(GameHost game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(game, TimeSpan.FromMilliseconds(33));
        }
    }

    private void Frame(GameHost game, TimeSpan passing)
    {
        // The engine's frame is as long as the clock's step, so the screens' timed waits keep pace with the clock.
        clock.Advance(passing);
        // Runs after the clock has moved, so the frame already sees the new time.
        game.RunFrame(passing);
    }

    /// <summary>
    /// Wraps the condition as a search that finds a dummy object once it holds, so both forms share
    /// one loop and one time limit.
    /// </summary>
    private void RunUntil(GameHost game, Func<bool> condition, string what, bool passTime = false) =>
        RunUntil(game, () => condition() ? (object)true : null, what, passTime);

    private T RunUntil<T>(GameHost game, Func<T?> found, string what, bool passTime = false)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            // Looks before running a frame, so something already there costs no match time, and
            // something that appears in the last frame still counts.
            if (found() is { } value)
            {
                return value;
            }

            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s; the log ends:\n{LogTail(game)}");
            Frame(game, passTime ? Step : TimeSpan.FromMilliseconds(33));
        }
    }

    private static void Stop(GameHost game)
    {
        // Quit is followed by one more frame, which gives the engine a turn to act on it before
        // the game is disposed.
        game.Engine.Quit();
        game.RunFrame();
    }

    private static string LogTail(GameHost game)
    {
        var logs = Path.Combine(game.Engine.PersistentDataPath, "logs");
        // Takes the last log file by name and fails if there is none. It is opened with shared
        // read and write access because the running game may still hold it.
        var file = Directory.GetFiles(logs).Order().Last();
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // Drops the lines with these two markers before taking the last 25, so they use up none of
        // the 25.
        return string.Join('\n', reader.ReadToEnd().Split('\n').Where(l => !l.Contains("runTasks", StringComparison.Ordinal) && !l.Contains("\"interval\"", StringComparison.Ordinal)).TakeLast(25));
    }
}
