/*
 * Matches only players whose position is exactly `bench`. With no player the comparison against
 * null gives false, so an empty row never reads as benched.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>A player sitting on the bench.</summary>
public class IsOnBenchStateHandler : AbstractStateHandler
{
    public const string Key = "is_on_bench";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) => fieldPlayer?.position == FieldPlayerPosition.bench;
}
