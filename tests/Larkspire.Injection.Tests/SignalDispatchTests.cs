/*
 * Checks the order and the set of listeners and commands that a signal runs when it is dispatched.
 * Listeners and commands write short marks such as A1 into one shared Journal, and the tests
 * compare its joined text, so the expected strings give both what ran and in which order. The
 * constructor binds RecordCommand to a ProbeSignal through a command binder and takes that signal
 * back from the injection binder. Diagnostics captures exception reports through static hooks,
 * which is why the class belongs to the run state collection and restores them in Dispose.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class SignalDispatchTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the hooks are in place before a
    /// binder or signal exists.
    /// </summary>
    private readonly Diagnostics diagnostics = new();
    private readonly Journal journal = new();
    private readonly InjectionBinder injection;
    private readonly ProbeSignal signal;

    public SignalDispatchTests()
    {
        var commands = CommandBinders.Standalone(journal, out injection);
        commands.Bind<ProbeSignal>().To<RecordCommand>();
        // Taken from the injection binder rather than made with new: the command binding is
        // attached to this instance, so dispatching it also runs RecordCommand.
        signal = injection.GetInstance<ProbeSignal>();
    }

    /// <summary>
    /// A letter names who wrote the mark and the digit is the dispatched value. A and B are
    /// ordinary listeners, O is a one-time listener, N is one added later, and C and L are
    /// commands. The bar separates the two dispatches, so a change made during the first may show
    /// only to its right.
    /// </summary>
    public static TheoryData<string, string> DispatchCases => new()
    {
        { "phases", "A1 B1 O1 C1 | A2 B2 C2" },
        { "added during a dispatch", "A1 B1 O1 C1 | A2 B2 N2 C2" },
        { "removed by an earlier listener", "A1 B1 O1 C1 | A2 C2" },
        { "once under nested dispatch", "A1 B1 O1 A9 B9 C9 C1 | A2 B2 C2" },
        { "command binding made during a dispatch", "A1 B1 O1 C1 | A2 B2 C2 L2" },
    };

    [Theory]
    [MemberData(nameof(DispatchCases))]
    public void Dispatch_runs_the_snapshot_taken_at_its_start(string scenario, string expected)
    {
        // Kept in variables because RemoveListener needs a delegate equal to the one that was
        // added.
        Action<int> a = v => journal.Add($"A{v}");
        Action<int> b = v => journal.Add($"B{v}");
        Action<int> once = v => journal.Add($"O{v}");
        Action<int> added = v => journal.Add($"N{v}");

        // Added before the others on purpose: O1 still comes after A1 and B1, so one-time
        // listeners run after the ordinary ones whatever the order of registration.
        signal.AddOnce(once);
        switch (scenario)
        {
            case "added during a dispatch":
                signal.AddListener(v => { a(v); signal.AddListener(added); });
                break;
            case "removed by an earlier listener":
                // The first listener's work removes the second one, which still runs in this dispatch.
                signal.AddListener(v => { a(v); signal.RemoveListener(b); });
                break;
            // The inner dispatch of 9 starts while the one-time listeners of dispatch 1 are
            // running. It gives A9 B9 C9 without O9, so the one-time list must be emptied before
            // its listeners are called. C1 follows only when the inner dispatch has returned.
            case "once under nested dispatch":
                signal.AddListener(a);
                signal.AddOnce(v => { if (v == 1) signal.Dispatch(9); });
                break;
            case "command binding made during a dispatch":
                // A screen opened by the first listener binds its own command to the signal.
                signal.AddListener(v =>
                {
                    a(v);
                    if (v == 1)
                    {
                        // A second command binder over the same injection binder reaches the same
                        // signal. LateCommand misses the running dispatch and runs after
                        // RecordCommand in the next, giving C2 L2. The check on v keeps the
                        // binding from being made again.
                        new SignalCommandBinder { injectionBinder = injection }.Bind<ProbeSignal>().To<LateCommand>();
                    }
                });
                break;
            // Covers "phases", the plain case.
            default:
                signal.AddListener(a);
                break;
        }

        // Added last so that it stands behind the first listener, which in one case removes it
        // before its turn.
        signal.AddListener(b);

        signal.Dispatch(1);
        journal.Add("|");
        signal.Dispatch(2);

        Assert.Equal(expected, journal.ToString());
        Assert.Empty(diagnostics.Reports);
    }

    /// <summary>
    /// OnBaseClose removes both overlay listeners, yet OnStepClose is still called because the
    /// running dispatch holds its snapshot. Without that, closeStep would not be dispatched and
    /// "step read" would be missing.
    /// </summary>
    [Fact]
    public void Removed_close_listener_still_marks_the_step_when_the_overlay_dies_in_the_first()
    {
        var close = new Signal();
        var closeStep = new Signal();
        var overlay = new Overlay(close, closeStep, journal);
        closeStep.AddListener(() => journal.Add("step read"));

        close.Dispatch();

        Assert.Equal("overlay destroyed step read", journal.ToString());
        Assert.False(overlay.Listening);
    }

    /// <summary>
    /// Both constructors pass OnAdvert of the same object, and in both the delegate resolves to the
    /// override. The two delegates are therefore equal, and the second AddListener adds nothing.
    /// </summary>
    [Fact]
    public void Base_and_derived_registration_of_one_virtual_method_run_it_once()
    {
        var advert = new Signal();
        _ = new DerivedAdvertListener(advert, journal);

        advert.Dispatch();

        Assert.Equal("derived", journal.ToString());
    }

    [Fact]
    public void Listener_in_both_lists_runs_twice_and_removal_takes_it_from_both()
    {
        var plain = new Signal();
        Action listener = () => journal.Add("x");
        plain.AddListener(listener);
        plain.AddOnce(listener);
        plain.Dispatch();
        plain.RemoveListener(listener);
        plain.Dispatch();

        // Both entries come from the first dispatch, one per list; the dispatch after the removal
        // adds none.
        Assert.Equal("x x", journal.ToString());
    }

    [Fact]
    public void Throwing_listener_is_reported_once_and_the_rest_still_run()
    {
        signal.AddListener(v => journal.Add("first"));
        // A named method instead of a lambda, so that the report can be checked for its class and
        // method name.
        signal.AddListener(Throw);
        signal.AddListener(v => journal.Add("third"));

        signal.Dispatch(1);

        // C1 shows that the command phase also goes on after a listener has thrown.
        Assert.Equal("first third C1", journal.ToString());
        var report = Assert.Single(diagnostics.Reports);
        Assert.Contains(nameof(ProbeSignal), report.Where);
        Assert.Contains($"{nameof(SignalDispatchTests)}.{nameof(Throw)}", report.Where);
    }

    [Fact]
    public void Payload_values_arrive_unchanged()
    {
        var three = new Signal<string?, int, object>();
        var reference = new object();
        (string?, int, object)? received = null;
        three.AddListener((s, i, o) => received = (s, i, o));

        three.Dispatch(null, 7, reference);

        Assert.Equal((null, 7), (received!.Value.Item1, received.Value.Item2));
        Assert.Same(reference, received.Value.Item3);
        Assert.Equal([typeof(string), typeof(int), typeof(object)], three.PayloadTypes);
    }

    [Fact]
    public void Dispatch_without_listeners_or_commands_does_nothing()
    {
        new Signal<int>().Dispatch(1);
        // This signal is made with new, outside the binder, so no command is attached. Its payload
        // type is still found although Signal<int> is two levels up.
        new DerivedProbeSignal().Dispatch(1);

        Assert.Empty(diagnostics.Reports);
        Assert.Equal([typeof(int)], new DerivedProbeSignal().PayloadTypes);
    }

    public void Dispose() => diagnostics.Dispose();

    private void Throw(int value) => throw new InvalidOperationException("broken listener");

    public class ProbeSignal : Signal<int>;

    public sealed class DerivedProbeSignal : ProbeSignal;

    public sealed class RecordCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        /// <summary>
        /// Filled with the dispatched payload, while Journal comes from the value bound in the
        /// injection binder.
        /// </summary>
        [Inject]
        public int Value { get; set; }

        public override void Execute() => Journal.Add($"C{Value}");
    }

    public sealed class LateCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        [Inject]
        public int Value { get; set; }

        public override void Execute() => Journal.Add($"L{Value}");
    }

    private sealed class Overlay
    {
        private readonly Signal close;
        private readonly Signal closeStep;
        private readonly Journal journal;

        public Overlay(Signal close, Signal closeStep, Journal journal)
        {
            this.close = close;
            this.closeStep = closeStep;
            this.journal = journal;
            close.AddListener(OnBaseClose);
            close.AddListener(OnStepClose);
            Listening = true;
        }

        public bool Listening { get; private set; }

        private void OnBaseClose()
        {
            // Destroying the overlay removes both of its listeners.
            close.RemoveListener(OnBaseClose);
            close.RemoveListener(OnStepClose);
            Listening = false;
            journal.Add("overlay destroyed");
        }

        private void OnStepClose() => closeStep.Dispatch();
    }

    private class AdvertListener
    {
        protected AdvertListener(Signal advert, Journal journal)
        {
            Journal = journal;
            // Runs before the derived constructor body, so Journal has to be set first.
            advert.AddListener(OnAdvert);
        }

        protected Journal Journal { get; }

        protected virtual void OnAdvert() => Journal.Add("base");
    }

    private sealed class DerivedAdvertListener : AdvertListener
    {
        public DerivedAdvertListener(Signal advert, Journal journal)
            : base(advert, journal) => advert.AddListener(OnAdvert);

        protected override void OnAdvert() => Journal.Add("derived");
    }
}
