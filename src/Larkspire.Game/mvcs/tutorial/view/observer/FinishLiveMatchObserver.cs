using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any match, own or foreign, has been finished.</summary>
public class FinishLiveMatchObserver : DefaultStepObserver<FinishMatchSignal, MatchVO>
{
}
