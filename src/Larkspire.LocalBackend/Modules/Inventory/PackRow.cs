using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Inventory;

/// <summary>
/// The packs a purchase grants, as the pack shop shows them: the bought pack as many times as bought, each bonus
/// rule from its threshold on putting its packs in the places from the threshold, later rules over earlier ones.
/// </summary>
public static class PackRow
{
    public static List<string> Of(BackendData pack, int amount)
    {
        ArgumentNullException.ThrowIfNull(pack);
        var row = Enumerable.Repeat(pack.GetString("id") ?? "", amount).ToList();
        foreach (var extra in pack.GetDataList("extraPacks") ?? [])
        {
            var threshold = extra.GetInt("treshold") ?? 0;
            var extras = extra.GetStringList(ItemCatalogue.PacksKey) ?? [];
            if (threshold < 1 || amount < threshold)
                continue;
            // A rule with more packs than places left fills only those places: the row, the price shown and the
            // charge all count the amount chosen.
            var start = threshold - 1;
            var placed = extras.Take(row.Count - start).ToList();
            row.RemoveRange(start, placed.Count);
            row.InsertRange(start, placed);
        }

        return row;
    }
}
