namespace Larkspire.LocalBackend.Pushes;

/// <summary>Carries a push to the other hosts sharing the database, for a player whose connection is on one of them.</summary>
public interface IPushRelay
{
    void Publish(string target, PushMessage message);

    /// <summary>Tells the other hosts that the account's session ended here (a new login or its end), so they end its connections.</summary>
    void EndSessions(string account);
}
