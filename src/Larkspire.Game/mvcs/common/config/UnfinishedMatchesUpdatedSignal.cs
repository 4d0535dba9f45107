using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The own club's unfinished matches changed.</summary>
public class UnfinishedMatchesUpdatedSignal : Signal<List<MatchVO>>
{
}
