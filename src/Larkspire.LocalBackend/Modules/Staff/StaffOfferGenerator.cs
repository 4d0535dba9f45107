using com.quorvane.larkspire.util;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>
/// The backend's copy of the device's daily offers: the same generator seeded by the local midnight in Unix seconds,
/// the same weighted choice and the same order of draws, so a hire of a daily offer can be checked against what the
/// device showed without taking its word. Tests hold both copies equal.
/// </summary>
public static class StaffOfferGenerator
{
    public const long Day = 86_400_000;
    public const int MaxPerkDraws = 20;
    public const int MaxLists = 8;

    /// <summary>The offers of every category of the day that starts at <paramref name="localMidnight"/>, in the order drawn.</summary>
    public static List<StaffOfferRecord> Generate(StaffCatalogue catalogue, IReadOnlyList<string> names, long localMidnight)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(names);
        var rng = new SeededRandom(SeedOf(localMidnight));
        var offers = new List<StaffOfferRecord>(catalogue.GenerationOrder.Count);
        foreach (var pool in catalogue.GenerationOrder)
            offers.Add(Generate(catalogue, names, rng, pool, localMidnight));
        return offers;
    }

    /// <summary>The position in the generation order of the last pool whose first list could begin the code; -1 for none.</summary>
    public static int LastCandidate(StaffCatalogue catalogue, string shortCode)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(shortCode);
        var order = catalogue.GenerationOrder;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].Lists.Count > 0 && order[i].Lists[0].Any(entry => entry.PerkId is { } id && shortCode.StartsWith(id, StringComparison.Ordinal)))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The position in <see cref="Generate"/>'s list of the last offer of the day with that short code (and tier, when
    /// given), or -1; <paramref name="named"/> tells whether that offer carries <paramref name="shownName"/>. It makes the
    /// same draws without building offers and stops after <paramref name="lastCandidate"/>, so a sweep stays cheap.
    /// </summary>
    public static int IndexOf(StaffCatalogue catalogue, IReadOnlyList<string> names, long localMidnight, string shortCode, string? tier, string? shownName,
        int lastCandidate, out bool named)
    {
        ArgumentNullException.ThrowIfNull(names);
        named = false;
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(shortCode);
        if (lastCandidate < 0)
            return -1;
        var order = catalogue.GenerationOrder;
        var rng = new SeededRandom(SeedOf(localMidnight));
        var held = new string?[MaxLists];
        var found = -1;
        for (var i = 0; i <= lastCandidate; i++)
        {
            var pool = order[i];
            var name = rng.Next(0, Math.Max(1, names.Count));
            var position = 0;
            var matches = tier is null || pool.Tier == tier;
            var count = 0;
            var samplers = pool.Samplers;
            for (var list = 0; list < samplers.Count; list++)
            {
                if (Draw(rng, samplers[list], held, count) is not { } perk)
                    continue;
                if (count < held.Length)
                    held[count] = perk;
                count++;
                if (matches && position + perk.Length <= shortCode.Length && string.CompareOrdinal(shortCode, position, perk, 0, perk.Length) == 0)
                    position += perk.Length;
                else
                    matches = false;
            }
            if (matches && position == shortCode.Length && count > 0)
            {
                found = i;
                named = shownName is not null && names.Count > 0 && names[name] == shownName;
            }
        }
        return found;
    }

    /// <summary>The local midnight that starts the day holding <paramref name="nowMs"/> in the zone.</summary>
    public static long LocalMidnight(long nowMs, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(nowMs), zone);
        var date = local.DateTime.Date;
        return new DateTimeOffset(date, zone.GetUtcOffset(date)).ToUnixTimeMilliseconds();
    }

    /// <summary>The midnight of the day holding <paramref name="nowMs"/> at a fixed offset from UTC.</summary>
    public static long MidnightAtOffset(long nowMs, long offsetMs)
    {
        var local = nowMs + offsetMs;
        return local - ((local % Day) + Day) % Day - offsetMs;
    }

    private static int SeedOf(long localMidnight) => unchecked((int)(localMidnight / 1000));

    private static StaffOfferRecord Generate(StaffCatalogue catalogue, IReadOnlyList<string> names, SeededRandom rng, StaffPoolRecord pool, long midnight)
    {
        var price = catalogue.BasePrice("coach", pool.Tier);
        // The name takes its one draw even without names, as the device always has some.
        var name = rng.Next(0, Math.Max(1, names.Count));
        var offer = new StaffOfferRecord
        {
            Category = pool.Category,
            Tier = pool.Tier,
            Name = names.Count == 0 ? "" : names[name],
            Source = StaffCatalogue.GeneratedSource,
            // Every daily offer is priced from the coach row, whatever its own category.
            Currency = price?.Currency,
            Amount = price?.Amount ?? 0,
            Perks = [],
            WindowStart = midnight,
            WindowEnd = midnight + Day,
        };
        var held = new string?[Math.Max(MaxLists, pool.Samplers.Count)];
        foreach (var sampler in pool.Samplers)
        {
            if (Draw(rng, sampler, held, offer.Perks.Count) is not { } perk)
                continue;
            held[offer.Perks.Count] = perk;
            offer.Perks.Add(perk);
        }
        foreach (var perk in offer.Perks)
        {
            offer.ShortCode += perk;
            offer.Properties.Merge(catalogue.Perks.GetValueOrDefault(perk)?.Properties);
        }
        return offer;
    }

    // Draws until a perk not yet held comes up, at most twenty times; the last draw stands even when held.
    private static string? Draw(SeededRandom rng, StaffPerkSampler sampler, string?[] held, int heldCount)
    {
        string? perk;
        var draws = 0;
        do
        {
            perk = sampler.Next(rng);
            draws++;
        }
        while ((perk is null || IsHeld(perk, held, heldCount)) && draws < MaxPerkDraws);
        return perk;
    }

    private static bool IsHeld(string perk, string?[] held, int count)
    {
        for (var i = 0; i < Math.Min(count, held.Length); i++)
        {
            if (string.Equals(held[i], perk, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
