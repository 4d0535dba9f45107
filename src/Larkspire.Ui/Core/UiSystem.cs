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
        Metrics = engine.Mode == EngineMode.Window ? new RendererTextMetrics(engine.Renderer) : new FixedTextMetrics();
        engine.RegisterToolkitPasses(Events.RunInputPass, RunLayoutPass);
    }

    /// <summary>The toolkit of the engine current on the calling flow.</summary>
    public static UiSystem Current => systems.GetValue(global::Larkspire.Engine.Engine.Current, engine => new UiSystem(engine));

    public global::Larkspire.Engine.Engine Engine { get; }

    public UiEventSystem Events { get; }

    /// <summary>Where pointer and keyboard come from (by default the engine's input); none means no input at all.</summary>
    public IUiInputDriver? Input { get; set; } = new EngineUiInput();

    /// <summary>How text is measured; headless engines get fixed metrics.</summary>
    public IUiTextMetrics Metrics { get; set; }

    /// <summary>Where each root's draw list goes; by default the engine renderer draws its text runs.</summary>
    public IUiDrawSink DrawSink { get; set; } = new RendererDrawSink();

    /// <summary>The engine fonts of the font families in use.</summary>
    public UiFontCache Fonts { get; } = new();

    /// <summary>Turns a localisation key into text; unset shows the key.</summary>
    public Func<string, string>? Localize { get; set; }

    internal List<UiRoot> Roots { get; } = [];

    internal List<UiCamera> Cameras { get; } = [];

    internal List<UiBoxCollider> Colliders { get; } = [];

    internal List<UiToggle> Toggles { get; } = [];

    internal UiTooltip? Tooltip { get; set; }

    internal UiButton? CurrentButton { get; set; }

    internal UiToggle? CurrentToggle { get; set; }

    internal UiProgressBar? CurrentProgressBar { get; set; }

    private void RunLayoutPass()
    {
        foreach (var root in Roots.ToArray())
        {
            if (EngineObject.Exists(root))
            {
                UiLayout.Run(root);
            }
        }
    }
}
