namespace Larkspire.Engine;

/// <summary>What a web request shows at one moment; replaced as a whole, so readers never see a mix.</summary>
internal sealed record WebResponseState
{
    public static readonly WebResponseState Initial = new();

    public WebRequestResult Result { get; init; } = WebRequestResult.InProgress;

    public bool IsDone { get; init; }

    public long ResponseCode { get; init; }

    public string? Error { get; init; }

    public ulong DownloadedBytes { get; init; }

    /// <summary>The announced body length, or -1 while unknown.</summary>
    public long ContentLength { get; init; } = -1;

    public IReadOnlyDictionary<string, string>? Headers { get; init; }

    public byte[]? Data { get; init; }

    /// <summary>The decoded picture or the loaded bundle, for those kinds of request.</summary>
    public object? Asset { get; init; }

    public WebResponseState Fail(WebRequestResult result, string error) =>
        this with { Result = result, Error = error, IsDone = true, Data = null, Asset = null };
}
