/*
 * Turns loosely typed staff configuration into records with defaults filled in, and caches the
 * result. Of looks up the three documents and returns the held catalogue while they are unchanged;
 * otherwise Parse builds a new one, whose constructor reads every list through the small
 * converters below. Member maps names outside the known lists to a fallback, so an unknown name
 * does not stop the reading. Only the staff document is required; missing perks or pools give
 * empty collections.
 */
using System.Runtime.CompilerServices;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>
/// The three staff documents read into records once per published document: the configured offers and prices, the
/// perks and the perk pools. Names that are no member read as none, as the device reads them.
/// </summary>
public sealed class StaffCatalogue
{
    public const string StaffProperty = "staff_new";
    public const string PerksProperty = "StaffPerks";
    public const string PoolsProperty = "StaffPerkPools";
    /// <summary>
    /// Lower case here but capitalised in NoTier; names are compared by exact case, so the two
    /// cannot stand in for each other.
    /// </summary>
    public const string NoCategory = "none";
    public const string NoTier = "None";
    public const string PropertiesSource = "Properties";
    public const string GeneratedSource = "Generated";
    public const string PredefinedSource = "Predefined";

    /// <summary>The categories in member order: the order of a generation run.</summary>
    public static readonly IReadOnlyList<string> Categories = [NoCategory, "coach", "coCoach", "scout", "analyst"];

    public static readonly IReadOnlyList<string> Tiers = [NoTier, "Basic", "Pro", "Elite", "Star"];

    public static readonly IReadOnlyList<string> PerkTypes = ["Other", "PlayStyle", "MatchBoost"];

    public static readonly IReadOnlyList<string> PerkTiers = ["Basic", "Pro", "Elite"];

    public static readonly IReadOnlyList<string> PlayStyles = ["none", "offensive", "defensive", "balanced", "all"];

    /// <summary>
    /// Keyed by the staff document object and holding it weakly, so a replaced document and its
    /// catalogue can be collected.
    /// </summary>
    private static readonly ConditionalWeakTable<BackendData, StaffCatalogue> Read = new();

    private StaffCatalogue(BackendData staff, BackendData? perks, BackendData? pools)
    {
        Coefficients = staff.GetFloatList("contractExtensionIncreaseCoefficients") ?? [];
        NewStaffMode = staff.GetBoolean("newStaffMode") ?? false;
        PriceMapping = (staff.GetDataList("priceMapping") ?? []).Select(PriceRow).ToList();
        Offers = (staff.GetDataList("employees") ?? []).Select(Offer).ToList();
        // Perks without an id are dropped, and of several with the same id the last one wins,
        // where a plain ToDictionary would throw.
        Perks = (perks?.GetDataList("perks") ?? []).Select(Perk).Where(perk => perk.Id.Length > 0)
            .GroupBy(perk => perk.Id, StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.Last(), StringComparer.Ordinal);
        Pools = (pools?.GetDataList("perkPools") ?? []).Select(Pool).ToList();
        // Needs Pools to be filled first. Pools listed as scout Pro, coach Basic, scout Elite come
        // out as coach Basic, scout Pro, scout Elite; pools without a known tier are left out.
        // Draws follow this order, so changing Categories changes it too.
        GenerationOrder = Categories.SelectMany(category => Pools.Where(pool => pool.Category == category && pool.Tier != NoTier)).ToList();
    }

    public IReadOnlyList<float> Coefficients { get; }

    public bool NewStaffMode { get; }

    /// <summary>
    /// A category may have several rows, which BasePrice searches in order.
    /// </summary>
    public IReadOnlyList<(string Category, Dictionary<string, (string Currency, long Amount)> Pricing)> PriceMapping { get; }

    /// <summary>The offers of source Properties, in document order.</summary>
    public IReadOnlyList<StaffOfferRecord> Offers { get; }

    public IReadOnlyDictionary<string, StaffPerkRecord> Perks { get; }

    /// <summary>The pools in document order.</summary>
    public IReadOnlyList<StaffPoolRecord> Pools { get; }

    /// <summary>The pools that give daily offers, in the order of their draws: by category in member order, then document order.</summary>
    public IReadOnlyList<StaffPoolRecord> GenerationOrder { get; }

    /// <summary>The catalogue of the published documents; read again only when a document is published anew.</summary>
    public static StaffCatalogue Of(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var staff = configuration.FindProperty(StaffProperty) ?? throw new InvalidDataException($"The property \"{StaffProperty}\" is not published.");
        var perks = configuration.FindProperty(PerksProperty);
        var pools = configuration.FindProperty(PoolsProperty);
        // The table knows only the staff document, so the other two are compared here; otherwise
        // newly published perks or pools would go unnoticed.
        if (Read.TryGetValue(staff, out var held) && held.perksDocument == perks && held.poolsDocument == pools)
            return held;
        var read = Parse(staff, perks, pools);
        // Replaces an entry held for the same staff document, where Add would throw.
        Read.AddOrUpdate(staff, read);
        return read;
    }

    /// <summary>The catalogue of the three documents as given.</summary>
    public static StaffCatalogue Parse(BackendData staff, BackendData? perks, BackendData? pools)
    {
        ArgumentNullException.ThrowIfNull(staff);
        // The perks and pools documents are remembered for the comparison in Of; without them a
        // published perks document would force a new parse on each call.
        return new StaffCatalogue(staff, perks, pools) { perksDocument = perks, poolsDocument = pools };
    }

    private BackendData? perksDocument;
    private BackendData? poolsDocument;

    /// <summary>The first row of the category that prices the tier; none when no row does.</summary>
    public (string Currency, long Amount)? BasePrice(string category, string tier)
    {
        foreach (var (rowCategory, pricing) in PriceMapping)
        {
            // A row of the right category that lacks the tier is passed over. With one coach row
            // for Basic and a later one for Pro, asking for Pro finds the second.
            if (rowCategory == category && pricing.TryGetValue(tier, out var price))
                return price;
        }
        return null;
    }

    /// <summary>
    /// The match is exact: "coach" is kept, while "Coach" becomes the fallback.
    /// </summary>
    public static string Member(string? name, IReadOnlyList<string> members, string none) =>
        name is not null && members.Contains(name) ? name : none;

    public static StaffEffectRecord Effect(BackendData? data)
    {
        var effect = new StaffEffectRecord();
        // Returns before FormMax is set, so a missing block keeps the record's own default for it,
        // unlike a block that is present.
        if (data is null)
            return effect;
        foreach (var key in StaffEffectRecord.Keys)
        {
            // A key absent from the block stays absent from Values instead of becoming 0, and keys
            // outside StaffEffectRecord.Keys are ignored.
            if (data.GetDouble(key) is { } value)
                effect.Values[key] = value;
        }
        // Every block read has a map, empty without "formMax", as the device reads it: merges depend on it.
        effect.FormMax = new Dictionary<string, int>(StringComparer.Ordinal);
        if (data.GetData("formMax") is { } formMax)
        {
            foreach (var style in formMax.Keys)
            {
                // Unknown styles share the entry "none", where the last one read overwrites the
                // earlier: "wide" 3 followed by "none" 5 leaves 5.
                if (formMax.GetInt(style) is { } top)
                    effect.FormMax[Member(style, PlayStyles, "none")] = top;
            }
        }
        return effect;
    }

    /// <summary>An offer record of the configuration or an account's list, read as the device reads it.</summary>
    public static StaffOfferRecord Offer(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var pricing = data.GetData("pricing");
        var window = data.GetData("availableTime");
        // An offer counts as enabled unless the document says otherwise. Currency, contract
        // duration, coefficients, perks and the window's ends get no default here, so users of the
        // record must expect them to be absent.
        return new StaffOfferRecord
        {
            ShortCode = data.GetString("shortCode") ?? "",
            Name = data.GetString("name") ?? "",
            Category = Member(data.GetString("category"), Categories, NoCategory),
            Tier = Member(data.GetString("tier"), Tiers, NoTier),
            Stars = data.GetInt("stars") ?? 0,
            Currency = pricing?.GetString("currency"),
            Amount = pricing?.GetLong("amount") ?? 0,
            ContractDuration = data.GetLong("contractDuration"),
            Coefficients = data.GetFloatList("contractExtensionIncreaseCoefficients"),
            BonusDescription = data.GetString("bonusDescription") ?? "",
            Source = Member(data.GetString("source"), [PropertiesSource, GeneratedSource, PredefinedSource], PropertiesSource),
            IsEnabled = data.GetBoolean("isEnabled") ?? true,
            Perks = data.GetStringList("perks"),
            Properties = Effect(data.GetData("properties")),
            WindowStart = window?.GetLong("start"),
            WindowEnd = window?.GetLong("end"),
        };
    }

    private static (string, Dictionary<string, (string, long)>) PriceRow(BackendData row)
    {
        var pricing = new Dictionary<string, (string, long)>(StringComparer.Ordinal);
        if (row.GetData("pricing") is { } byTier)
        {
            foreach (var tier in byTier.Keys)
            {
                // Tiers outside the known list all land under "None", the last one winning; a tier
                // whose value is no object gets no price, while an object without an amount prices
                // it at 0.
                if (byTier.GetData(tier) is { } price)
                    pricing[Member(tier, Tiers, NoTier)] = (price.GetString("currency") ?? "", price.GetLong("amount") ?? 0);
            }
        }
        return (Member(row.GetString("category"), Categories, NoCategory), pricing);
    }

    /// <summary>
    /// A missing id becomes empty text, which the constructor then uses to drop the perk.
    /// </summary>
    private static StaffPerkRecord Perk(BackendData data) => new(data.GetString("id") ?? "", Member(data.GetString("type"), PerkTypes, "Other"),
        Member(data.GetString("tier"), PerkTiers, "Basic"), data.GetString("asset") ?? "", Effect(data.GetData("properties")));

    /// <summary>
    /// Keeps the nesting of the document: each inner list is one pool of perk entries in its
    /// published order. A missing probability reads as 0, and a missing perk id does not remove the
    /// entry.
    /// </summary>
    private static StaffPoolRecord Pool(BackendData data) => new(
        Member(data.GetString("employeeCategory"), Categories, NoCategory),
        Member(data.GetString("employeeTier"), Tiers, NoTier),
        (data.GetDataList("pools") ?? []).Select(list => (IReadOnlyList<StaffPoolRecord.Entry>)(list.GetDataList("perks") ?? [])
            .Select(entry => new StaffPoolRecord.Entry(entry.GetString("perkId"), entry.GetInt("probability") ?? 0)).ToList()).ToList());
}
