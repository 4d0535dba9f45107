namespace Larkspire.BackendClient.Testing;

public enum ScriptMode
{
    /// <summary>An unmatched request gets an empty success.</summary>
    Lenient,

    /// <summary>An unmatched request gets no reply and is recorded; <see cref="ScriptedTransport.VerifyAllMatched"/> fails.</summary>
    Strict,
}
