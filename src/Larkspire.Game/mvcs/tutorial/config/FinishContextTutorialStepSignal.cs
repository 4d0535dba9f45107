using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.config;

/// <summary>The player closed a context help step.</summary>
public class FinishContextTutorialStepSignal : Signal<ContextTutorialStepVO>
{
}
