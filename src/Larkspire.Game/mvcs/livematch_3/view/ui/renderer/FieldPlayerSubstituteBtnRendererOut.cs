using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The button of a lineup row that marks the player to go off.</summary>
public class FieldPlayerSubstituteBtnRendererOut : FieldPlayerSubstituteBtnRenderer<MatchStateFieldPlayerVO, SetPlayerGoOutSignal>
{
}
