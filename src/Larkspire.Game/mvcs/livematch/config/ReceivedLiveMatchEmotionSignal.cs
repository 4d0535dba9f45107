using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>An emotion arrived from the opponent manager.</summary>
public class ReceivedLiveMatchEmotionSignal : Signal<LiveMatchEmotionVO>
{
}
