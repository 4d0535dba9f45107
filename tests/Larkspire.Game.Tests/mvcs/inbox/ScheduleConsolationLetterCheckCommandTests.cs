/*
 * Checks when the consolation check is signalled after a match and that it stays away without
 * properties. The test wires the command to a match-ended signal, dispatches it, lets the pinned
 * clock run and compares what a listener noted down.
 */
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The consolation check after a watched match, on a pinned clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ScheduleConsolationLetterCheckCommandTests : IDisposable
{
    private readonly PinnedGameClock clock = new();

    public void Dispose() => clock.Dispose();

    // A timer fires in the first whole-second frame past its deadline.
    [Theory]
    [InlineData(true, "check at 31s")]
    [InlineData(false, "")]
    public void TheCheckRunsTheConfiguredDelayAfterTheMatchAndWithoutPropertiesNever(bool withProperties, string expected)
    {
        var binder = new InjectionBinder();
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // The offset is in milliseconds: 30_000 puts the deadline at second 30, so the check is
        // heard at second 31.
        binder.Bind<IConsolationLetterPropertiesModel>().ToValue(new ConsolationLetterPropertiesModel
        {
            Properties = withProperties ? new ConsolationLetterPropertiesVO { consolationLetterCheckOffset = 30_000 } : null,
        });
        binder.Bind<ConsolationLetterCheckSignal>().ToSingleton();
        binder.Bind<MatchEndedSignal>().ToSingleton();
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<MatchEndedSignal>().To<ScheduleConsolationLetterCheckCommand>();
        var heard = new List<string>();
        binder.GetInstance<ConsolationLetterCheckSignal>().AddListener(() => heard.Add($"check at {PinnedGameClock.Elapsed}s"));

        binder.GetInstance<MatchEndedSignal>().Dispatch();
        // Sixty frames run well past second 31, so a check that came twice would show as two
        // entries joined by a comma.
        clock.Frames(60);

        Assert.Equal(expected, string.Join(",", heard));
    }

    /// <summary>
    /// The command is triggered by a signal of the test's own, one without arguments.
    /// </summary>
    public sealed class MatchEndedSignal : Signal
    {
    }
}
