namespace Larkspire.BackendClient;

internal enum ConnectionState
{
    Disconnected,
    Connecting,
    Handshaking,
    Connected,

    /// <summary>The backend speaks another protocol version; only an explicit reconnect tries again.</summary>
    Refused,
    ShutDown,
}
