/*
 * Checks the staff, perk and pool documents row by row and stops at the first problem, returned as
 * the top-level key at fault with a readable reason; null means the document passed. StaffModule
 * registers these checks with the document schemas. The pool check depends on the perks document
 * as well, because a pool may name only perk ids published there. A missing list is treated as
 * empty here, since the schemas are what demand non-empty lists.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>The start checks of the three staff documents: every key the device's readers need, with a member name where it takes one.</summary>
public static class StaffDocuments
{
    /// <summary>
    /// A price row must carry a valid price for each of these tiers, whichever of them its offers
    /// use.
    /// </summary>
    private static readonly string[] PricedTiers = ["Basic", "Pro", "Elite", "Star"];

    public static (string Key, string Reason)? StaffProblem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        foreach (var row in document.GetDataList("priceMapping") ?? [])
        {
            if (!IsMember(row.GetString("category"), StaffCatalogue.Categories))
                return ("priceMapping", "a row without a staff category");
            // FirstOrDefault gives null when no tier fails, so the pattern matches only a missing
            // price. A row pricing just Basic and Pro is reported for Elite, the first gap in
            // array order.
            if (PricedTiers.FirstOrDefault(tier => !IsPrice(row.GetData("pricing")?.GetData(tier))) is { } missing)
                return ("priceMapping", $"the {row.GetString("category")} row has no price for {missing}");
        }
        var codes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var offer in document.GetDataList("employees") ?? [])
        {
            // Add returns false for a code already seen, so the second offer of a pair is the one
            // reported. The comparison is ordinal: codes differing only in case count as two.
            if (offer.GetString("shortCode") is not { Length: > 0 } code || !codes.Add(code))
                return ("employees", "an offer without a short code of its own");
            // An absent star count is null and fails the "> 0" pattern just as zero does.
            if (offer.GetString("name") is not { Length: > 0 } || offer.GetInt("stars") is not > 0 || offer.GetString("bonusDescription") is not { Length: > 0 })
                return ("employees", $"the offer {code} has no name, stars or bonus text");
            if (!IsMember(offer.GetString("category"), StaffCatalogue.Categories) || !IsMember(offer.GetString("tier"), StaffCatalogue.Tiers))
                return ("employees", $"the offer {code} has no category or tier");
            if (!IsPrice(offer.GetData("pricing")) || offer.GetData("properties") is null)
                return ("employees", $"the offer {code} has no price or no effect block");
        }
        return null;
    }

    public static (string Key, string Reason)? PerksProblem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var perk in document.GetDataList("perks") ?? [])
        {
            if (perk.GetString("id") is not { Length: > 0 } id || !ids.Add(id))
                return ("perks", "a perk without an id of its own");
            if (!StaffCatalogue.PerkTypes.Contains(perk.GetString("type") ?? "") || !StaffCatalogue.PerkTiers.Contains(perk.GetString("tier") ?? ""))
                return ("perks", $"the perk {id} has no type or tier");
            if (perk.GetString("asset") is not { Length: > 0 } || perk.GetData("properties") is null)
                return ("perks", $"the perk {id} has no asset or no effect block");
        }
        return null;
    }

    /// <summary>
    /// Without a published perks document the id set is empty, so the first pool entry reached is
    /// reported as unknown.
    /// </summary>
    public static (string Key, string Reason)? PoolsProblem(BackendData document, ConfigurationCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        return PoolsProblem(document, PerkIds(catalogue.FindProperty(StaffCatalogue.PerksProperty)));
    }

    /// <summary>
    /// Rows without an id are dropped by OfType, so a null never enters the set.
    /// </summary>
    public static IReadOnlySet<string> PerkIds(BackendData? perks) =>
        (perks?.GetDataList("perks") ?? []).Select(perk => perk.GetString("id")).OfType<string>().ToHashSet(StringComparer.Ordinal);

    /// <summary>The pools' problems against the ids of the published perks.</summary>
    public static (string Key, string Reason)? PoolsProblem(BackendData document, IReadOnlySet<string> perks)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(perks);
        foreach (var pool in document.GetDataList("perkPools") ?? [])
        {
            // Built before the check so that the messages can use it; a missing part reads as
            // empty, as in "_Pro".
            var name = pool.GetString("employeeCategory") + "_" + pool.GetString("employeeTier");
            if (!IsMember(pool.GetString("employeeCategory"), StaffCatalogue.Categories) || !IsMember(pool.GetString("employeeTier"), StaffCatalogue.Tiers))
                return ("perkPools", $"the pool {name} has no category or tier");
            var lists = pool.GetDataList("pools") ?? [];
            if (lists.Count == 0)
                return ("perkPools", $"the pool {name} has no perk list");
            foreach (var list in lists)
            {
                var entries = list.GetDataList("perks") ?? [];
                // An empty list cannot be drawn from: the device's weighted choice refuses it.
                if (entries.Count == 0)
                    return ("perkPools", $"the pool {name} has an empty perk list");
                if (entries.FirstOrDefault(entry => !perks.Contains(entry.GetString("perkId") ?? "") || entry.GetInt("probability") is not > 0) is { } bad)
                    return ("perkPools", $"the pool {name} names the unknown or weightless perk {bad.GetString("perkId")}");
            }
        }
        return null;
    }

    // The first member of a category or tier is none, which no document may name.
    private static bool IsMember(string? name, IReadOnlyList<string> members) => name is not null && members.Contains(name) && name != members[0];

    /// <summary>
    /// The two currency patterns bind before the &amp;&amp;, so the amount must be positive for
    /// both. A null price fails the first test and is never dereferenced. These are the two
    /// currencies that StaffModule can debit.
    /// </summary>
    private static bool IsPrice(BackendData? price) =>
        price?.GetString("currency") is "currency1" or "currency2" && price.GetLong("amount") is > 0;
}
