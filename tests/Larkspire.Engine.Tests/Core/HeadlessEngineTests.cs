/*
 * Checks the headless driver itself: the frame counts of RunFor and RunUntil, quitting, resizing,
 * the version text and the separation of engines. EngineTime, Application and Screen are static
 * and answer for the engine that is current on the calling flow, so the tests read them without
 * passing an engine along.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Core;

public class HeadlessEngineTests
{
    /// <summary>
    /// The count is seconds times 30, so 2.5 gives 75. As a float 0.1 is slightly more than a
    /// tenth, and must still give 3 frames, not 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2.5f, 75)]
    [InlineData(0.1f, 3)]
    public void RunForTakesRoundedThirtyFramesPerSecond(float seconds, int frames)
    {
        using var engine = TestEngine.Create();
        Assert.Equal(frames, engine.RunFor(seconds));
        Assert.Equal(frames, engine.FrameCount);
    }

    [Fact]
    public void RunUntilGivesTheFramesRunAndFailsWithTheFrameCountAtTheLimit()
    {
        using var engine = TestEngine.Create();
        Assert.Equal(4, engine.RunUntil(() => EngineTime.FrameCount == 4));
        // The condition is tested before the first step, so one that already holds costs no frame.
        Assert.Equal(0, engine.RunUntil(() => true));

        var failure = Assert.Throws<InvalidOperationException>(() => engine.RunUntil(() => false, 10));
        Assert.Contains("10 frames", failure.Message);
        // The three calls ran 4, 0 and 10 frames, and the failed one counts too.
        Assert.Equal(14, engine.FrameCount);
    }

    [Fact]
    public void QuitCompletesAfterTheFrameAndFurtherStepsAreRefused()
    {
        using var engine = TestEngine.Create();
        engine.Step();
        Application.Quit();
        // Quit alone changes nothing yet; the engine plays on until the next step has finished.
        Assert.True(Application.IsPlaying);

        engine.Step();

        Assert.True(engine.HasQuit);
        Assert.False(Application.IsPlaying);
        Assert.Throws<InvalidOperationException>(() => engine.Step());
    }

    [Fact]
    public void ResizeIsSeenByTheNextFrameAndRaisesResized()
    {
        using var engine = TestEngine.Create();
        var raised = 0;
        Screen.Resized += () => raised++;
        engine.Resize(1024, 768);
        // The old width still shows, because a resize is held until the next frame starts.
        Assert.Equal(1280, Screen.Width);

        engine.Step();

        Assert.Equal((1024, 768), (Screen.Width, Screen.Height));
        Assert.Equal(1, raised);
        engine.Step();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void VersionDropsBuildMetadata()
    {
        using var engine = new HeadlessEngine(new EngineOptions { Version = "1.4.2+abc123", LogToConsole = false });
        Assert.Equal("1.4.2", Application.Version);
    }

    [Fact]
    public void EachEngineIsCurrentOnItsOwnFlow()
    {
        using var first = TestEngine.Create();
        var seen = -1;
        var worker = new Thread(() =>
        {
            using var second = TestEngine.Create();
            second.RunFrames(5);
            seen = EngineTime.FrameCount;
        });
        worker.Start();
        worker.Join();

        // The worker's five frames belong to its own engine, and the count seen from this flow
        // stays at 0.
        Assert.Equal(5, seen);
        Assert.Equal(0, EngineTime.FrameCount);
    }
}
