/*
 * Runs StartNextMandatoryTutorialSequenceCommand through a real signal and command binder,
 * followed by a marker command in the same sequence. The constructor wires everything except the
 * tutorial service, which the test binds after scripting its answer and before it dispatches
 * RunSignal. What happens is read from trail, shared by the update listener and ReachedCommand,
 * and from the calls recorded by the service and the analytics. The scripted service calls back
 * synchronously, so the assertions can follow the dispatch directly.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>Starting the next mandatory tutorial sequence inside the game context's sequences.</summary>
public sealed class StartNextMandatoryTutorialSequenceCommandTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly TutorialModel model = new();
    private readonly ScriptedTutorials service = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly List<string> trail = [];

    public StartNextMandatoryTutorialSequenceCommandTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ITutorialModel>().ToValue(model);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        // Singleton, so the listener added below hangs on the same signal object that the command
        // is given.
        binder.Bind<TutorialInstanceUpdatdedSiganl>().ToSingleton();
        binder.Bind<RunSignal>().ToSingleton();
        binder.Bind<List<string>>().ToValue(trail);
        binder.GetInstance<TutorialInstanceUpdatdedSiganl>().AddListener(instance => trail.Add("updated"));
        // InSequence makes ReachedCommand wait for the command before it, so "reached" in the
        // trail shows that the sequence was let go on.
        new SignalCommandBinder { injectionBinder = binder }.Bind<RunSignal>()
            .To<StartNextMandatoryTutorialSequenceCommand>().To<ReachedCommand>().InSequence();
    }

    public void Dispose() => engine.Dispose();

    // Instance: "none", "running", "last" (finished, no next), "optional" (finished, next not mandatory), "mandatory".
    [Theory]
    [InlineData("none", false, "", "reached")]
    [InlineData("running", false, "", "reached")]
    [InlineData("last", false, "", "reached")]
    [InlineData("optional", false, "", "reached")]
    [InlineData("mandatory", false, "start", "updated,reached")]
    [InlineData("mandatory", true, "start", "")]
    public void OnlyAFinishedSequenceWithAMandatoryNextStartsItAndNothingToStartLetsTheSequenceGoOn(string instance, bool fails, string requested, string steps)
    {
        // Shared by the optional and mandatory rows, which differ in this flag alone.
        var next = new TutorialSequenceVO { isMandatory = instance == "mandatory" };
        model.tutorialInstance = instance switch
        {
            "none" => null,
            "running" => new TutorialInstanceVO { sequence = new TutorialSequenceVO { nextSequence = new TutorialSequenceVO { isMandatory = true } } },
            "last" => new TutorialInstanceVO { isFinished = true, sequence = new TutorialSequenceVO() },
            _ => new TutorialInstanceVO { isFinished = true, sequence = new TutorialSequenceVO { nextSequence = next } },
        };
        // No step is set on the instance, so the step id expected in the analytics call has to
        // come from the first entry of the tutorial's steps.
        var started = new TutorialInstanceVO
        {
            sequence = next,
            tutorial = new TutorialVO { id = "6f0000000000000000000001", steps = [new TutorialStepVO { id = "6f0000000000000000000002" }, new TutorialStepVO()] },
        };
        service.Answer = started;
        service.Fails = fails;
        binder.Bind<ITutorialService>().ToValue(service);

        using var log = new LogCapture();
        binder.GetInstance<RunSignal>().Dispatch();

        // A request that fails still counts as sent, which is why the failing row expects "start"
        // as well.
        Assert.Equal(requested, string.Join(",", service.Started.Select(sequence => sequence == next ? "start" : "other")));
        // On failure the trail stays empty: no update is announced and the following command does
        // not run.
        Assert.Equal(steps, string.Join(",", trail));
        // The model must hold the very object the service returned, and must not hold it after a
        // failure or when nothing was requested.
        Assert.Equal(requested.Length > 0 && !fails, ReferenceEquals(started, model.tutorialInstance));
        Assert.Equal(requested.Length > 0 && !fails, analytics.Calls.Contains("tutorial:startSequence:6f0000000000000000000001:6f0000000000000000000002"));
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot start next tutorial sequence", StringComparison.Ordinal)));
    }

    public sealed class RunSignal : Signal
    {
    }

    public sealed class ReachedCommand : Command
    {
        [Inject]
        public List<string> trail { get; set; } = null!;

        public override void Execute() => trail.Add("reached");
    }

    // Offline answers for everything but the start this command sends.
    private sealed class ScriptedTutorials : com.quorvane.larkspire.mvcs.tutorial.service.impl.mock.MockTutorialService, ITutorialService
    {
        public TutorialInstanceVO? Answer { get; set; }

        public bool Fails { get; set; }

        public List<TutorialSequenceVO> Started { get; } = [];

        public new void StartTutorialSequence(TutorialSequenceVO sequence, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>> onError)
        {
            // Recorded before the outcome is decided, so failed requests are visible too.
            Started.Add(sequence);
            if (Fails)
            {
                onError(new Dictionary<string, object?> { ["error"] = "TIMEOUT" });
                return;
            }

            onSuccess(Answer!);
        }
    }
}
