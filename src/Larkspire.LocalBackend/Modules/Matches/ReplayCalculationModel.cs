using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.impl;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>The device's calculation model for a re-run on the backend, where no game clock finishes the match.</summary>
public sealed class ReplayCalculationModel : TimelineMatchCalculationModel
{
    protected override void RearmFinish(MatchVO match)
    {
    }
}
