namespace Larkspire.BackendClient.Testing;

/// <summary>How the scripted backend answers the client's handshake.</summary>
public enum HandshakeBehaviour
{
    /// <summary>Answers, with the session valid when its token was accepted.</summary>
    Accept,

    /// <summary>Never answers.</summary>
    Silent,

    /// <summary>Answers with an error.</summary>
    Fail,

    /// <summary>Answers that the protocol versions differ.</summary>
    ProtocolMismatch,
}
