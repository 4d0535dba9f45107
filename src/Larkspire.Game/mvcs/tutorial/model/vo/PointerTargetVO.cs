using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>What a tutorial pointer points at: a scene path and the pivot of its widget.</summary>
public class PointerTargetVO
{
    public string? path;

    public UiPivot pivot = UiPivot.Center;
}
