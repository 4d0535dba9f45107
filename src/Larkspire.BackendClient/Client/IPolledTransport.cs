namespace Larkspire.BackendClient;

/// <summary>
/// A transport that does its work when the client pumps (a scripted test transport, an inline backend):
/// the client polls it at the start of every pump, before it takes its inbound snapshot.
/// </summary>
public interface IPolledTransport
{
    void Poll();
}
