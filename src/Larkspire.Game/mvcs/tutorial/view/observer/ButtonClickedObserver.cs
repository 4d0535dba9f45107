/*
 * Waits for a click on buttons found by object name. Boot collects the matches once and inserts
 * the same handler into each; a click runs OnClick, which finishes the step. ShutDown removes the
 * handler from the buttons that still exist and stops the optional routine that keeps them
 * enabled.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when any active button of the configured name is clicked; the step's handler runs before the
/// button's own actions. With "forceButtonState" the buttons are switched on again at the end of every frame.
/// </summary>
public class ButtonClickedObserver : AbstractTutorialStepObserver
{
    public const string ForceButtonStateKey = "forceButtonState";

    protected string buttonName = string.Empty;
    protected List<UiButton>? buttons;
    protected Action? eventDelegate;
    protected bool forceButtonState;
    protected Routine? buttonStateObserver;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        // If the name is missing, this calls ShutDown and throws while the button list is still
        // null.
        EnsureConfigurationIsSetAndNotEmpty(configuration, ButtonNameKey, out buttonName);
        configuration.TryGetValueCast(ForceButtonStateKey, out forceButtonState, false);

        eventDelegate = OnClick;
        buttons = [];
        // Searched only once, so a button that appears or is renamed after Boot is not observed.
        foreach (var button in EngineObject.FindObjectsOfType<UiButton>())
        {
            if (string.Equals(button.SceneObject.Name, buttonName, StringComparison.Ordinal))
            {
                buttons.Add(button);
                button.OnClick.Insert(0, eventDelegate);
            }
        }

        // The list stays empty rather than null, so ShutDown still works, but no click can finish
        // the step through this observer.
        if (buttons.Count == 0)
        {
            GameLog.Warning($"[{nameof(ButtonClickedObserver)}] No active button named {buttonName} for tutorial step {step.id}");
            return;
        }

        if (forceButtonState)
        {
            // Runs on the first match, so ShutDown has to stop it on that same button.
            buttonStateObserver = buttons[0].StartRoutine(KeepButtonsEnabled(buttons));
        }
    }

    public override void ShutDown()
    {
        if (buttons != null)
        {
            if (buttonStateObserver != null && buttons.Count > 0 && EngineObject.Exists(buttons[0]))
            {
                buttons[0].StopRoutine(buttonStateObserver);
            }

            buttonStateObserver = null;
            foreach (var button in buttons)
            {
                // Buttons can be destroyed while the step is shown; those are skipped.
                if (EngineObject.Exists(button) && eventDelegate != null)
                {
                    button.OnClick.Remove(eventDelegate);
                }
            }
        }

        buttons = null;
        eventDelegate = null;
        base.ShutDown();
    }

    protected virtual void OnClick() => FinishStep();

    private static IEnumerator KeepButtonsEnabled(List<UiButton> held)
    {
        // Has no exit of its own and runs until it is stopped from outside.
        while (true)
        {
            for (var i = 0; i < held.Count; i++)
            {
                // Checks existence each time round, because the list keeps references to buttons
                // destroyed meanwhile.
                if (EngineObject.Exists(held[i]) && !held[i].IsEnabled)
                {
                    held[i].IsEnabled = true;
                }
            }

            yield return new EndOfFrame();
        }
    }
}
