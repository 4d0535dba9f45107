using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Pushes;

/// <summary>
/// The pushes one transaction has caused. They leave only after its commit, in the order they were
/// first queued; a push of an entity queued again replaces the earlier one in place, so the client
/// sees one update carrying the final record.
/// </summary>
public sealed class PushOutbox
{
    public const string ScriptMessageType = MessageTypes.ScriptMessage;

    /// <summary>The target of a push for every account online on any host; no account id takes this form.</summary>
    public const string Everyone = "*";

    private readonly List<QueuedPush> pushes = [];
    private readonly Dictionary<(string Target, string MergeKey), int> positions = [];

    public IReadOnlyList<QueuedPush> Pushes => pushes;

    public bool IsEmpty => pushes.Count == 0;

    /// <summary>Queues a script message; <paramref name="entityId"/> names the entity it carries, for merging.</summary>
    public void QueueScript(string target, string code, string? payloadJson, string? entityId = null) =>
        Queue(target, new PushMessage(ScriptMessageType, code, payloadJson), entityId is null ? null : code + "\u0000" + entityId);

    public void QueueScript(string target, string code, BackendData payload, string? entityId = null) =>
        QueueScript(target, code, payload.ToJson(), entityId);

    public void Queue(string target, PushMessage message, string? mergeKey = null)
    {
        if (mergeKey is not null && positions.TryGetValue((target, mergeKey), out var position))
        {
            pushes[position] = new QueuedPush(target, message, mergeKey);
            return;
        }
        if (mergeKey is not null)
            positions[(target, mergeKey)] = pushes.Count;
        pushes.Add(new QueuedPush(target, message, mergeKey));
    }

    public void Clear()
    {
        pushes.Clear();
        positions.Clear();
    }
}
