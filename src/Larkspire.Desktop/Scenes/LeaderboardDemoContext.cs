using com.quorvane.larkspire.app.bindings;
using Larkspire.Injection;

namespace Larkspire.Desktop.Scenes;

/// <summary>The leaderboard demo's root context: the root's models and signals as an offline run binds them.</summary>
internal sealed class LeaderboardDemoContext : Context
{
    public LeaderboardDemoContext(IContextView view)
        : base(view)
    {
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        var table = new RootBindingTable(this, isMock: true);
        foreach (var unit in RootBindingUnits.All)
        {
            unit.Models(table);
            unit.Signals(table);
        }
    }
}
