namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>One write of the pipeline crash test; its entry number says which request made it.</summary>
public sealed record LedgerEntry(long Entry);
