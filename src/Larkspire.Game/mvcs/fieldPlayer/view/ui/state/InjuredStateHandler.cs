using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

/// <summary>A player whose injury has not healed yet.</summary>
public class InjuredStateHandler : AbstractStateHandler
{
    public const string Key = "injured";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) => fieldPlayer?.IsInjured == true;
}
