namespace Larkspire.Engine.Tests.Rendering;

/// <summary>A test that needs Xvfb; skipped, with the reason, where it is not installed.</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (!VirtualDisplay.IsInstalled)
        {
            Skip = "Xvfb is not installed; the window renderer test needs it (.ci/run installs it).";
        }
    }
}
