using com.quorvane.larkspire.util;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>The perk lists of one category and tier, each list one weighted draw of a daily offer.</summary>
public sealed record StaffPoolRecord(string Category, string Tier, IReadOnlyList<IReadOnlyList<StaffPoolRecord.Entry>> Lists)
{
    /// <summary>One weighted choice per list, in list order.</summary>
    public IReadOnlyList<StaffPerkSampler> Samplers { get; } = Lists.Select(list => new StaffPerkSampler(list)).ToList();

    /// <summary>One weighted perk of a list; the perk id is none when the document names none.</summary>
    public sealed record Entry(string? PerkId, int Weight) : IProbabilityProvider
    {
        public int Probability => Weight;
    }
}
