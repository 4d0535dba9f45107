using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>
/// A help-enabled element: while help mode is on its marker shows instead of its default icon, and a tap on the
/// marker asks for the element's help with its header and content keys.
/// </summary>
public class HelpView : View
{
    public readonly Signal<string, string> helpActivatedSignal = new();

    public SceneObject? helpButton;

    public SceneObject? defaultIcon;

    public string helpHeader = string.Empty;

    public string helpContent = string.Empty;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetMarker(false);
    }

    public void OnHelpClick() => helpActivatedSignal.Dispatch(helpHeader, helpContent);

    /// <summary>Shows or hides the marker; false when the element could not, which then removes itself.</summary>
    public bool ShowHelp(bool shown)
    {
        try
        {
            SetMarker(shown);
            return true;
        }
        catch (Exception exception) when (exception is InvalidOperationException or ObjectDisposedException)
        {
            if (!shown)
            {
                GameLog.Error("Failed to show help " + SceneObject.Name);
            }

            Destroy(this);
            return false;
        }
    }

    private void SetMarker(bool shown)
    {
        if (EngineObject.Exists(helpButton))
        {
            helpButton.SetActive(shown);
        }

        if (EngineObject.Exists(defaultIcon))
        {
            defaultIcon.SetActive(!shown);
        }
    }
}
