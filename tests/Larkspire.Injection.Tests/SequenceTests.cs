/*
 * Exercises how a signal's commands run: in order, as a list or a sequence, through waiting,
 * failure, recovery and one-time bindings. The tests write instructions into Plan, keyed by
 * command position, before dispatching; StepCommand looks up its own position there and acts on
 * it. Plan and the journal are single shared instances, so the tests can read afterwards what the
 * commands did and release those that retained themselves. A journal entry such as "1:x" means
 * that the command at position 1 received the payload "x".
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class SequenceTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly Journal journal = new();
    private readonly Plan plan = new();
    private readonly SignalCommandBinder commands;
    private readonly InjectionBinder injection;

    public SequenceTests()
    {
        commands = CommandBinders.Standalone(journal, out injection);
        // Bound as a value so that the commands receive this very instance; instructions set by a
        // test would otherwise not reach them.
        injection.Bind<Plan>().ToValue(plan);
    }

    /// <summary>
    /// The flag chooses between a sequence and a plain list. A failure or a waiting command holds
    /// up the positions after it in a sequence, while a list runs all five regardless.
    /// </summary>
    public static TheoryData<string, bool, string> Cases => new()
    {
        { "sequence completes", true, "0:x 1:x 2:x 3:x 4:x" },
        { "failure at position 2", true, "0:x 1:x 2:x" },
        { "exception at position 2", true, "0:x 1:x 2:x" },
        { "unbound member at position 2", true, "0:x 1:x" },
        { "list runs past a waiting command", false, "0:x 1:x 2:x 3:x 4:x" },
        { "list runs past a failure", false, "0:x 1:x 2:x 3:x 4:x" },
        { "sequence waits for a retained command", true, "0:x 1:x | 2:x 3:x 4:x" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Commands_run_in_order_and_a_failure_stops_a_sequence(string scenario, bool inSequence, string expected)
    {
        // The first switch picks the position and the second the action. For "sequence waits for a
        // retained command" this sets Actions[1] to "retain"; scenarios without an action store an
        // empty string at position 2, which StepCommand ignores.
        plan.Actions[scenario switch
        {
            "list runs past a waiting command" => 0,
            "sequence waits for a retained command" => 1,
            _ => 2,
        }] = scenario switch
        {
            "failure at position 2" or "list runs past a failure" => "fail",
            "exception at position 2" => "throw",
            "list runs past a waiting command" or "sequence waits for a retained command" => "retain",
            _ => "",
        };
        var binding = commands.Bind<StepSignal>().To<StepCommand>().To<StepCommand>();
        if (scenario == "unbound member at position 2")
        {
            // Takes position 2 but cannot be injected, so it does not execute. The journal ends at
            // "1:x", whereas a command that fails or throws at that position has already written
            // "2:x".
            binding.To<NeedsUnboundCommand>();
        }
        else
        {
            binding.To<StepCommand>();
        }

        binding.To<StepCommand>().To<StepCommand>();
        if (inSequence)
        {
            binding.InSequence();
        }

        injection.GetInstance<StepSignal>().Dispatch("x");
        if (scenario == "sequence waits for a retained command")
        {
            // Marks the moment Dispatch returned. Entries after the bar come from the Release
            // below, which runs the rest of the sequence before it returns.
            journal.Add("|");
            plan.Retained.Single().Release();
        }

        Assert.Equal(expected, journal.ToString());
    }

    [Fact]
    public void Each_dispatch_starts_an_independent_run_with_its_own_payload()
    {
        plan.Actions[0] = "retain";
        commands.Bind<StepSignal>().To<StepCommand>().To<StepCommand>().InSequence();
        var signal = injection.GetInstance<StepSignal>();

        signal.Dispatch("first");
        signal.Dispatch("second");
        // Both runs are waiting at position 0. Releasing the second one first gives "1:second"
        // before "1:first", so each run keeps its own position and payload.
        plan.Retained[1].Release();
        plan.Retained[0].Release();

        Assert.Equal("0:first 0:second 1:second 1:first", journal.ToString());
    }

    [Fact]
    public void Binding_value_lists_the_commands_and_an_unbound_signal_has_none()
    {
        commands.Bind<StepSignal>().To<StepCommand>().To<NeedsUnboundCommand>().InSequence();

        Assert.Equal([typeof(StepCommand), typeof(NeedsUnboundCommand)], commands.GetBinding<StepSignal>()!.Value);
        // The lookup is by exact type: StepSignal has a binding, but Signal itself has none, and
        // the result is null, not an exception.
        Assert.Null(commands.GetBinding(typeof(Signal)));
    }

    /// <summary>
    /// DepthCommand calls Release while still executing. If that started the next command on the
    /// spot, Depth would reach 2 and a long sequence would deepen the call stack with every
    /// command.
    /// </summary>
    [Fact]
    public void Long_synchronous_sequence_never_nests_one_command_in_another()
    {
        var binding = commands.Bind<StepSignal>();
        for (var i = 0; i < 1000; i++)
        {
            binding.To<DepthCommand>();
        }

        binding.InSequence();
        injection.GetInstance<StepSignal>().Dispatch("x");

        Assert.Equal(1000, plan.Executed);
        Assert.Equal(1, plan.MaxDepth);
        Assert.Equal(Enumerable.Range(0, 1000), plan.SequenceIds);
    }

    [Fact]
    public void A_second_binding_of_one_signal_is_refused()
    {
        commands.Bind<StepSignal>().To<StepCommand>();

        Assert.Throws<InjectionException>(() => commands.Bind<StepSignal>());
    }

    /// <summary>
    /// The action applies to position 1 of three, so "2:x" appears only when nothing fails. The
    /// recovery entry reads command@position:payload, plus the exception type if one was thrown.
    /// Releasing before throwing still counts as a failure, and "fail-end" before "recover" shows
    /// that recovery waits for the failing command to return.
    /// </summary>
    [Theory]
    [InlineData("fail", "0:x 1:x recover:StepCommand@1:x")]
    [InlineData("throw", "0:x 1:x recover:StepCommand@1:x:InvalidOperationException")]
    [InlineData("release then throw", "0:x 1:x recover:StepCommand@1:x:InvalidOperationException")]
    [InlineData("fail between journal lines", "0:x 1:x fail-begin fail-end recover:StepCommand@1:x")]
    [InlineData("", "0:x 1:x 2:x")]
    public void Failure_command_runs_once_when_a_sequence_stops(string action, string expected)
    {
        plan.Actions[1] = action;
        commands.Bind<StepSignal>().To<StepCommand>().To<StepCommand>().To<StepCommand>().InSequence().OnFailure<RecoverCommand>();

        injection.GetInstance<StepSignal>().Dispatch("x");

        Assert.Equal(expected, journal.ToString());
    }

    /// <summary>
    /// In the redispatching case the command sends "nested" while the first run is still in
    /// progress. No "0:nested" appears, so the binding is already spent by the time its command
    /// executes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_once_binding_runs_for_the_first_dispatch_only(bool redispatchFromTheCommand)
    {
        plan.Actions[0] = redispatchFromTheCommand ? "redispatch" : "";
        commands.Bind<StepSignal>().To<StepCommand>().Once();
        var signal = injection.GetInstance<StepSignal>();

        signal.Dispatch("first");
        signal.Dispatch("second");

        Assert.Equal("0:first", journal.ToString());
        Assert.Null(commands.GetBinding<StepSignal>());
        // A dispatch that finds no binding left is not reported as an error.
        Assert.Empty(diagnostics.Reports);
    }

    public void Dispose() => diagnostics.Dispose();

    public sealed class StepSignal : Signal<string>;

    public sealed class Plan
    {
        public Dictionary<int, string> Actions { get; } = new();

        /// <summary>
        /// Commands in the order they retained themselves, so with two dispatches index 0 belongs
        /// to the first and index 1 to the second.
        /// </summary>
        public List<Command> Retained { get; } = new();

        public List<int> SequenceIds { get; } = new();

        public int Executed { get; set; }

        public int Depth { get; set; }

        public int MaxDepth { get; set; }
    }

    public sealed class StepCommand : Command
    {
        [Inject]
        public Plan Plan { get; set; } = null!;

        [Inject]
        public Journal Journal { get; set; } = null!;

        /// <summary>
        /// Filled from the string the signal was dispatched with, matched by type.
        /// </summary>
        [Inject]
        public string Payload { get; set; } = "";

        public override void Execute()
        {
            Journal.Add($"{sequenceId}:{Payload}");
            // A position without an entry yields null, which matches no case, so the command just
            // finishes after its journal line.
            switch (Plan.Actions.GetValueOrDefault(sequenceId))
            {
                case "fail":
                    Fail();
                    break;
                case "throw":
                    throw new InvalidOperationException("step broke");
                case "release then throw":
                    Release();
                    throw new InvalidOperationException("step broke after releasing");
                case "fail between journal lines":
                    Journal.Add("fail-begin");
                    // Fail returns to its caller, so the statements after it still run.
                    Fail();
                    Journal.Add("fail-end");
                    break;
                case "retain":
                    Retain();
                    // Stored so that the test can call Release later; until then a sequence does
                    // not go on.
                    Plan.Retained.Add(this);
                    break;
                case "redispatch":
                    injectionBinder.GetInstance<StepSignal>().Dispatch("nested");
                    break;
            }
        }
    }

    public sealed class NeedsUnboundCommand : Command
    {
        /// <summary>
        /// Nothing in these tests binds IDisposable, so the command cannot be prepared for
        /// execution.
        /// </summary>
        [Inject]
        public IDisposable Missing { get; set; } = null!;
    }

    public sealed class DepthCommand : Command
    {
        [Inject]
        public Plan Plan { get; set; } = null!;

        public override void Execute()
        {
            // Raised on entry and lowered after Release, so a command started from within Release
            // would see a depth of 2, and MaxDepth would keep it.
            Plan.Depth++;
            Plan.MaxDepth = Math.Max(Plan.MaxDepth, Plan.Depth);
            Plan.Executed++;
            Plan.SequenceIds.Add(sequenceId);
            Release();
            Plan.Depth--;
        }
    }

    public sealed class RecoverCommand : Command
    {
        [Inject]
        public SequenceFailure Failure { get; set; } = null!;

        [Inject]
        public string Payload { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute()
        {
            // Exception is null when the command called Fail, and the suffix is then left out; a
            // thrown exception adds, for example, ":InvalidOperationException".
            var exception = Failure.Exception is null ? "" : ":" + Failure.Exception.GetType().Name;
            Journal.Add($"recover:{Failure.CommandType.Name}@{Failure.Position}:{Payload}{exception}");
        }
    }
}
