/*
 * Carries a guided tutorial step from its start signal to its end. OnStartTutorial ends a step
 * that still has an observer, then goes to TriggerStep directly or, for a step with a contextName,
 * requests the screen and lets OnMenuChangeFinished continue. TriggerStep boots an observer and
 * opens an overlay or a bubble. The current step, tutorial, observer and screen request are kept
 * in fields because the signals arrive separately. A closed bubble is only reported through
 * closeStepSignal; the observer is shut down by OnFinishTutorialStep, by the next start or by
 * OnRemove.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// Puts the main tutorial's current step on the screen: opens the step's screen, waits until it is shown, boots the
/// step's observer and shows the bubble, pointer and cover; closes them again when the step is finished.
/// </summary>
public class TutorialStepMediator : AbstractTutorialStepMediator
{
    [Inject]
    public StartTutorialStepSignal startStepSignal { get; set; } = null!;

    [Inject]
    public TutorialStepView view { get; set; } = null!;

    [Inject]
    public TutorialStepReadSignal closeStepSignal { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl updateSignal { get; set; } = null!;

    [Inject]
    public MenuChangeFinishedSignal menuChangedSignal { get; set; } = null!;

    [Inject]
    public FinishTutorialStepSignal finishStepSignal { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public SystemMessageAvailableSignal systemMessageAvailableSignal { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    private ITutorialStepObserver? currentObserver;
    private TutorialStepVO? currentStep;
    private TutorialVO? currentTutorial;
    /// <summary>
    /// The screen request being waited for. While it is null, OnMenuChangeFinished accepts
    /// whichever change finishes first.
    /// </summary>
    private ContentChangeData? _currentContentChange;
    /// <summary>
    /// True exactly while OnMenuChangeFinished is attached to the menu signal, so it is neither
    /// added twice nor removed without need.
    /// </summary>
    private bool listeningToMenu;

    public ITutorialStepObserver? CurrentObserver => currentObserver;

    public bool IsWaitingForScreen => listeningToMenu;

    public override void OnRegister()
    {
        base.OnRegister();
        finishStepSignal.AddListener(OnFinishTutorialStep);
        startStepSignal.AddListener(OnStartTutorial);
        view.StepClosedSignal.AddListener(OnStepClosed);
        updateSignal.AddListener(OnTutorialUpdate);
        systemMessageAvailableSignal.AddListener(OnSystemMessage);
    }

    public override void OnRemove()
    {
        currentObserver?.ShutDown();
        currentObserver = null;
        finishStepSignal.RemoveListener(OnFinishTutorialStep);
        startStepSignal.RemoveListener(OnStartTutorial);
        view.StepClosedSignal.RemoveListener(OnStepClosed);
        updateSignal.RemoveListener(OnTutorialUpdate);
        systemMessageAvailableSignal.RemoveListener(OnSystemMessage);
        StopWaitingForScreen();
        base.OnRemove();
    }

    private void OnTutorialUpdate(TutorialInstanceVO? instance)
    {
        if (instance?.tutorial is not { } tutorial)
        {
            return;
        }

        // A tutorial with no steps counts as being at its start. With steps A and B and news
        // present, an update at A only sets the cover, while an update at B starts B.
        var atStart = tutorial.steps is not { Count: > 0 } steps || steps[0] == instance.step;
        if ((atStart && tutorial.news != null) || instance.isFinished)
        {
            BlockInterAction(instance);
            return;
        }

        // The step may be null here, which OnStartTutorial answers with a finish signal.
        OnStartTutorial(instance.step!, tutorial);
    }

    private void OnStartTutorial(TutorialStepVO? step, TutorialVO tutorial)
    {
        if (currentObserver != null)
        {
            try
            {
                // A failure while ending the old step is only logged, so it cannot keep the new
                // one from starting.
                OnFinishTutorialStep(false);
            }
            catch (Exception e)
            {
                GameLog.Warning("failed to abort prev step that hat not been finished: " + e.Message);
            }
        }

        currentStep = step;
        currentTutorial = tutorial;
        if (step == null)
        {
            // This mediator listens to the same signal, so the dispatch also comes back to
            // OnFinishTutorialStep.
            finishStepSignal.Dispatch(false);
            return;
        }

        if (string.IsNullOrWhiteSpace(step.contextName))
        {
            TriggerStep(step, tutorial);
            return;
        }

        // Drops an earlier wait first; a step started during one would otherwise attach the
        // listener a second time.
        StopWaitingForScreen();
        menuChangedSignal.AddListener(OnMenuChangeFinished);
        listeningToMenu = true;
        // Called after the listener is attached, so a change that finishes during the call is
        // still heard.
        view.ChangeContentToStep(step, out _currentContentChange);
    }

    private void OnMenuChangeFinished(ContentChangedData change)
    {
        // A request without a sub-screen takes its screen on any: going back to it restores the page it was left on.
        var awaited = _currentContentChange;
        // Ignores changes to other screens and goes on waiting. If prefab P with sub-screen "a" is
        // awaited, P with "b" is passed over and P with "a" accepted. A change without a
        // menuObject, or a request without a prefab, is accepted unchecked.
        if (awaited != null && change.menuObject != null && awaited.prefab != null
            && (change.prefab != awaited.prefab || (!string.IsNullOrEmpty(awaited.subScreen) && awaited.subScreen != change.subScreen)))
        {
            return;
        }

        StopWaitingForScreen();
        if (currentStep != null && currentTutorial != null)
        {
            TriggerStep(currentStep, currentTutorial);
        }
    }

    private void TriggerStep(TutorialStepVO step, TutorialVO tutorial)
    {
        // Booted before the bubble is shown, because the observer's HasFinishOption decides about
        // the continue button.
        currentObserver = BootObserver(step, tutorial);
        if (step.side == TutorialStepSide.overlay)
        {
            OpenOverlaySignal.Dispatch(new IntroductionOverlayParameter { OverlayDataVO = step });
            return;
        }

        view.ShowTutorialStepMessage(step, currentObserver.HasFinishOption(), GetLocalizedParameters(step));
    }

    // A step whose observer cannot boot still shows: its half-booted observer is shut down and the default one,
    // with its continue button, lets the player go on instead of leaving the tutorial stuck without a bubble.
    private ITutorialStepObserver BootObserver(TutorialStepVO step, TutorialVO tutorial)
    {
        var observer = GetObserverByStep(step);
        try
        {
            observer.Boot(view, step, tutorial, step.observerConfiguration?.configuration);
            return observer;
        }
        catch (Exception e)
        {
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tutorial step {0} runs the default observer: {1}", step.id, e.Message));
            observer.ShutDown();
        }

        var fallback = InjectionBinder.GetInstance<ITutorialStepObserver>(DefaultStepObserver.Name);
        fallback.Boot(view, step, tutorial, null);
        return fallback;
    }

    private void OnStepClosed(TutorialStepVO step) => closeStepSignal.Dispatch(step);

    private void OnSystemMessage(SystemMessageVO message)
    {
        if (message.isBlocking)
        {
            OnFinishTutorialStep(true);
        }
    }

    private void OnFinishTutorialStep(bool skipped)
    {
        if (currentObserver != null)
        {
            var observer = currentObserver;
            // Cleared before ShutDown, so a finish signal raised during the shutdown does not
            // reach the same observer again, and one that throws is not kept.
            currentObserver = null;
            observer.ShutDown();
        }

        // The step to close comes from the model, not from currentStep. If the model has none,
        // only the observer is ended.
        if (tutorialModel.tutorialInstance?.step is { } step)
        {
            view.FinishStep(step);
        }
    }

    private void BlockInterAction(TutorialInstanceVO instance)
    {
        if (instance.step == null || view.cover is not { } cover)
        {
            return;
        }

        // The object must be active before SetCover, since deactivating it resets the cover
        // through OnDisable.
        cover.SceneObject.SetActive(true);
        cover.SetCover(instance.step.cover);
        // Finished with no news to follow: the cover is taken down and the header freed. With news
        // it stays up and goes on blocking the screen.
        if (instance.isFinished && instance.tutorial?.news == null)
        {
            cover.Hide();
            cover.SceneObject.SetActive(false);
            cover.header?.SetInteractable(true);
        }
    }

    private void StopWaitingForScreen()
    {
        if (listeningToMenu)
        {
            menuChangedSignal.RemoveListener(OnMenuChangeFinished);
            listeningToMenu = false;
        }

        // Cleared even when no listener was attached, so an old request cannot filter the changes
        // of a later wait.
        _currentContentChange = null;
    }
}
