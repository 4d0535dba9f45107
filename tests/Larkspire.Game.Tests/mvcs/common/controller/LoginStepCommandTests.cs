using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Engine;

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
        rig.Commands.Bind<StepSignal>().To<ProbeLoginStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(["design:login:step:0"], rig.Analytics.Calls);
    }
}
