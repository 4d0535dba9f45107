using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>A hint placed under the assistant tile whose tap opens the screen of its link, when one is set.</summary>
public abstract class AbstractAssistantValidator : Behaviour, IAssistantValidator
{
    public MenuLinkView? menuLinkView;

    public long NextCheckTimestamp { get; set; }

    public virtual string Message => Localization.Get(MessageKey, true) ?? string.Empty;

    protected abstract string MessageKey { get; }

    public abstract bool IsValid();

    public virtual void React()
    {
        if (Exists(menuLinkView))
        {
            menuLinkView.ShowContent();
        }
    }
}
