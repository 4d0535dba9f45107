using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The tutorial's final reward, once its last step is finished.</summary>
public class TutorialFinalRewardOverplayParameter : OverlayParameter<TutorialInstanceVO>
{
    public const string PrefabName = "Prefabs/Overlays/TutorialFinishedOverlay";

    public override string OverlayPrefabName => PrefabName;
}
