using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The player has read a tutorial step: its bubble's continue button, or the introduction overlay closed.</summary>
public class TutorialStepReadSignal : Signal<TutorialStepVO>
{
}
