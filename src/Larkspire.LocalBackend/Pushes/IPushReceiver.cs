namespace Larkspire.LocalBackend.Pushes;

/// <summary>An online account's connection, as the push hub sees it.</summary>
public interface IPushReceiver
{
    void Deliver(PushMessage message);
}
