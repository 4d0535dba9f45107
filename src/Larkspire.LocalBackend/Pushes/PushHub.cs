namespace Larkspire.LocalBackend.Pushes;

/// <summary>
/// Routes pushes to the accounts that are online. A push for an account without a connection is
/// dropped: the state it reports is stored, and the next load shows it.
/// </summary>
public sealed class PushHub
{
    private readonly object gate = new();
    private readonly Dictionary<string, IPushReceiver> online = new(StringComparer.Ordinal);

    /// <summary>Where a push goes for an account this host does not hold, when other hosts share the database.</summary>
    public IPushRelay? Relay { get; set; }

    /// <summary>Binds the account to a connection; returns the connection it was bound to before, if any.</summary>
    public IPushReceiver? Attach(string account, IPushReceiver receiver)
    {
        lock (gate)
        {
            online.TryGetValue(account, out var previous);
            online[account] = receiver;
            return ReferenceEquals(previous, receiver) ? null : previous;
        }
    }

    /// <summary>Unbinds the account, but only from this connection, so a newer connection stays bound.</summary>
    public void Detach(string account, IPushReceiver receiver)
    {
        lock (gate)
        {
            if (online.TryGetValue(account, out var current) && ReferenceEquals(current, receiver))
                online.Remove(account);
        }
    }

    public bool IsOnline(string account)
    {
        lock (gate)
            return online.ContainsKey(account);
    }

    public IReadOnlyList<string> OnlineAccounts()
    {
        lock (gate)
            return online.Keys.ToList();
    }

    /// <summary>Sends a committed transaction's pushes, in queue order.</summary>
    public void Flush(PushOutbox outbox)
    {
        foreach (var push in outbox.Pushes)
        {
            if (push.Target == PushOutbox.Everyone)
            {
                DeliverHere(push.Target, push.Message);
                Relay?.Publish(push.Target, push.Message);
                continue;
            }
            IPushReceiver? receiver;
            lock (gate)
                online.TryGetValue(push.Target, out receiver);
            if (receiver is not null)
                receiver.Deliver(push.Message);
            else
                Relay?.Publish(push.Target, push.Message);
        }
        outbox.Clear();
    }

    /// <summary>Delivers a push another host passed on, if this host holds the account (every account here for <see cref="PushOutbox.Everyone"/>).</summary>
    public void DeliverHere(string target, PushMessage message)
    {
        if (target == PushOutbox.Everyone)
        {
            List<IPushReceiver> receivers;
            lock (gate)
                receivers = online.Values.ToList();
            foreach (var each in receivers)
                each.Deliver(message);
            return;
        }
        IPushReceiver? receiver;
        lock (gate)
            online.TryGetValue(target, out receiver);
        receiver?.Deliver(message);
    }
}
