using System.Globalization;
using System.Security.Cryptography;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.Backend.Bench;

/// <summary>
/// The clients' devices. Their accounts are made before the hosts start, by a backend in this process over the same
/// store: the hosts limit sign-ups per address, and every bench client comes from loopback.
/// </summary>
internal sealed class BenchDevices
{
    private readonly List<(string Id, string Secret)> devices = [];

    public BenchDevices(int count)
    {
        for (var i = 0; i < count; i++)
        {
            devices.Add((Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)) + i.ToString(CultureInfo.InvariantCulture),
                System.Buffers.Text.Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32))));
        }
    }

    public int Count => devices.Count;

    public string Login(int index) =>
        $"{{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"{devices[index].Id}\",\"deviceSecret\":\"{devices[index].Secret}\",\"scriptData\":{{\"timeZoneId\":\"UTC\"}}}}";

    /// <summary>Signs every device up in the store of the folder or connection, then lets the store go.</summary>
    public async Task SignUp(string folder, string? store, string assets, IBackendLog log)
    {
        using var host = BackendHost.Start(
            new BackendHostOptions { DataFolder = folder, StoreConnection = store, Log = log, ExecutorMode = ExecutorMode.Threaded, AssetsFolder = assets, FileServerUrl = "http://127.0.0.1:1/files" },
            FeatureModules.Create([]));
        for (var i = 0; i < devices.Count; i++)
        {
            await using var connection = new InProcessConnection(host);
            var reply = await connection.Send("signup", Login(i));
            if (reply.Contains("\"error\"", StringComparison.Ordinal))
                throw new InvalidOperationException("The bench's sign-up was refused: " + reply);
        }
    }
}
