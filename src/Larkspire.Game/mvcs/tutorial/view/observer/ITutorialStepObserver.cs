using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Watches the game for the action a tutorial step asks for and finishes the step. One instance serves one showing
/// of one step: booted once, shut down once by the step display.
/// </summary>
public interface ITutorialStepObserver
{
    /// <param name="view">The step display's component: host of routines and collider keepers.</param>
    /// <param name="configuration">The step's observer options as the backend sent them; none without an observer block.</param>
    void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration);

    void ShutDown();

    /// <summary>Whether the step's bubble offers a continue button.</summary>
    bool HasFinishOption();
}
