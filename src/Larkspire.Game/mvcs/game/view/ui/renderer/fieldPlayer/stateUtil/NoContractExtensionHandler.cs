using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>A player too close to his retirement age to be offered another contract.</summary>
public class NoContractExtensionHandler : AbstractStateHandler
{
    public const string Key = "no_contract_extension";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) => fieldPlayer is not null && fieldPlayer.age + 2 >= fieldPlayer.maxAge;
}
