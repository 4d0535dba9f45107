using Assets.Scripts.mvcs.common.view.ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// The dialogs as services inject them: the default factory's error, info and decision messages. Texts arrive
/// localised; only the default headlines are looked up.
/// </summary>
public interface IUiMessageFactory
{
    /// <summary>None while a blocking error message is open, or while no default factory is in the scene.</summary>
    AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking);

    AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback);

    /// <summary>A stackable info message whose tap opens the linked screen; a factory without links shows a plain one.</summary>
    AbstractUiMessage? ShowLinkedInfoMessage(string infoMessage, MenuLinkOptions option, string? headline, Action? callback) =>
        ShowDefaultInfoMessage(infoMessage, headline, callback);

    /// <summary>
    /// Asks a question with a confirm and a cancel button, labelled by the custom keys or, without them, by the
    /// dialog's own texts; none while no default factory is in the scene.
    /// </summary>
    AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction);
}
