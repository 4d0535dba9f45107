using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the competitions: the leaderboards with the friendly's computer-run opponent.</summary>
public sealed class CompetitionRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<ILeaderBoardModel, LeaderBoardModel>();
    }
}
