using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.common.view.ui;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the backend protocol and the local data cache.</summary>
public sealed class BackendProtocolRootBindings : RootBindingUnit
{
    public override void SharedServices(RootBindingTable table)
    {
        table.Service<IUiMessageFactory, DefaultUiMessageFactory>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<IBackendService, MockBackendService>();
        table.Service<IAuthenticationService, MockAuthenticationService>();
        table.Service<IClubService, MockClubService>();
        table.Service<ILocalizationService, MockLocalizationService>();
    }

    public override void BackendServices(RootBindingTable table)
    {
        table.Service<ICacheService, FileCacheService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IBackendService, GameSparksService>();
        table.Service<IAuthenticationService, GameSparksAuthenticationService>();
        table.Service<ILocalizationService, GameSparksLocalizationService>();
    }
}
