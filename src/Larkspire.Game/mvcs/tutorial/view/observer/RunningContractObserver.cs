using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when a contract of the configured code runs now (its start counts as running, its end does
/// not); the other offers on screen stay untouchable meanwhile (entries built later are not blocked).
/// </summary>
public abstract class RunningContractObserver<TSignal, TInstance> : AbstractTutorialStepObserver
    where TSignal : Signal<TInstance>
{
    protected TSignal? updatedSingal;
    protected KeepColliderDisabled? colliderUtil;
    protected string requiredShortCode = string.Empty;

    protected abstract string CodeKey { get; }

    /// <summary>Whether the code is read before the common boot, so a missing one reports empty ids.</summary>
    protected abstract bool ReadsCodeFirst { get; }

    /// <summary>The list entries on screen whose offer is not the configured one.</summary>
    protected abstract IEnumerable<SceneObject> OtherOffers();

    protected abstract (string? Code, long Start, long End) Contract(TInstance instance);

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        if (ReadsCodeFirst)
        {
            EnsureConfigurationIsSetAndNotEmpty(configuration, CodeKey, out requiredShortCode);
        }

        base.Boot(view, step, tutorial, configuration);
        if (!ReadsCodeFirst)
        {
            EnsureConfigurationIsSetAndNotEmpty(configuration, CodeKey, out requiredShortCode);
        }

        updatedSingal = injectionBinder.GetInstance<TSignal>();
        updatedSingal.AddListener(OnUpdate);
        colliderUtil = OfferBlocker.Block(view, OtherOffers());
    }

    public override void ShutDown()
    {
        updatedSingal?.RemoveListener(OnUpdate);
        updatedSingal = null;
        OfferBlocker.Release(colliderUtil);
        colliderUtil = null;
        base.ShutDown();
    }

    private void OnUpdate(TInstance instance)
    {
        var now = GameTimer.Now;
        var (code, start, end) = Contract(instance);
        if (now >= start && now < end && string.Equals(code, requiredShortCode, StringComparison.Ordinal))
        {
            FinishStep();
        }
    }
}
