using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>The game scene's first link: it opens the home screen once the scene is up.</summary>
public class FirstMenuLinkView : View
{
    public SceneObject? homeContext;

    public FirstMenuLinkView()
    {
        requiresContext = false;
    }
}
