using System.Diagnostics;

namespace Larkspire.Engine.Bench;

/// <summary>
/// One headless frame of a scene of figures only (the match's sprite figures with labels and ball, or the avatar
/// stage's skinned figures): their animators, morphing, light choice and draw submission.
/// </summary>
internal sealed class FigureWorkCase : IBenchCase
{
    public const double Budget = 5.0;

    private readonly HeadlessEngine headless = new(new EngineOptions { LogToConsole = false, WindowWidth = 1280, WindowHeight = 720 });
    private readonly SceneKind kind;

    public FigureWorkCase(SceneKind kind)
    {
        this.kind = kind;
        headless.Engine.MakeCurrent();
        _ = new BenchScene(kind, BenchAssets.FontFile());
        headless.Step();
        headless.Step();
        var draws = headless.Renderer.FrameLog[^1].Draws.Count;
        if (draws < BenchScene.Figures)
        {
            throw new InvalidOperationException($"The {kind} scene drew {draws} meshes; the figures are missing.");
        }
    }

    public string Name => kind == SceneKind.AvatarStage
        ? $"headless avatar stage ({BenchScene.Figures} skinned figures, {BenchScene.Figures * LowPolyFigure.Parts.Count} morphed parts, animators, two lights)"
        : $"headless match figures ({BenchScene.Figures} sprite figures with name labels, ball and shadow, a 120-particle burst)";

    public double BudgetMilliseconds => Budget;

    public double Sample()
    {
        headless.Engine.MakeCurrent();
        var watch = Stopwatch.StartNew();
        headless.Step();
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => headless.Dispose();
}
