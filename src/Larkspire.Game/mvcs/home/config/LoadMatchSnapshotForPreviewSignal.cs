using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.config;

/// <summary>Loads everything a preview of a match snapshot needs.</summary>
public class LoadMatchSnapshotForPreviewSignal : Signal<MatchVO>
{
}
