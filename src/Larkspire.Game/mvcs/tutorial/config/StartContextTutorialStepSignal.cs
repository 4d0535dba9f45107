using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.config;

/// <summary>A context help step is to be shown.</summary>
public class StartContextTutorialStepSignal : Signal<ContextTutorialStepVO>
{
}
