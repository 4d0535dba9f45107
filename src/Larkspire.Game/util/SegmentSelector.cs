using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Developer switch: forces the player segment the backend should use.</summary>
public class SegmentSelector : Behaviour
{
    public const string ForceSegmentsKey = DebugSwitches.Segments;

    public void SetSegmentA() => SetSegment("a");

    public void SetSegmentB() => SetSegment("b");

    public void SetSegmentC() => SetSegment("c");

    private static void SetSegment(string segment) => LocalPreferences.Store.SetString(ForceSegmentsKey, segment);
}
