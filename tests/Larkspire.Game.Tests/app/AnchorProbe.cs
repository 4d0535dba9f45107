using Larkspire.Engine;

namespace Larkspire.Game.Tests.app;

/// <summary>A widget stand-in that notes the frames in which it was told to recompute its anchors.</summary>
public sealed class AnchorProbe : Behaviour
{
    public List<int> Frames { get; } = [];

    private void UpdateAnchors() => Frames.Add(EngineTime.FrameCount);
}
