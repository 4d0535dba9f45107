using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch.config;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view;

/// <summary>Opens the live match screen, full screen, with the set-up as the screen's context data.</summary>
public class ShowMatchView : MenuLinkView
{
    public const string RequestName = "LiveMatch";

    /// <summary>The live match screen's template; without one, the template named by the link is loaded for the first match.</summary>
    public SceneObject? liveMatchTemplate;

    public void ShowMatch(LiveMatchSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (liveMatchTemplate == null && prefabNameForResourceLoading.Length > 0)
        {
            liveMatchTemplate = Resources.Load<SceneObject>(pathName + prefabNameForResourceLoading);
        }

        ShowCustomContent(new ContentChangeData
        {
            prefab = liveMatchTemplate,
            contextData = setup,
            previousSubScreen = setup.previousSubScreen,
            fullScreen = true,
            name = RequestName,
        });
    }
}
