/*
 * Drives the tutorial commands by dispatching their signals and compares what the listeners, the
 * backend double, the analytics and the dialogs recorded. The constructor binds the signals as
 * singletons, attaches listeners that write to heard, and links three small sequences: offline,
 * then naming, then optional. A test puts an instance into the model, sets the backend's reply,
 * and dispatches; replies arrive synchronously, so results can be read at once. The order of
 * entries in heard is part of what is asserted.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>Finishing steps, starting sequences and leaving the offline data, through the signals that run the commands.</summary>
// The dialogs read the shared localisation table, which other tests load and reset.
[Collection(nameof(LocalizationFixture))]
public sealed class TutorialCommandsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly TutorialModel model = new() { TutorialSequenceModel = new BaseModel<TutorialSequenceVO>() };
    private readonly BackendTutorials backend = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly RecordedDialogs dialogs = new();
    private readonly List<string> heard = [];
    private readonly TutorialSequenceVO offline;
    private readonly TutorialSequenceVO naming;
    private readonly TutorialSequenceVO optional;

    public TutorialCommandsTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ITutorialModel>().ToValue(model);
        binder.Bind<ITutorialService>().ToValue(backend);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        // Singletons throughout, because listeners, commands and tests must meet on the same
        // signal object; separate instances would leave heard empty.
        binder.Bind<TutorialInstanceUpdatdedSiganl>().ToSingleton();
        binder.Bind<TutorialFinishedSignal>().ToSingleton();
        binder.Bind<StartTutorialSequenceSignal>().ToSingleton();
        binder.Bind<CleanupTutorialSignal>().ToSingleton();
        binder.Bind<OpenOverlaySignal>().ToSingleton();
        binder.Bind<FinishTutorialStepSignal>().ToSingleton();
        binder.Bind<NamePlayerSignal>().ToSingleton();
        binder.GetInstance<TutorialInstanceUpdatdedSiganl>().AddListener(instance => heard.Add($"updated {instance?.sequence?.id}"));
        binder.GetInstance<TutorialFinishedSignal>().AddListener((instance, skipped) => heard.Add("finished " + skipped));
        binder.GetInstance<StartTutorialSequenceSignal>().AddListener(sequence => heard.Add($"start {sequence?.id}"));
        binder.GetInstance<CleanupTutorialSignal>().AddListener(() => heard.Add("cleanup"));
        // An overlay opened with another parameter is written as "?", so it breaks the expected
        // list instead of passing unnoticed.
        binder.GetInstance<OpenOverlaySignal>().AddListener(parameter => heard.Add(parameter is TutorialFinalRewardOverplayParameter ? "reward" : "?"));
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<FinishTutorialStepSignal>().To<FinishTutorialStepCommand>();
        commands.Bind<StartTutorialSequenceSignal>().To<StartTutorialSequenceCommand>();
        commands.Bind<NamePlayerSignal>().To<StartNextTutorialSequenceCommand>();
        // Two steps let one test move on within the sequence and another finish it; the other
        // sequences end with their single step. The flags matter too: offline is the one in mock
        // data mode, naming the mandatory one.
        offline = Sequence("offline", 2, mockData: true);
        naming = Sequence("naming", 1, mandatory: true);
        optional = Sequence("optional", 1);
        offline.nextSequence = naming;
        // optional gets no successor, so it also serves as the end of the chain.
        naming.nextSequence = optional;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ANextStepIsTrackedAndAnnouncedOnTheDeviceAlone()
    {
        model.tutorialInstance = Running(offline);

        Finish(false);

        Assert.Equal(["updated offline"], heard);
        // The event names the step that was left, offline-0, while the model already stands on
        // offline-1.
        Assert.Equal(["tutorial:finishedStep:offline-t:offline-0"], analytics.Calls);
        Assert.Empty(backend.Finished);
        Assert.Equal("offline-1", model.tutorialInstance!.step!.id!.ToString());
    }

    [Fact]
    public void TheEndOfASequenceGoesToTheBackendAndTheMandatorySuccessorStartsOnTheDevice()
    {
        // optional has a single step without a nextStep, so finishing it ends the sequence and
        // needs the backend.
        model.tutorialInstance = Running(optional);
        // The backend's reply stands after a sequence whose successor is mandatory.
        backend.Answer = new TutorialInstanceVO { sequence = offline, isFinished = true };

        Finish(false);

        Assert.Equal([("optional-0", "optional-t", "optional", false)], backend.Finished);
        // The reply is announced first, then the finish, and after that naming is started, since
        // it is the mandatory successor of the replied sequence. The start signal's listener is
        // heard before the update its command sends.
        Assert.Equal(["updated offline", "finished False", "start naming", "updated naming"], heard);
        Assert.Same(backend.Answer, model.tutorialInstance);
        // Starting on the device changes the instance in the model in place. That is the reply
        // object itself, so it now reads as unfinished and stands on naming-0.
        Assert.Equal((false, "naming-0"), (backend.Answer.isFinished, backend.Answer.step!.id!.ToString()));
        Assert.Empty(backend.Started);
    }

    [Fact]
    public void ASkipOnAFinishedInstancePassesOverTheOfferedSequence()
    {
        // Already finished, yet it still carries its last step and tutorial, and those ids go to
        // the backend with the skip flag.
        model.tutorialInstance = new TutorialInstanceVO { sequence = naming, tutorial = naming.tutorials[0], step = naming.tutorials[0].steps![0], isFinished = true };
        backend.Answer = new TutorialInstanceVO { sequence = optional, isFinished = true };

        Finish(true);

        Assert.Equal([("naming-0", "naming-t", "naming", true)], backend.Finished);
        // The replied sequence has no successor, so nothing is started after the finish is
        // announced.
        Assert.Equal(["updated optional", "finished True"], heard);
    }

    [Fact]
    public void LeavingTheOfflineDataCleansUpInsteadOfStartingAndTheFinalRewardComesLast()
    {
        using var log = new LogCapture();
        model.tutorialInstance = Running(offline);
        // Moves to the last step, so that this finish ends the sequence instead of going on to
        // offline-1.
        model.tutorialInstance.step = offline.tutorials[0].steps![1];
        // The reply stands on offline, whose successor is mandatory, as in the test that starts
        // naming. Here the device itself was on the mock data sequence, and the expected result is
        // a cleanup without a start.
        backend.Answer = new TutorialInstanceVO { sequence = offline, isFinished = true, finalReward = new TutorialRewardVO() };

        Finish(false);

        Assert.Equal(["updated offline", "finished False", "cleanup", "reward"], heard);
        Assert.Contains("design:" + FinishTutorialStepCommand.REAL_DATA_EVENT, analytics.Calls);
        Assert.Contains("Cleanup tutorial", log.At(GameLogLevel.Log));
    }

    [Fact]
    public void ARefusedFinishIsLoggedAndAnnouncesNothingWhileTheDeviceKeepsItsStep()
    {
        using var log = new LogCapture();
        model.tutorialInstance = Running(naming);
        backend.Fails = true;

        Finish(false);

        Assert.Empty(heard);
        // The device marks its instance finished even though the backend refused, and the refusal
        // does not undo it.
        Assert.True(model.tutorialInstance.isFinished);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(FinishTutorialStepCommand.ERROR_PREFIX, StringComparison.Ordinal));
    }

    // A time-out may hide a finish the backend applied: the same request goes again. A refusal would only be replayed,
    // so the stored instance is loaded instead.
    [Theory]
    [InlineData("timeout", FinishTutorialStepCommand.TIMEOUT_KEY, "updated optional", 1, 0)]
    [InlineData("REFUSED", FinishTutorialStepCommand.REFUSED_KEY, "updated offline", 0, 1)]
    public void AFailedFinishOffersADialogWhoseButtonResendsAfterATimeOutAndReloadsAfterARefusal(
        string error, string key, string announced, int resent, int reloaded)
    {
        using var log = new LogCapture();
        model.tutorialInstance = Running(naming);
        backend.Answer = new TutorialInstanceVO { sequence = optional, isFinished = true };
        backend.Stored = new TutorialInstanceVO { sequence = offline, isFinished = true };
        // The first request must fail to bring up the dialog; the flag is cleared before the
        // button is pressed so that the second attempt can succeed.
        backend.Fails = true;
        backend.Error = error;

        Finish(false);
        var dialog = Assert.Single(dialogs.Shown);
        // Falls back to the key itself when the table has no text, so the check holds whether or
        // not a localisation table is loaded.
        Assert.Equal(("error", Localization.Get(key, true) ?? key), (dialog.Kind, dialog.Text));
        backend.Fails = false;
        dialog.Confirm!();

        // The first announcement tells the two paths apart: Answer stands on optional, Stored on
        // offline. Later entries are left unchecked, as the stored sequence has a mandatory
        // successor.
        Assert.Equal(announced, heard.FirstOrDefault());
        // One finish in both rows: a resend goes through its own service method and is counted
        // separately, so it adds nothing to Finished.
        Assert.Equal((1, resent, reloaded), (backend.Finished.Count, backend.Resent, backend.Reloaded));
        Assert.Same(reloaded == 1 ? backend.Stored : backend.Answer, model.tutorialInstance);
        Assert.Single(dialogs.Shown);
    }

    [Theory]
    [InlineData("running", "updated offline", "")]
    [InlineData("last", "", "")]
    [InlineData("finished", "updated naming", "tutorial:startSequence:naming-t:naming-0")]
    public void NamingStartsTheFinishedSequencesNextOneOnTheBackend(string state, string announced, string tracked)
    {
        model.tutorialInstance = state switch
        {
            "running" => Running(offline),
            "last" => new TutorialInstanceVO { sequence = optional, isFinished = true },
            _ => new TutorialInstanceVO { sequence = offline, isFinished = true },
        };
        // The reply has no step, so the tracked naming-0 is found through the tutorial's steps.
        backend.Answer = new TutorialInstanceVO { sequence = naming, tutorial = naming.tutorials[0], isFinished = false };

        binder.GetInstance<NamePlayerSignal>().Dispatch("Ann");

        Assert.Equal(announced, string.Join(",", heard));
        Assert.Equal(tracked, string.Join(",", analytics.Calls));
        // Unlike the start signal, which works on the device, this command asks the backend to
        // start the sequence.
        Assert.Equal(state == "finished" ? ["naming"] : [], backend.Started);
    }

    [Fact]
    public void StartingASequenceStandsTheInstanceOnItsFirstStepLocally()
    {
        model.tutorialInstance = new TutorialInstanceVO { sequence = offline, isFinished = true };

        binder.GetInstance<StartTutorialSequenceSignal>().Dispatch(naming);

        // The listener reads the sequence from the updated instance, so "updated naming" shows
        // that offline was replaced in it.
        Assert.Equal(["start naming", "updated naming"], heard);
        Assert.Equal(["tutorial:startSequence:naming-t:naming-0"], analytics.Calls);
        Assert.Equal((false, "naming-0"), (model.tutorialInstance.isFinished, model.tutorialInstance.step!.id!.ToString()));
        Assert.Empty(backend.Started);
    }

    private void Finish(bool skip) => binder.GetInstance<FinishTutorialStepSignal>().Dispatch(skip);

    /// <summary>
    /// Stands on the first step of the first tutorial, so the sequence must have at least one of
    /// each.
    /// </summary>
    private static TutorialInstanceVO Running(TutorialSequenceVO sequence) =>
        new() { sequence = sequence, tutorial = sequence.tutorials[0], step = sequence.tutorials[0].steps![0], isFinished = false };

    // One tutorial "name-t" with steps "name-0" ...
    private static TutorialSequenceVO Sequence(string name, int steps, bool mockData = false, bool mandatory = false)
    {
        var sequence = new TutorialSequenceVO { id = name, mockDataMode = mockData, isMandatory = mandatory };
        var tutorial = new TutorialVO { id = name + "-t", sequence = sequence, steps = [] };
        for (var i = 0; i < steps; i++)
        {
            var step = new TutorialStepVO { id = name + "-" + i, tutorial = tutorial };
            // The first step has no predecessor to link from.
            if (i > 0)
            {
                tutorial.steps[i - 1].nextStep = step;
            }

            tutorial.steps.Add(step);
        }

        sequence.tutorials.Add(tutorial);
        return sequence;
    }

    // The backend's answers for the two events the commands send.
    private sealed class BackendTutorials : MockTutorialService, ITutorialService
    {
        /// <summary>
        /// Passed on as the very same object, which lets tests compare by reference. It must be set
        /// before any request that is meant to succeed.
        /// </summary>
        public TutorialInstanceVO? Answer { get; set; }

        public bool Fails { get; set; }

        public string Error { get; set; } = "REFUSED";

        public TutorialInstanceVO? Stored { get; set; }

        public int Resent { get; private set; }

        public int Reloaded { get; private set; }

        public new void ResendFinishTutorialStep(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            Resent++;
            Answer_(onSuccess, onError);
        }

        /// <summary>
        /// Ignores Fails and replies with Stored, so a reload succeeds in every test and Stored has
        /// to be set beforehand.
        /// </summary>
        public new void LoadTutorialInstance(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            Reloaded++;
            onSuccess(Stored!);
        }

        public List<(string? Step, string? Tutorial, string? Sequence, bool Skip)> Finished { get; } = [];

        public List<string?> Started { get; } = [];

        public new void FinishTutoralStep(TutorialStepVO? step, TutorialVO? tutorial, TutorialSequenceVO? sequence, bool skip, Action<TutorialInstanceVO> onSuccess,
            Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            // Ids are noted as text at the time of the call, so later changes to the instance do
            // not alter the record, and refused requests are kept as well.
            Finished.Add((step?.id?.ToString(), tutorial?.id?.ToString(), sequence?.id?.ToString(), skip));
            Answer_(onSuccess, onError);
        }

        public new void StartTutorialSequence(TutorialSequenceVO sequence, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>> onError)
        {
            Started.Add(sequence.id?.ToString());
            Answer_(onSuccess, onError);
        }

        /// <summary>
        /// Shared by finish, resend and start: Fails picks the error callback, which may be null,
        /// and otherwise Answer is delivered. The two callbacks exclude each other.
        /// </summary>
        private void Answer_(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            if (Fails)
            {
                onError?.Invoke(new Dictionary<string, object?> { ["error"] = Error });
                return;
            }

            onSuccess(Answer!);
        }
    }
}
