/*
 * Plays whole matches through the game client and its embedded backend in one process, and
 * compares the device's match object with the record in the backend's store. Start names a guest's
 * club and launches the game on a manual clock, which stands still unless a test or helper
 * advances it. From there the tests poll through RunUntil, which runs one frame per failed look,
 * and read the store in short transactions of their own. The clock and the login scenario's data
 * folder are shared by the helpers, so Start has to come before anything that runs frames. Stop
 * ends the game.
 */
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.leaderboard;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Desktop.Tests.Matches;

/// <summary>
/// A friendly of a new guest against the embedded backend, on a fresh data folder, headless, with the game's and the
/// backend's time on one clock the test moves: created, started, calculated by the device, finished at its end time.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class FriendlyMatchScenarioTests : IDisposable
{
    /// <summary>
    /// A limit in real time for one RunUntil call, measured by a stopwatch; the test's own clock
    /// may pass hours within it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    // Time passes this much each frame: enough for a match in a few thousand frames, little against the client's timeouts.
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// Owns the data and cache folders the game runs on, so it has to outlive the game: the test's
    /// using disposes the game first, then xUnit calls Dispose here.
    /// </summary>
    private readonly LoginScenarioTests named = new();
    /// <summary>
    /// Set by Start; Frame needs it, so no frame can run before.
    /// </summary>
    private ManualDeviceClock clock = null!;

    public void Dispose() => named.Dispose();

    /// <summary>
    /// Both cases end in the same checks on the stored result. They differ in how the clock reaches
    /// the end time: with the backend reachable, or during an outage that begins after the device's
    /// calculation and lasts until at least 30 s past the end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACreatedFriendlyIsCalculatedByTheDeviceAndStoredAtItsEndTimeAlsoWhenTheBackendIsAwayAtTheFinish(bool outageAtTheFinish)
    {
        using var game = Start();
        var (created, matches) = CreateFriendly(game);
        Assert.False(Stored(game, created).IsFinished);

        // The device calculates the snapshot's match; its end is the calculation's, not the backend's plan.
        var match = RunUntil(game, () => matches.GetSnapshotByMatch(created)?.match is { result: not null, endTime: not null } calculated ? calculated : null,
            "the device's calculation of the friendly", passTime: true);
        Assert.True(Now(game) >= created.startTime, "the friendly was calculated before its kick-off");
        // Copied now because the finish later writes a new end time into the same match object,
        // while the checks below need the calculated one.
        var endTime = match.endTime!.Value;
        Assert.True(endTime > match.startTime, $"end {endTime}, start {match.startTime}");
        // A result on the device is not yet a finished match: the store must stay unfinished until
        // the end time.
        Assert.False(Stored(game, match).IsFinished);

        if (outageAtTheFinish)
        {
            var developer = game.Backend.Host.Developer!;
            developer.SetOutage(true);
            RunUntil(game, () => !game.Backend.Client.Available, "the outage");
            // At 250 ms a frame, the 30 s past the end alone take 120 frames, in which the device
            // must finish the match on its own.
            RunUntil(game, () => Now(game) >= endTime + 30_000, "the end time during the outage", passTime: true);
            Assert.False(Stored(game, match).IsFinished, "a result was stored while the backend was away");
            Assert.True(match.isFinished, "the device did not finish the friendly while the backend was away");
            developer.SetOutage(false);
            RunUntil(game, () => game.Backend.Client.Available, "the reconnection");
            // About 30 s of the minute are already used up. The wait for the client moves the
            // clock only 33 ms a frame, so roughly 900 frames are left for the reconnection.
            Assert.True(Now(game) < endTime + 60_000, $"the reconnection took {(Now(game) - endTime) / 1000} s past the end");
        }
        else
        {
            // With steps of 250 ms this stops between 2 s and 1.75 s before the end, so the next
            // check still falls before it.
            RunUntil(game, () => Now(game) >= endTime - 2_000, "shortly before the end time", passTime: true);
            Assert.False(Stored(game, match).IsFinished, "a result was stored before the end time");
        }

        // An upload that timed out while the connection was away is sent again by the finish itself, never by a press.
        RunUntil(game, () =>
        {
            // Checked at every look and not just once afterwards, so a dialog that closes again
            // before the result arrives also fails the test.
            Assert.Null(TimeoutRetryDialog());
            return Stored(game, match).IsFinished;
        }, "the stored result", passTime: true);
        var stored = Stored(game, match);
        // The stored record does not tell who produced its result, so the time does: before the
        // grace period is over it can only be the upload.
        Assert.True(Now(game) < endTime + MatchDue.GraceMs, "the backend's drawn result, not the device's upload, ended the match");
        RunUntil(game, () => match.isFinished, "the finished friendly on the device");
        // A friendly's finish stamps its end; the backend keeps the stamp and the score the device sent.
        Assert.Equal(match.endTime, stored.EndTime);
        Assert.Equal((match.goalsHome, match.goalsGuest), (stored.GoalsHome, stored.GoalsGuest));
        if (!outageAtTheFinish)
        {
            // Two steps are 500 ms: the finish may be noticed one frame late and stamped in the
            // next. After an outage the stamp is only compared with the device's.
            Assert.InRange(stored.EndTime!.Value, endTime, endTime + 2 * (long)Step.TotalMilliseconds);
        }

        // The semicolon closes the id, so a line about match 123 is not taken for match 12. The
        // wording has to equal the backend's log text, since it is the absence that passes.
        Assert.DoesNotContain($"No result came for match {match.id};", LogText(game), StringComparison.Ordinal);
        // The backend's own calculation of the frozen snapshot agreed with the device's upload in every part.
        Assert.DoesNotContain($"The result for match {match.id} from", LogText(game), StringComparison.Ordinal);
        Stop(game);
    }

    /// <summary>
    /// Follows a match the player has no part in: the fixture is picked from the store, the clock
    /// jumps to its kick-off, and the device must receive, calculate and upload it.
    /// </summary>
    [Fact]
    public void AComputerMatchOfTheOwnLeagueHandedToTheDeviceIsCalculatedThereAndItsUploadIsStored()
    {
        using var game = Start();
        // The home bootstrap only signals that the screen is up; the context returned is the
        // game's root, whose binder holds the models.
        var root = RunUntil(game, () =>
            EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
        var matches = root.injectionBinder.GetInstance<IMatchModel>();
        var ownClubId = root.injectionBinder.GetInstance<IClubModel>().MyClub!.id!.ToString()!;
        var fixture = FirstComputerFixture(game, ownClubId);
        // The login loaded the consolation letter properties from the backend: a watched match's end arms the check.
        Assert.Equal(60_000, root.injectionBinder.GetInstance<IConsolationLetterPropertiesModel>().Properties?.consolationLetterCheckOffset);

        // The loop of other clubs' matches asks the backend 10 s after the game starts and is told to wait until this
        // one is due; a fresh world's first match slot lies hours ahead, so the clock jumps there.
        RunFrames(game, 450);
        // The 450 frames passed 14.85 s, beyond the 10 s. Max keeps the clock from going backwards
        // if the kick-off has already passed; for a kick-off two hours ahead it jumps 7,200,000 ms
        // at once, and the next frame is the first to see it.
        clock.Advance(TimeSpan.FromMilliseconds(Math.Max(0, fixture.StartTime - Now(game))));
        // Looks the match up by id each time, so this waits for its arrival in the model as well
        // as for its calculation.
        var handedOut = RunUntil(game, () => FindMatch(matches, fixture.Id) is { result: not null, endTime: not null } m ? m : null,
            "the device's calculation of the handed-out computer match", passTime: true);
        Assert.Equal(fixture.Id, handedOut.id!.ToString());
        // The calculation's chain loaded the backend's catalogue of scripted plays first.
        Assert.NotEmpty(root.injectionBinder.GetInstance<IModel<LiveMatchSequenceVO>>().GetAll());
        var endTime = handedOut.endTime!.Value;
        Assert.False(Stored(game, handedOut).IsFinished);

        RunUntil(game, () => Stored(game, handedOut).IsFinished, "the stored result of the computer match", passTime: true);
        var stored = Stored(game, handedOut);
        Assert.True(Now(game) < endTime + MatchDue.GraceMs, "the backend's drawn result, not the device's upload, ended the match");
        Assert.Equal((handedOut.goalsHome, handedOut.goalsGuest), (stored.GoalsHome, stored.GoalsGuest));
        // Equal scores are not the whole proof: the snapshot must also name an assigned account
        // and hold calculation data.
        var snapshot = StoredSnapshot(game, handedOut);
        Assert.NotNull(snapshot.AssignedAccount);
        Assert.NotNull(snapshot.CalculationData);
        Assert.DoesNotContain($"No result came for match {handedOut.id};", LogText(game), StringComparison.Ordinal);
        // The backend's own calculation of the frozen snapshot agreed with the device's upload in every part.
        Assert.DoesNotContain($"The result for match {handedOut.id} from", LogText(game), StringComparison.Ordinal);
        Stop(game);
    }

    /// <summary>
    /// Null while the model lacks the match, which RunUntil takes as a reason to go on waiting.
    /// </summary>
    private static MatchVO? FindMatch(IMatchModel matches, string id) =>
        matches.GetAll().FirstOrDefault(m => m.id?.ToString() == id);

    // The first unfinished match of the own league between two computer clubs.
    private static MatchRecord FirstComputerFixture(GameHost game, string ownClubId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var league = transaction.Get(ClubModule.Clubs, ownClubId)?.LeagueId ?? throw new InvalidOperationException("the own club has no league");
        // A club counts as a computer's when its player id is null or empty, and also when the
        // club has no record.
        bool Computer(string clubId) => transaction.Get(ClubModule.Clubs, clubId) is not { PlayerId.Length: > 0 };
        // Matches with the same kick-off are ordered by id, so the same store always yields the
        // same fixture. The query is evaluated before the transaction is disposed.
        return transaction.FindBy(MatchesModule.Matches, "league", league).Select(d => d.Record)
            .Where(m => !m.IsFinished && Computer(m.ClubHome) && Computer(m.ClubGuest))
            .OrderBy(m => m.StartTime).ThenBy(m => m.Id, StringComparer.Ordinal)
            .FirstOrDefault() ?? throw new InvalidOperationException($"league {league} has no computer fixture");
    }

    private static StoredMatchSnapshot StoredSnapshot(GameHost game, MatchVO match)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(MatchSnapshots.Snapshots, match.id!.ToString()!) ?? throw new InvalidOperationException($"match {match.id} has no snapshot");
    }

    /// <summary>
    /// Creates the friendly by the game's own signals. The leaderboard has to be open first,
    /// because the opponent and the create signal both come from its context.
    /// </summary>
    private (MatchVO Match, IMatchModel Matches) CreateFriendly(GameHost game)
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
        board.injectionBinder.GetInstance<CreateFriendlyMatchSignal>().Dispatch(npc);
        // The club may have other unfinished matches, so the type picks out the friendly.
        return (RunUntil(game, () => matches.GetUnfinishedMatches(club.MyClub).FirstOrDefault(m => m.type == MatchType.friendly), "the created friendly"), matches);
    }

    /// <summary>
    /// Recognises the dialog by its shown text, or by the bare key when no translation is found.
    /// </summary>
    private static UiModalMessage? TimeoutRetryDialog() =>
        EngineObject.FindObjectsOfType<UiModalMessage>().FirstOrDefault(m =>
            m.message?.Text == (Localization.Get("dialog_message_request_timeout_retry", true) ?? "dialog_message_request_timeout_retry"));

    /// <summary>
    /// Opens a new transaction at each call, so a polling caller sees what was committed since. A
    /// missing record throws at once instead of passing for an unfinished match.
    /// </summary>
    private static MatchRecord Stored(GameHost game, MatchVO match)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(MatchesModule.Matches, match.id!.ToString()!) ?? throw new InvalidOperationException($"match {match.id} is not stored");
    }

    private static long Now(GameHost game) => game.Backend.Host.Clock.NowMs;

    // A guest whose club is named, restarted on the test's clock, which goes on from now.
    private GameHost Start()
    {
        // Has to run first: the game started below opens the data folder this fills.
        named.NameTheClubOfANewGuest();
        ContextRun.Reset();
        clock = new ManualDeviceClock(DateTime.UtcNow);
        // The developer option is what the outage case relies on for its Developer object.
        return StartGame(GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = named.Folder["data"], CacheDirectory = named.Folder["cache"] },
            BackendLaunchOptions.Read([BackendLaunchOptions.DeveloperOption], _ => null), ExecutorMode.Inline, clock));
    }

    private static GameHost StartGame(GameHost game)
    {
        game.StartGame();
        return game;
    }

    /// <summary>
    /// Passes 33 ms a frame: 60 frames are 1.98 s of the test's time.
    /// </summary>
    private void RunFrames(GameHost game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(game, TimeSpan.FromMilliseconds(33));
        }
    }

    private void Frame(GameHost game, TimeSpan passing)
    {
        // The clock moves before the frame, so the frame already works with the new time.
        clock.Advance(passing);
        game.RunFrame();
    }

    /// <summary>
    /// The generic overload waits for a non-null reference, so true becomes an object and false
    /// becomes null.
    /// </summary>
    private void RunUntil(GameHost game, Func<bool> condition, string what, bool passTime = false) =>
        RunUntil(game, () => condition() ? (object)true : null, what, passTime);

    /// <summary>
    /// Looks before it runs a frame, so a condition that already holds costs no time. The clock
    /// moves in either mode: passTime chooses 250 ms a frame over 33 ms.
    /// </summary>
    private T RunUntil<T>(GameHost game, Func<T?> found, string what, bool passTime = false)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (found() is { } value)
            {
                return value;
            }

            // The message is built at every failed look, so a log file must exist from the first
            // one on.
            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s; the log ends:\n{LogTail(game)}");
            Frame(game, passTime ? Step : TimeSpan.FromMilliseconds(33));
        }
    }

    private static void Stop(GameHost game)
    {
        // The extra frame lets the engine act on the quit; it leaves the clock where it is.
        game.Engine.Quit();
        game.RunFrame();
    }

    private static string LogText(GameHost game)
    {
        var logs = Path.Combine(game.Engine.PersistentDataPath, "logs");
        // Takes the last file by name, not by write time.
        var file = Directory.GetFiles(logs).Order().Last();
        // The running game may still have the log open for writing, which only a reader that
        // shares write access can join.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private static string LogTail(GameHost game) => string.Join('\n', LogText(game).Split('\n').TakeLast(25));
}
