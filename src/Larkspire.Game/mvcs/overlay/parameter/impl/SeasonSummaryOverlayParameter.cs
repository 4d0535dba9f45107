/*
 * Binds season summary data to one template path, leaving delay, instance and opened callback to
 * the base class.
 */
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The summary of the season just ended.</summary>
public class SeasonSummaryOverlayParameter : OverlayParameter<SeasonSummaryVO>
{
    public const string PrefabName = "Prefabs/Overlays/SeasonSummaryOverlay";

    public override string OverlayPrefabName => PrefabName;
}
