using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The manager name entry overlay; its data is the manager's own account.</summary>
public class NameInputOverlayParameter : OverlayParameter<PlayerVO>
{
    public const string PrefabName = "Prefabs/Overlays/NameInputOverlay";

    public override string OverlayPrefabName => PrefabName;
}
