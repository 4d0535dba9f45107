using com.quorvane.larkspire.mvcs.login.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The club customisation overlay: it starts from the data and hands the finished setup to <see cref="ClubSetupCompleted"/>.</summary>
public class ClubSetupOverlayParameter : OverlayParameter<ClubSetupDataVO>
{
    public const string PrefabName = "Prefabs/Overlays/CustomizeClubContextOverlay";

    public Action<ClubSetupDataVO>? ClubSetupCompleted;

    public override string OverlayPrefabName => PrefabName;
}
