/*
 * Binds the services for the backend, authentication, the club and localization, as a mock set and
 * a concrete set under the same four interfaces, so that consumers ask for the interface and need
 * not know which kind of run they are in. The backend client and the local cache are added apart
 * from those sets, in BackendServices.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.club.service.impl;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the backend protocol and the local data cache.</summary>
public sealed class BackendProtocolRootBindings : RootBindingUnit
{
    public override void MockServices(RootBindingTable table)
    {
        table.Service<IBackendService, MockBackendService>();
        table.Service<IAuthenticationService, MockAuthenticationService>();
        table.Service<IClubService, MockClubService>();
        table.Service<ILocalizationService, MockLocalizationService>();
    }

    /// <summary>The backend services reach the backend through the run's client, whose component the host put in the scene.</summary>
    public override void BackendServices(RootBindingTable table)
    {
        // The pattern fails both when no platform component is found and when its Client is null,
        // so both cases end in the error below. The component must therefore be in the scene, with
        // its client set, before this method runs.
        if (EngineObject.FindObjectOfType<BackendClientPlatform>()?.Client is { } client)
        {
            table.SharedValue(client);
        }
        else
        {
            // Logged, not thrown: the method goes on and still binds the cache.
            GameLog.Error("No backend client is in the scene; the backend services cannot reach the backend");
        }

        table.Service<ICacheService, FileCacheService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IBackendService, GameSparksService>();
        table.Service<IAuthenticationService, GameSparksAuthenticationService>();
        table.Service<IClubService, ClubService>();
        table.Service<ILocalizationService, GameSparksLocalizationService>();
    }
}
