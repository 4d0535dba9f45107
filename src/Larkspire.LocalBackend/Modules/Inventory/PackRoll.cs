using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>
/// The items one opening of a pack yields: the first two drops from the pack's skills and boosts, the later ones from
/// the rest, each drawn by weight. An item listed twice weighs twice; a side position the manager holds weighs a
/// quarter; a weight of 0 is never drawn unless all weights of the group are equal.
/// </summary>
public static class PackRoll
{
    public const int SkillsAndBoostsDrops = 2;
    public const string SidePosition = "sidePosition";

    /// <summary>The item types of the first drops.</summary>
    public static readonly IReadOnlySet<string> SkillsAndBoosts = new HashSet<string>(StringComparer.Ordinal)
    {
        "strengthBoost", "experienceBoost", "trait", "tacticSkill", "legend", "playstyleModifier", SidePosition,
    };

    /// <summary>The generator of one opening: the world's seed, the account and the pack instance decide the draws.</summary>
    public static SeededRandom Generator(string worldSeed, string accountId, string packInstanceId) =>
        new(StableHash.Of(worldSeed + "|pack|" + accountId + "|" + packInstanceId));

    /// <summary>The item ids drawn, in draw order.</summary>
    public static List<string> Roll(BackendData catalogue, BackendData pack, IReadOnlySet<string> owned, SeededRandom random)
    {
        ArgumentNullException.ThrowIfNull(pack);
        ArgumentNullException.ThrowIfNull(owned);
        ArgumentNullException.ThrowIfNull(random);
        var items = ItemCatalogue.ItemsById(catalogue);
        var skillsAndBoosts = new List<(string Id, int Weight)>();
        var rest = new List<(string Id, int Weight)>();
        foreach (var id in pack.GetStringList(ItemCatalogue.ItemsKey) ?? [])
        {
            var item = items[id];
            var type = ItemCatalogue.TypeOf(item);
            var weight = item.GetInt("rareness") ?? 0;
            if (type == SidePosition && owned.Contains(id))
                weight /= 4;
            (type is not null && SkillsAndBoosts.Contains(type) ? skillsAndBoosts : rest).Add((id, weight));
        }

        var drops = new List<string>();
        for (var index = 0; index < (pack.GetInt("dropCount") ?? 0); index++)
            drops.Add(Draw(index < SkillsAndBoostsDrops ? skillsAndBoosts : rest, random));
        return drops;
    }

    private static string Draw(List<(string Id, int Weight)> group, SeededRandom random)
    {
        if (group.All(entry => entry.Weight == group[0].Weight))
            return group[random.Next(group.Count)].Id;
        var roll = random.Next(group.Sum(entry => entry.Weight));
        foreach (var (id, weight) in group)
        {
            if (roll < weight)
                return id;
            roll -= weight;
        }

        throw new InvalidOperationException("The draw ran past its group.");
    }
}
