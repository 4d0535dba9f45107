using com.quorvane.larkspire.mvcs.common.view.ui;

namespace Larkspire.Game.Tests.backend;

/// <summary>The message factory, noting each message that reached the screen as "kind:headline".</summary>
internal sealed class RecordingMessageFactory : IUiMessageFactory
{
    public UiMessageFactory Screen { get; } = new();

    public List<string> Shown { get; } = [];

    public UiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking) =>
        Record(Screen.ShowDefaultErrorMessage(errorMessage, headline, callback, isBlocking));

    public UiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) =>
        Record(Screen.ShowDefaultInfoMessage(infoMessage, headline, callback));

    public UiMessage? ShowDefaultDecisionMessage(string question, string? headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction) =>
        Record(Screen.ShowDefaultDecisionMessage(question, headline, customOkKey, customAbortKey, confirmCallback, cancelCallback, isRewardAction));

    /// <summary>The player presses the button of every message that has one.</summary>
    public void PressAll()
    {
        foreach (var message in Screen.OpenMessages.Where(message => !message.IsBlocking).ToList())
        {
            message.Confirm();
        }
    }

    private UiMessage? Record(UiMessage? message)
    {
        if (message is not null)
        {
            Shown.Add($"{message.Kind.ToString().ToLowerInvariant()}:{message.Headline}");
        }

        return message;
    }
}
