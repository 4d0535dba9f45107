/*
 * Picks a gift from a weighted list and checks that list beforehand. DailyGiftModule registers
 * Problem as the document's check, and Draw relies on what it guarantees: known kinds, whole
 * chances, and ranges that fit an int. Draw therefore reads these fields without handling missing
 * ones.
 */
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.DailyGift;

/// <summary>
/// The gifts of "catalogues/DailyGift.json": each kind with its chance (a whole weight) and, for coins and budget, the range
/// its amount is drawn from.
/// </summary>
public static class DailyGiftCatalogue
{
    public const string Name = "DailyGift";
    public const int Nothing = 0;
    public const int Coins = 1;
    public const int Budget = 2;

    /// <summary>
    /// Ordinal comparison makes the names case-sensitive, so Problem refuses "Coins".
    /// </summary>
    private static readonly Dictionary<string, int> Types = new(StringComparer.Ordinal) { ["nothing"] = Nothing, ["coins"] = Coins, ["budget"] = Budget };

    /// <summary>The gift of the draw: its kind and amount.</summary>
    public static (int Type, long Amount) Draw(BackendData document, SeededRandom random)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(random);
        var rewards = document.GetDataList("rewards")!;
        var roll = random.Next((int)rewards.Sum(reward => reward.GetLong("chance")!.Value));
        foreach (var reward in rewards)
        {
            // The entry that takes the roll below zero wins: with chances 50, 30 and 20, a roll of
            // 60 goes to 10, then to -20, and picks the second. A chance of 0 leaves the roll as
            // it was, so it cannot win.
            roll -= (int)reward.GetLong("chance")!.Value;
            if (roll >= 0)
                continue;
            var type = Types[reward.GetString("type")!];
            // The 1 added to max lets max itself be drawn.
            return type == Nothing ? (Nothing, 0) : (type, random.Next((int)reward.GetLong("min")!.Value, (int)reward.GetLong("max")!.Value + 1));
        }

        throw new InvalidDataException("The daily gifts' chances add up to nothing.");
    }

    /// <summary>The first fault of the document, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.GetDataList("rewards") is not { Count: > 0 } rewards)
            return ("rewards", "must be a list of gifts");
        long total = 0;
        for (var index = 0; index < rewards.Count; index++)
        {
            var place = "rewards." + index;
            if (rewards[index].GetString("type") is not { } name || !Types.TryGetValue(name, out var type))
                return (place + ".type", "must be nothing, coins or budget");
            // Comparing with the double refuses fractions such as 2.5.
            if (rewards[index].GetLong("chance") is not { } chance || chance < 0 || chance != rewards[index].GetDouble("chance"))
                return (place + ".chance", "must be a whole number of at least 0");
            total += chance;
            if (type == Nothing)
                continue;
            // Draw casts max to int and adds 1, which would overflow at int.MaxValue.
            if (rewards[index].GetLong("min") is not { } min || min < 1 || rewards[index].GetLong("max") is not { } max || max < min || max >= int.MaxValue)
                return (place + ".min", "must be a range of whole amounts from at least 1");
        }

        // The sum is kept as a long because Draw casts it to int, so a total beyond that range has
        // to be seen here.
        return total is > 0 and < int.MaxValue ? null : ("rewards", "the chances must add up to more than 0");
    }
}
