/*
 * Checks where frame start callbacks sit in a frame: after the posted actions and the input pass,
 * before the start and update hooks, in the order they were registered. A callback that throws is
 * logged and must not stop the next one or the frame. The entries go through HookLog, which the
 * constructor starts again for each test.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Core;

public class FrameStartCallbackTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public FrameStartCallbackTests() => HookLog.Start();

    [Fact]
    public void CallbacksRunAfterPostedActionsAndTheInputPassAndBeforeTheStartAndUpdateHooks()
    {
        new SceneObject("p").AddComponent<FrameProbe>();
        engine.Engine.RegisterToolkitPasses(() => HookLog.Add("input"), () => HookLog.Add("layout"));
        engine.Engine.RegisterFrameStartCallback(() => HookLog.Add($"first@{EngineTime.FrameCount}"));
        engine.Engine.RegisterFrameStartCallback(() => HookLog.Add($"second@{EngineTime.FrameCount}"));
        MainThread.Post(() => HookLog.Add("posted"));

        // Two frames are needed to show that the callbacks repeat each frame, while the posted
        // action and the start hook run once.
        engine.Step();
        engine.Step();

        Assert.Equal(
            [
                "posted", "input", "first@1", "second@1", "p.start@1", "p.update@1", "p.late@1", "layout",
                "input", "first@2", "second@2", "p.update@2", "p.late@2", "layout",
            ],
            HookLog.Take());
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheOthersAndTheFrameGoOn()
    {
        var log = TestEngine.CollectLog(engine);
        new SceneObject("p").AddComponent<FrameProbe>();
        // The failing callback is registered first, so "after" in the log proves that the loop
        // went on past it.
        engine.Engine.RegisterFrameStartCallback(() => throw new InvalidOperationException("broken pump"));
        engine.Engine.RegisterFrameStartCallback(() => HookLog.Add("after"));

        engine.Step();

        Assert.Equal(["after", "p.start@1", "p.update@1", "p.late@1"], HookLog.Take());
        Assert.Contains(log, m => m.Level == LogLevel.Exception && m.Message.Contains("broken pump"));
    }

    public void Dispose() => engine.Dispose();
}
