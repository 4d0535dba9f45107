/*
 * Reports the state when the player's IsFresh is false; the null check keeps a missing player from
 * counting as tired.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

/// <summary>A player too tired to play.</summary>
public class IsNotFreshStateHandler : AbstractStateHandler
{
    public const string Key = "is_not_fresh";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) => fieldPlayer is not null && !fieldPlayer.IsFresh;
}
