#if DEBUG
using System.Globalization;
using com.quorvane.larkspire.mvcs.cheat.view;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.cheat;

/// <summary>The profiler page's phase table from the engine's record of the last frames.</summary>
public sealed class FramePhaseRowsTests
{
    [Fact]
    public void EachPhaseShowsItsLastMeanAndHighestInTheDeviceCulture()
    {
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var text = FramePhaseRows.Text(new FrameTimings());

            Assert.Equal(
                "The last 0 frames\nLogic: last 0,00 ms, mean 0,00 ms, highest 0,00 ms\nCameras: last 0,00 ms, mean 0,00 ms, highest 0,00 ms\n"
                + "Drawing: last 0,00 ms, mean 0,00 ms, highest 0,00 ms\nPresent: last 0,00 ms, mean 0,00 ms, highest 0,00 ms\nEnd of frame: last 0,00 ms, mean 0,00 ms, highest 0,00 ms",
                text);
            host.Step();
            Assert.StartsWith("The last 1 frames\n", FramePhaseRows.Text(host.Engine.FrameTimings), StringComparison.Ordinal);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
#endif
