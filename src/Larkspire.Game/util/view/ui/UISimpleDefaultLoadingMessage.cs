using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>The very first screen's connection line, in German on German devices and in English elsewhere; no table is loaded yet.</summary>
public class UISimpleDefaultLoadingMessage : Behaviour
{
    public const string German = "starte Verbindung ...";
    public const string English = "initialize Connection ...";

    protected override void OnCreate()
    {
        if (GetComponent<UiLabel>() is { } label)
        {
            label.Text = Application.SystemLanguage == SystemLanguage.German ? German : English;
        }
    }
}
