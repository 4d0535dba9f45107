namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// A modal message on screen: one button, or a confirm and a cancel button for a decision. A blocking message has
/// no button: only its owner closes it.
/// </summary>
public sealed class UiMessage
{
    private readonly UiMessageFactory factory;
    private readonly Action? callback;
    private Action? cancelCallback;

    internal UiMessage(UiMessageFactory factory, UiMessageKind kind, string message, string headline, Action? callback, bool isBlocking)
    {
        this.factory = factory;
        this.callback = callback;
        Kind = kind;
        ShowNotification(message, headline, isBlocking);
    }

    public UiMessageKind Kind { get; }

    public string Message { get; private set; } = string.Empty;

    public string Headline { get; private set; } = string.Empty;

    public bool IsBlocking { get; private set; }

    public bool IsOpen => factory.IsOpen(this);

    /// <summary>The localisation keys of a decision's two buttons; none for the dialog's own texts.</summary>
    public string? CustomOkKey { get; private set; }

    public string? CustomAbortKey { get; private set; }

    /// <summary>A decision whose confirm button starts a rewarded action.</summary>
    public bool IsRewardAction { get; private set; }

    /// <summary>Shows fresh texts in the same message, so a refreshed message is never duplicated.</summary>
    public UiMessage ShowNotification(string message, string headline, bool isBlocking)
    {
        Message = message;
        Headline = headline;
        IsBlocking = isBlocking;
        return this;
    }

    /// <summary>The player presses the button: the message closes, then its callback runs.</summary>
    public void Confirm()
    {
        if (IsBlocking || !IsOpen)
        {
            return;
        }

        Close();
        callback?.Invoke();
    }

    /// <summary>The player presses a decision's cancel button: the message closes, then the cancel callback runs.</summary>
    public void Cancel()
    {
        if (Kind != UiMessageKind.Decision || !IsOpen)
        {
            return;
        }

        Close();
        cancelCallback?.Invoke();
    }

    internal void SetDecision(string? customOkKey, string? customAbortKey, Action? cancel, bool isRewardAction)
    {
        CustomOkKey = customOkKey;
        CustomAbortKey = customAbortKey;
        cancelCallback = cancel;
        IsRewardAction = isRewardAction;
    }

    /// <summary>Removes the message without running its callback.</summary>
    public void Close() => factory.Remove(this);
}
