using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>The real client over the in-process transport, stepped frame by frame on fake clocks.</summary>
public sealed class ClientRig : IDisposable
{
    private readonly FakeMonotonicClock clientClock = new(5_000);
    private readonly ManualFrameCounter frames = new();

    public ClientRig(BackendHost host, string deviceId)
    {
        Client = new BackendClient.BackendClient(new BackendClientInputs
        {
            Transport = host.CreateTransport(clientClock),
            Settings = new BackendSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
            DeviceIds = new FixedDeviceIdProvider(deviceId),
            Sessions = new MemorySessionStore(),
            Preferences = new MemoryKeyValueStore(),
            DurableRequests = new MemoryDurableRequestStore(),
            Clock = clientClock,
            Frames = frames,
            Log = new RecordingBackendLog(),
        });
    }

    public BackendClient.BackendClient Client { get; }

    public void Step(long milliseconds = 33)
    {
        frames.Advance();
        clientClock.Advance(milliseconds);
        Client.Pump();
    }

    /// <summary>Steps until the client is available; false when it is not within the given time.</summary>
    public bool StepUntilAvailable(long withinMs = 1_000)
    {
        for (long waited = 0; waited <= withinMs && !Client.Available; waited += 33)
            Step();
        return Client.Available;
    }

    /// <summary>Connects and authenticates with the device id as the account.</summary>
    public void LogIn()
    {
        Assert.True(StepUntilAvailable());
        AuthenticationResponse? login = null;
        Client.Send(new DeviceAuthenticationRequest().SetDeviceId(Client.DeviceId).SetDeviceOS("linux"), response => login = response);
        Step();
        Step();
        Assert.False(login!.HasErrors);
    }

    /// <summary>Sends a request and steps until its reply came.</summary>
    public TResponse Ask<TResponse>(BackendRequest<TResponse> request)
        where TResponse : BackendResponse
    {
        TResponse? reply = null;
        Client.Send(request, response => reply = response);
        for (var i = 0; i < 10 && reply is null; i++)
            Step();
        return reply ?? throw new InvalidOperationException("No reply came.");
    }

    public void Dispose() => Client.Dispose();
}
