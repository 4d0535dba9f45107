using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Puts the match's snapshot (the stored one, or a new empty one) into the live match model.</summary>
public class InitLiveMatchCommand : Command
{
    [Inject]
    public MatchVO match { get; set; } = null!;

    [Inject]
    public ILiveMatchModel model { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal updateSignal { get; set; } = null!;

    public override void Execute()
    {
        var snapshot = matchModel.GetSnapshotByMatch(match);
        model.snapShot = snapshot;
        updateSignal.Dispatch(snapshot);
    }
}
