using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>A player on the pitch in the lineup; the bench does not count.</summary>
public class IsInLineupStateHandler : AbstractStateHandler
{
    public const string Key = "is_in_lineup";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) =>
        fieldPlayer is not null && fieldPlayer.position is not (FieldPlayerPosition.none or FieldPlayerPosition.bench);
}
