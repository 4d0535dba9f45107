/*
 * Shows one tutorial step at a time as a pooled bubble with a pointer and a cover.
 * ShowTutorialStepMessage takes the bubble from the pool and binds it to a handler; closing the
 * bubble only raises StepClosedSignal. The bubble stays until FinishStep is called, which clears
 * up and returns it to the pool. The field tsHandler links the two calls.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// The tutorial layer's part of a step display: one bubble template per side, the pointer, the cover and the
/// screen changer. Shared by the main tutorial and the context help.
/// </summary>
public abstract class AbstractTutorialStepView<T, TTutorial> : View
    where T : AbstractTutorialStepVO<T, TTutorial>
    where TTutorial : AbstractTutorialVO
{
    public SceneObject? stepPrefabTop;
    public SceneObject? stepPrefabBottom;
    public SceneObject? stepPrefabFloatLeft;
    public SceneObject? stepPrefabFloatRight;
    public SceneObject? stepContainer;
    public TutorialStepHandler<T, TTutorial>? tsHandler;
    public UICover? cover;
    public UIDynamicPointer? pointer;
    public UITutorialContentChanger? contentChanger;

    public readonly Signal<T> StepClosedSignal = new();

    public abstract TutorialStepHandler<T, TTutorial> GetStepHandler(SceneObject bubbleInstance);

    public virtual void ShowTutorialStepMessage(T step, bool showContinueButton, Dictionary<string, string>? localizedParameters)
    {
        // A side other than the three named ones uses the right floating template.
        var template = step.side switch
        {
            TutorialStepSide.top => stepPrefabTop,
            TutorialStepSide.bottom => stepPrefabBottom,
            TutorialStepSide.floatLeft => stepPrefabFloatLeft,
            _ => stepPrefabFloatRight,
        };
        // Without an instance the call ends before the handler, pointer or cover is touched.
        var instance = ObjectPool.AddChild(stepContainer, template);
        if (instance == null)
        {
            return;
        }

        tsHandler = GetStepHandler(instance);
        // Set before SetData, so the placeholder values are in place when the handler receives the
        // step.
        tsHandler.LocalizationData = localizedParameters;
        tsHandler.SetData(step, showContinueButton);
        tsHandler.CloseSignal.AddListener(OnCloseNews);
        pointer?.PointTo(step.pointer);
        if (cover != null)
        {
            cover.SceneObject.SetActive(true);
            cover.SetCover(step.cover);
        }
    }

    public virtual void OnCloseNews(T step) => StepClosedSignal.Dispatch(step);

    public virtual void FinishStep(T step)
    {
        pointer?.Hide();
        if (cover != null)
        {
            cover.Hide();
            // The cover object stays active when another step follows and is switched off after
            // the last one.
            cover.SceneObject.SetActive(step.nextStep != null);
        }

        // With no bubble on display, only the pointer and cover needed clearing.
        if (tsHandler == null)
        {
            return;
        }

        // The listener goes before the bubble returns to the pool; otherwise a reused bubble could
        // still report its closing here.
        tsHandler.CloseSignal.RemoveListener(OnCloseNews);
        tsHandler.Release();
        ObjectPool.Despawn(tsHandler.SceneObject);
        tsHandler = null;
    }

    public ContentChangeData? ChangeContentToStep(T step, out ContentChangeData? content)
    {
        // Looked up on the first call, added to the scene object if absent, and then kept for
        // later steps.
        contentChanger ??= GetComponent<UITutorialContentChanger>() ?? SceneObject.AddComponent<UITutorialContentChanger>();
        return contentChanger.ChangeContentToStep(step, out content);
    }
}
