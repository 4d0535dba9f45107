using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Rewards;

namespace Larkspire.LocalBackend.Modules.DailyLoginBonus;

/// <summary>
/// The bonus table "DailyLoginBonus2" as the client reads it: rows by rising "minDays", each with a pot of weighted
/// prizes (coins, one item of a named list, or a full reward), some rows milestones paid once per streak.
/// </summary>
public static class DailyLoginBonusTable
{
    public const string ShortCode = "DailyLoginBonus2";
    public const int Coins = 0;
    public const int RandomItem = 1;
    public const int Reward = 2;

    private static readonly string[] TypeNames = ["Currency2", "RandomItem", "Reward"];

    /// <summary>The prize of a day: its kind, what it grants, and the row it came from.</summary>
    public sealed record Prize(int Type, RewardGrant Grant, int RowMinDays, bool Milestone);

    /// <summary>
    /// The row the streak reaches: the last ordinary row at or below it, unless a milestone at or below it was not
    /// collected yet, which wins; below the first row's minimum, the first row.
    /// </summary>
    public static BackendData Row(BackendData document, int streak, int lastMilestoneCollected)
    {
        ArgumentNullException.ThrowIfNull(document);
        var rows = document.GetDataList("data")!;
        var chosen = rows[0];
        foreach (var row in rows)
        {
            var minDays = row.GetInt("minDays") ?? 0;
            if (streak < minDays)
                break;
            if (row.GetBoolean("isMilestone") != true)
                chosen = row;
            else if (lastMilestoneCollected < minDays)
                return row;
        }

        return chosen;
    }

    /// <summary>One weighted draw over the row's pot, then the item of a random item, in this order.</summary>
    public static Prize Draw(BackendData document, int streak, int lastMilestoneCollected, SeededRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var row = Row(document, streak, lastMilestoneCollected);
        var pot = row.GetDataList("pot")!;
        var entry = pot.Count == 1 ? pot[0] : pot[Pick(pot.Select(Weight).ToList(), random)];
        var type = TypeOf(entry)!.Value;
        var grant = type switch
        {
            Coins => new RewardGrant(0, entry.GetLong("amount") ?? 0, [], []),
            RandomItem => RandomItemGrant(document, entry, random),
            _ => RewardGrant.Read(entry.GetData("reward")),
        };
        return new Prize(type, grant, row.GetInt("minDays") ?? 0, row.GetBoolean("isMilestone") == true);
    }

    /// <summary>The first fault of the table, or none; the start of the backend refuses a faulty one.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.GetDataList("data") is not { Count: > 0 } rows)
            return ("data", "must be a list of at least one row");
        var lists = document.GetData("possibleItemRewards");
        var previous = int.MinValue;
        for (var index = 0; index < rows.Count; index++)
        {
            var place = "data." + index;
            if (rows[index].GetInt("minDays") is not { } minDays || minDays < 0 || minDays <= previous)
                return (place + ".minDays", "must be a whole number above the previous row's");
            previous = minDays;
            if (rows[index].GetDataList("pot") is not { Count: > 0 } pot)
                return (place + ".pot", "must be a list of at least one prize");
            for (var i = 0; i < pot.Count; i++)
            {
                var entryPlace = place + ".pot." + i;
                var type = TypeOf(pot[i]);
                if (type is null)
                    return (entryPlace + ".type", "must be Currency2, RandomItem or Reward");
                if (Weight(pot[i]) < 0)
                    return (entryPlace + ".probability", "must not be negative");
                if (type == Coins && (pot[i].GetLong("amount") ?? 0) <= 0)
                    return (entryPlace + ".amount", "must be a positive number of coins");
                if (type == RandomItem && (pot[i].GetString("itemReward") is not { } name || lists?.GetStringList(name) is not { Count: > 0 }))
                    return (entryPlace + ".itemReward", "must name a non-empty list of possibleItemRewards");
                if (type == Reward && pot[i].GetData("reward") is null)
                    return (entryPlace + ".reward", "must be a reward");
            }

            if (pot.Count > 1 && pot.Sum(Weight) == 0 && pot.Select(Weight).Distinct().Count() > 1)
                return (place + ".pot", "must have a positive weight");
        }

        return null;
    }

    /// <summary>Every item the table names is in the item catalogue, and every pack is a known pack.</summary>
    public static (string Key, string Reason)? ItemsProblem(BackendData document, ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(configuration);
        if (configuration.FindPropertySet(ItemCatalogue.ShortCode) is not { } items)
            return null;
        var known = ItemCatalogue.ItemIds(items);
        var packs = ItemCatalogue.CataloguePackIds(items);
        if (document.GetData("possibleItemRewards") is { } lists)
        {
            foreach (var name in lists.Keys)
            {
                if ((lists.GetStringList(name) ?? []).FirstOrDefault(id => !known.Contains(id)) is { } missing)
                    return ("possibleItemRewards." + name, $"names \"{missing}\", which the item catalogue lacks");
            }
        }

        var rows = document.GetDataList("data") ?? [];
        for (var index = 0; index < rows.Count; index++)
        {
            foreach (var entry in rows[index].GetDataList("pot") ?? [])
            {
                var grant = RewardGrant.Read(entry.GetData("reward"));
                if (grant.ItemIds.FirstOrDefault(id => !known.Contains(id)) is { } item)
                    return ("data." + index + ".pot", $"names \"{item}\", which the item catalogue lacks");
                if (grant.PackIds.FirstOrDefault(id => !packs.Contains(id)) is { } pack)
                    return ("data." + index + ".pot", $"names the pack \"{pack}\", which the item catalogue lacks");
            }
        }

        return null;
    }

    private static RewardGrant RandomItemGrant(BackendData document, BackendData entry, SeededRandom random)
    {
        var ids = document.GetData("possibleItemRewards")!.GetStringList(entry.GetString("itemReward")!)!;
        return new RewardGrant(0, 0, [ids[random.Next(ids.Count)]], []);
    }

    // Equal weights draw evenly (zero weights too); otherwise each entry by its share of the sum.
    private static int Pick(IReadOnlyList<int> weights, SeededRandom random)
    {
        if (weights.Distinct().Count() == 1)
            return random.Next(weights.Count);
        var roll = random.Next(weights.Sum());
        for (var index = 0; index < weights.Count; index++)
        {
            roll -= weights[index];
            if (roll < 0)
                return index;
        }

        return weights.Count - 1;
    }

    private static int? TypeOf(BackendData entry) => entry["type"] switch
    {
        null => Coins,
        double number when number is >= 0 and <= Reward && number == Math.Floor(number) => (int)number,
        double => null,
        string name => Array.IndexOf(TypeNames, name) is var found and >= 0 ? found : Coins,
        _ => null,
    };

    private static int Weight(BackendData entry) =>
        entry.GetInt("probability") ?? (TypeOf(entry) == Reward ? 100 : 0);
}
