/*
 * Mirrors the running contract onto the tile: OnRegister subscribes and shows the model's current
 * contract, an update shows the contract it carries and a deletion shows none. OnRemove drops both
 * listeners.
 */
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.view;

/// <summary>Keeps the sponsoring tile on the model's running contract.</summary>
public class SponsoringPreviewMediator : Mediator
{
    [Inject]
    public SponsoringPreviewView view { get; set; } = null!;

    [Inject]
    public ISponsoringModel sponsorModel { get; set; } = null!;

    [Inject]
    public SponsoringInstanceUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public SponsoringInstanceDeletedSignal deletedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        updatedSignal.AddListener(OnUpdated);
        deletedSignal.AddListener(OnDeleted);
        // Can be null despite the "!"; the view then shows its no-sponsor face.
        view.Data = sponsorModel.CurrentInstance!;
    }

    public override void OnRemove()
    {
        updatedSignal.RemoveListener(OnUpdated);
        deletedSignal.RemoveListener(OnDeleted);
        base.OnRemove();
    }

    private void OnUpdated(SponsoringInstanceVO instance) => view.Data = instance;

    /// <summary>
    /// Null is assigned directly, so the result does not depend on whether the model was cleared
    /// before this listener ran.
    /// </summary>
    private void OnDeleted(SponsoringInstanceVO instance) => view.Data = null!;
}
