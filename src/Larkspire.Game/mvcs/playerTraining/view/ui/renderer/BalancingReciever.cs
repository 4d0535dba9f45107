using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>Hands the field player balancing to a card or slot.</summary>
public class BalancingReciever : ValueReciever<FieldPlayerBalancingVO>
{
}
