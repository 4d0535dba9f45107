namespace Larkspire.LocalBackend.Jobs;

/// <summary>A timed piece of server work; a null player marks a world job.</summary>
public sealed record ScheduledJob(string Id, string Kind, long DueAtMs, string? PlayerId, string Payload);
