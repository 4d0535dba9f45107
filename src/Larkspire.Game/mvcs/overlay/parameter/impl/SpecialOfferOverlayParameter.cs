/*
 * Lets a shop product be queued as an overlay by fixing the data type and the template path.
 */
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>A special offer of the shop.</summary>
public class SpecialOfferOverlayParameter : OverlayParameter<ProductVO>
{
    public const string PrefabName = "Prefabs/Overlays/SpecialOfferOverlay";

    public override string OverlayPrefabName => PrefabName;
}
