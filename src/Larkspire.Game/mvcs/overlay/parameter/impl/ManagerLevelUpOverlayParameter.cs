using com.quorvane.larkspire.mvcs.overlay.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The manager's level has risen since it was last shown.</summary>
public class ManagerLevelUpOverlayParameter : OverlayParameter<ManagerLevelUpVO>
{
    public const string PrefabName = "Prefabs/Overlays/ManagerLevelUpOverlay";

    public override string OverlayPrefabName => PrefabName;
}
