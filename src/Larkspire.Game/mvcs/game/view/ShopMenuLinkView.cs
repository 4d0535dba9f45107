using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A link into the shop that reports each opening to the analytics.</summary>
public class ShopMenuLinkView : MenuLinkView
{
    public string? eventName;
    public readonly Signal<string> trackContextSwitchSignal = new();

    public override void ShowContent()
    {
        if (Enabled && !string.IsNullOrEmpty(eventName))
        {
            trackContextSwitchSignal.Dispatch(eventName);
        }

        base.ShowContent();
    }
}
