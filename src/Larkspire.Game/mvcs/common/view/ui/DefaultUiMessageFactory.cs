/*
 * Passes each call unchanged to the static UiMessageFactory, so that services can depend on
 * IUiMessageFactory and be given another implementation. It holds no state of its own, and a null
 * from the static factory reaches the caller, who must allow for no dialog having been shown.
 */
using Assets.Scripts.mvcs.common.view.ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The injected form of the dialogs: the default factory's static entry points.</summary>
public sealed class DefaultUiMessageFactory : IUiMessageFactory
{
    public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking) =>
        UiMessageFactory.ShowDefaultErrorMessage(errorMessage, headline, callback, isBlocking);

    public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) =>
        UiMessageFactory.ShowDefaultInfoMessage(infoMessage, headline, callback);

    /// <summary>
    /// Replaces the interface's default body, which would drop the option and show a plain message;
    /// here the option selects the linked overload.
    /// </summary>
    public AbstractUiMessage? ShowLinkedInfoMessage(string infoMessage, MenuLinkOptions option, string? headline, Action? callback) =>
        UiMessageFactory.ShowDefaultInfoMessage(infoMessage, option, headline, callback);

    public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction) =>
        UiMessageFactory.ShowDefaultDecisionMessage(question, headline, customOkKey, customAbortKey, confirmCallback, cancelCallback, isRewardAction);
}
