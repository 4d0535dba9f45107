/*
 * Plays timed scripts against the connection observer and compares the seconds at which it asks
 * for a reconnect and at which it opens a dialog. Each case sets the backend's state, dispatches
 * the signal once and then loops over clock advance, engine step, noting new dialogs and scripted
 * actions. The backend records reconnects and Note records dialogs, both through Seconds, so the
 * two lists share one time base.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The observation of a backend unreachable at start, on the fake clock in steps of 100 ms.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ObserveConnectionCommandTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { DeviceClock = new ManualDeviceClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly SwitchableBackendService backend = new();
    private readonly ScriptedDialogs messages = new();
    private readonly long startMs;
    private readonly List<long> dialogs = [];
    /// <summary>
    /// A dialog may stay open for many ticks; remembering it here makes its opening count once.
    /// </summary>
    private readonly HashSet<ScriptedDialog> noted = [];

    public ObserveConnectionCommandTests()
    {
        LoadTable("KEY,English\ndialog_body_no_connection,No line\ndialog_headline_no_connection,Offline\n");
        // Zero point for Seconds, read after the engine with its manual clock has been created.
        startMs = com.quorvane.larkspire.util.GameTimer.Now;
        backend.Now = Seconds;
        rig.Injection.Bind<IBackendService>().ToValue(backend);
        rig.Injection.Bind<IUiMessageFactory>().ToValue(messages);
        rig.Commands.Bind<ObserveConnectionSignal>().To<ObserveConnectionCommand>();
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// At second s: "up" and "down" switch the backend, "press" presses the open dialog's button. Expected: the whole
    /// seconds of the reconnect requests and of the dialogs within the first 50 seconds.
    /// </summary>
    public sealed record Case(bool UpAtStart, (long At, string Action)[] Script, long[] Reconnects, long[] Dialogs);

    /// <summary>
    /// Unreachable, the observer asks at 5, 10 and 15 and opens a dialog at 20, then waits for the
    /// button. A press at 25 asks at once and starts over: 30, 35, 40 and a dialog at 45. A backend
    /// back at 7 is noticed before a request at 10, and one back at 22 makes the press at 25 send
    /// nothing.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["reachable at start"] = new(true, [(12, "down")], [], []),
        ["unreachable throughout"] = new(false, [], [5, 10, 15], [20]),
        ["the button restarts the cycle"] = new(false, [(25, "press")], [5, 10, 15, 25, 30, 35, 40], [20, 45]),
        ["back between two checks"] = new(false, [(7, "up")], [5], []),
        ["back before the button is pressed"] = new(false, [(22, "up"), (25, "press")], [5, 10, 15], [20]),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void TheObservationRequestsReconnectsUntilTheBackendIsBackAndOffersToTryAgain(string name)
    {
        var c = Cases[name];
        backend.Available = c.UpAtStart;

        rig.Dispatch<ObserveConnectionSignal>();
        // 500 ticks of 100 ms make the 50 seconds that the expected lists cover.
        for (var tenth = 1; tenth <= 500; tenth++)
        {
            engine.Clock.Advance(TimeSpan.FromMilliseconds(100));
            engine.Step(0f);
            Note();
            // Actions run after the tick's step and note, so an action at second 7 happens at tick
            // 70 and is first seen by the engine at tick 71.
            foreach (var (_, action) in c.Script.Where(entry => entry.At * 10 == tenth))
            {
                Act(action);
            }
        }

        Assert.Equal(c.Reconnects, backend.Reconnects);
        Assert.Equal(c.Dialogs, dialogs);
    }

    private void Act(string action)
    {
        switch (action)
        {
            case "up":
                backend.Available = true;
                break;
            case "down":
                backend.Available = false;
                break;
            case "press":
                // Presses the newest open dialog; a script must not press before one is open, or
                // the index throws.
                messages.OpenMessages[^1].Confirm();
                break;
        }
    }

    private void Note()
    {
        foreach (var message in messages.OpenMessages.Where(message => !noted.Contains(message)))
        {
            noted.Add(message);
            // The texts come from the table loaded in the constructor, so this also proves that
            // the dialog uses those two keys.
            Assert.Equal(("No line", "Offline", ScriptedDialogKind.Error, false), (message.Message, message.Headline, message.Kind, message.IsBlocking));
            dialogs.Add(Seconds());
        }
    }

    /// <summary>
    /// Integer division drops the fraction, so anything from 5000 to 5999 ms after the start counts
    /// as second 5.
    /// </summary>
    private long Seconds() => (com.quorvane.larkspire.util.GameTimer.Now - startMs) / 1000;
}
