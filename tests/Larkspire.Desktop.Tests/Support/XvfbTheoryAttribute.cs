namespace Larkspire.Desktop.Tests.Support;

/// <summary>A table of window cases that needs a virtual X display: skipped, with the reason, when Xvfb is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!Xvfb.IsInstalled)
        {
            Skip = "Xvfb and xvfb-run are not installed; the window test needs them (.ci/run installs them).";
        }
    }
}
