using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// The toolkit's state for one engine: roots, cameras, colliders, toggles, the event system and the
/// input, text and drawing services. Made on first use and registered with the engine's frame loop,
/// so several engines in one test process keep apart.
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<global::Larkspire.Engine.Engine, UiSystem> systems = new();

    private UiSystem(global::Larkspire.Engine.Engine engine)
    {
        Engine = engine;
        Events = new UiEventSystem(this);
        var window = engine.Mode == EngineMode.Window;
        Metrics = window ? new FontTextMetrics(Fonts) : new FixedTextMetrics();
        DrawSink = window ? new EngineDrawSink(Fonts) : new RendererDrawSink();
        engine.RegisterToolkitPasses(Events.RunInputPass, RunLayoutPass, RunDrawPass, RunCameraPass);
    }

    /// <summary>The toolkit of the engine current on the calling flow.</summary>
    public static UiSystem Current => systems.GetValue(global::Larkspire.Engine.Engine.Current, engine => new UiSystem(engine));

    public global::Larkspire.Engine.Engine Engine { get; }

    public UiEventSystem Events { get; }

    /// <summary>Where pointer and keyboard come from (by default the engine's input); none means no input at all.</summary>
    public IUiInputDriver? Input { get; set; } = new EngineUiInput();

    /// <summary>How text is measured: in the window with the draw sink's fonts; headless engines get fixed metrics.</summary>
    public IUiTextMetrics Metrics { get; set; }

    /// <summary>Where each root's draw list goes: in the window the engine renderer's meshes; headless the renderer's text runs.</summary>
    public IUiDrawSink DrawSink { get; set; }

    /// <summary>The engine fonts of the font families in use.</summary>
    public UiFontCache Fonts { get; } = new();

    /// <summary>Turns a localisation key into text; unset shows the key.</summary>
    public Func<string, string>? Localize { get; set; }

    internal List<UiRoot> Roots { get; } = [];

    internal List<UiCamera> Cameras { get; } = [];

    private readonly List<UiCamera> camerasByDepth = [];
    private readonly HashSet<UiRoot> drawnRoots = [];
    private bool camerasSorted;

    internal List<UiToggle> Toggles { get; } = [];

    internal UiTooltip? Tooltip { get; set; }

    internal UiButton? CurrentButton { get; set; }

    internal UiToggle? CurrentToggle { get; set; }

    internal UiProgressBar? CurrentProgressBar { get; set; }

    /// <summary>The enabled cameras, highest depth first, ties in enabling order; kept sorted between changes.</summary>
    internal IReadOnlyList<UiCamera> CamerasByDepth()
    {
        if (!camerasSorted)
        {
            camerasByDepth.Clear();
            camerasByDepth.AddRange(Cameras);
            camerasByDepth.Sort((a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : Cameras.IndexOf(a).CompareTo(Cameras.IndexOf(b)));
            camerasSorted = true;
        }

        return camerasByDepth;
    }

    internal void CamerasChanged() => camerasSorted = false;

    private void RunLayoutPass()
    {
        drawnRoots.Clear();
        foreach (var root in Roots.ToArray())
        {
            if (EngineObject.Exists(root))
            {
                UiLayout.Run(root);
            }
        }
    }

    // A root with a UI camera is drawn in that camera's turn of the depth order, so perspective cameras of higher
    // depth draw over it (models the player touches) and lower ones under it.
    private void RunCameraPass(Camera camera)
    {
        var cameras = CamerasByDepth();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].EngineCamera == camera && cameras[i].Root is { } root)
            {
                DrawRoot(root, Engine.Renderer);
            }
        }
    }

    // After all cameras: roots whose UI camera has no engine camera that rendered, in its depth order (the root that
    // takes a touch on top), then roots without a UI camera.
    private void RunDrawPass(IRenderer renderer)
    {
        var cameras = CamerasByDepth();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Root is { } root)
            {
                DrawRoot(root, renderer);
            }
        }

        foreach (var root in Roots)
        {
            if (root.Camera is null)
            {
                DrawRoot(root, renderer);
            }
        }

        drawnRoots.Clear();
    }

    private void DrawRoot(UiRoot root, IRenderer renderer)
    {
        if (EngineObject.Exists(root) && root.IsActiveAndEnabled && drawnRoots.Add(root))
        {
            UiDrawPass.Draw(root, renderer);
        }
    }
}
