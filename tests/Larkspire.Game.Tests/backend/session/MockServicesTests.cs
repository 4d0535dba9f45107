/*
 * Checks the mock services that stand in for the real backend, and the wrapper that chooses
 * between an offline and a server service. The mock tests pass callbacks that append to a list and
 * then compare the whole list, so the values, the order and the absence of error calls are proved
 * together. No engine step runs between a call and its assert, which means the mocks must answer
 * inside the call itself. The wrapper test uses a real injection binder instead of a mock.
 */
using com.quorvane.larkspire.mvcs.common.service.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.backend.session;

public sealed class MockServicesTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    /// <summary>
    /// The device is registered before a test body runs, which is why the caching callback can
    /// report "device-9".
    /// </summary>
    public MockServicesTests() =>
        com.quorvane.larkspire.util.SystemInfoUtil.UseDeviceService(engine.Engine, new FixedDevice("device-9"));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheMockAuthenticationSucceedsAtOnceButNeverCountsTheDeviceAsKnown()
    {
        var service = new MockAuthenticationService();
        var calls = new List<string>();

        service.DeviceAuthentication(() => calls.Add("device"), _ => calls.Add("error"));
        // Read before the logout below, because Logout clears the flag and the later assert
        // expects false.
        var afterDevice = service.Authenticated;
        service.FacebookAuthentication(token => calls.Add("token:" + token.Length), _ => calls.Add("error"));
        service.Logout(() => calls.Add("logout"));

        Assert.True(afterDevice);
        Assert.False(service.IsDeviceAuthenticated);
        Assert.False(service.Authenticated);
        Assert.Equal(["device", "token:17", "logout"], calls);
        Assert.True(MockAuthenticationService.DUMMY_ACCESS_TOKEN.All(char.IsLetter));
    }

    [Fact]
    public void TheMockBackendIsAvailableAndAnswersInsideTheCall()
    {
        var service = new MockBackendService();
        var calls = new List<string>();

        service.WhenAvailable(() => calls.Add("available"));
        service.RunTasks(interval => calls.Add("tasks:" + interval), _ => calls.Add("error"));
        service.LoadCachingInformation((published, device) => calls.Add($"caching:{published}:{device}"), _ => calls.Add("error"));

        Assert.True(service.Available);
        Assert.Equal(["available", "tasks:10", "caching:1:device-9"], calls);
    }

    [Fact]
    public void TheMockLocalisationKeepsTheBuiltInTableAndAcceptsTheLanguage()
    {
        var service = new MockLocalizationService();
        var calls = new List<string>();

        service.LoadLocalization(_ => calls.Add("bytes"), _ => calls.Add("error"));
        service.SendLanguage("German", () => calls.Add("sent"), _ => calls.Add("error"));

        Assert.Equal(["sent"], calls);
    }

    [Fact]
    public void AWrapperMakesEachServiceOnceAndInjectedAndNeverTheOneNotAskedFor()
    {
        var binder = new InjectionBinder();
        // The binder is bound to itself so that an object it injects can receive it and build
        // further objects through it.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<string>().ToValue("injected");
        var wrapper = new Wrapper();
        binder.Inject(wrapper);

        var first = wrapper.Server;
        var second = wrapper.Server;

        Assert.Same(first, second);
        Assert.Equal("injected", first.Text);
        // A private field is found only through the type that declares it, so the lookup names the
        // generic base and not Wrapper. The field name is a plain string: after a rename GetField
        // returns null and the next assert throws.
        var offline = typeof(AbstractTutorialServiceWrapper<Offline, Server>)
            .GetField("_tutorialService", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        Assert.Null(offline.GetValue(wrapper));
    }

    public sealed class Offline;

    public sealed class Server
    {
        [Inject]
        public string Text { get; set; } = "";
    }

    private sealed class Wrapper : AbstractTutorialServiceWrapper<Offline, Server>
    {
        public Server Server => ServerService;
    }
}
