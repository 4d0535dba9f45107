using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>Sends an emotion to the opponent manager.</summary>
public class SendLiveMatchEmotionSignal : Signal<LiveMatchEmotionVO>
{
}
