namespace Larkspire.LocalBackend.Protocol;

public static class BackendProtocol
{
    /// <summary>The wire protocol this backend speaks; a client announcing another one is refused at the handshake.</summary>
    public const int Version = 1;
}
