using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of rows of LetterVO records.</summary>
public class LetterDynamicColumnRenderer : DynamicColumRenderer<LetterVO>
{
}
