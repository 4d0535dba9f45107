/*
 * Tests the message, decision, input, update, rating and tutorial dialogs opened through the
 * static calls of UiMessageFactory. DialogScene builds a scene and a factory from the game's
 * templates, and the static calls reach that factory without being handed it. A dialog is answered
 * by a click on its button or by calling OnConfirm directly; a frame or the settling time then
 * lets it close. Returned dialogs are cast to their concrete type where a test reads labels and
 * buttons.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.common.view.ui;

[Collection(nameof(LocalizationFixture))]
public sealed class UiMessageFactoryTests : LocalizationFixture
{
    private readonly DialogScene dialogs = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so a test that switches the language does not
    /// affect the next one.
    /// </summary>
    public UiMessageFactoryTests() => Localization.language = "English";

    public override void Dispose()
    {
        dialogs.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("error", null, "ERROR")]
    [InlineData("info", null, "INFORMATION")]
    [InlineData("info", "", "INFORMATION")]
    [InlineData("error", "Transfer failed", "TRANSFER FAILED")]
    public void MessagesShowTheirHeadlineInUpperCaseAndTheTextUnchanged(string kind, string? headline, string shown)
    {
        // A null or empty headline falls back to the one of its kind, "ERROR" or "INFORMATION". A
        // given one is put in capitals, while the body text keeps its case.
        var message = (UiModalMessage)(kind == "error"
            ? UiMessageFactory.ShowDefaultErrorMessage("Try again later.", headline, null, false)!
            : UiMessageFactory.ShowDefaultInfoMessage("Try again later.", headline, null)!);

        Assert.Equal(shown, message.headline!.Text);
        Assert.Equal("Try again later.", message.message!.Text);
        // A message with a single answer uses the no button for it, captioned OK, and hides the
        // yes button.
        Assert.Equal("OK", message.noLabel!.Text);
        Assert.False(DialogScene.Shown(message.yesButton));
    }

    [Fact]
    public void WhileABlockingErrorIsOpenErrorsShowNothingButOtherDialogsShow()
    {
        // The last argument makes the error blocking: it has no button to close it, and while it
        // exists further errors return null, whether blocking or not.
        var blocking = (UiModalMessage)UiMessageFactory.ShowDefaultErrorMessage("Offline.", "Offline", null, true)!;

        Assert.False(DialogScene.Shown(blocking.noButton));
        Assert.Null(UiMessageFactory.ShowDefaultErrorMessage("Offline again.", "Offline", null, true));
        Assert.Null(UiMessageFactory.ShowDefaultErrorMessage("Broken.", null, null, false));
        Assert.NotNull(UiMessageFactory.ShowDefaultInfoMessage("Still shown.", null, null));
        Assert.NotNull(UiMessageFactory.ShowDefaultDecisionMessage("Sell?", "Sell", null, null));

        // With no button to press, the dialog is destroyed directly. The block lasts as long as
        // the object does, so after the frame errors show again.
        EngineObject.Destroy(blocking.SceneObject);
        dialogs.Scene.Frame();
        Assert.NotNull(UiMessageFactory.ShowDefaultErrorMessage("Broken.", null, null, false));
    }

    [Fact]
    public void ConfirmingRunsTheCallbackOnceAndClosesWithTheTween()
    {
        var presses = 0;
        var message = (UiModalMessage)UiMessageFactory.ShowDefaultInfoMessage("Done.", null, () => presses++)!;

        // Press clicks the centre of the button as drawn, so the click has to find its target on
        // the screen. The dialog outlives the click by its closing tween, hence Settle before
        // checking that it is gone.
        dialogs.Press(message.noButton!);
        dialogs.Settle();

        Assert.Equal(1, presses);
        Assert.False(EngineObject.Exists(message));
    }

    [Fact]
    public void AMessageWhoseCallbackFailsIsLoggedAndClosesAllTheSame()
    {
        using var log = new LogCapture();
        var message = (UiModalMessage)UiMessageFactory.ShowDefaultErrorMessage("Broken.", null, () => throw new InvalidOperationException("no club"), false)!;

        // The exception must be caught inside OnConfirm; if it escaped, it would fail the test
        // here and the dialog would stay open.
        message.OnConfirm();
        dialogs.Settle();

        Assert.Contains("no club", log.At(GameLogLevel.Exception));
        Assert.False(EngineObject.Exists(message));
    }

    [Theory]
    [InlineData(null, null, "OK", "CANCEL")]
    [InlineData("dialog_tutorial_ok", "dialog_tutorial_cancel", "CONTINUE", "NOT NOW")]
    public void ADecisionCaptionsItsButtonsFromTheKeys(string? okKey, string? abortKey, string yes, string no)
    {
        // Null keys give the captions OK and CANCEL, while given keys are looked up, so
        // dialog_tutorial_ok becomes CONTINUE. The final true asks for the reward mark checked
        // below.
        var decision = (UiModalDecision)UiMessageFactory.ShowDefaultDecisionMessage("Sell him?", "Transfer", okKey, abortKey, null, null, true)!;

        Assert.Equal((yes, no, "TRANSFER"), (decision.yesLabel!.Text, decision.noLabel!.Text, decision.headline!.Text));
        Assert.True(DialogScene.Shown(decision.rewardSprite));
    }

    [Fact]
    public void ADecisionRunsTheCallbackOfItsButtonAndAFailingCallbackStillCloses()
    {
        using var log = new LogCapture();
        var answers = new List<string>();
        var decision = UiMessageFactory.ShowDefaultDecisionMessage("Sell him?", "Transfer",
            () => throw new InvalidOperationException("sold out"), () => answers.Add("cancel"))!;

        decision.OnConfirm();
        dialogs.Settle();

        // The cancel callback must not step in when the confirm callback throws.
        Assert.Empty(answers);
        Assert.Contains("sold out", log.At(GameLogLevel.Exception));
        Assert.False(EngineObject.Exists(decision));
    }

    [Fact]
    public void ARewardMarkWithoutARewardSpriteIsNoError()
    {
        // Cleared before the dialog is opened, so the reward mark requested by the final true has
        // no sprite to show.
        dialogs.Factory.decision!.rewardSprite = null;

        var decision = UiMessageFactory.ShowDefaultDecisionMessage("Watch an advert?", "Bonus", null, null, null, null, true);

        Assert.NotNull(decision);
    }

    [Theory]
    [InlineData(1499, 1000)]
    [InlineData(11, 12)]
    public void ADialogIsLiftedByTheNextFreeDepthAtMostAThousand(int highestDepth, int lift)
    {
        // The dialog starts from depth 1000 and is lifted by the highest depth in the scene plus
        // one, capped at 1000. A highest depth of 11 gives 1000 + 12 = 1012; 1499 would give 1500,
        // is cut to 1000, and ends at 2000.
        dialogs.Scene.Add<UiColorRect>("Screen").Depth = highestDepth;

        var message = UiMessageFactory.ShowDefaultInfoMessage("Saved.", null, null)!;

        Assert.Equal(1000 + lift, message.GetComponent<UiPanel>()!.Depth);
    }

    [Fact]
    public void OnlyTheTopmostDialogsCoverDims()
    {
        var covers = Enumerable.Range(1, 3)
            .Select(i => UiMessageFactory.ShowDefaultInfoMessage("Message " + i, null, null)!)
            .Select(m => (m, ((UiModalMessage)m).cover!.GetComponent<UiSprite>()!))
            .ToArray();
        dialogs.Scene.Frame();
        Assert.Equal([false, false, true], covers.Select(c => c.Item2.Enabled));

        // Removing the middle dialog leaves the dimming with the third. Only when that one goes
        // too does the first cover take over, so the screen is dimmed once at a time.
        EngineObject.Destroy(covers[1].m.SceneObject);
        dialogs.Scene.Frame();
        Assert.Equal([false, true], new[] { covers[0], covers[2] }.Select(c => c.Item2.Enabled));

        EngineObject.Destroy(covers[2].m.SceneObject);
        dialogs.Scene.Frame();
        Assert.True(covers[0].Item2.Enabled);
    }

    [Fact]
    public void AnInputDialogGivesWhatWasTypedAndNeverThePrompt()
    {
        var values = new List<string>();
        var dialog = UiMessageFactory.ShowDefaultInputMessage("Enter the code from the letter.", "Voucher", null, values.Add, _ => values.Add("cancel"))!;
        var field = dialog.inputLabel!.GetComponentInParent<UiInput>()!;

        // The prompt is the field's default text, not its value. An untouched field therefore
        // reads as an empty string, and confirming hands that empty string to the callback.
        Assert.Equal("Enter your voucher code", field.DefaultText);
        Assert.Equal(string.Empty, dialog.GetInput());
        dialog.OnConfirm();
        Assert.Equal([string.Empty], values);

        var second = UiMessageFactory.ShowDefaultInputMessage("Again.", "Voucher", null, values.Add, null)!;
        second.inputLabel!.GetComponentInParent<UiInput>()!.Value = "SPRING25";
        second.OnConfirm();
        dialogs.Scene.Frame();

        Assert.Equal([string.Empty, "SPRING25"], values);
        Assert.False(EngineObject.Exists(second));
    }

    [Fact]
    public void ConfirmingAnUpdateMessageRemembersItsTextAndHeadline()
    {
        var update = UiMessageFactory.ShowDefaultUpdateMessage("abc", "news")!;

        update.OnConfirm();

        // The stored value is the text followed directly by the headline, in capitals: "abc" and
        // "news" become "ABCNEWS".
        Assert.Equal("ABCNEWS", LocalPreferences.Store.GetString(UIUpdateMessage.LastSystemMessageKey));
    }

    [Fact]
    public void TheRatingDialogsCloseButtonRunsOnlyTheCancelCallback()
    {
        var answers = new List<string>();
        var rating = UiMessageFactory.ShowDefaultRatingDialog("Do you like the game?", "Rating", liked => answers.Add("rated " + liked), () => answers.Add("cancel"))!;

        Assert.Equal("I LIKE IT", rating.yesButton!.GetComponentInChildren<UiLabel>()!.Text);

        // Closing is not a rating, so the callback taking liked must not run, not even with false.
        dialogs.Press(rating.closeButton!);

        Assert.Equal(["cancel"], answers);
    }

    [Fact]
    public void WithoutADefaultFactoryNothingIsShown()
    {
        // The static calls lose their factory with this object; they then return null and do not
        // throw, so callers must expect null.
        EngineObject.Destroy(dialogs.Factory.SceneObject);
        dialogs.Scene.Frame();

        Assert.Null(UiMessageFactory.ShowDefaultInfoMessage("Nobody sees this.", null, null));
        Assert.Null(UiMessageFactory.ShowDefaultErrorMessage("Nobody sees this.", null, null, false));
    }

    [Fact]
    public void ALanguageChangeRecaptionsTheButtonsOfOpenDialogsAndKeepsTheCallersTexts()
    {
        var decision = (UiModalDecision)UiMessageFactory.ShowDefaultDecisionMessage("Sell him?", "Transfer", null, null)!;

        // No frame runs before the checks, so setting the language itself has to update the open
        // dialog. Only captions taken from keys change; the caller's headline and text stay.
        Localization.language = "German";

        Assert.Equal(("OK", "ABBRECHEN"), (decision.yesLabel!.Text, decision.noLabel!.Text));
        Assert.Equal(("TRANSFER", "Sell him?"), (decision.headline!.Text, decision.message!.Text));
    }

    [Theory]
    [InlineData(5_000_000, 10, true, "5 M")]
    [InlineData(10, 10, false, "10")]
    [InlineData(0, 25, false, "25")]
    public void ATutorialRewardShowsMoneyWhenItOutweighsTheCoinsElseCoins(int money, int coins, bool cash, string amount)
    {
        // Opened after the class's own scene, so the static calls now have to reach this factory;
        // the cast on the next line fails if they do not.
        using var tutorial = new DialogScene(tutorialDecisions: true);
        var decision = (UiModalTutorialDecision)UiMessageFactory.ShowDefaultDecisionMessage("Well done.", "Lesson", null, null)!;

        // Money is shown when it is the larger number, as with 5,000,000 against 10, shortened to
        // "5 M". The equal pair 10 and 10 goes to the coins.
        decision.SetReward(new RewardVO { currency1 = money, currency2 = coins });

        Assert.Equal((cash, !cash, amount), (DialogScene.Shown(decision.rewardIconCash), DialogScene.Shown(decision.rewardIconCoin), decision.rewardAmount!.Text));
        // A null reward hides the amount and the icon again.
        decision.SetReward(null);
        Assert.False(DialogScene.Shown(decision.rewardAmount) || DialogScene.Shown(decision.rewardIconCash));
    }

    [Fact]
    public void TheTutorialDecisionOffersOneBigButtonOrTwoAndRefusesCustomKeys()
    {
        using var tutorial = new DialogScene(tutorialDecisions: true);
        var decision = (UiModalTutorialDecision)UiMessageFactory.ShowDefaultDecisionMessage("Ready?", "Lesson", null, null)!;

        decision.SetUseInitialTutorialInterface(true);
        // The initial interface swaps the separate yes and no buttons for the one big button.
        Assert.Equal((false, false, true), (decision.yesButtonContainer!.ActiveSelf, decision.noButtonContainer!.ActiveSelf, decision.yesBigButtonContainer!.ActiveSelf));
        Assert.Equal("CONTINUE", decision.yesBigButtonContainer.GetComponentInChildren<UiLabel>(true)!.Text);

        // One custom key is enough to be refused; the abort key is null here.
        var failure = Assert.Throws<NotImplementedException>(() =>
            UiMessageFactory.ShowDefaultDecisionMessage("Ready?", "Lesson", "dialog_ok", null, null, null, false));
        Assert.Equal("custom ok / abort keys are not supported by this implementation right now", failure.Message);
    }
}
