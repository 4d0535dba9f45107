/*
 * Drives the home screen's tutorial tile through a TutorialTileRig and checks what the view shows
 * and which signals go out. A test adjusts the sequences or the club first, then calls Register,
 * which stores the current sequence and registers the mediator; presses, signals and dialog
 * answers follow. Results are read from the view, from the rig's recording lists and from
 * AbstractStackableUiMessage.Active, a static flag that is not part of the rig and so is shared
 * between tests.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.validator;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

public sealed class TutorialHomeNotificationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the sequences and
    /// recordings changed by one theory row do not reach the next.
    /// </summary>
    private readonly TutorialTileRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThreeSequencesWithTheSecondCurrentShowTwoOfThree()
    {
        // The count gives the position of the current sequence, not of the next one: with "b"
        // finished and "c" waiting it still reads 2 of 3.
        rig.Register(rig.B, finished: true);

        Assert.Equal((2, 3), (rig.View.currentStep, rig.View.maxStep));
        Assert.Equal("tutorial_count_button_template", rig.View.label!.Key);
        Assert.Equal(["2/3"], rig.View.label.parameters!);
    }

    [Theory]
    [InlineData("c", true, false, true)]
    [InlineData("c", false, true, false)]
    [InlineData("b", true, true, true)]
    [InlineData("b", false, true, false)]
    public void TheLastSequenceFinishedMakesTheTileUnavailableUnfinishedKeepsItWithTheButtonOff(string current, bool finished, bool available, bool enabled)
    {
        // "c" has no successor, so finishing it leaves nothing to offer and the tile goes away,
        // while a finished "b" still offers "c". An unfinished sequence keeps the tile but turns
        // its button off.
        rig.Register(current == "c" ? rig.C : rig.B, finished);

        Assert.Equal((available, enabled), (rig.View.IsAvailable, rig.ButtonEnabled));
        Assert.Equal(enabled, AbstractStackableUiMessage.Active);
    }

    [Fact]
    public void AnInstanceWithoutASequenceMakesTheTileUnavailable()
    {
        rig.Register(rig.B, finished: true);
        rig.Update.Dispatch(new TutorialInstanceVO { isFinished = true });
        Assert.False(rig.View.IsAvailable);
    }

    [Theory]
    [InlineData(2_000_000, 5, true, "2 M")]
    [InlineData(0, 5, false, "5")]
    public void TheNextSequencesRewardShowsCashInMillionsOrCoins(int budget, int coins, bool cash, string amount)
    {
        // The reward shown belongs to the sequence that would start next and sits on its second
        // tutorial. With 2,000,000 and 5 both set, cash wins and reads "2 M"; with cash at 0, the
        // 5 coins show.
        rig.C.tutorials[1].reward = new RewardVO { currency1 = budget, currency2 = coins };
        rig.Register(rig.B, finished: true);

        Assert.Equal((cash, !cash, true), (Shown(rig.View.rewardIconCash), Shown(rig.View.rewardIconCoin), Shown(rig.View.rewardAmount)));
        Assert.Equal(amount, rig.View.rewardAmount!.Text);
    }

    [Fact]
    public void ANextSequenceWithoutACurrencyRewardHidesTheAmount()
    {
        // The reward exists but sets neither currency, so the amount has to be hidden, not shown
        // as zero.
        rig.C.tutorials[1].reward = new RewardVO { itemRewards = [] };
        rig.Register(rig.B, finished: true);

        Assert.False(Shown(rig.View.rewardAmount));
        Assert.False(Shown(rig.View.rewardIconCash));
    }

    [Fact]
    public void PressingStartChecksTheNextSequencesConditionBehindTheSpinner()
    {
        rig.C.condition = TutorialSequenceCondition.noSponsor;
        rig.Register(rig.B, finished: true);
        var validator = Script(TutorialSequenceCondition.noSponsor);

        // The scripted validator keeps the callback, so the state between the press and the answer
        // can be checked.
        rig.View.OnStart();

        Assert.False(rig.ButtonEnabled);
        Assert.False(AbstractStackableUiMessage.Active);
        Assert.Equal([false], rig.Gyro);
        // "c1" is the id of the first tutorial in the next sequence, not the id of the sequence
        // itself.
        Assert.Equal(["tutorial:clickNewSequenceButton:c1"], rig.Analytics.Calls);
        Assert.True(rig.Loading);
        Assert.NotNull(validator.Pending);

        // A null message means the condition is met, which ends the spinner and starts "c".
        validator.Answer(null, null);

        Assert.False(rig.Loading);
        Assert.Equal([rig.C], rig.Started);
    }

    [Fact]
    public void AFailedConditionWithoutSkipShowsTheErrorAndClosingItEnablesTheButton()
    {
        rig.C.condition = TutorialSequenceCondition.noTrainer;
        rig.Register(rig.B, finished: true);
        var validator = Script(TutorialSequenceCondition.noTrainer);
        rig.View.OnStart();

        // A message with a null skip text offers no way past the condition, so the dialog only
        // reports it.
        validator.Answer("You have a coach.", null);

        var error = Assert.Single(rig.Dialogs.OpenMessages);
        Assert.Equal((ScriptedDialogKind.Error, "You have a coach.", Localization.Get("dialog_headline_tutorial_sequence_not_availeble", true)),
            (error.Kind, error.Message, error.Headline));
        // The button stays off while the error is open; confirming the error turns it back on.
        Assert.False(rig.ButtonEnabled);
        error.Confirm();
        Assert.True(rig.ButtonEnabled);
        Assert.Empty(rig.Started);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedConditionWithASkipAsksAndConfirmFinishesTheStepAsSkipped(bool confirm)
    {
        rig.C.condition = TutorialSequenceCondition.noTrainer;
        rig.Register(rig.B, finished: true);
        var validator = Script(TutorialSequenceCondition.noTrainer);
        rig.View.OnStart();

        // The skip text turns the error into a decision, and the dialog shows that text instead of
        // the first argument.
        validator.Answer("You have a coach.", "Skip it?");

        var question = Assert.Single(rig.Dialogs.OpenMessages);
        Assert.Equal((ScriptedDialogKind.Decision, "Skip it?", "dialog_tutorial_skip_short", "dialog_tutorial_later_short"),
            (question.Kind, question.Message, question.CustomOkKey, question.CustomAbortKey));
        if (confirm)
        {
            question.Confirm();
        }
        else
        {
            question.Cancel();
        }

        Assert.True(rig.ButtonEnabled);
        // Confirming sends true through the finish-step signal and cancelling sends nothing.
        // Neither starts "c" here, because the start after a skip is triggered by the finished
        // signal.
        Assert.Equal(confirm ? [true] : [], rig.Finished);
        Assert.Empty(rig.Started);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ADescribedSequenceAsksWithTheTilesOwnTutorialDialog(bool confirm, bool singleButton)
    {
        rig.C.descriptionKey = "tutorial_c_description";
        rig.C.headlineKey = "tutorial_c_headline";
        rig.C.useInitialTutorialInterface = singleButton;
        rig.C.tutorials[1].reward = new RewardVO { currency1 = 2_000_000, currency2 = 5 };
        rig.Register(rig.B, finished: true);

        rig.View.OnStart();

        Assert.Empty(rig.Dialogs.OpenMessages);
        // The tile builds this dialog itself, so it is looked up in the scene while the scripted
        // dialogs stay empty.
        var decision = Assert.Single(rig.Scene.Root.SceneObject.GetComponentsInChildren<UiModalTutorialDecision>());
        Assert.Equal((!singleButton, singleButton), (decision.yesButtonContainer!.ActiveSelf, decision.yesBigButtonContainer!.ActiveSelf));
        Assert.Equal("2 M", decision.rewardAmount!.Text);
        Assert.Empty(rig.Started);
        if (confirm)
        {
            decision.OnConfirm();
        }
        else
        {
            decision.OnCancel();
        }

        Assert.Equal(confirm ? [rig.C] : [], rig.Started);
        // After a confirm the button stays off because "c" was started; after a cancel the player
        // can press again.
        Assert.Equal(!confirm, rig.ButtonEnabled);
    }

    [Fact]
    public void NothingStartsWhileTheCurrentSequenceRuns()
    {
        rig.Register(rig.B, finished: false);

        // Calls the mediator directly because the button is off while "b" runs, so the mediator's
        // own check has to stop the start.
        rig.Mediator!.OnStartNextSequence();

        Assert.Equal([false], rig.Gyro);
        Assert.Empty(rig.Analytics.Calls);
        Assert.Empty(rig.Started);
    }

    [Theory]
    [InlineData("Larks", 1)]
    [InlineData("", 0)]
    public void ASkippedSequenceStartsTheNextOneOnceTheClubHasAName(string clubName, int started)
    {
        rig.Clubs.MyClub!.name = clubName;
        rig.Register(rig.B, finished: true);

        // The true marks the sequence as skipped, and the mediator then starts the next one
        // without a press. The rows differ only in the club's name, which has to be set before
        // this dispatch.
        rig.FinishedSignal.Dispatch(rig.Tutorial.tutorialInstance!, true);

        Assert.Equal(started, rig.Started.Count);
        Assert.True(rig.ButtonEnabled);
    }

    [Fact]
    public void TheLastSequenceSkippedSwitchesTheGyroscopeOnAndStartsNothing()
    {
        rig.Register(rig.C, finished: true);

        rig.FinishedSignal.Dispatch(rig.Tutorial.tutorialInstance!, true);

        Assert.Equal([true], rig.Gyro);
        Assert.Empty(rig.Started);
        Assert.Empty(rig.Analytics.Calls);
    }

    [Fact]
    public void EveryScreenChangeRefreshesTheTile()
    {
        rig.Register(rig.B, finished: false);
        // The model is changed without the update signal, so only the content change can make the
        // tile read the new instance.
        rig.Tutorial.tutorialInstance = new TutorialInstanceVO { sequence = rig.C, isFinished = true };

        rig.ContentChange.Dispatch(new com.quorvane.larkspire.mvcs.common.config.ContentChangedData());

        Assert.Equal((3, 3, false), (rig.View.currentStep, rig.View.maxStep, rig.View.IsAvailable));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void DestroyingTheTileWhileItHoldsTheMessagesBackReleasesThemOnceTheSequenceIsFinished(bool finished, bool releasedAtOnce)
    {
        rig.Register(rig.B, finished: true);
        rig.View.OnStart();
        Assert.False(AbstractStackableUiMessage.Active);
        // Picks the case: a finished sequence releases the messages as soon as the tile is
        // destroyed, an unfinished one keeps them held until the finished signal, which must
        // therefore still be heard after the tile is gone.
        rig.Tutorial.tutorialInstance!.isFinished = finished;

        Larkspire.Engine.EngineObject.Destroy(rig.Tile);
        rig.Scene.Frame();

        Assert.Equal(releasedAtOnce, AbstractStackableUiMessage.Active);
        rig.FinishedSignal.Dispatch(rig.Tutorial.tutorialInstance, false);
        Assert.True(AbstractStackableUiMessage.Active);
    }

    [Fact]
    public void DestroyingTheTileWithTheMessagesFlowingLeavesThemAlone()
    {
        rig.Register(rig.B, finished: true);
        // The test lowers the flag itself. The tile was not holding messages back, so neither its
        // destruction nor the finished signal may raise the flag.
        AbstractStackableUiMessage.Active = false;

        Larkspire.Engine.EngineObject.Destroy(rig.Tile);
        rig.Scene.Frame();
        rig.FinishedSignal.Dispatch(rig.Tutorial.tutorialInstance!, false);

        Assert.False(AbstractStackableUiMessage.Active);
    }

    [Fact]
    public void AChainThatLoopsCountsEachSequenceOnce()
    {
        // Closes the chain to a → b → c → a. "b" now has "a" before it and "c" before that, so its
        // step rises from 2 to 3 while the total stays 3, and the count has to stop on meeting a
        // sequence again.
        rig.C.nextSequence = rig.A;

        rig.Register(rig.B, finished: true);

        Assert.Equal((3, 3), (rig.View.currentStep, rig.View.maxStep));
    }

    /// <summary>
    /// A missing or destroyed component counts as hidden. ActiveSelf looks at the object's own
    /// switch only, so an inactive parent does not matter.
    /// </summary>
    private static bool Shown(Larkspire.Engine.Component? component) =>
        component is not null && Larkspire.Engine.EngineObject.Exists(component) && component.SceneObject.ActiveSelf;

    /// <summary>
    /// Replaces the mediator's validator for one condition. Call it after Register, which creates
    /// the mediator, and before the press that looks the validator up.
    /// </summary>
    private ScriptedSequenceValidator Script(TutorialSequenceCondition condition)
    {
        var validator = new ScriptedSequenceValidator();
        rig.Mediator!.validators[condition] = validator;
        return validator;
    }

    /// <summary>Holds the tile's callback until the test answers.</summary>
    private sealed class ScriptedSequenceValidator : ITutorialSequenceValidator
    {
        /// <summary>
        /// Stays null until the mediator calls Validate, so a non-null value proves that the
        /// condition was checked.
        /// </summary>
        public Action<string?, string?>? Pending { get; private set; }

        public void Validate(Action<string?, string?> callback) => Pending = callback;

        /// <summary>
        /// Runs the callback at once, so its effects can be asserted on the next line. It throws if
        /// Validate has not been called yet.
        /// </summary>
        public void Answer(string? message, string? skip) => Pending!(message, skip);
    }
}
