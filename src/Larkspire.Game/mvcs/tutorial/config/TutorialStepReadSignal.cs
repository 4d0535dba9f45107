using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.config;

/// <summary>The step has been read; its observer finishes it.</summary>
public class TutorialStepReadSignal : Signal<TutorialStepVO>
{
}
