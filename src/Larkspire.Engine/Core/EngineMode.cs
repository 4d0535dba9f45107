namespace Larkspire.Engine;

public enum EngineMode
{
    /// <summary>A real window drawn through raylib, paced to the target frame rate.</summary>
    Window,

    /// <summary>The same frame loop without a window, for tests, CI and benchmarks.</summary>
    Headless,
}
