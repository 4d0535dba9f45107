using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>A player whose injury has not healed by the game clock.</summary>
public class IsInjuredStateHandler : AbstractStateHandler
{
    public const string Key = "is_injured";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) => fieldPlayer?.isInjured == true;
}
