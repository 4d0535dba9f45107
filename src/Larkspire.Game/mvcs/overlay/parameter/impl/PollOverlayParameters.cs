using com.quorvane.larkspire.mvcs.overlay.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>A short poll, such as the one after a failed store purchase.</summary>
public class PollOverlayParameters : OverlayParameter<PollVO>
{
    public const string PrefabName = "Prefabs/Overlays/PollOverlay";

    public override string OverlayPrefabName => PrefabName;
}
