using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when the list of unfinished matches changes, as after a friendly match was created.</summary>
public class StartFriendlyMatchObserver : DefaultStepObserver<UnfinishedMatchesUpdatedSignal, List<MatchVO>>
{
}
