using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>
/// A player whose injury has not healed by the game clock. While it lasts the handler watches the player it was
/// last asked about, once a frame, and asks its row again in the first frame the injury is over.
/// </summary>
public class IsInjuredStateHandler : AbstractStateHandler
{
    public const string Key = "is_injured";

    private FieldPlayerVO? watched;

    public override string LokyKey => Key;

    /// <summary>True while the handler waits for the end of an injury.</summary>
    public bool Watching => watched is not null;

    public override bool hasState(FieldPlayerVO? fieldPlayer)
    {
        watched = null;
        if (fieldPlayer?.isInjured != true)
        {
            return false;
        }

        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        watched = fieldPlayer;
        return true;
    }

    protected override void Update()
    {
        if (watched is null || watched.isInjured)
        {
            return;
        }

        watched = null;
        stateChanged.Dispatch();
    }
}
