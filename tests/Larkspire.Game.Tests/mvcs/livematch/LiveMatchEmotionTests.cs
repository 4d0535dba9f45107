/*
 * Checks when a manager may send an emotion, who receives it, how a pushed one is displayed and
 * how long the button stays locked. The constructor puts the clock before kick-off and loads one
 * snapshot of two human clubs; tests change that snapshot and then call Page, which wires a view
 * and its mediator by hand. Pages of one test share the models and the signals, so one dispatch
 * reaches each of them. Outgoing emotions end up as text in the sent list. xUnit builds a new
 * instance per case, so changes to the clubs do not leak, while the static GameTimer has to be
 * reset.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>Emotions between the managers of two human clubs on the live match screen.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchEmotionTests : IDisposable
{
    private const string OwnPlayer = "7a0000000000000000000001";
    private const string OtherPlayer = "7a0000000000000000000002";
    private const string MatchId = "7f0000000000000000000001";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly LiveMatchModel live = new();
    private readonly SendLiveMatchEmotionSignal send = new();
    private readonly ReceivedLiveMatchEmotionSignal received = new();
    private readonly MatchSnapshotUpdatedSignal snapshotUpdated = new();
    private readonly List<string> sent = [];
    private readonly ClubVO home = new() { id = "7c0000000000000000000001", name = "Home", player = new PlayerVO { id = OwnPlayer } };
    private readonly ClubVO guest = new() { id = "7c0000000000000000000002", name = "Guest", player = new PlayerVO { id = OtherPlayer } };

    /// <summary>
    /// Prepares the state before kick-off that the tests start from; whatever a test changes must
    /// be changed before Page if registration is to see it.
    /// </summary>
    public LiveMatchEmotionTests()
    {
        // GameTimer is static and outlives the instance, so it is reset both before and after each
        // case.
        GameTimer.ResetForTests();
        // Thirty seconds before the match's startTime, so a page opened now still counts as opened
        // before kick-off.
        GameTimer.ServerTime = 1_800_000_000_000 - 30_000;
        // Makes the home club the own one, hence OwnPlayer is the expected sender and OtherPlayer
        // the expected receiver.
        clubs.MyClub = home;
        var match = new MatchVO { id = MatchId, startTime = 1_800_000_000_000, clubHome = home, clubGuest = guest };
        live.snapShot = new MatchSnapshotVO
        {
            id = match.id, match = match,
            clubHome = new MatchSnapshotClubVO { club = home, liveBoost = 1 }, clubGuest = new MatchSnapshotClubVO { club = guest, liveBoost = 1 },
        };
        // Records each outgoing emotion as sender>receiver:emotion, so one list comparison covers
        // the ids, the emotion and the number of messages.
        send.AddListener(emotion => sent.Add($"{emotion.senderId}>{emotion.receiverId}:{emotion.emotion}"));
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    // (guest run by the computer, home boost, guest boost, available)
    [Theory]
    [InlineData(false, 1f, 1f, true)]
    [InlineData(true, 1f, 1f, false)]
    [InlineData(false, 0f, 1f, false)]
    [InlineData(false, 1f, 0f, false)]
    public void EmotionsAreOfferedOnlyBetweenTwoHumanClubsThatBothHaveALiveBoost(bool npc, float homeBoost, float guestBoost, bool available)
    {
        guest.isNpc = npc;
        live.snapShot!.clubHome!.liveBoost = homeBoost;
        live.snapShot.clubGuest!.liveBoost = guestBoost;

        // No signal is dispatched after this call, so the availability checked below has to come
        // from the registration at the end of Page.
        var (view, mediator) = Page(MatchRole.HomeClub);

        Assert.Equal(available, view.IsAvailable);
        Assert.Equal(!available, view.speechBubbleButtonLocker!.ActiveSelf);
        Assert.Equal(!available, view.noOpponentText!.ActiveSelf);
        // Only the computer-run guest leaves the receiver empty. With a boost of 0 the receiver is
        // still chosen although the view is unavailable.
        Assert.Equal(npc ? null : OtherPlayer, mediator.receiverId);
    }

    [Fact]
    public void TheReceiverChosenBeforeKickOffStaysAndAScreenOpenedAfterKickOffSendsNothing()
    {
        var (view, mediator) = Page(MatchRole.HomeClub);
        // The match starts and the guest club is replaced by one with another player. A mediator
        // that chose its receiver again on the update would now address that third player.
        live.snapShot!.match!.isStarted = true;
        live.snapShot.clubGuest!.club = new ClubVO { id = "7c0000000000000000000003", player = new PlayerVO { id = "7a0000000000000000000003" } };
        snapshotUpdated.Dispatch(live.snapShot);
        view.SendEmotionMessage(Emotion.screen_live_match_emotion_btn2);

        // Opened on the same snapshot after the start, so this mediator has no earlier receiver to
        // hold on to.
        var (late, lateMediator) = Page(MatchRole.HomeClub);
        late.SendEmotionMessage(Emotion.screen_live_match_emotion_btn3);

        Assert.Equal(OtherPlayer, mediator.receiverId);
        Assert.Null(lateMediator.receiverId);
        // Both pages send through the same signal; a message from the late page would appear here
        // as a second entry with btn3.
        Assert.Equal([$"{OwnPlayer}>{OtherPlayer}:screen_live_match_emotion_btn2"], sent);
    }

    // (receiver, sender, match, bubble shown, own message shown)
    [Theory]
    [InlineData(OwnPlayer, OtherPlayer, MatchId, true, false)]
    [InlineData(OtherPlayer, OwnPlayer, MatchId, false, true)]
    [InlineData(OwnPlayer, OtherPlayer, "7f0000000000000000000009", false, false)]
    [InlineData(OwnPlayer, OtherPlayer, null, false, false)]
    public void APushedEmotionShowsAsTheBubbleForTheReceiverAsTheOwnMessageForTheSenderAndNotAtAllForAnotherMatch(string receiver, string sender,
        string? match, bool bubble, bool ownMessage)
    {
        var (view, _) = Page(MatchRole.HomeClub);
        // A second page for the guest's side listens to the same signal and must ignore the
        // emotion even where match and players fit.
        var (other, _) = Page(MatchRole.GuestClub);

        received.Dispatch(new LiveMatchEmotionVO { emotion = "screen_live_match_emotion_btn1", receiverId = receiver, senderId = sender, matchId = match });

        Assert.Equal((bubble, ownMessage), (view.speechBubbleView!.ActiveSelf, view.myOwnMessageView!.ActiveSelf));
        // Falls back to the key itself when no translation is loaded, so the expectation holds
        // with or without a table. The upper case follows the current culture.
        var text = (Localization.Get("screen_live_match_emotion_btn1") ?? "screen_live_match_emotion_btn1").ToUpper(System.Globalization.CultureInfo.CurrentCulture);
        // The bubble's label is filled only for the receiver; for the sender and for a different
        // or null match id it stays empty.
        Assert.Equal(bubble ? text : "", view.speechBubbleViewLabel!.Text);
        Assert.False(other.speechBubbleView!.ActiveSelf || other.myOwnMessageView!.ActiveSelf);
    }

    /// <summary>
    /// The lock lasts resendCoolDownTime plus one second: 3 + 1 = 4 seconds with the value set in
    /// Page.
    /// </summary>
    [Fact]
    public void AfterSendingTheButtonStaysLockedForTheCoolDownAndOneSecondCountingDown()
    {
        var (view, _) = Page(MatchRole.HomeClub);
        view.ToggleSpeechBubbleVisibility();
        Assert.True(view.emotionButtonList!.ActiveSelf);

        // Sending closes the opened button list and starts the lock.
        view.SendEmotionMessage(Emotion.screen_live_match_emotion_btn4);
        Assert.False(view.emotionButtonList.ActiveSelf);
        var shown = new List<string>();
        // Seventy steps of 0.1 seconds cover 7 seconds, well beyond the expected 4.
        for (var frame = 0; frame < 70; frame++)
        {
            engine.Step(0.1f);
            shown.Add(view.speechBubbleButtonLocker!.ActiveSelf ? view.speechButtonLabel!.Text : "open");
        }

        // Distinct keeps the order of first appearance, so this reads as the sequence of labels:
        // locked with an empty label first, then 3, 2, 1, then open.
        Assert.Equal(["", "3", "2", "1", "open"], shown.Distinct());
        // Index 0 is the state after the first step, so 38 to 41 means 3.9 to 4.2 seconds. The
        // range leaves room for summed float steps.
        Assert.InRange(shown.IndexOf("open"), 38, 41);
    }

    /// <summary>
    /// Builds a page for one side with its scene objects, view and mediator. Call it after the
    /// snapshot is prepared, since registration already reads it.
    /// </summary>
    private (LiveMatchEmotionView View, LiveMatchEmotionMediator Mediator) Page(MatchRole side)
    {
        var page = new SceneObject("emotion" + side);
        page.AddComponent<UiClubSelector>().role = side;
        var view = page.AddComponent<LiveMatchEmotionView>();
        view.resendCoolDownTime = 3f;
        view.messageLiveTime = 2f;
        view.speechButtonLabel = new SceneObject("count").AddComponent<UiLabel>();
        view.speechBubbleViewLabel = new SceneObject("bubbleText").AddComponent<UiLabel>();
        view.myOwnMessageViewLabel = new SceneObject("ownText").AddComponent<UiLabel>();
        view.speechBubbleButtonLocker = new SceneObject("locker");
        view.emotionButtonList = new SceneObject("list");
        view.speechBubbleView = new SceneObject("bubble");
        view.myOwnMessageView = new SceneObject("own");
        view.noOpponentText = new SceneObject("noOpponent");
        // Switched off by hand, so the own message is visible in a test only if a received emotion
        // turned it on.
        view.myOwnMessageView.SetActive(false);
        var mediator = new SceneObject("mediator").AddComponent<LiveMatchEmotionMediator>();
        mediator.view = view;
        mediator.model = live;
        mediator.clubModel = clubs;
        mediator.sendEmotionSignal = send;
        mediator.receivedEmotionSignal = received;
        mediator.matchSnapshotSignal = snapshotUpdated;
        // Comes last because the mediator works with the view, models and signals assigned above.
        mediator.OnRegister();
        return (view, mediator);
    }
}
