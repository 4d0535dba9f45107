using Larkspire.Engine;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>The four sides' anchor values an anchor tween runs from or to.</summary>
[Authored]
public struct AnchorTweenTarget
{
    public AnchorTweenAnchor top;
    public AnchorTweenAnchor bottom;
    public AnchorTweenAnchor left;
    public AnchorTweenAnchor right;
}
