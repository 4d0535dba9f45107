using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of rows of FieldPlayerVO records.</summary>
public class FieldPlayerDynamicColumRenderer : DynamicColumRenderer<FieldPlayerVO>
{
}
