namespace Larkspire.LocalBackend.Features.Content;

/// <summary>A system message published in developer mode; it is served in place of the configured one.</summary>
public sealed class PublishedSystemMessageRecord
{
    /// <summary>The message document as JSON text.</summary>
    public string Message { get; set; } = "{}";
}
