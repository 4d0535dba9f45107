using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>A step's animated pointer: resting on one target, or moving from the first of two to the second.</summary>
public class PointerVO
{
    public List<PointerTargetVO> targets = [];

    /// <summary>Seconds; none keeps the pointer widget's own duration.</summary>
    public float? tweenDuration;

    public UiTweenStyle tweenStyle = UiTweenStyle.Loop;

    /// <summary>The pointer is placed on its targets again every frame.</summary>
    public bool anchorOnUpdate;

    /// <summary>None keeps the pointer's default tint.</summary>
    public Color? color;
}
