/*
 * Runs LoadLiveMatchSequencesCommand as the first of two steps in a real command sequence,
 * followed by a step that writes to a journal. Dispatching StepSignal starts the chain, the
 * scripted service answers at once and counts its calls, and the journal shows whether the chain
 * went on. Model and service are bound as fixed instances, so both keep their state across several
 * dispatches within one test.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The sequence catalogue is loaded once per run, as the first step of the start and live screen chains.</summary>
public sealed class LoadLiveMatchSequencesCommandTests
{
    private readonly StepRig step = new();
    private readonly BaseModel<LiveMatchSequenceVO> model = new();
    private readonly ScriptedSequences service = new();

    public LoadLiveMatchSequencesCommandTests()
    {
        step.Injection.Bind<IMatchSequenceService>().ToValue(service);
        step.Injection.Bind<IModel<LiveMatchSequenceVO>>().ToValue(model);
        // The order matters: the journal step stands behind the command, so its entry appears just
        // when the command lets the sequence continue.
        step.Commands.Bind<StepSignal>().To<LoadLiveMatchSequencesCommand>().To<JournalStep>().InSequence();
    }

    // held: what the model holds before; reply: what the backend answers to each load.
    [Theory]
    [InlineData("loaded", "", "next step", 0, 1)]
    [InlineData("placeholder", "two", "next step", 1, 2)]
    [InlineData("", "two", "next step", 1, 2)]
    [InlineData("", "none", "next step", 1, 0)]
    [InlineData("", "error", "", 1, 0)]
    public void TheCatalogueIsAskedForOnlyWhileTheRunHoldsNoneAndAFailedLoadStopsTheChain(string held, string reply, string journal, int loads, int sequences)
    {
        if (held.Length > 0)
        {
            // A placeholder is an entry without an update time. It does not count as a loaded
            // catalogue, so the service is still asked, and it is not among the entries counted
            // afterwards: two, not three.
            model.Add(new LiveMatchSequenceVO { id = "sequence_held", updateTimeStamp = held == "loaded" ? 1 : null });
        }

        service.Reply = reply;
        using var log = new LogCapture();

        step.Dispatch<StepSignal>();

        // An empty reply still lets the chain go on with no sequences, while an error leaves the
        // journal empty.
        Assert.Equal(journal, string.Join(",", step.Journal));
        Assert.Equal(loads, service.Loads);
        Assert.Equal(sequences, model.GetAll().Count);
        // The error line is expected for the error reply and must be absent for the others.
        Assert.Equal(reply == "error", log.At(GameLogLevel.Error).Any(line => line.StartsWith(LoadLiveMatchSequencesCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both dispatches reach the next step, but the second finds the model filled and makes no
    /// call.
    /// </summary>
    [Fact]
    public void ASecondStartUsesTheCatalogueTheFirstLoaded()
    {
        service.Reply = "two";

        step.Dispatch<StepSignal>();
        step.Dispatch<StepSignal>();

        Assert.Equal(1, service.Loads);
        Assert.Equal(["next step", "next step"], step.Journal);
    }

    private sealed class ScriptedSequences : IMatchSequenceService
    {
        public string Reply { get; set; } = "";

        public int Loads { get; private set; }

        public void LoadAllSequences(Action<List<LiveMatchSequenceVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // Counted before the reply is chosen, so a failed load counts as well.
            Loads++;
            switch (Reply)
            {
                case "error":
                    // Invoked without a null check, so the command has to pass an error callback.
                    errorCallback!(new Dictionary<string, object?> { ["error"] = "timeout" });
                    break;
                case "none":
                    callback([]);
                    break;
                default:
                    callback([Sequence("sequence_a"), Sequence("sequence_b")]);
                    break;
            }
        }

        private static LiveMatchSequenceVO Sequence(string id) => new() { id = id, updateTimeStamp = 1 };
    }
}
