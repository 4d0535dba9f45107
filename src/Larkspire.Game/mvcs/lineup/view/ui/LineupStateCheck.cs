using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui;

/// <summary>The state check of the pitch and the bench: a barred player is refused with his state's message.</summary>
public static class LineupStateCheck
{
    public const string KeyPrefix = "info_invalid_lineup_state_";
    public const string KeySuffix = "_template";

    /// <summary>The first handler that bars the player, or none.</summary>
    public static AbstractStateHandler? Barring(IEnumerable<AbstractStateHandler> handlers, FieldPlayerVO? player) =>
        handlers.FirstOrDefault(handler => EngineObject.Exists(handler) && handler.hasState(player));

    /// <summary>
    /// Destroys the dragged portrait of a barred player and explains why through the view's message factory.
    /// False when no handler bars him.
    /// </summary>
    public static bool Refuse(SceneObject view, IEnumerable<AbstractStateHandler> handlers, FieldPlayerVO player, SceneObject dragged)
    {
        var handler = Barring(handlers, player);
        if (handler is null)
        {
            return false;
        }

        EngineObject.Destroy(dragged);
        if (view.GetComponent<UiMessageFactory>() is { } factory)
        {
            factory.ShowInfoMessage(Localization.Format(KeyPrefix + handler.LokyKey + KeySuffix, player.lastName), null, null);
        }

        return true;
    }
}
