using Larkspire.Engine.Tests.Rendering;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

/// <summary>
/// The texture baker in a real window on a virtual display, in a process of its own: probe pixels of a
/// three-layer bake, upright after read-back and PNG encoding; and the club-colour shader against its device-side sum.
/// </summary>
public sealed class TextureBakeWindowTests
{
    [Fact]
    public async Task AThreeLayerBakeShowsItsLayersUprightAfterReadBackAndPng()
    {
        var log = await WindowCheckProcess.RunAsync("Larkspire.Game.WindowCheck", 4600 + Environment.ProcessId % 300);

        Assert.Contains("texture bake checks passed", log, StringComparison.Ordinal);
        Assert.Contains("club colour checks passed", log, StringComparison.Ordinal);
    }
}
