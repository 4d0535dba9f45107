namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The overlay that celebrates an own player's progress.</summary>
public class FieldPlayerLevelUpOverlayParameter : OverlayParameter<FieldPlayerLevelUpVO>
{
    public const string PrefabName = "Prefabs/Overlays/FieldPlayerLevelUpOverlay";

    public override string OverlayPrefabName => PrefabName;
}
