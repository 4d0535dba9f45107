/*
 * Lets two managers meet in one friendly and checks on the guest's live screen, and in the rival's
 * received messages, that a tip and two emotions arrive. The guest plays in a full headless game;
 * the rival is only a second connection to that game's embedded backend. Frame moves the clock,
 * pumps the rival and runs the game, so both sides advance together inside RunFrames and RunUntil.
 * The order of the setup matters: the rival joins during the first run, the friendly is stored
 * before the second game starts its client, and the rival connects after that.
 */
using System.Diagnostics;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.BackendClient;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;

namespace Larkspire.Desktop.Tests.Matches;

/// <summary>
/// A friendly between a guest and a second local manager, watched on the guest's live screen: the opponent's tip
/// arrives by its push while the tip is open, and in the pre-match minute emotions go both ways.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class LiveMatchOpponentScenarioTests : IDisposable
{
    /// <summary>
    /// Real time, so a push that never arrives fails the wait however far the test's clock has
    /// moved.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Forty minutes in milliseconds. The later wait until 45 s before kick-off covers about 39 of
    /// them in 5 s frames, some 470 frames.
    /// </summary>
    private const long KickOffInMs = 40 * 60_000;

    private readonly LoginScenarioTests named = new();
    private ManualDeviceClock clock = null!;

    public void Dispose() => named.Dispose();

    [Fact]
    public void TheOpponentsTipArrivesByItsPushAndEmotionsGoBothWaysBeforeKickOff()
    {
        // Lies inside the guest's temporary folder and serves both the joining and the later
        // connection of the rival.
        var rivalFolder = named.Folder["rival"];
        Directory.CreateDirectory(rivalFolder);
        // The callback runs against the first game, so the rival's club is already in the
        // backend's data when the second game opens it.
        named.NameTheClubOfANewGuest((game, _) => LoginScenarioTests.JoinAsSecondManager(game, rivalFolder, "Quarry Rovers"));
        ContextRun.Reset();
        clock = new ManualDeviceClock(DateTime.UtcNow);
        using var game = GameHost.Start(
            // A cache of its own: the first run cached the friendly list before the friendly existed.
            new DesktopOptions { Headless = true, DataDirectory = named.Folder["data"], CacheDirectory = named.Folder["cache-scenario"] },
            BackendLaunchOptions.Read([BackendLaunchOptions.DeveloperOption], _ => null), ExecutorMode.Inline, clock);
        // Between Start and StartGame the backend's store can be used while the guest's client has
        // not begun, so the friendly is there for its first load.
        var (matchId, rivalPlayer) = AddFriendlyAgainstTheRival(game);
        game.StartGame();
        using var rival = LoginScenarioTests.OtherDevice(game, "rival-device", rivalFolder, out var pump);
        // Created only for its effect on rival.Messages; the Find below expects the emotion's
        // message type to be there.
        new ScriptMessageTypes(rival.Messages);
        // Keeps emotion and match id together in one text, so a single comparison later checks
        // both, and the number of messages too.
        var rivalHeard = new List<string>();
        ((MessageType<ScriptMessage_emotionRecieved>)rival.Messages.Find(MessageTypes.ForScriptCode(ScriptMessage_emotionRecieved.CODE))!)
            .AddListener(message => rivalHeard.Add($"{message.Data?.GetString("emotion")} {message.Data?.GetString("matchId")}"));

        var root = RunUntil(game, pump, () => EngineObject.FindObjectOfType<GameBootstrap>()?.Context, "the game context");
        // The signal below needs the client's own match object, so it is looked up by the text of
        // the stored id.
        var match = RunUntil(game, pump, () => root.injectionBinder.GetInstance<IMatchModel>().GetAll().FirstOrDefault(m => m.id?.ToString() == matchId), "the friendly");
        RunFrames(game, pump, 60);
        root.injectionBinder.GetInstance<OpenMatchSignal>().Dispatch(new LiveMatchSetup { match = match });
        RunUntil(game, pump, () => EngineObject.FindObjectOfType<LiveMatchBootstrap>()?.Context, "the live match screen");
        // A page without its club is not ready yet, so the search asks for the club as well as for
        // the opponent's side.
        var opponentPage = RunUntil(game, pump, () => Pages().FirstOrDefault(page => !page.IsOwnPage && page.myClub is not null), "the opponent's tip page");

        // The rival tips while the tip is open: the push brings it to the guest's screen.
        var tipped = false;
        // Tips 1:3 over the rival's connection. The answer comes in a callback, so it only sets a
        // flag that the wait below reads.
        rival.Send(new LogEventRequest_setBet().Set_matchId(BackendJson.Parse($"{{\"$oid\":\"{matchId}\"}}")).Set_homeResult(1).Set_guestResult(3), response =>
        {
            Assert.False(response.HasErrors, response.Errors?.ToJson());
            tipped = true;
        });
        // Waits for the answer and both texts together, since the rival's answer and the guest's
        // push may arrive in either order.
        RunUntil(game, pump, () => tipped && opponentPage.homeResult?.Text == "1" && opponentPage.guestResult?.Text == "3", "the opponent's tip by its push");

        // The pre-match minute: the receivers are fixed, the emotions go both ways.
        RunUntil(game, pump, () => clock.UtcNow >= DateTimeOffset.FromUnixTimeMilliseconds(match.startTime - 45_000).UtcDateTime, "the pre-match minute", step: TimeSpan.FromSeconds(5));
        // The local backend reports no manager online, so the button stays locked; the page still sends and shows.
        var emotions = RunUntil(game, pump, () => EngineObject.FindObjectsOfType<LiveMatchEmotionView>(true)
            .FirstOrDefault(view => view.initialized && view.myClub is not null && ReferenceEquals(view.clubSelectorClub, view.myClub)), "the own emotion page");
        // Button 2 goes out here and button 4 comes back below, so the two directions cannot be
        // mistaken for each other.
        emotions.SendEmotionMessage(Emotion.screen_live_match_emotion_btn2);
        RunUntil(game, pump, () => rivalHeard.Count > 0 && emotions.myOwnMessageView!.ActiveSelf, "the sent emotion at both managers");
        // Wants exactly one entry, so a message delivered twice or for another match fails.
        Assert.Equal([$"screen_live_match_emotion_btn2 {matchId}"], rivalHeard);

        var answered = false;
        // Receiver and sender are player ids, not club ids; the rival's comes from the stored club
        // record.
        var me = root.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString();
        rival.Send(new LogEventRequest_sendEmotion().Set_recieverId(me).Set_senderId(rivalPlayer).Set_emotion("screen_live_match_emotion_btn4"), _ => answered = true);
        RunUntil(game, pump, () => answered && emotions.speechBubbleView!.ActiveSelf, "the rival's emotion in the speech bubble");
        // The bubble shows the translated text in upper case, so the expected text is built the
        // same way from the same key.
        Assert.Equal((com.quorvane.larkspire.util.Localization.Get("screen_live_match_emotion_btn4") ?? "").ToUpper(System.Globalization.CultureInfo.CurrentCulture),
            emotions.speechBubbleViewLabel!.Text);
        game.Engine.Quit();
        game.RunFrame();
    }

    private static IEnumerable<LiveMatchBetView> Pages() => EngineObject.FindObjectsOfType<LiveMatchBetView>(true);

    // A friendly of the guest's club against the rival's, far enough ahead that the tip is still open.
    private (string MatchId, string RivalPlayer) AddFriendlyAgainstTheRival(GameHost game)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        // Exactly two managed clubs are expected: the second Single throws if the rival is missing
        // or a third manager exists.
        var managed = transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1").Select(document => document.Record).ToList();
        var rival = managed.Single(club => club.Name == "Quarry Rovers");
        var own = managed.Single(club => club.Id != rival.Id);
        // A fixed id, used again as text to find the match in the client, to send the tip and to
        // check the emotion received.
        var id = "0000000000000000000a7400";
        // The guest's club plays at home, and the start is counted from the backend's clock, which
        // runs on the test's clock.
        transaction.Put(MatchesModule.Matches, id, own.PlayerId, new MatchRecord
        {
            Id = id, ClubHome = own.Id, ClubGuest = rival.Id, Type = MatchKind.Friendly, StartTime = game.Backend.Host.Clock.NowMs + KickOffInMs,
            CreatedMs = game.Backend.Host.Clock.NowMs,
        });
        transaction.Commit();
        return (id, rival.PlayerId);
    }

    private void RunFrames(GameHost game, Action pump, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(game, pump, TimeSpan.FromMilliseconds(33));
        }
    }

    /// <summary>
    /// The clock moves first, so the rival and the game both work at the new time. Without the pump
    /// the rival's side would stand still while the game goes on.
    /// </summary>
    private void Frame(GameHost game, Action pump, TimeSpan passing)
    {
        clock.Advance(passing);
        pump();
        game.RunFrame(passing);
    }

    /// <summary>
    /// A null step means 33 ms; a longer one crosses a long wait in fewer frames. The search runs
    /// before the time limit is checked, so a late find still counts.
    /// </summary>
    private T RunUntil<T>(GameHost game, Action pump, Func<T?> found, string what, TimeSpan? step = null)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (found() is { } value)
            {
                return value;
            }

            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s");
            Frame(game, pump, step ?? TimeSpan.FromMilliseconds(33));
        }
    }

    /// <summary>
    /// Turns a yes-or-no condition into a search for a dummy object, so there is only one waiting
    /// loop.
    /// </summary>
    private void RunUntil(GameHost game, Action pump, Func<bool> condition, string what, TimeSpan? step = null) =>
        RunUntil(game, pump, () => condition() ? (object)true : null, what, step);
}
