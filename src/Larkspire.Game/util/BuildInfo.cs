using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

internal static class BuildInfo
{
#if DEBUG
    private const bool CompiledForDebug = true;
#else
    private const bool CompiledForDebug = false;
#endif

    /// <summary>What the engine reports; the compilation mode when no engine runs.</summary>
    public static bool IsDebugBuild => Engine.CurrentOrNull?.IsDevelopmentBuild ?? CompiledForDebug;
}
