using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>Hands the slot's player to a card.</summary>
public class FieldPlayerReciever : ValueReciever<FieldPlayerVO>
{
}
