/*
 * Pairs the daily login bonus data with its fixed overlay template; the base class stores
 * everything else.
 */
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The daily login bonus of today.</summary>
public class DailyLoginOverlayParameter : OverlayParameter<DailyLoginBonusInstanceVO>
{
    public const string PrefabName = "Prefabs/Overlays/DailyLoginOverlay";

    public override string OverlayPrefabName => PrefabName;
}
