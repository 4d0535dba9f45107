using System.Diagnostics;

namespace Larkspire.Engine.WindowCheck;

/// <summary>
/// Frames under a lifted loading rate: cameras that draw into textures render at every frame, the screen is drawn at
/// most at the game's own rate, a frame asked to be captured is drawn and saved, and without the lifted rate every
/// frame is drawn again; the frame the engine quits in is drawn too.
/// </summary>
internal static class LoadingPacingChecks
{
    public static void Run(Engine engine, string folder)
    {
        engine.MakeCurrent();
        var screen = new SceneObject("PacingScreenCamera").AddComponent<Camera>();
        screen.CullingMask = 0;
        var screenDraws = screen.SceneObject.AddComponent<RenderCount>();
        var target = new RenderTexture(16, 16);
        var texture = new SceneObject("PacingTextureCamera").AddComponent<Camera>();
        texture.TargetTexture = target;
        texture.CullingMask = 0;
        var textureDraws = texture.SceneObject.AddComponent<RenderCount>();
        var gameRate = engine.TargetFrameRate;
        engine.TargetFrameRate = 30;
        try
        {
            engine.LoadingFrameRate = 240;
            var frames = 0;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(0.5))
            {
                engine.RunFrame();
                frames++;
            }

            var seconds = clock.Elapsed.TotalSeconds;
            Expect.Equal(frames, textureDraws.Count, "the texture camera's renders under the lifted rate");
            Expect.InRange(screenDraws.Count, 3, (int)(seconds * 30) + 2, "the screen's draws under the lifted rate");
            Expect.True(screenDraws.Count < frames, $"some lifted frames skip the screen ({screenDraws.Count} of {frames} drawn)");

            var capture = Path.Combine(folder, "lifted.png");
            var before = screenDraws.Count;
            engine.Renderer.CaptureFrame(capture);
            engine.RunFrame();
            Expect.Equal(before + 1, screenDraws.Count, "the screen's draws in a captured frame");
            Expect.True(File.Exists(capture), "the captured frame is saved under the lifted rate");

            engine.LoadingFrameRate = null;
            before = screenDraws.Count;
            for (var i = 0; i < 4; i++)
            {
                engine.RunFrame();
            }

            Expect.Equal(before + 4, screenDraws.Count, "the screen's draws at the game's rate");
        }
        finally
        {
            engine.LoadingFrameRate = null;
            engine.TargetFrameRate = gameRate;
            EngineObject.DestroyImmediate(screen.SceneObject);
            EngineObject.DestroyImmediate(texture.SceneObject);
            EngineObject.DestroyImmediate(target);
        }
    }

    /// <summary>The frame in which quitting was asked for is drawn under a lifted rate too; the engine quits with it.</summary>
    public static void RunQuitFrame(Engine engine)
    {
        engine.MakeCurrent();
        engine.TargetFrameRate = 30;
        var screen = new SceneObject("QuitScreenCamera").AddComponent<Camera>();
        screen.CullingMask = 0;
        var screenDraws = screen.SceneObject.AddComponent<RenderCount>();
        engine.LoadingFrameRate = 240;
        engine.RunFrame();
        engine.RunFrame();
        var before = screenDraws.Count;
        engine.Quit();
        engine.RunFrame();
        Expect.True(engine.HasQuit, "the engine has quit");
        Expect.Equal(before + 1, screenDraws.Count, "the screen's draws in the quitting frame under the lifted rate");
    }

    private sealed class RenderCount : Behaviour
    {
        public int Count { get; private set; }

        public void OnPostRender() => Count++;
    }
}
