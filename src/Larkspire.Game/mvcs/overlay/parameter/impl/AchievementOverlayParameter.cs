using com.quorvane.larkspire.mvcs.achievements.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>An unlocked achievement; its requester opens it half a second after it heads the queue.</summary>
public class AchievementOverlayParameter : OverlayParameter<AchievementVO>
{
    public const string PrefabName = "Prefabs/Overlays/AchievementOverlay";

    public override string OverlayPrefabName => PrefabName;
}
