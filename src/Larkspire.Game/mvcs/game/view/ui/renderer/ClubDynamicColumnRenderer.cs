using com.quorvane.larkspire.mvcs.club.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of rows of ClubVO records.</summary>
public class ClubDynamicColumnRenderer : DynamicColumRenderer<ClubVO>
{
}
