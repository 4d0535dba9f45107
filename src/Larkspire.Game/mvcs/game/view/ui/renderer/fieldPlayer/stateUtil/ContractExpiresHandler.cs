using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>A player in the last season of his contract who could still extend it.</summary>
public class ContractExpiresHandler : AbstractStateHandler
{
    public const string Key = "contract_expires";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) =>
        fieldPlayer is not null && fieldPlayer.contractRemainingDuration <= 1 && fieldPlayer.age + 2 < fieldPlayer.maxAge;
}
