using com.quorvane.larkspire.mvcs.game.view;

namespace Larkspire.Desktop.Scenes;

/// <summary>The demo's tile gated by season windows.</summary>
public sealed class DemoSeasonTile : AbstractSeasonSlotPreviewView<string>
{
    public override string Data { get; set; } = string.Empty;
}
