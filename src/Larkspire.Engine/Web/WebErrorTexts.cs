namespace Larkspire.Engine;

/// <summary>The error texts web requests report (callers log and sometimes compare them).</summary>
public static class WebErrorTexts
{
    public const string CannotConnect = "Cannot connect to destination host";
    public const string CannotResolve = "Cannot resolve destination host";
    public const string SecureConnectionFailed = "Unable to complete SSL connection";
    public const string Timeout = "Request timeout";
    public const string Aborted = "Request aborted";
    public const string UnsupportedProtocol = "Unsupported protocol";
    public const string MalformedUrl = "Malformed URL";
    public const string RedirectLimitExceeded = "Redirect limit exceeded";
    public const string ReceivingDataFailed = "Receiving data failed";
    public const string ResponseTooLarge = "Response exceeds the size limit";
    public const string FailedToDecodeTexture = "Failed to decode texture";
    public const string ChecksumMismatch = "Asset bundle checksum mismatch";
    public const string InvalidAssetBundle = "Invalid asset bundle";

    /// <summary>The name of the web-request facility, as callers put it in front of " failed: ".</summary>
    public const string FacilityName = "WebRequest";

    /// <summary>The error text of an HTTP error status: "HTTP/1.1 404 Not Found".</summary>
    public static string ForStatus(long code, string? reasonPhrase) =>
        $"HTTP/1.1 {code} {(string.IsNullOrWhiteSpace(reasonPhrase) ? HttpReasonPhrases.For(code) : reasonPhrase)}".TrimEnd();
}
