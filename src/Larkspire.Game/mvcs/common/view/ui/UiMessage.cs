namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// A modal one-button message on screen. A blocking message has no button: only its owner closes it.
/// </summary>
public sealed class UiMessage
{
    private readonly UiMessageFactory factory;
    private readonly Action? callback;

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

    /// <summary>Removes the message without running its callback.</summary>
    public void Close() => factory.Remove(this);
}
