/*
 * Exercises how the values dispatched with a signal reach the members of the command it starts,
 * and when a member falls back to an ordinary binding. The constructor sets up a command binder
 * and its injection binder, with string bindings that reveal any fallback. Each case binds a
 * signal to a command, dispatches it, and compares the line the command writes to the journal.
 * Payload is matched by the signal's declared types, then by position and declaration order where
 * a type repeats.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class PayloadInjectionTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly Journal journal = new();
    private readonly SignalCommandBinder commands;
    private readonly InjectionBinder injection;

    public PayloadInjectionTests()
    {
        commands = CommandBinders.Standalone(journal, out injection);
        // These texts differ from every payload, so the journal shows whether a string came from
        // the dispatch or from a binding.
        injection.Bind<string>().ToValue("bound");
        injection.Bind<string>().ToName("named").ToValue("bound by name");
    }

    /// <summary>
    /// Each label selects a branch of the switch in the test. The last one has no case of its own
    /// and is handled by default.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "null matches the declared type", "slot=(null)" },
        { "unmarked field untouched", "enabled=False marked=True" },
        { "named member and payload priority", "unnamed=payload named=bound by name" },
        { "declared type, not run-time type", "asObject=text asString=bound" },
        { "repeated type by position", "second=b first=a" },
        { "repeated type by declaration order", "inOrderFirst=a inOrderSecond=b" },
        { "repeated type, a position and an unpositioned member", "first=a other=b" },
        { "repeated type, the unpositioned member declared first", "other=a second=b" },
        { "repeated type, more members than values", "first=a other=b leftOver=bound" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Payload_goes_only_into_unnamed_marked_members_of_a_declared_type(string scenario, string expected)
    {
        switch (scenario)
        {
            case "null matches the declared type":
                commands.Bind<SlotSignal>().To<SlotCommand>();
                // Slot starts as "preset" and a string binding exists, yet "(null)" is expected: a
                // null payload is still a value for its declared type and wins over both.
                injection.GetInstance<SlotSignal>().Dispatch(null);
                break;
            case "unmarked field untouched":
                commands.Bind<FinishStepSignal>().To<DisableInputCommand>();
                // Both members are bool, but only Marked has the attribute. The private field
                // keeps the false given by the constructor.
                injection.GetInstance<FinishStepSignal>().Dispatch(true);
                break;
            case "named member and payload priority":
                commands.Bind<TextSignal>().To<NamedCommand>();
                injection.GetInstance<TextSignal>().Dispatch("payload");
                break;
            case "declared type, not run-time type":
                commands.Bind<ObjectSignal>().To<ObjectCommand>();
                // The signal declares object, so the text goes to the object member only. The
                // string member is not matched by the run-time type and takes "bound".
                injection.GetInstance<ObjectSignal>().Dispatch("text");
                break;
            case "repeated type by position":
                DispatchPair<PositionedPairCommand>();
                break;
            case "repeated type by declaration order":
                DispatchPair<OrderedPairCommand>();
                break;
            case "repeated type, a position and an unpositioned member":
                DispatchPair<MixedPairCommand>();
                break;
            case "repeated type, the unpositioned member declared first":
                DispatchPair<UnpositionedFirstPairCommand>();
                break;
            default:
                DispatchPair<LeftOverPairCommand>();
                break;
        }

        Assert.Equal(expected, journal.ToString());
        Assert.Empty(diagnostics.Reports);
    }

    [Fact]
    public void Repeated_payload_types_warn_at_bind_time()
    {
        // Nothing is dispatched here, so the warning must come from the binding alone.
        commands.Bind<PairSignal>().To<OrderedPairCommand>();

        Assert.Contains(diagnostics.Lines, l => l.Level == InjectionLogLevel.Warning && l.Message.Contains(nameof(PairSignal)));
    }

    public void Dispose() => diagnostics.Dispose();

    /// <summary>
    /// The same two strings go to every pair command, "a" at position 0 and "b" at position 1, so
    /// the results differ only through the members' attributes and order.
    /// </summary>
    private void DispatchPair<TCommand>()
        where TCommand : Command, new()
    {
        commands.Bind<PairSignal>().To<TCommand>();
        injection.GetInstance<PairSignal>().Dispatch("a", "b");
    }

    public sealed class SlotSignal : Signal<string?>;

    public sealed class FinishStepSignal : Signal<bool>;

    public sealed class TextSignal : Signal<string>;

    public sealed class ObjectSignal : Signal<object>;

    public sealed class PairSignal : Signal<string, string>;

    public sealed class SlotCommand : Command
    {
        [Inject]
        public string? Slot { get; set; } = "preset";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"slot={Slot ?? "(null)"}");
    }

    public class ToggleInputCommand : Command
    {
        /// <summary>
        /// Has the type of the payload but no attribute, so injection must leave it as constructed.
        /// </summary>
        private readonly bool enabled;

        protected ToggleInputCommand(bool enabled) => this.enabled = enabled;

        [Inject]
        public bool Marked { get; set; }

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"enabled={enabled} marked={Marked}");
    }

    public sealed class DisableInputCommand() : ToggleInputCommand(false);

    public sealed class NamedCommand : Command
    {
        [Inject]
        public string Unnamed { get; set; } = "";

        /// <summary>
        /// The name restricts this member to the named binding, even though the payload has the
        /// same type.
        /// </summary>
        [Inject("named")]
        public string Named { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"unnamed={Unnamed} named={Named}");
    }

    public sealed class ObjectCommand : Command
    {
        [Inject]
        public object AsObject { get; set; } = "";

        [Inject]
        public string AsString { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"asObject={AsObject} asString={AsString}");
    }

    /// <summary>
    /// The members are declared in reverse of their positions. Going by declaration order would
    /// give "second=a first=b" instead of the expected "second=b first=a".
    /// </summary>
    public sealed class PositionedPairCommand : Command
    {
        [Inject(Position = 1)]
        public string Second { get; set; } = "";

        [Inject(Position = 0)]
        public string First { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"second={Second} first={First}");
    }

    /// <summary>
    /// Without positions the values follow declaration order, so the first string member gets "a"
    /// and the next one "b".
    /// </summary>
    public sealed class OrderedPairCommand : Command
    {
        [Inject]
        public string InOrderFirst { get; set; } = "";

        [Inject]
        public string InOrderSecond { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"inOrderFirst={InOrderFirst} inOrderSecond={InOrderSecond}");
    }

    public sealed class MixedPairCommand : Command
    {
        [Inject(Position = 0)]
        public string First { get; set; } = "";

        /// <summary>
        /// Position 0 has claimed "a", so this member receives the remaining value, "b".
        /// </summary>
        [Inject]
        public string Other { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"first={First} other={Other}");
    }

    public sealed class UnpositionedFirstPairCommand : Command
    {
        /// <summary>
        /// Declared first, but the value at position 1 is reserved for Second, so this member gets
        /// "a".
        /// </summary>
        [Inject]
        public string Other { get; set; } = "";

        [Inject(Position = 1)]
        public string Second { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"other={Other} second={Second}");
    }

    public sealed class LeftOverPairCommand : Command
    {
        [Inject(Position = 0)]
        public string First { get; set; } = "";

        [Inject]
        public string Other { get; set; } = "";

        /// <summary>
        /// Both payload values are used up by First and Other, so this third string is resolved
        /// like any other member and becomes "bound".
        /// </summary>
        [Inject]
        public string LeftOver { get; set; } = "";

        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add($"first={First} other={Other} leftOver={LeftOver}");
    }
}
