/*
 * Checks what a player meets when the backend publishes a blocking message during login, and when
 * a letter reaches a player already in the game. Both tests sign in a guest on a backend in
 * developer mode, change its state through the developer interface and wait for the visible
 * effect. The order matters: the message is published before the guest login is requested, and the
 * clock offset must be in force before the letter is asked for. BlockingDialog finds the dialog
 * through the system message views.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Developer;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The system message and a pushed letter through the production wiring on the embedded backend.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void ABlockingSystemMessageStopsAGuestLoginBehindItsDialogAndWithoutItTheNextLoginGoesOn()
    {
        using (var first = Start(developer: true))
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => LoginChoice.IsShown(), "the login choice");
            first.Backend.Host.Developer!.PublishSystemMessage(SystemMessageKind.Blocking);
            login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
            // The condition also acts: each check completes the club setup wizard if it is open,
            // since a new guest's login would otherwise wait there and not reach the message.
            RunUntil(first, () =>
            {
                ClubSetupWizard.CompleteIfOpen();
                return BlockingDialog() is not null;
            }, "the blocking system message");
            // Two more seconds give a late scene change or a second dialog the time to appear
            // before the checks that there is none.
            RunFrames(first, TimeSpan.FromSeconds(2));

            var dialog = Assert.IsType<UiModalMessage>(BlockingDialog());
            Assert.Equal("The game is being serviced. Please come back later.", dialog.message!.Text);
            Assert.False(GameSceneLoaded());
            // The start-up adds no retry dialog of its own behind the message.
            Assert.Same(dialog, Assert.Single(EngineObject.FindObjectsOfType<AbstractUiMessage>(), message => message.SceneObject.ActiveInHierarchy));
            // The last recorded step shows that the login went no further while the dialog stood.
            Assert.Equal("login:step:19", StepEvents(first).Last());
            // The message is withdrawn while this game still runs, with a few frames to take
            // effect, because the second start has to find none.
            first.Backend.Host.Developer.PublishSystemMessage(SystemMessageKind.None);
            RunFrames(first, TimeSpan.FromMilliseconds(300));
            Stop(first);
        }

        ContextRun.Reset();
        using var second = Start();
        // No guest login is requested here; the start has to reach the game scene by itself.
        RunUntilLoginContext(second);
        RunUntil(second, GameSceneOpenedAfterTheSetup, "the game scene");

        Assert.Null(BlockingDialog());
        Stop(second);
    }

    [Fact]
    public void APushedUnreadLetterIsTakenIntoTheInboxAndToastsOnceTheTutorialLetsThePlayerGo()
    {
        using var game = Start(developer: true);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        // A player past the tutorial: no mandatory sequence holds the notice back.
        login.injectionBinder.GetInstance<ITutorialModel>().tutorialInstance = null;
        var letters = login.injectionBinder.GetInstance<ILetterModel>();
        // A missing inbox counts as empty, so the first letter would take the count from 0 to 1.
        var before = letters.inbox?.Count ?? 0;

        // The advert letter is written only for an account near the end of its advert-free days.
        var developer = game.Backend.Host.Developer!;
        // Thirty days are 2,592,000,000 ms, more than an int holds, hence the long literal. They
        // are added to the present offset, so the clock moves on from where it stands.
        var offset = developer.ClockOffsetMs + 30 * 86_400_000L;
        developer.SetClockOffset(offset);
        // The offset is not taken as set when the call returns; the letter request must wait until
        // the backend reports it.
        RunUntil(game, () => developer.ClockOffsetMs == offset, "the developer clock offset");
        var sent = false;
        login.injectionBinder.GetInstance<IInboxService>().SendShopToRemoveAdLetter(() => sent = true, errors => Assert.Fail("The letter was refused: " + string.Join(",", errors.Keys)));
        var text = LetterTexts.Text(LetterRecievedCommand.TOAST_KEY);
        RunUntil(game, () => sent && EngineObject.FindObjectsOfType<UIToastMessage>().Any(toast => toast.message == text), "the new letter's notice");

        Assert.Equal(before + 1, letters.inbox!.Count);
        // Single also fails on a second toast with this text, so the notice must have come once.
        var toast = EngineObject.FindObjectsOfType<UIToastMessage>().Single(t => t.message == text);
        Assert.Equal(Assets.Scripts.mvcs.common.view.ui.MenuLinkOptions.Inbox, toast.linkOption);
        Stop(game);
    }

    /// <summary>Leaves a named guest whose next start meets a blocking system message.</summary>
    internal void NameTheClubOfANewGuestUnderABlockingMessage() => NameTheClubOfANewGuest((game, _) =>
    {
        game.Backend.Host.Developer!.PublishSystemMessage(SystemMessageKind.Blocking);
        game.Backend.Host.RunPending();
    }, developer: true);

    /// <summary>
    /// A view may still refer to a message whose engine object is gone, so such references are
    /// passed over like nulls. The result is null when no blocking dialog stands.
    /// </summary>
    private static AbstractUiMessage? BlockingDialog() =>
        EngineObject.FindObjectsOfType<SystemMessageView>().Select(view => view.currentBlockingMessage).FirstOrDefault(message => message is not null && EngineObject.Exists(message));
}
