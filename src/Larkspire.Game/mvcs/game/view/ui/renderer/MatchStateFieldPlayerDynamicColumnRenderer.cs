using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of rows of MatchStateFieldPlayerVO records.</summary>
public class MatchStateFieldPlayerDynamicColumnRenderer : DynamicColumRenderer<MatchStateFieldPlayerVO>
{
}
