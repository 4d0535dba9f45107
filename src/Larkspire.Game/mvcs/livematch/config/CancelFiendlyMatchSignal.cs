using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>Cancels a friendly match before kick-off.</summary>
public class CancelFiendlyMatchSignal : Signal<MatchVO>
{
}
