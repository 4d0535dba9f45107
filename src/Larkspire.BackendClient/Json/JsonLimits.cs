namespace Larkspire.BackendClient;

/// <summary>Bounds on inbound JSON, so hostile or broken text cannot exhaust memory or the stack.</summary>
public static class JsonLimits
{
    public const int MaxDepth = 128;

    public const int MaxDocumentBytes = 16 * 1024 * 1024;
}
