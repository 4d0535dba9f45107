/*
 * Matches only players whose position is exactly `none`. With no player the null-conditional
 * comparison gives false, so an empty row does not count as a player outside the squad.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>A player neither on the pitch nor on the bench.</summary>
public class IsNotInLineupNorBenchStateHandler : AbstractStateHandler
{
    public const string Key = "is_not_in_lineup_nor_bench";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) => fieldPlayer?.position == FieldPlayerPosition.none;
}
