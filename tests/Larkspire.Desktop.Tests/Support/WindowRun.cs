namespace Larkspire.Desktop.Tests.Support;

/// <summary>The frame cap of window runs that end once the backend's data has arrived ("--until-settled").</summary>
internal static class WindowRun
{
    // Twice what a quiet machine needs, and at the twenty frames a second of a loaded one still inside the run's
    // time limit; a settled run ends long before.
    public const string FrameCap = "1800";
}
