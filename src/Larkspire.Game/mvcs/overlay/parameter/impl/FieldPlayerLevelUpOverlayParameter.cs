namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>An own player whose whole strength rose, or who can now become a star.</summary>
public class FieldPlayerLevelUpOverlayParameter : OverlayParameter<FieldPlayerLevelUpVO>
{
    public const string PrefabName = "Prefabs/Overlays/FieldPlayerLevelUpOverlay";

    public override string OverlayPrefabName => PrefabName;
}
