/*
 * Checks that a command settles once, however often or in whatever order Release and Fail are
 * called. Dispatching the signal runs SubjectCommand and then, if it did not fail, NextCommand.
 * Script carries the scenario into the command and hands the command instance back, so that the
 * test can act on it after Execute has returned. Journal records the order of events that each
 * case compares.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class CommandCompletionTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly Journal journal = new();
    private readonly Script script = new();
    private readonly Signal signal;

    public CommandCompletionTests()
    {
        var commands = CommandBinders.Standalone(journal, out var injection);
        // Bound as a value so that the command receives the very object the test writes to and
        // reads from.
        injection.Bind<Script>().ToValue(script);
        commands.Bind<Signal>().To<SubjectCommand>().To<NextCommand>().InSequence();
        signal = injection.GetInstance<Signal>();
    }

    /// <summary>
    /// The columns are scenario, journal text, final state and number of reported exceptions. Where
    /// the command releases itself inside Execute, "end" still precedes "next", so the sequence
    /// moves on only after Execute returns. In the last case the state stays Completed although the
    /// exception leads to "undo" and stops the sequence.
    /// </summary>
    public static TheoryData<string, string, CommandState, int> Cases => new()
    {
        { "release twice", "execute end next", CommandState.Completed, 0 },
        { "fail after release", "execute end next undo", CommandState.Completed, 0 },
        { "release after fail", "execute end undo", CommandState.Failed, 0 },
        { "retain then release inside execute", "execute end next", CommandState.Completed, 0 },
        { "blocking release override", "execute end next", CommandState.Completed, 0 },
        { "analytics release override", "execute end next", CommandState.Completed, 0 },
        { "exception in execute", "execute undo", CommandState.Failed, 1 },
        { "exception after a release inside execute", "execute undo", CommandState.Completed, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Release_and_fail_complete_a_command_once(string scenario, string expected, CommandState state, int reports)
    {
        script.Scenario = scenario;

        signal.Dispatch();
        var subject = script.Subject!;
        // Only the scenarios that retain the command are still open here; the others have finished
        // during Dispatch.
        switch (scenario)
        {
            case "release twice":
                subject.Release();
                subject.Release();
                break;
            case "fail after release":
                subject.Release();
                subject.Fail();
                break;
            case "release after fail":
                subject.Fail();
                subject.Release();
                break;
        }

        Assert.Equal(expected, journal.ToString());
        Assert.Equal(state, subject.State);
        Assert.Equal(reports, diagnostics.Reports.Count);
    }

    public void Dispose() => diagnostics.Dispose();

    public sealed class Script
    {
        public string Scenario { get; set; } = "";

        public Command? Subject { get; set; }
    }

    public sealed class SubjectCommand : Command
    {
        [Inject]
        public Script Script { get; set; } = null!;

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute()
        {
            Script.Subject = this;
            Journal.Add("execute");
            switch (Script.Scenario)
            {
                case "release twice" or "fail after release" or "release after fail":
                    // Without Retain the command would complete as soon as Execute returns, and
                    // the later calls would find nothing open.
                    Retain();
                    break;
                case "retain then release inside execute":
                    Retain();
                    Release();
                    break;
                case "exception in execute":
                    throw new InvalidOperationException("login step broke");
                case "exception after a release inside execute":
                    Release();
                    throw new InvalidOperationException("login step broke after releasing");
            }

            Journal.Add("end");
        }

        /// <summary>
        /// Neither override scenario leaves its entry in the expected journal: a command that was
        /// not retained completes without a call to Release, so an override that returns early
        /// cannot block the sequence.
        /// </summary>
        public override void Release()
        {
            switch (Script.Scenario)
            {
                case "blocking release override":
                    // Waits for three registrations that a command with nothing to register never starts.
                    Journal.Add("waiting for flags");
                    return;
                case "analytics release override":
                    Journal.Add("fans:register");
                    break;
            }

            base.Release();
        }

        /// <summary>
        /// Writes before calling the base, so "undo" appears even when the command has already
        /// completed and its state no longer changes.
        /// </summary>
        public override void Fail()
        {
            Journal.Add("undo");
            base.Fail();
        }
    }

    /// <summary>
    /// Its journal entry is the sign that the sequence went past the subject.
    /// </summary>
    public sealed class NextCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add("next");
    }
}
