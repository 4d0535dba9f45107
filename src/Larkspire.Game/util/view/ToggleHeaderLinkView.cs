using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view;

/// <summary>Hides its off button while the screen carrying <see cref="tag"/> comes in.</summary>
public class ToggleHeaderLinkView : View
{
    public string tag = string.Empty;
    public SceneObject? onButton;
    public SceneObject? offButton;

    public ToggleHeaderLinkView()
    {
        requiresContext = false;
    }
}
