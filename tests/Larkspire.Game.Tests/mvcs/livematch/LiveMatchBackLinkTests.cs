/*
 * Tests what the back link does on the live match screen: leave, ask first, or stay hidden. Each
 * test sets up the match and the server time, builds a registered mediator with Link, and triggers
 * it by a back call, a dialog confirmation, a signal or a scene frame. Listeners write every
 * outgoing signal into one list, which the assertions read. The match object is shared with the
 * live model's snapshot, so changing its fields changes what the mediator sees.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>Leaving the live match screen: straight back, or asked to cancel or finish a friendly first.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchBackLinkTests : IDisposable
{
    /// <summary>
    /// Kick-off in milliseconds; the tests place the server time before or after it.
    /// </summary>
    private const long Start = 1_800_000_000_000;

    private readonly DialogScene dialogs = new();
    private readonly LiveMatchModel live = new();
    private readonly ClubModel clubs = new();
    private readonly TutorialModel tutorial = new() { tutorialInstance = new TutorialInstanceVO { isFinished = true } };
    private readonly MatchStartedSignal started = new();
    private readonly MatchFinishedSignal finished = new();
    private readonly List<string> heard = [];
    private readonly ClubVO home = new() { id = "7c0000000000000000000001" };
    private readonly MatchVO match;

    public LiveMatchBackLinkTests()
    {
        // The timer is static, so it is reset here and again in Dispose; otherwise one test's
        // server time would leak into the next. Tests that set no time of their own run ten
        // seconds before kick-off.
        GameTimer.ResetForTests();
        GameTimer.ServerTime = Start - 10_000;
        clubs.MyClub = home;
        match = new MatchVO { id = "7f0000000000000000000001", startTime = Start, clubHome = home, clubGuest = new ClubVO { id = "7c0000000000000000000002" } };
        live.snapShot = new MatchSnapshotVO { id = match.id, match = match };
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        dialogs.Dispose();
    }

    // (type, mock, seconds after kick-off, finished, what back does)
    [Theory]
    [InlineData(MatchType.league, false, -10, false, "back False")]
    [InlineData(MatchType.tournament, false, 10, false, "back False")]
    [InlineData(MatchType.friendly, false, -10, false, "ask dialog_body_cancel_friendly_match")]
    [InlineData(MatchType.friendly, false, 10, false, "ask dialog_body_finish_friendly_match")]
    [InlineData(MatchType.friendly, false, 10, true, "back False")]
    [InlineData(MatchType.league, true, 10, false, "ask dialog_body_finish_friendly_match")]
    public void LeagueAndTournamentMatchesGoBackAFriendlyAsksFirstAFinishedOneLeavesAtOnce(MatchType type, bool mock, int seconds, bool isFinished,
        string outcome)
    {
        (match.type, match.isMockMatch, match.isFinished) = (type, mock, isFinished);
        // The time decides the question for a friendly: at -10 seconds back asks to cancel, at +10
        // to finish. A mock match gets the friendly's question even when its type is league.
        GameTimer.ServerTime = Start + seconds * 1000L;
        var link = Link();

        link.OnSwitchMenuBack(false);

        var asked = link.dialoges.Select(d => ((UiModalDecision)d).message!.Text).ToList();
        // Sent signals and open questions are joined into one text, so a row fails if the screen
        // both leaves and asks, or asks twice.
        Assert.Equal(outcome, string.Join(" | ", heard.Concat(asked.Select(text => "ask " + Key(text)))));
    }

    [Fact]
    public void ConfirmingTheCancelOfAFriendlyCancelsAndLeavesButAMockMatchIsNeverCancelled()
    {
        match.type = MatchType.friendly;
        var link = Link();
        link.OnSwitchMenuBack(false);
        link.dialoges.Single().OnConfirm();
        // The cancel goes out before the leave, and the leave is forced: True here, against False
        // when back needs no question.
        Assert.Equal(["cancel", "back True"], heard);

        heard.Clear();
        match.isMockMatch = true;
        // Called directly, past the dialog, to show that the method itself checks for a mock match
        // and sends neither cancel nor back.
        link.DispatchCancelMatchForFriendly();
        Assert.Empty(heard);
    }

    [Fact]
    public void ConfirmingTheFinishFinishesTheMatchAndTheScreenStays()
    {
        match.type = MatchType.friendly;
        GameTimer.ServerTime = Start + 5_000;
        var link = Link();
        link.OnSwitchMenuBack(false);

        link.dialoges.Single().OnConfirm();

        // No back entry follows, unlike after a cancel: finishing leaves the player on the screen.
        Assert.Equal(["finish"], heard);
    }

    [Fact]
    public void ADialogOpenWhenTheMatchStartsIsClosedWithoutADecisionAndALateConfirmationDoesNothing()
    {
        match.type = MatchType.friendly;
        var link = Link();
        link.OnSwitchMenuBack(false);
        var dialog = link.dialoges.Single();

        // The question about cancelling no longer fits once the match runs, so the start signal
        // must close the dialog without confirming it.
        started.Dispatch(match);
        dialogs.Settle();

        Assert.Empty(link.dialoges);
        Assert.False(DialogScene.Shown(dialog));
        link.OnRemove();
        // A confirmation that arrives after the mediator was removed must send nothing. The empty
        // list also proves that closing the dialog above sent nothing.
        link.DispatchCancelMatchForFriendly();
        Assert.Empty(heard);
    }

    // (home goals, guest goals, own club at home, rating check armed)
    [Theory]
    [InlineData(2, 1, true, true)]
    [InlineData(1, 2, false, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(1, 2, true, false)]
    public void LeavingAWonMatchArmsTheRatingCheckOneSecondLater(int homeGoals, int guestGoals, bool atHome, bool armed)
    {
        (match.goalsHome, match.goalsGuest, match.isFinished) = (homeGoals, guestGoals, true);
        // The own club is the one held in home, so swapping the clubs makes it the guest while the
        // goals stay with their sides. A 1:2 is then a win, but a defeat when it plays at home.
        if (!atHome)
        {
            (match.clubHome, match.clubGuest) = (match.clubGuest, match.clubHome);
        }

        GameTimer.ServerTime = Start + 600_000;
        var link = Link();
        link.OnSwitchMenuBack(false);
        // 900 milliseconds after leaving, the check must still wait, even for a won match.
        GameTimer.ServerTime = Start + 600_900;
        dialogs.Scene.Frame();
        Assert.DoesNotContain("rating", heard);

        // At 1,100 milliseconds the second has passed and the next frame may send it. Only a win
        // does; the draw and the defeat stay silent.
        GameTimer.ServerTime = Start + 601_100;
        dialogs.Scene.Frame();

        Assert.Equal(armed, heard.Contains("rating"));
    }

    // (mock, started, tutorial finished, shown)
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, true)]
    public void AMockMatchCannotBeLeftBeforeKickOff(bool mock, bool isStarted, bool tutorialFinished, bool shown)
    {
        (match.isMockMatch, match.isStarted) = (mock, isStarted);
        tutorial.tutorialInstance!.isFinished = tutorialFinished;

        var link = Link();

        // Visibility is settled during registration and applies to the button's parent, not to the
        // button. Only the mock match that has not started is hidden; an ordinary match shows the
        // link even with the tutorial unfinished.
        Assert.Equal(shown, link.view.Transform.Parent!.SceneObject.ActiveSelf);
        match.isStarted = true;
        // The start signal must bring a hidden link back without a new registration, and leave a
        // visible one as it is.
        started.Dispatch(match);
        Assert.True(link.view.Transform.Parent.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Dialogs hold localized text, so this maps it back to its key. A key without a translation is
    /// compared as itself, and an unknown text is returned unchanged so that a failed assertion
    /// shows it.
    /// </summary>
    private static string Key(string text) =>
        new[] { "dialog_body_cancel_friendly_match", "dialog_body_finish_friendly_match" }.FirstOrDefault(key => (Localization.Get(key) ?? key) == text) ?? text;

    /// <summary>
    /// Set the match, tutorial and time before calling this, because registration already reads
    /// state. The started and finished signals are the test's own fields, so a test can dispatch
    /// them later; the other signals are new for each call and most only write to the list.
    /// </summary>
    private LiveMatchBackLinkMediator Link()
    {
        var holder = new SceneObject("backLink");
        var view = new SceneObject("button").AddComponent<BackLinkView>();
        // The mediator shows and hides the parent of the view, so the button needs a holder of its
        // own.
        view.Transform.Parent = holder.Transform;
        var back = new SwitchMenuBackSignal();
        back.AddListener(force => heard.Add("back " + force));
        var cancel = new CancelFiendlyMatchSignal();
        cancel.AddListener(_ => heard.Add("cancel"));
        var finish = new FinishMatchSignal();
        finish.AddListener(_ => heard.Add("finish"));
        var rating = new ValidateUserRatingSignal();
        rating.AddListener(() => heard.Add("rating"));
        var link = new SceneObject("mediator").AddComponent<LiveMatchBackLinkMediator>();
        link.view = view;
        link.switchMenuBackSignal = back;
        link.quitGameSignal = new QuitGameSignal();
        link.tutorialModel = tutorial;
        link.model = live;
        link.cancelSignal = cancel;
        link.finishMatchSignal = finish;
        link.matchStartedSignal = started;
        link.matchFinishedSignal = finished;
        link.matchSnapshotUpdatedSignal = new MatchSnapshotUpdatedSignal();
        link.clubModel = clubs;
        link.validateRatingSignal = rating;
        link.OnRegister();
        return link;
    }
}
