using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// The game's message factory: keeps the open messages in the order they were shown (the last is on top)
/// and enforces the one rule of blocking: no error message while a blocking one is on screen.
/// </summary>
public sealed class UiMessageFactory : IUiMessageFactory
{
    private readonly List<UiMessage> openMessages = [];
    private UiMessage? blockingMessage;

    public IReadOnlyList<UiMessage> OpenMessages => openMessages;

    public UiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
    {
        if (blockingMessage is { IsOpen: true })
        {
            return null;
        }

        var message = Open(UiMessageKind.Error, errorMessage, headline, "dialog_headline_error", callback, isBlocking);
        if (isBlocking)
        {
            blockingMessage = message;
        }

        return message;
    }

    public UiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) =>
        Open(UiMessageKind.Info, infoMessage, headline, "dialog_headline_info", callback, false);

    public UiMessage? ShowDefaultDecisionMessage(string question, string? headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction)
    {
        var message = Open(UiMessageKind.Decision, question, headline, "dialog_headline_info", confirmCallback, false);
        message.SetDecision(customOkKey, customAbortKey, cancelCallback, isRewardAction);
        return message;
    }

    internal bool IsOpen(UiMessage message) => openMessages.Contains(message);

    internal void Remove(UiMessage message) => openMessages.Remove(message);

    private UiMessage Open(UiMessageKind kind, string text, string? headline, string defaultHeadlineKey, Action? callback, bool isBlocking)
    {
        var shownHeadline = string.IsNullOrEmpty(headline) ? Localization.Get(defaultHeadlineKey) ?? defaultHeadlineKey : headline;
        var message = new UiMessage(this, kind, text, shownHeadline, callback, isBlocking);
        openMessages.Add(message);
        return message;
    }
}
