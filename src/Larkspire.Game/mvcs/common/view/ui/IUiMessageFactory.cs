namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>Creates the game's modal messages; texts arrive localised, only default headlines are looked up here.</summary>
public interface IUiMessageFactory
{
    /// <summary>
    /// Shows an error message ("dialog_headline_error" when no headline is given) whose button runs the callback.
    /// Shows nothing and returns none while a blocking error message is on screen; a blocking message becomes that one.
    /// </summary>
    UiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking);

    /// <summary>Shows an info message ("dialog_headline_info" when no headline is given), also above a blocking message.</summary>
    UiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback);

    /// <summary>
    /// Asks a question ("dialog_headline_info" when no headline is given) with a confirm and a cancel button, labelled
    /// by the custom keys or, without them, by the dialog's own texts; also above a blocking message.
    /// </summary>
    UiMessage? ShowDefaultDecisionMessage(string question, string? headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction);
}
