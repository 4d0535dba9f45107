using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>A tutorial step told in an overlay of its own.</summary>
public class IntroductionOverlayParameter : OverlayParameter<TutorialStepVO>
{
    public const string PrefabName = "Prefabs/Overlays/IntroductionOverlay";

    public override string OverlayPrefabName => PrefabName;
}
