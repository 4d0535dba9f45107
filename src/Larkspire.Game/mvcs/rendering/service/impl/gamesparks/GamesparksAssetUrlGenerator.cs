using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl.gamesparks;

/// <summary>
/// Asks the backend where the downloadable of a short code is served, directly and without retries; a reply
/// without a last-modified time gives the device clock's current time, so such a file counts as new every time.
/// </summary>
public sealed class GamesparksAssetUrlGenerator : IAssetUrlGenerator
{
    public const int TIMEOUT = 30000;

    private readonly string _id;
    private readonly IBackendClient client;
    private readonly IDeviceClock clock;

    public GamesparksAssetUrlGenerator(string id, IBackendClient client, IDeviceClock? clock = null)
    {
        _id = id;
        this.client = client;
        this.clock = clock ?? EngineTime.DeviceClock;
    }

    public string Data { get; private set; } = "";

    public DateTime LastModified { get; private set; }

    public bool HasError { get; private set; }

    public string Error { get; private set; } = "";

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    public object? Current => null;

    public ITask Execute()
    {
        Progress = 0;
        var request = new GetDownloadableRequest().SetShortCode(_id);
        request.MaxResponseTimeMs = TIMEOUT;
        client.Send(request, OnReply);
        return this;
    }

    public bool MoveNext() => !IsDone;

    public void Reset()
    {
    }

    private void OnReply(GetDownloadableResponse response)
    {
        if (response.HasErrors || response.Url is not { Length: > 0 } url)
        {
            Error = ErrorHandler.GetErrorString(response.Errors?.BaseData ?? new Dictionary<string, object?> { ["url"] = "MISSING" }, "Cannot get asset url");
            HasError = true;
            Data = "";
        }
        else
        {
            Data = url;
            LastModified = response.LastModified ?? clock.UtcNow;
        }

        IsDone = true;
        Progress = 1;
    }
}
