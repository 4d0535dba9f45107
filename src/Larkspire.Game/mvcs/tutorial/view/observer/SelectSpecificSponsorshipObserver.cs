using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when a contract of the configured sponsorship ("sponsorShortCode" holds its id) runs; the
/// other sponsorships on screen stay untouchable meanwhile.
/// </summary>
public class SelectSpecificSponsorshipObserver : AbstractTutorialStepObserver
{
    public const string SponsorShortCodeKey = "sponsorShortCode";

    protected SponsoringInstanceUpdatedSignal? updatedSingal;
    protected KeepColliderDisabled? colliderUtil;
    protected string requiredShortCode = string.Empty;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        // Read before the common boot: a missing value reports empty ids.
        EnsureConfigurationIsSetAndNotEmpty(configuration, SponsorShortCodeKey, out requiredShortCode);
        base.Boot(view, step, tutorial, configuration);
        updatedSingal = injectionBinder.GetInstance<SponsoringInstanceUpdatedSignal>();
        updatedSingal.AddListener(OnUpdate);
        var others = EngineObject.FindObjectsOfType<SponsorListElementRenderer>()
            .Where(renderer => !string.Equals(renderer._data?.sponsorshipId, requiredShortCode, StringComparison.Ordinal))
            .Select(renderer => renderer.SceneObject);
        colliderUtil = OfferBlocker.Block(view, others);
    }

    public override void ShutDown()
    {
        updatedSingal?.RemoveListener(OnUpdate);
        updatedSingal = null;
        OfferBlocker.Release(colliderUtil);
        colliderUtil = null;
        base.ShutDown();
    }

    private void OnUpdate(SponsoringInstanceVO instance)
    {
        var now = GameTimer.Now;
        if (now >= instance.startTime && now < instance.endTime
            && string.Equals(instance.sponsorship?.sponsorshipId, requiredShortCode, StringComparison.Ordinal))
        {
            FinishStep();
        }
    }
}
