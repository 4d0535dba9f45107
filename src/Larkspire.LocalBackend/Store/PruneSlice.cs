namespace Larkspire.LocalBackend.Store;

/// <summary>What one bounded prune step did: the last row it looked at, how many it removed, and whether the pass is over.</summary>
public readonly record struct PruneSlice(long LastSeq, int Removed, bool PassEnded);
