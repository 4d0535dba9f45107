namespace Larkspire.Platform.Device;

/// <summary>A share that did not reach the share sheet.</summary>
public sealed class ShareFailedException(string message) : Exception(message);
