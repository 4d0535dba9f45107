using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Shows a step of a tutorial now; the newspaper sends it when it closes.</summary>
public class StartTutorialStepSignal : Signal<TutorialStepVO, TutorialVO>
{
}
