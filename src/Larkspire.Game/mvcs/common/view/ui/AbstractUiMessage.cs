using Assets.Scripts.mvcs.common.view.ui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The base of one-button messages; its callback runs when the message is confirmed.</summary>
public abstract class AbstractUiMessage : Behaviour
{
    public Action? callback;

    public abstract AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking);

    public abstract AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option);
}
