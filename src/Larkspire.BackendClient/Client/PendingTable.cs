using System.Diagnostics.CodeAnalysis;

namespace Larkspire.BackendClient;

/// <summary>The attempts that wait for a reply, by request id, in send order.</summary>
internal sealed class PendingTable
{
    private readonly OrderedDictionary<string, PendingRequest> attempts = new(StringComparer.Ordinal);

    public bool TryGet(string requestId, [MaybeNullWhen(false)] out PendingRequest attempt) =>
        attempts.TryGetValue(requestId, out attempt);

    public bool Contains(string requestId) => attempts.ContainsKey(requestId);

    public void Add(PendingRequest attempt) => attempts.Add(attempt.RequestId, attempt);

    public void Remove(PendingRequest attempt)
    {
        if (IsCurrent(attempt))
        {
            attempts.Remove(attempt.RequestId);
        }
    }

    /// <summary>False once the attempt was answered or replaced by a newer attempt of the same id.</summary>
    public bool IsCurrent(PendingRequest attempt) =>
        attempts.TryGetValue(attempt.RequestId, out var current) && ReferenceEquals(current, attempt);

    public void RemoveAll(PendingKind kind)
    {
        foreach (var attempt in attempts.Values.Where(a => a.Kind == kind).ToList())
        {
            attempts.Remove(attempt.RequestId);
        }
    }

    public bool IsEmpty => attempts.Count == 0;

    /// <summary>The one attempt that went out and waits, or null when none or several do.</summary>
    public PendingRequest? SoleTransmitted()
    {
        PendingRequest? sole = null;
        foreach (var attempt in attempts.Values)
        {
            if (!attempt.Transmitted)
                continue;
            if (sole is not null)
                return null;
            sole = attempt;
        }
        return sole;
    }

    public void Clear() => attempts.Clear();

    /// <summary>Requests queued while unavailable, in send order.</summary>
    public List<PendingRequest> Untransmitted() =>
        attempts.Values.Where(a => !a.Transmitted && a.Kind == PendingKind.Caller).ToList();

    /// <summary>Attempts past their deadline, never in the frame of their send, unless a reply for them already came.</summary>
    public List<PendingRequest> DueForTimeout(long frame, long now) =>
        attempts.Values.Where(a => !a.ReplyHeld && frame > a.SendFrame && now > a.DeadlineMs).ToList();
}
