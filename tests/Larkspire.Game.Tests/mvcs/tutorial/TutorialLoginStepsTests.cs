/*
 * Runs the four tutorial loads of the start-up as one command sequence, ending in JournalStep,
 * whose journal entry shows that the sequence got through. The constructor binds a backend double
 * and real models, so the results can be read from the models after a dispatch. LoginBackend
 * replies synchronously and fails the single load named by Failing. The order of the commands
 * matters: the instance is loaded first because its version decides which tutorial configuration
 * is requested.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The four tutorial steps of the start-up, in their order, with what each does when its load fails.</summary>
public sealed class TutorialLoginStepsTests
{
    private readonly StepRig step = new();
    private readonly LoginBackend backend = new();
    private readonly TutorialModel model = new() { TutorialSequenceModel = new BaseModel<TutorialSequenceVO>() };
    private readonly BaseModel<TutorialVO> tutorials = new();
    private readonly BaseModel<TutorialStepVO> steps = new();
    private readonly ContextTutorialModel contextTutorials = new();
    private readonly ContextTutorialHistoryModel history = new();

    public TutorialLoginStepsTests()
    {
        step.Injection.Bind<ITutorialService>().ToValue(backend);
        step.Injection.Bind<ITutorialModel>().ToValue(model);
        step.Injection.Bind<IModel<TutorialVO>>().ToValue(tutorials);
        step.Injection.Bind<IModel<TutorialStepVO>>().ToValue(steps);
        step.Injection.Bind<IContextTutorialModel>().ToValue(contextTutorials);
        step.Injection.Bind<IContextTutorialHistoryModel>().ToValue(history);
        // The asserted versions and step counts depend on this order, so moving a command means
        // revisiting both.
        step.Commands.Bind<StepSignal>()
            .To<LoadTutorialInstanceCommand>()
            .To<LoadContextTutorialsCommand>()
            .To<LoadTutorialsCommand>()
            .To<LoadContextTutorialHistoryCommand>()
            .To<JournalStep>()
            .InSequence();
    }

    [Fact]
    public void TheStepsStoreTheInstanceTheConfigurationOfItsVersionTheContextHelpAndTheHistory()
    {
        step.Dispatch<StepSignal>();

        Assert.Equal(["next step"], step.Journal);
        Assert.Same(backend.Instance, model.tutorialInstance);
        // Two loads write to this list: the context help asks for version 1 and runs first, then
        // the tutorials ask for 4, the version carried by the loaded instance.
        Assert.Equal([1, 4], backend.Versions);
        Assert.Equal(["welcome"], tutorials.GetAll().Select(record => record.id!.ToString()));
        // The command stores the steps of the replied sequences as records of their own, beside
        // the tutorial that holds them.
        Assert.Equal(["welcome_home", "welcome_lineup"], steps.GetAll().Select(record => record.id!.ToString()));
        Assert.Equal(["squadHelp"], contextTutorials.GetAll().Select(record => record.id!.ToString()));
        // The history entry is keyed by squadHelp, the id of the context tutorial, and that is how
        // the two loads meet.
        Assert.True(history.WasSeen(contextTutorials.GetAll()[0]));
        // One login event for each of the four load commands; JournalStep adds none.
        Assert.Equal(4, step.Analytics.Calls.Count(call => call.StartsWith("design:login:step:", StringComparison.Ordinal)));
    }

    // Without context help, or without a tutorial at all, the start-up goes on; every other load it needs stops it.
    [Theory]
    [InlineData("instance", "failed", "error", LoadTutorialInstanceCommand.ERROR_PREFIX, 1)]
    [InlineData("contextTutorials", "released", "error", LoadContextTutorialsCommand.ERROR_PREFIX, 4)]
    [InlineData("tutorials", "failed", "error", LoadTutorialsCommand.ERROR_PREFIX, 3)]
    [InlineData("history", "failed", "error", LoadContextTutorialHistoryCommand.ERROR_PREFIX, 4)]
    [InlineData("noInstance", "released", "log", LoadTutorialsCommand.NO_INSTANCE_MESSAGE, 4)]
    public void AFailedLoadStopsTheStartUpExceptTheContextHelp(string failing, string outcome, string level, string logged, int reached)
    {
        backend.Failing = failing;
        using var log = new LogCapture();

        step.Dispatch<StepSignal>();

        // The single journal entry comes from JournalStep at the end, so an empty journal means
        // that an earlier command stopped the sequence.
        Assert.Equal(outcome, step.Journal.Count == 1 ? "released" : "failed");
        Assert.Contains(log.At(level == "error" ? GameLogLevel.Error : GameLogLevel.Log), line => line.StartsWith(logged, StringComparison.Ordinal));
        if (failing == "noInstance")
        {
            // Version 4 is known from the instance alone, so without one the tutorial
            // configuration must not be requested.
            Assert.DoesNotContain(4, backend.Versions);
        }
        Assert.Equal(reached, step.Analytics.Calls.Count(call => call.StartsWith("design:login:step:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Repeating ITutorialService routes interface calls to the methods declared with new; the
    /// remaining members stay with the inherited mock.
    /// </summary>
    private sealed class LoginBackend : MockTutorialService, ITutorialService
    {
        private static readonly IReadOnlyDictionary<string, object?> Refused = new Dictionary<string, object?> { ["error"] = "REFUSED" };

        public LoginBackend()
        {
            // One sequence with one tutorial of two linked steps. The same objects serve as the
            // configuration and as what the instance points to.
            var sequence = new TutorialSequenceVO { id = "offlineData", updateTimeStamp = 1 };
            var tutorial = new TutorialVO { id = "welcome", sequence = sequence, updateTimeStamp = 1 };
            var first = new TutorialStepVO { id = "welcome_home", tutorial = tutorial, updateTimeStamp = 1 };
            var second = new TutorialStepVO { id = "welcome_lineup", tutorial = tutorial, updateTimeStamp = 1 };
            first.nextStep = second;
            tutorial.steps = [first, second];
            sequence.tutorials.Add(tutorial);
            Sequences = [sequence];
            // Version 4 differs from the 1 of the context help, so the two requests can be told
            // apart in Versions.
            Instance = new TutorialInstanceVO { sequence = sequence, tutorial = tutorial, step = first, isFinished = false, version = 4 };
        }

        /// <summary>
        /// Names the load to break. The empty default matches none of the checks, so every load
        /// succeeds, as it also would with a misspelt name.
        /// </summary>
        public string Failing { get; set; } = "";

        public TutorialInstanceVO Instance { get; }

        public List<TutorialSequenceVO> Sequences { get; }

        public List<int> Versions { get; } = [];

        public new void LoadTutorialInstance(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            if (Failing == "instance")
            {
                onError!(Refused);
            }
            else if (Failing == "noInstance")
            {
                // A success without an instance, as opposed to an error: the start-up is expected
                // to carry on from this.
                onSuccess(null!);
            }
            else
            {
                onSuccess(Instance);
            }
        }

        public new void LoadAllTutorials(int version, Action<List<TutorialSequenceVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            // Noted before the failure check, so a refused request still leaves its version
            // behind.
            Versions.Add(version);
            if (Failing == "tutorials")
            {
                onError!(Refused);
                return;
            }

            onSuccess(Sequences);
        }

        public new void LoadContextTutorials(int version, Action<List<ContextTutorialVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            Versions.Add(version);
            if (Failing == "contextTutorials")
            {
                onError!(Refused);
                return;
            }

            onSuccess([new ContextTutorialVO { id = "squadHelp", contextName = "SquadContext", updateTimeStamp = 1 }]);
        }

        public new void LoadContextTutorialHistory(Action<Dictionary<string, ContextTutorialHistoryEntryVO>> onSuccess,
            Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            if (Failing == "history")
            {
                onError!(Refused);
                return;
            }

            // The key must equal the id of the context tutorial above, or WasSeen would not find
            // the entry.
            onSuccess(new Dictionary<string, ContextTutorialHistoryEntryVO> { ["squadHelp"] = new() { version = "1.0", firstSeen = 5 } });
        }
    }
}
