using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>Prints the application's version on a UI label, its own or the first one below it.</summary>
public class VersionVisualizer : Behaviour
{
    public const string Prefix = "V. ";

    public UiLabel? versionLabel;

    protected override void Start()
    {
        if (versionLabel == null)
        {
            versionLabel = SceneObject.GetComponentInChildren<UiLabel>(true);
        }

        if (versionLabel != null)
        {
            versionLabel.Text = Prefix + Application.Version;
        }
    }
}
