using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>The header's help toggle; its template arranges the on and off looks.</summary>
public class HelpRequestView : View
{
    public readonly Signal showHelp = new();

    public SceneObject? toggleOn;

    public SceneObject? toggleOff;

    public void OnClick() => showHelp.Dispatch();

    /// <summary>Shows whether help mode is on.</summary>
    public void ShowActive(bool active)
    {
        if (EngineObject.Exists(toggleOn))
        {
            toggleOn.SetActive(active);
        }

        if (EngineObject.Exists(toggleOff))
        {
            toggleOff.SetActive(!active);
        }
    }
}
