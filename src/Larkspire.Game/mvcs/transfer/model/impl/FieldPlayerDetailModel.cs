using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transfer.model.impl;

public class FieldPlayerDetailModel : IFieldPlayerDetailModel
{
    public FieldPlayerVO? fieldplayer { get; set; }

    public NegotiationVO? negotiation { get; set; }

    public FieldPlayerContractTermsVO? contractRequirements { get; set; }

    /// <summary>The screen this model belongs to, so a late reply can tell whether the screen is still shown.</summary>
    public SceneObject? screen { get; set; }

    public bool IsShowing(FieldPlayerVO? player) => EngineObject.Exists(screen) && screen.ActiveInHierarchy && ReferenceEquals(fieldplayer, player);
}
