namespace Larkspire.Desktop.Tests.Support;

/// <summary>A test that needs a virtual X display: skipped, with the reason, when Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!Xvfb.IsInstalled)
        {
            Skip = "Xvfb and xvfb-run are not installed; the window test needs them (.ci/run installs them).";
        }
    }
}
