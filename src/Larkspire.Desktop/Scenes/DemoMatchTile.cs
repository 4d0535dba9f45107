using com.quorvane.larkspire.mvcs.game.view;

namespace Larkspire.Desktop.Scenes;

/// <summary>The demo's tile gated by a demo next match.</summary>
public sealed class DemoMatchTile : AbstractMatchSlotPreviewView<string>
{
    public override string Data { get; set; } = string.Empty;
}
