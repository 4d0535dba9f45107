namespace Larkspire.BackendClient;

/// <summary>Where a downloadable file is served and when it last changed.</summary>
public class GetDownloadableResponse : BackendResponse
{
    public GetDownloadableResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    private const string LastModifiedFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    public string? Url => JsonData.GetString("url");

    /// <summary>A UTC time with whole seconds; nothing when missing or malformed.</summary>
    public DateTime? LastModified =>
        JsonData.GetString("lastModified") is { } text
        && DateTime.TryParseExact(text, LastModifiedFormat, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal,
            out var time)
            ? time
            : null;

    public long? Size => JsonData.ReadLong("size");
}
