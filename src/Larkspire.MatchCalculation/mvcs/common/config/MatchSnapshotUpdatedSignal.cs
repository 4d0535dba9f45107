using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A snapshot was loaded, prepared for the live screen or changed by a substitution.</summary>
public class MatchSnapshotUpdatedSignal : Signal<MatchSnapshotVO>
{
}
