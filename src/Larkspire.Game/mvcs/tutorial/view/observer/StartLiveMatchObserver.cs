using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any match's calculation starts.</summary>
public class StartLiveMatchObserver : DefaultStepObserver<MatchStartedSignal, MatchVO>
{
}
