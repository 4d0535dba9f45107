/*
 * Dispatches a voucher code through a one-signal command sequence and checks what leaves the
 * client, which error dialog opens and whether the sequence goes on. The constructor resets the
 * static timer and texts, then binds the backend settings service, a recording message factory and
 * the sequence. Each case scripts a reply for the transport, dispatches the signal and steps the
 * rig so that the reply comes in. Dialog texts collect in the shown list and the follow-up step
 * writes to the journal.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.config.scouting.controller;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.settings.service.api;
using com.quorvane.larkspire.mvcs.settings.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.scouting;

/// <summary>Redeeming a voucher through the backend service: each refusal the backend names gets its own dialog.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ApplyVaucherCommandTests : IDisposable
{
    private readonly ServiceRig rig = new();
    private readonly StepRig steps = new();
    private readonly List<string> shown = [];

    public ApplyVaucherCommandTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        // Only the already-used texts are loaded, so the other refusals come out as their
        // upper-cased keys, which shows exactly which key was picked.
        Localization.LoadCSV("KEY,English\ndialog_body_error_vaucher_yet_used,Already used\ndialog_body_head_vaucher_yet_used,Used\n"u8.ToArray(), false);
        steps.Injection.Bind<ISettingsService>().ToValue(rig.Create<GameSparksSettingsService>());
        steps.Injection.Bind<IUiMessageFactory>().ToValue(new ShownMessages(shown));
        // JournalStep runs second, so the journal holds "next step" only when the voucher command
        // lets the sequence continue.
        steps.Commands.Bind<ApplyVaucherSignal>().To<ApplyVaucherCommand>().To<JournalStep>().InSequence();
    }

    /// <summary>
    /// The timer and the texts are static, so they are cleared again for the tests that run next.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    [Theory]
    [InlineData(null, "", "next step")]
    [InlineData("ALREADY_USED", "ALREADY USED|USED", "")]
    [InlineData("INVALID", "DIALOG_BODY_ERROR_VAUCHER_INVALID|DIALOG_BODY_HEAD_VAUCHER_INVALID", "")]
    [InlineData("LOCKED", "DIALOG_BODY_ERROR_VAUCHER_FAILED|DIALOG_BODY_HEAD_VAUCHER_FAILED", "")]
    public void EachRefusalShowsItsOwnDialogAndStopsTheSequence(string? code, string dialog, string journal)
    {
        // Without a code the reply is a success with empty script data; otherwise the code sits
        // inside an error object.
        var reply = code is null
            ? new RequestData().AddObject("scriptData", new RequestData())
            : new RequestData().AddObject("error", new RequestData().AddString("code", code));
        rig.Transport.WhenEvent("applyVoucher").Reply(reply);

        steps.Injection.GetInstance<ApplyVaucherSignal>().Dispatch(" LARKSPIRE-KICKOFF");
        rig.Steps();

        // The leading space is expected in the request too: the code goes out as typed, untrimmed.
        Assert.Equal(" LARKSPIRE-KICKOFF", Assert.Single(rig.Transport.SentRequests).Data.GetString("code"));
        Assert.Equal(dialog, string.Join("|", shown));
        Assert.Equal(journal, string.Join(",", steps.Journal));
    }

    /// <summary>Notes each error dialog as "text|headline".</summary>
    private sealed class ShownMessages(List<string> shown) : IUiMessageFactory
    {
        public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
        {
            // Only records; the callback is not run, so nothing that hangs on closing the dialog
            // happens here.
            shown.Add(errorMessage + "|" + headline);
            return null;
        }

        public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) => throw new NotSupportedException();

        public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
            Action? confirmCallback, Action? cancelCallback, bool isRewardAction) => throw new NotSupportedException();
    }
}
