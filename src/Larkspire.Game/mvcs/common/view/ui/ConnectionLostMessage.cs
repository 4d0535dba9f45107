using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// The blocking message shown while the backend or the network is unreachable. It has no button; the next
/// online report removes it. While it is up, backend time-outs raise no dialog of their own.
/// </summary>
public sealed class ConnectionLostMessage
{
    private AbstractUiMessage? message;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    /// <summary>Raised when an online report takes the message away, so what waited behind it can show.</summary>
    public event Action? Hidden;

    /// <summary>True from the offline report on, even when no message could be shown, until an online report.</summary>
    public bool BadConnectionMessageVisible { get; private set; }

    public void ShowConnectionErrorMessage(bool isOnline)
    {
        if (isOnline)
        {
            // At once, not at the frame's end: a dialog waiting behind this blocking message opens in the same call.
            if (EngineObject.Exists(message))
            {
                EngineObject.DestroyImmediate(message.SceneObject);
            }

            message = null;
            var wasVisible = BadConnectionMessageVisible;
            BadConnectionMessageVisible = false;
            if (wasVisible)
            {
                Hidden?.Invoke();
            }

            return;
        }

        var body = Localization.Get("network_connection_loss_error_message", true) ?? "network_connection_loss_error_message";
        var headline = Localization.Get("network_connection_loss_error_message_header", true) ?? "network_connection_loss_error_message_header";
        message = EngineObject.Exists(message)
            ? message.ShowNotification(body, headline, true)
            : MessageFactory.ShowDefaultErrorMessage(body, headline, null, true);
        BadConnectionMessageVisible = true;
    }
}
