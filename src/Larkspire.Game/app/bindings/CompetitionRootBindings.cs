using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the competitions and seasons.</summary>
public sealed class CompetitionRootBindings : RootBindingUnit
{
    public override void MockServices(RootBindingTable table)
    {
        table.Service<ISeasonService, MockSeasonService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<ISeasonService, GameSparksSeasonService>();
    }
}
