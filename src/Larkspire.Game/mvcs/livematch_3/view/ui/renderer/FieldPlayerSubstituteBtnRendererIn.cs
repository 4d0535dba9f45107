using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The button of a bench row that marks the substitute to come on.</summary>
public class FieldPlayerSubstituteBtnRendererIn : FieldPlayerSubstituteBtnRenderer<FieldPlayerVO, SetPlayerGoInSignal>
{
}
