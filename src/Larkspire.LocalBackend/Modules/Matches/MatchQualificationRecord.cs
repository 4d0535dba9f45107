namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>The place through which a side reached a cup match: a group's rank, or a knock-out pairing won (rank 1).</summary>
public sealed record MatchQualificationRecord(int Phase, int Group, int Rank);
