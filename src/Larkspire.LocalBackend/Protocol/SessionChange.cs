namespace Larkspire.LocalBackend.Protocol;

/// <summary>A request bound its connection to a new session account, or (null) ended its session.</summary>
internal sealed record SessionChange(string? AccountId);
