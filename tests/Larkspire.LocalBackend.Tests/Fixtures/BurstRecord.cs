namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>One of the documents a burst transaction writes; the filler makes a torn write detectable.</summary>
public sealed record BurstRecord(long Sequence, int Part, string Filler);
