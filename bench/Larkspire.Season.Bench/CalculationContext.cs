using com.quorvane.larkspire.app.bindings;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.Injection;

namespace Larkspire.Season.Bench;

/// <summary>One context holding the root's models and signals as the game binds them, the reply reader and a cache.</summary>
internal sealed class CalculationContext : Context
{
    public CalculationContext(IContextView view)
        : base(view)
    {
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        var table = new RootBindingTable(this, isMock: false);
        foreach (var unit in RootBindingUnits.All)
        {
            unit.Models(table);
            unit.Signals(table);
        }

        injectionBinder.Bind<DeserializeService>().To<DeserializeService>().ToSingleton();
        // The calculation service caches nothing on this path; its base only needs a cache to exist.
        injectionBinder.Bind<ICacheService>().ToValue(new MemoryCacheService(() => 0));
    }
}
