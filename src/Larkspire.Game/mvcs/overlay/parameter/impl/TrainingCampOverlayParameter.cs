using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The trainings camps; requested without data, the screen loads the camps itself.</summary>
public class TrainingCampOverlayParameter : OverlayParameter<TrainingsCampVO>
{
    public const string PrefabName = "Prefabs/Overlays/TrainingCampOverlay";

    public override string OverlayPrefabName => PrefabName;
}
