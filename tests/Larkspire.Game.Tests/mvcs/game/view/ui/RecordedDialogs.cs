/*
 * Stands in for the dialog factory under test: a call appends one tuple to a shared list, in call
 * order, and opens nothing. A test reads the list and can invoke the stored callbacks itself,
 * since no method here runs them.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>Dialogs noted with their texts and callbacks instead of shown.</summary>
internal sealed class RecordedDialogs : IUiMessageFactory
{
    public List<(string Kind, string Text, string? Headline, Action? Confirm, Action? Cancel)> Shown { get; } = [];

    public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
    {
        Shown.Add(("error", errorMessage, headline, callback, null));
        // Null tells the caller that there is no dialog object to work with.
        return null;
    }

    public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback)
    {
        Shown.Add(("info", infoMessage, headline, callback, null));
        return null;
    }

    /// <summary>
    /// The custom key texts and the reward flag are not recorded.
    /// </summary>
    public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction)
    {
        Shown.Add(("decision", question, headline, confirmCallback, cancelCallback));
        return null;
    }
}
