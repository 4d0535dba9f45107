/*
 * Checks what the player is offered when a step of the start-up sequence fails. The constructor
 * binds a sequence with FailingStep as its only member and LoginSequenceFailedCommand as its
 * failure command; dispatching LoggedInSignal runs it. The shared StepFailure tells the step how
 * to fail, and the journal counts how often it ran, which shows whether a restart took place. All
 * dialogs go through the rig's message list.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.login.model;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.login.failure;

/// <summary>A failed start-up says so and can be started again, unless a step already stopped it behind its own message.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class StartupFailureTests : LocalizationFixture
{
    private readonly ServiceRig rig = new();
    private readonly StepFailure failure = new();
    private readonly List<string> journal = [];
    private readonly SignalCommandBinder commands;
    private readonly ConnectionObserverView connectionLost;

    public StartupFailureTests()
    {
        connectionLost = new Larkspire.Engine.SceneObject("ConnectionObserver").AddComponent<ConnectionObserverView>();
        // Shares the rig's messages, so the lost-connection message and the restart offer appear
        // in one list, in order.
        connectionLost.MessageFactory = rig.Messages;
        rig.Binder.Bind<StepFailure>().ToValue(failure);
        rig.Binder.Bind<List<string>>().ToValue(journal);
        // One shared instance, so a stop noted in it is seen by whatever else gets it injected.
        rig.Binder.Bind<LoginSequenceStop>().To<LoginSequenceStop>().ToSingleton();
        rig.Binder.Bind<LoggedInSignal>().To<LoggedInSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        commands.Bind<LoggedInSignal>().To<FailingStep>().InSequence().OnFailure<LoginSequenceFailedCommand>();
    }

    public override void Dispose()
    {
        // The flag is static and would otherwise carry a visible message over into the next test.
        ConnectionObserverView.BadConnectionMessageVisible = false;
        rig.Dispose();
        base.Dispose();
    }

    public static TheoryData<string, string[]> Failures => new()
    {
        { "plain", ["error:Loading stopped"] },
        { "own message", [] },
        { "time-out", ["info:dialog_header_request_timeout", "error:Loading stopped"] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedStepOffersToStartAgainUnlessItStoppedBehindItsOwnMessage(string kind, string[] dialogs)
    {
        failure.Kind = kind;
        failure.Service = rig.Create<TimeoutProbeService>();
        // The probe request never gets an answer, so the "time-out" case can only end by running
        // out of time: three steps of 31 seconds pass below.
        rig.Transport.WhenEvent("probe").Silence();
        using var log = new LogCapture();

        Dispatch();
        rig.Backend.Steps(3, 31_000);

        Assert.Equal(dialogs, rig.Messages.Shown);
        // Checked before the buttons are pressed, since a restart fails again and may log a second
        // warning. Position 0 is the only member of the sequence.
        Assert.Single(log.At(GameLogLevel.Warning), w => w.StartsWith("The start-up stopped at FailingStep (position 0)", StringComparison.Ordinal));
        rig.Messages.PressAll();
        // Pressing the offer runs the step a second time, so the journal holds 2 entries. The "own
        // message" case has no dialog to press and stays at 1.
        Assert.Equal(dialogs.Length > 0 ? 2 : 1, journal.Count);
    }

    [Fact]
    public void WhileTheConnectionLostMessageIsUpTheOfferWaitsUntilItHasGone()
    {
        connectionLost.ShowConnectionErrorMessage(false);

        Dispatch();
        // Copied, because the list goes on growing.
        var whileLost = rig.Messages.Shown.ToList();
        connectionLost.ShowConnectionErrorMessage(true);
        // Reporting the connection as back twice must not bring up a second offer.
        connectionLost.ShowConnectionErrorMessage(true);

        Assert.Equal(["error:Connection lost"], whileLost);
        Assert.Equal(["error:Connection lost", "error:Loading stopped"], rig.Messages.Shown);
    }

    /// <summary>
    /// The first failure shows nothing and the second shows one offer. If the mark of the first
    /// stop stayed set, the second failure would be silent too.
    /// </summary>
    [Fact]
    public void AStopBehindItsOwnMessageCountsOnceAndTheNextFailureOffersTheRestartAgain()
    {
        failure.Kind = "own message";
        Dispatch();
        failure.Kind = "plain";
        Dispatch();

        Assert.Equal(["error:Loading stopped"], rig.Messages.Shown);
    }

    /// <summary>
    /// The signal is a singleton, so this is the very instance the command binder has bound to the
    /// sequence.
    /// </summary>
    private void Dispatch() => rig.Binder.GetInstance<LoggedInSignal>().Dispatch();
}
