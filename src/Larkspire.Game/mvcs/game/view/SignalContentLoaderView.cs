/*
 * Holds the two prefabs that SignalContentLoaderMediator opens and looks up the enclosing centring
 * on each read, so a new parent is noticed.
 */
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Opens a screen when a league starts or finishes.</summary>
public class SignalContentLoaderView : View
{
    public SceneObject? leagueStartedContextPrefab;
    public SceneObject? leagueFinishedContextPrefab;

    public SignalContentLoaderView()
    {
        requiresContext = false;
    }

    public UiCenterOnChild? centerOnChild => GetComponentInParent<UiCenterOnChild>(true);
}
