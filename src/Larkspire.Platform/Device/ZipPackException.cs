/*
 * Carries a ZipPackErrorKind beside the message, so callers can branch on the cause.
 */
namespace Larkspire.Platform.Device;

public sealed class ZipPackException : Exception
{
    public ZipPackException(ZipPackErrorKind kind, string message, Exception? inner = null)
        : base(message, inner)
    {
        Kind = kind;
    }

    public ZipPackErrorKind Kind { get; }
}
