using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.view;

/// <summary>
/// The connection banner: one blocking message without buttons while the backend or the device's network is
/// unreachable, refreshed by every further offline report and removed by the next online report. While it is up,
/// backend time-outs raise no dialog of their own.
/// </summary>
public class ConnectionObserverView : View
{
    public const string BODY_KEY = "network_connection_loss_error_message";
    public const string HEADLINE_KEY = "network_connection_loss_error_message_header";

    public AbstractUiMessage? connectionLostMessage;

    public ConnectionObserverView()
    {
        requiresContext = false;
    }

    /// <summary>True from the offline report on, even when no message could be shown, until an online report.</summary>
    public static bool BadConnectionMessageVisible { get; set; }

    /// <summary>Raised when an online report takes a shown banner away, so what waited behind it can show.</summary>
    public static event Action? Hidden;

    /// <summary>The dialogs; the scene's default factory unless a test gives another.</summary>
    [Inject(Optional = true)]
    public IUiMessageFactory MessageFactory { get; set; } = new DefaultUiMessageFactory();

    public void ShowConnectionErrorMessage(bool isOnline)
    {
        if (isOnline)
        {
            // At once, not at the frame's end: a dialog waiting behind this blocking message opens in the same call.
            if (Exists(connectionLostMessage))
            {
                DestroyImmediate(connectionLostMessage.SceneObject);
            }

            connectionLostMessage = null;
            var wasVisible = BadConnectionMessageVisible;
            BadConnectionMessageVisible = false;
            if (wasVisible)
            {
                Hidden?.Invoke();
            }

            return;
        }

        var body = Localization.Get(BODY_KEY, true) ?? BODY_KEY;
        var headline = Localization.Get(HEADLINE_KEY, true) ?? HEADLINE_KEY;
        connectionLostMessage = Exists(connectionLostMessage)
            ? connectionLostMessage.ShowNotification(body, headline, true)
            : MessageFactory.ShowDefaultErrorMessage(body, headline, null, true);
        BadConnectionMessageVisible = true;
    }
}
