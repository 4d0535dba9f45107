namespace Larkspire.LocalBackend.Pushes;

/// <summary>A push waiting in a transaction's outbox. Pushes with the same merge key are one push.</summary>
public sealed record QueuedPush(string Target, PushMessage Message, string? MergeKey);
