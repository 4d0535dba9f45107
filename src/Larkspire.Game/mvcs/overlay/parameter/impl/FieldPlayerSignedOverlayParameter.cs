using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>A player who has just joined the own squad.</summary>
public class FieldPlayerSignedOverlayParameter : OverlayParameter<FieldPlayerVO>
{
    public const string PrefabName = "Prefabs/Overlays/FieldPlayerSignedOverlay";

    public override string OverlayPrefabName => PrefabName;
}
