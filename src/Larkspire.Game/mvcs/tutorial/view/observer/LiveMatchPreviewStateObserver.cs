using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when the live match screen's page scroller centres the named page; booted elsewhere it waits
/// through screen changes until the live match screen is there. Configured with the continue button, closing the
/// bubble finishes it too: a live match screen without a coming match hides its pages, and the step would wait for ever.
/// </summary>
public class LiveMatchPreviewStateObserver : AbstractTutorialStepObserver
{
    public const string RequiredGameObjectNameKey = "requiredGameObjectName";

    protected UiCenterOnChild? centerOnChild;
    protected string requiredGameObjectName = string.Empty;
    protected MenuChangeFinishedSignal? contentChangedSignal;
    protected TutorialStepReadSignal? readSignal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        EnsureConfigurationIsSetAndNotEmpty(configuration, RequiredGameObjectNameKey, out requiredGameObjectName);
        if (hasFinishOption)
        {
            readSignal = injectionBinder.GetInstance<TutorialStepReadSignal>();
            readSignal.AddListener(OnRead);
        }

        if (EngineObject.FindObjectOfType<LiveMatchBootstrap>() is { } bootstrap)
        {
            Hook(bootstrap);
            return;
        }

        contentChangedSignal = injectionBinder.GetInstance<MenuChangeFinishedSignal>();
        contentChangedSignal.AddListener(OnContentChanged);
    }

    private void Hook(LiveMatchBootstrap bootstrap)
    {
        // The pre-match pages may show a few frames after the screen, once its match is set: a hidden scroller is
        // hooked too and reports when it centres.
        centerOnChild = bootstrap.SceneObject.GetComponentsInChildren<UiCenterOnChild>(false).FirstOrDefault()
            ?? bootstrap.SceneObject.GetComponentsInChildren<UiCenterOnChild>(true).FirstOrDefault();
        if (centerOnChild == null)
        {
            GameLog.Warning($"[{nameof(LiveMatchPreviewStateObserver)}] The live match screen has no page scroller for tutorial step {step?.id}");
            return;
        }

        centerOnChild.OnCenter.Add(OnCenter);
    }

    private void OnContentChanged(ContentChangedData data)
    {
        if (EngineObject.FindObjectOfType<LiveMatchBootstrap>() is not { } bootstrap)
        {
            return;
        }

        contentChangedSignal?.RemoveListener(OnContentChanged);
        contentChangedSignal = null;
        Hook(bootstrap);
    }

    protected virtual void OnRead(TutorialStepVO read) => FinishStep();

    protected virtual void OnCenter(SceneObject target)
    {
        if (EngineObject.Exists(target) && string.Equals(target.Name, requiredGameObjectName, StringComparison.Ordinal))
        {
            FinishStep();
        }
    }

    public override void ShutDown()
    {
        if (EngineObject.Exists(centerOnChild))
        {
            centerOnChild.OnCenter.Remove(OnCenter);
        }

        centerOnChild = null;
        contentChangedSignal?.RemoveListener(OnContentChanged);
        contentChangedSignal = null;
        readSignal?.RemoveListener(OnRead);
        readSignal = null;
        base.ShutDown();
    }
}
