using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Prints the application's version on a 3D text, its own or the first one below it.</summary>
public class VersionVisualizer3D : Behaviour
{
    public const string Prefix = "V ";

    public TextMesh? versionLabel;

    protected override void Start()
    {
        if (versionLabel == null)
        {
            versionLabel = SceneObject.GetComponentInChildren<TextMesh>(true);
        }

        if (versionLabel != null)
        {
            versionLabel.Text = Prefix + Application.Version;
        }
    }
}
