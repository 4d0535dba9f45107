/*
 * Runs the introduction, name input and poll overlays in a started game and watches what they
 * report to the rest of it. The constructor swaps the analytics service for a recorder and gathers
 * two kinds of design event in one list, so tests can compare content and order together. Each
 * test dispatches a parameter, runs a few frames, acts on the view and then runs more frames to
 * see whether it closes.
 */
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.overlay.view.playerName;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.shop.client;
using Larkspire.Platform.Store;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay.view;

/// <summary>The introduction, name input and poll overlays through the game scene's queue, rows and templates.</summary>
[Collection(RootRunCollection.Name)]
public sealed class PromptOverlaysTests : IDisposable
{
    private readonly OverlayRun run = new();
    private readonly RecordingAnalytics analytics = new();
    /// <summary>
    /// Shared by both event listeners, so the list also shows how the two kinds interleave.
    /// </summary>
    private readonly List<string> events = [];

    public PromptOverlaysTests()
    {
        Localization.language = "English";
        PromptOverlayTemplates.Register(UiStyleAtlas.Build());
        // The introduction overlay is the tutorial's, among the reward overlays.
        RewardOverlayTemplates.Register(UiStyleAtlas.Build());
        run.StartGame();
        // The existing binding is removed first so that the recorder takes its place. This happens
        // after the start, when the game's binder exists, and before any overlay is opened.
        run.Game!.injectionBinder.Unbind<IAnalyticsService>();
        run.Game.injectionBinder.Bind<IAnalyticsService>().ToValue(analytics);
        // Flattens the data into one string such as "polls.opened name=p,productId=null", keeping
        // the pairs in the order they are enumerated.
        run.Game.injectionBinder.GetInstance<TrackDesignEventSignal>().AddListener((name, data) =>
            events.Add(name + " " + string.Join(",", data.Select(pair => pair.Key + "=" + pair.Value))));
        run.Game.injectionBinder.GetInstance<TrackGameAnalyticsDesignEventSignal>().AddListener((name, value) => events.Add(name + " " + value));
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Returns null when no such view exists and throws when there are several, so a null result
    /// means the overlay is closed or never appeared.
    /// </summary>
    private static T? Find<T>()
        where T : Component => EngineObject.FindObjectsOfType<T>().SingleOrDefault();

    [Fact]
    public void TheIntroductionShowsTheStepsTextsAndReportsTheStepReadOnlyAfterTheQueueWasToldToClose()
    {
        var step = new TutorialStepVO { locaKey = "demo_introduction_step" };
        // Both listeners write to one list, which makes the sequence testable: the step may be
        // reported as read only after the close signal.
        var order = new List<string>();
        run.Close.AddListener(() => order.Add("close"));
        // Compares by reference, so a copy of the step would show up as "other".
        run.Game!.injectionBinder.GetInstance<TutorialStepReadSignal>().AddListener(read => order.Add(ReferenceEquals(read, step) ? "read" : "other"));
        run.Open.Dispatch(new IntroductionOverlayParameter { OverlayDataVO = step });
        run.Frames(5);

        var view = Find<IntroductionOverlayView>()!;
        Assert.Equal(("demo_introduction_step_headline", "Welcome to your club"), (view.headline!.Key, view.headline.GetComponent<UiLabel>()!.Text));
        Assert.Equal("demo_introduction_step", view.body!.Key);

        view.closeButton!.OnClick.Execute();
        run.Frames(30);

        Assert.Equal(["close", "read"], order);
        Assert.Null(Find<IntroductionOverlayView>());
    }

    /// <summary>
    /// A null typed value means the prefilled name is sent untouched. The long name is cut to 30
    /// characters, ending in "Fitzger", and "  Jo Ann " loses its leading spaces but keeps the
    /// trailing one.
    /// </summary>
    [Theory]
    [InlineData("Anna", null, "Anna")]
    [InlineData(null, "   ", null)]
    [InlineData(null, "", null)]
    [InlineData(null, "Bartholomew Maximilian Fitzgerald-Smythe", "Bartholomew Maximilian Fitzger")]
    [InlineData(null, "  Jo Ann ", "Jo Ann ")]
    public void TheNameFieldIsPrefilledAndOnlyANonBlankNameCutToTheLimitIsSent(string? firstName, string? typed, string? sent)
    {
        var names = new List<string>();
        run.Game!.injectionBinder.GetInstance<NamePlayerSignal>().AddListener(names.Add);
        var player = new PlayerVO { facebookData = firstName is null ? new FacebookData() : new FacebookData { id = "fb1", first_name = firstName } };
        run.Open.Dispatch(new NameInputOverlayParameter { OverlayDataVO = player });
        run.Frames(5);
        var view = Find<PlayerNameInputView>()!;
        // Without a first name the field must hold an empty string, not null.
        Assert.Equal(firstName ?? "", view.input!.Value);
        if (typed is not null)
        {
            view.input.Value = typed;
        }

        view.sendButton!.OnClick.Execute();
        run.Frames(30);

        // A blank name sends nothing, records no tutorial event and leaves the overlay open; an
        // accepted one does all three the other way round.
        Assert.Equal(sent is null ? [] : [sent], names);
        // Other analytics calls may be recorded as well, so only those with the tutorial prefix
        // are compared.
        Assert.Equal(sent is null ? [] : ["tutorial:" + PlayerNameInputMediator.EnteredManagerNameEvent], analytics.Calls.Where(call => call.StartsWith("tutorial:", StringComparison.Ordinal)));
        Assert.Equal(sent is null, Find<PlayerNameInputView>() is not null);
    }

    [Fact]
    public void ANameTheFieldsFilterEmptiesIsNotSentAsAnEmptyName()
    {
        var names = new List<string>();
        run.Game!.injectionBinder.GetInstance<NamePlayerSignal>().AddListener(names.Add);
        run.Open.Dispatch(new NameInputOverlayParameter { OverlayDataVO = new PlayerVO() });
        run.Frames(5);
        var view = Find<PlayerNameInputView>()!;
        // A validator that returns null leaves nothing of the text. This tests the value that
        // comes out of the field's filter, beyond the blank input covered above.
        view.input!.Validator = (_, _, _) => null;

        view.OnConfirm();

        Assert.Empty(names);
    }

    [Fact]
    public void APollWithAnotherStageCountThanItsKeysLogsAndClosesUnshownAndUnreported()
    {
        // Two keys do not match the three stages the view has, so the poll must close without even
        // sending its opened events.
        run.Open.Dispatch(new PollOverlayParameters { OverlayDataVO = new PollVO { name = "p", stageLocas = ["a", "b"] } });
        run.Frames(30);

        Assert.Contains((GameLogLevel.Error, PollOverlayView.InconsistentDataError), run.Log);
        Assert.Null(Find<PollOverlayView>());
        Assert.Empty(events);
    }

    [Fact]
    public void ThePollWalksItsStagesSendsEachEventPairInOrderAndClosesAfterAnAnswerOnTheLastStage()
    {
        // Uses the real stage keys together with a product and a reason, since both reappear in
        // the event data.
        var poll = new PollVO
        {
            name = PollVO.PURCHASE_FAILED_NAME,
            product = new ScriptedStoreProduct("coins_small"),
            reason = PurchaseFailureReason.PaymentDeclined,
            stageLocas = PollVO.PurchaseFailedStages,
        };
        run.Open.Dispatch(new PollOverlayParameters { OverlayDataVO = poll });
        run.Frames(5);
        var view = Find<PollOverlayView>()!;
        const string Attributes = "name=purchasedFailedFeedback,productId=coins_small,reason=PaymentDeclined";
        const string Text = "name:coins_small:PaymentDeclined";
        // Opening alone already sends one event of each kind, the one with attributes first.
        Assert.Equal(["polls.opened " + Attributes, $"poll:{Text}:opened 1"], events);
        Assert.Equal((0, 3, "poll_purchase_failed_feedback_intro_headline"), (view.stageId, view.nStages, view.headline!.Key));
        Assert.Equal([true, false, false], view.stages.Select(stage => stage.ActiveSelf));

        // Moves to the next stage without an answer, and therefore without an event: the final
        // list has nothing between opened and the first submitted entry.
        view.Advance();
        Assert.Equal([false, true, false], view.stages.Select(stage => stage.ActiveSelf));
        Assert.Equal("poll_purchase_failed_feedback_question", view.body!.Key);
        // The second option of the middle stage stands for "payment_failed". Clicking it reports
        // the answer and also moves on to stage 2.
        view.stages[1].GetComponentsInChildren<PollOption>()[1].GetComponent<UiButton>()!.OnClick.Execute();
        Assert.Equal(2, view.stageId);
        // Stage 2 is the last of three, so this answer is reported and then closes the poll
        // instead of advancing.
        view.SubmitAnswer("thanks");
        run.Frames(30);

        Assert.Equal(
            [
                "polls.opened " + Attributes, $"poll:{Text}:opened 1",
                "polls.submitted " + Attributes + ",answer=payment_failed", $"poll:{Text}:answer:payment_failed 1",
                "polls.submitted " + Attributes + ",answer=thanks", $"poll:{Text}:answer:thanks 1",
            ],
            events);
        Assert.Null(Find<PollOverlayView>());
    }

    [Fact]
    public void SkippingAPollReportsOneSkipWithoutAProductAndCloses()
    {
        // No product or reason is given: the product id is written as "null" and the unset reason
        // comes out as PurchasingUnavailable.
        run.Open.Dispatch(new PollOverlayParameters { OverlayDataVO = new PollVO { name = "p", stageLocas = ["a", "b", "c"] } });
        run.Frames(5);
        var view = Find<PollOverlayView>()!;

        // Both calls together may leave only one pair of skipped events in the list.
        view.SkipToTheEnd();
        view.trackSkipSignal.Dispatch();
        run.Frames(30);

        Assert.Equal(
            ["polls.opened name=p,productId=null,reason=PurchasingUnavailable", "poll:name:null:PurchasingUnavailable:opened 1",
                "polls.skipped name=p,productId=null,reason=PurchasingUnavailable", "poll:name:null:PurchasingUnavailable:skipped 1"],
            events);
        Assert.Null(Find<PollOverlayView>());
    }
}
