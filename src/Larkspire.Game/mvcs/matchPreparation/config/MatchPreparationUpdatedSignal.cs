using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchPreparation.config;

/// <summary>A match preparation was loaded or changed.</summary>
public class MatchPreparationUpdatedSignal : Signal<MatchPreparationVO>
{
}
