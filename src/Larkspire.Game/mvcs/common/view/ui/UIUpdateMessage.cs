/*
 * Shows a message with one confirm button, and on confirmation stores its text in the local
 * preferences under LastSystemMessageKey.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The update message: confirming remembers it, so the same system message is not shown again.</summary>
public class UIUpdateMessage : Behaviour
{
    public const string LastSystemMessageKey = "LastSystemMessage";

    public UiButton? confirmButton;
    public UiLabel? headline;
    public UiLabel? message;

    public UIUpdateMessage ShowNotification(string message, string headline)
    {
        DialogText.Set(this.headline, DialogText.Upper(headline));
        DialogText.Set(this.message, message);
        DialogText.OnClick(confirmButton, OnConfirm);
        return this;
    }

    public void OnConfirm()
    {
        // The stored value is message then headline, upper-cased with no separator: "New build"
        // and "Info" give "NEW BUILDINFO". Code comparing against it must build the string the
        // same way. A missing label counts as empty text.
        LocalPreferences.Store.SetString(LastSystemMessageKey, DialogText.Upper((message?.Text ?? string.Empty) + (headline?.Text ?? string.Empty)));
        EngineObject.Destroy(SceneObject);
    }
}
