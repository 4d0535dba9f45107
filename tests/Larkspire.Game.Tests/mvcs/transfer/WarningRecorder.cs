/*
 * Lets a test read which error messages were raised: errors become lines in a list, info and
 * decision messages are dropped, and callers get null in place of a dialog.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>Notes each error message as "headline|body"; it shows nothing.</summary>
internal sealed class WarningRecorder : IUiMessageFactory
{
    public List<string> Shown { get; } = [];

    public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
    {
        // A null headline leaves nothing before the bar, so a blocking "B" without callback
        // becomes "|B|blocking".
        Shown.Add(headline + "|" + errorMessage + (isBlocking ? "|blocking" : "") + (callback is null ? "" : "|callback"));
        return null;
    }

    public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) => null;

    public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction) => null;
}
