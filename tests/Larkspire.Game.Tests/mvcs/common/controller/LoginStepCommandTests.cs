/*
 * Checks what the login step base class does around its own work: moving the loading progress,
 * sending a numbered analytics event, and deciding whether a backend error may be passed over.
 * Each test binds a sequence of small probe steps to one signal, dispatches it and reads the
 * results from the rig's journal and analytics, the progress provider or the captured log.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.controller;

public sealed class LoginStepCommandTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachStepMovesTheLoadingBarAndSendsTheDesignEventOfItsPosition()
    {
        var progress = new CommandSequenceProgressProvider();
        // The provider is told of four steps while the sequence bound below runs three, so the
        // expected total of 4 can only come from this list. The first probe sits at index 1, hence
        // a current value of 1 and the event "step:1".
        progress.SetCommandSequence([typeof(JournalStep), typeof(ProbeLoginStep), typeof(JournalStep), typeof(ProbeLoginStep)]);
        rig.Injection.Bind<ICommandSequenceProgressProvider>().ToValue(progress).ToName(typeof(LoggedInSignal));
        rig.Commands.Bind<StepSignal>().To<JournalStep>().To<ProbeLoginStep>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        // The probe is second in the sequence: when it starts, one step is done.
        progress.GetProgress(out var total, out var current);
        Assert.Equal(4f, total);
        Assert.Equal(1f, current);
        Assert.Equal(["design:login:step:1"], rig.Analytics.Calls);
        Assert.Equal(["next step", "next step"], rig.Journal);
    }

    [Fact]
    public void AStepOfAContextWithoutTheStartUpSequenceOnlySendsItsEvent()
    {
        // No progress provider is bound here, and the event then carries position 0.
        rig.Commands.Bind<StepSignal>().To<ProbeLoginStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(["design:login:step:0"], rig.Analytics.Calls);
    }

    /// <summary>
    /// The rows show that the value decides and not its key, that case matters, and that a null
    /// value does not stop a later "UNKNOWN" from counting. An empty dictionary is treated as a
    /// real failure.
    /// </summary>
    public static TheoryData<string, (string Key, object? Value)[], bool> NotFoundAnswers => new()
    {
        { "not found", [("error", "NOT_FOUND")], true },
        { "unknown", [("errorOnSwitch", "UNKNOWN")], true },
        { "lower case", [("error", "not_found")], false },
        { "null then unknown", [("first", null), ("second", "UNKNOWN")], true },
        { "empty", [], false },
    };

    [Theory]
    [MemberData(nameof(NotFoundAnswers))]
    public void OnlyANotFoundOrUnknownAnswerLetsTheSequenceGoOnUnlogged(string answer, (string Key, object? Value)[] entries, bool goesOn)
    {
        using var log = new LogCapture();
        rig.Injection.Bind<IReadOnlyDictionary<string, object?>>().ToValue(entries.ToDictionary(e => e.Key, e => e.Value));
        rig.Commands.Bind<StepSignal>().To<JournalStep>().To<NotFoundPolicyStep>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        // The journal step before the policy step runs in either case, so two entries mean the
        // sequence went on and one means it stopped.
        Assert.True(goesOn == (rig.Journal.Count == 2), answer);
        var errors = log.At(GameLogLevel.Error).ToList();
        if (goesOn)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.StartsWith("Cannot load login step 1", Assert.Single(errors));
        }
    }
}
