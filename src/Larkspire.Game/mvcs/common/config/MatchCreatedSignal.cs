using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The backend created a match.</summary>
public class MatchCreatedSignal : Signal<MatchVO>
{
}
