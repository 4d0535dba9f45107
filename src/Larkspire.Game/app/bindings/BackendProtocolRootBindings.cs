using com.quorvane.larkspire.backend.cache;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the backend protocol and the local data cache.</summary>
public sealed class BackendProtocolRootBindings : RootBindingUnit
{
    public override void BackendServices(RootBindingTable table)
    {
        table.Service<ICacheService, FileCacheService>();
    }
}
