namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>
/// One node of a realm's club value tree: how many valued clubs share the node's leading hex digits, split by the
/// next digit. A realm whose tree is built has a node marked <see cref="IsBuilt"/>.
/// </summary>
public sealed class ClubValueNode
{
    public long[] Counts { get; set; } = new long[ClubValueRanks.Radix];

    public bool IsBuilt { get; set; }
}
