using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;

/// <summary>Names the jersey texture of a screen's club; the screens that use it do the rest.</summary>
public class ClubJerseyRenderer : Behaviour
{
    public string? textureName;
}
