using Larkspire.Engine;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>One side's anchor values of an anchor tween: the relative place and the absolute offset in pixels.</summary>
[Authored]
public struct AnchorTweenAnchor
{
    public float relative;
    public int absolut;
}
