/*
 * Fills the rumour toast through Write, which both ConfigureNotification overloads share; they
 * differ in which of their texts they pass on and in whether a link option is kept.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rumors.view.ui;

/// <summary>The rumour toast: the rumour's text stands in its headline line; the linked variant shows the headline there.</summary>
public class UIRumorMessage : UIToastMessage
{
    public UiSprite? backgroundSprite;
    public UiSprite? headerSprite;
    public UiLabel? headline;

    public override void ConfigureNotification(string message, string? headline, bool isBlocking) => Write(message);

    public override void ConfigureNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option)
    {
        Write(headline);
        linkOption = option;
    }

    private void Write(string? text)
    {
        // The three parts are needed together: if one is missing nothing is enabled or written,
        // though the linked overload still stores its option.
        if (!Exists(backgroundSprite) || !Exists(headerSprite) || !Exists(this.headline))
        {
            return;
        }

        backgroundSprite.Enabled = true;
        headerSprite.Enabled = true;
        this.headline.Text = text ?? string.Empty;
    }
}
