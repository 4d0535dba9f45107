/*
 * Builds the surroundings a backend service needs in a test: a headless engine, a client on a
 * scripted transport and a binder filled with recording or fixed helpers. A test adds its own
 * bindings to Binder, calls Create to get an injected service, scripts replies on Transport and
 * then steps the backend so that they arrive.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Injection;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.backend.session;

/// <summary>A headless engine, a client on a scripted backend and a binder holding what the services inject.</summary>
internal sealed class ServiceRig : IDisposable
{
    public const string DeviceId = "device-1";

    public ServiceRig(bool connect = true, string? appVersion = null, IDeviceClock? clock = null)
    {
        Engine = new(new EngineOptions { LogToConsole = false, Version = appVersion, DeviceClock = clock });
        SystemInfoUtil.UseDeviceService(Engine.Engine, new FixedDevice(DeviceId));
        var settings = new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" };
        Backend = new BackendTestRig(settings: settings);
        Binder.Bind<IBackendClient>().ToValue(Backend.Client);
        Binder.Bind<IUiMessageFactory>().ToValue(Messages);
        Binder.Bind<LogoutSignal>().ToValue(new LogoutSignal());
        // The backend rig and the services share this one settings object.
        Binder.Bind<ClientSettings>().ToValue(settings);
        Binder.Bind<IAnalyticsService>().ToValue(Analytics);
        Binder.Bind<ITimeZoneService>().ToValue(TimeZone);
        Binder.Bind<IInjectionBinder>().ToValue(Binder);
        // The function returns the same number at each call, so no time passes for the cache
        // however far the backend is stepped.
        Binder.Bind<ICacheService>().ToValue(new MemoryCacheService(() => 1_767_225_600_000));
        Binder.Bind<DeserializeService>().ToSingleton();
        if (connect)
            Backend.Connect();
    }

    public HeadlessEngine Engine { get; }

    public BackendTestRig Backend { get; }

    public ScriptedTransport Transport => Backend.Transport;

    public InjectionBinder Binder { get; } = new();

    public RecordingMessageFactory Messages { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public FixedTimeZone TimeZone { get; } = new();

    /// <summary>
    /// Injection happens here, once, so bindings the service needs must be in place before the
    /// call.
    /// </summary>
    public T Create<T>()
        where T : new()
    {
        var service = new T();
        Binder.Inject(service!);
        return service;
    }

    public void Steps(int count = 5) => Backend.Steps(count);

    /// <summary>
    /// Taken down in reverse order of creation, the backend while the engine still exists.
    /// </summary>
    public void Dispose()
    {
        Backend.Dispose();
        Engine.Dispose();
    }
}
