using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of rows of MatchEventVO records.</summary>
public class MatchEventDynamicColumRenderer : DynamicColumRenderer<MatchEventVO>
{
}
