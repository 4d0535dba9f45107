namespace Larkspire.LocalBackend.Protocol;

public static class BackendProtocol
{
    /// <summary>The wire protocol this backend speaks; a client announcing another one is refused at the handshake.</summary>
    public const int Version = 1;

    /// <summary>
    /// The most values (members and elements, nested ones too) one request may hold. The game's largest
    /// requests hold a few thousand; the cap stops a small text of millions of empty objects before it is built.
    /// </summary>
    public const int MaxRequestValues = 100_000;
}
