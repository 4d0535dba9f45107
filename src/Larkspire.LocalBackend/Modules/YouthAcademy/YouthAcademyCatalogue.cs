/*
 * Turns the academy's JSON document into an immutable set of rules, or names the first fault in
 * it. Read takes each value through a helper that checks its shape and range, then Check compares
 * values with each other. Every helper reports a fault by throwing CatalogueFault with the key's
 * dotted path. Problem runs the same Read and turns that exception into a key and a reason, so the
 * start check and the real reading cannot disagree.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>
/// The academy's rules from "catalogues/youthAcademy.json": how candidates are drawn and how long they stay, the
/// perk set's size, weights, length and premium price, and each perk kind's effect by rarity.
/// </summary>
public sealed class YouthAcademyCatalogue
{
    public const string Name = "youthAcademy";

    /// <summary>The perk kinds by name, numbered as the game numbers them from 1.</summary>
    public static readonly IReadOnlyList<string> PerkKinds =
        ["perk_scout", "perk_training_offensive", "perk_training_midfield", "perk_training_defensive", "perk_talk"];

    /// <summary>
    /// Rarities are the indexes 0 to 2. RarityWeights and each list in Effects must have exactly
    /// this many entries, because a drawn rarity is used directly as an index into them.
    /// </summary>
    public const int Rarities = 3;

    /// <summary>
    /// Private, so an instance comes only from Read and has passed Check.
    /// </summary>
    private YouthAcademyCatalogue()
    {
    }

    public int MinAge { get; private init; }

    public int MaxAge { get; private init; }

    /// <summary>
    /// Both ends lie inside StrengthScale, and the top does not exceed the top of
    /// PossibleStrengthScale; Check refuses the document otherwise.
    /// </summary>
    public (int Min, int Max) Strength { get; private init; }

    public (int Min, int Max) PotentialGain { get; private init; }

    public (int Min, int Max) StrengthScale { get; private init; }

    public (int Min, int Max) PossibleStrengthScale { get; private init; }

    public int SalaryBase { get; private init; }

    /// <summary>
    /// Added for each point of potential above PossibleStrengthScale.Min. With a base of 100, 10
    /// per point and a scale starting at 5, a potential of 8 gives 100 + 10 * 3 = 130.
    /// </summary>
    public int SalaryPerPotential { get; private init; }

    public int ContractDuration { get; private init; }

    public long TickDurationMs { get; private init; }

    public int StayTicks { get; private init; }

    public int ScoutingLevel { get; private init; }

    public int MaxCandidates { get; private init; }

    /// <summary>
    /// Never above MaxCandidates, so a new account's empty academy has room for all of them.
    /// </summary>
    public int NewAccountCandidates { get; private init; }

    /// <summary>
    /// The premium perk comes on top of these, so a set holds one perk more than this number.
    /// </summary>
    public int OrdinaryPerks { get; private init; }

    public long PerkDurationMs { get; private init; }

    public int PremiumPrice { get; private init; }

    /// <summary>
    /// The premium perk's rarity is fixed to this index instead of being drawn; only its kind is
    /// drawn.
    /// </summary>
    public int PremiumRarity { get; private init; }

    /// <summary>Weights of <see cref="PerkKinds"/>, in that order.</summary>
    public IReadOnlyList<int> KindWeights { get; private init; } = [];

    public IReadOnlyList<int> RarityWeights { get; private init; } = [];

    public int MaxScoutingLevel { get; private init; }

    /// <summary>Per perk kind, the increase by rarity.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<int>> Effects { get; private init; } = new Dictionary<string, IReadOnlyList<int>>();

    /// <summary>The increase a perk of that kind and rarity gives.</summary>
    public int Increase(string kind, int rarity) => Effects[kind][rarity];

    /// <summary>The salary a candidate of that potential is offered.</summary>
    public int Salary(int potential) => SalaryBase + SalaryPerPotential * Math.Max(0, potential - PossibleStrengthScale.Min);

    /// <summary>
    /// Values are read in the order written here and the first bad one ends the reading, so a
    /// document with several faults shows them one at a time. Check comes last because its rules
    /// compare values that must each be valid already.
    /// </summary>
    public static YouthAcademyCatalogue Read(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var candidates = Section(document, "candidates");
        var perks = Section(document, "perks");
        var catalogue = new YouthAcademyCatalogue
        {
            MinAge = Whole(candidates, "candidates", "minAge", 1),
            MaxAge = Whole(candidates, "candidates", "maxAge", 1),
            Strength = Range(candidates, "candidates", "strength"),
            PotentialGain = Range(candidates, "candidates", "potentialGain"),
            StrengthScale = Range(candidates, "candidates", "strengthScale"),
            PossibleStrengthScale = Range(candidates, "candidates", "possibleStrengthScale"),
            SalaryBase = Whole(candidates, "candidates", "salaryBase", 0),
            SalaryPerPotential = Whole(candidates, "candidates", "salaryPerPotential", 0),
            ContractDuration = Whole(candidates, "candidates", "contractDuration", 1),
            TickDurationMs = Whole(candidates, "candidates", "tickDurationMs", 1),
            StayTicks = Whole(candidates, "candidates", "stayTicks", 1),
            ScoutingLevel = Whole(candidates, "candidates", "scoutingLevel", 0),
            MaxCandidates = Whole(candidates, "candidates", "maxCandidates", 1),
            NewAccountCandidates = Whole(candidates, "candidates", "newAccountCandidates", 0),
            OrdinaryPerks = Whole(perks, "perks", "ordinaryPerks", 1),
            PerkDurationMs = Whole(perks, "perks", "durationMs", 1),
            PremiumPrice = Whole(perks, "perks", "premiumPrice", 0),
            PremiumRarity = Whole(perks, "perks", "premiumRarity", 0),
            KindWeights = KindWeightsOf(perks),
            RarityWeights = Weights(perks, "perks.rarityWeights", "rarityWeights", Rarities),
            MaxScoutingLevel = Whole(perks, "perks", "maxScoutingLevel", 0),
            Effects = EffectsOf(perks),
        };
        return catalogue.Check();
    }

    /// <summary>The first fault of the document, for the start check; none when it reads.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        // Only CatalogueFault becomes a result; any other exception passes through to the caller.
        try
        {
            Read(document);
            return null;
        }
        catch (CatalogueFault fault)
        {
            return (fault.Key, fault.Message);
        }
    }

    private YouthAcademyCatalogue Check()
    {
        if (MaxAge < MinAge)
            throw new CatalogueFault("candidates.maxAge", "must not be below minAge");
        if (MaxCandidates < NewAccountCandidates)
            throw new CatalogueFault("candidates.newAccountCandidates", "must not exceed maxCandidates");
        if (PremiumRarity >= Rarities)
            throw new CatalogueFault("perks.premiumRarity", "must be a rarity from 0 to 2");
        // Equal bounds pass: with a strength scale of 1 to 20, a strength range of 1 to 20 is
        // accepted as long as the potential scale reaches at least 20.
        if (Strength.Min < StrengthScale.Min || Strength.Max > StrengthScale.Max || Strength.Max > PossibleStrengthScale.Max)
            throw new CatalogueFault("candidates.strength", "must lie inside the strength scale and below the potential scale's top");
        if (ScoutingLevel > MaxScoutingLevel)
            throw new CatalogueFault("candidates.scoutingLevel", "must not exceed perks.maxScoutingLevel");
        return this;
    }

    private static BackendData Section(BackendData document, string key) =>
        document.GetData(key) ?? throw new CatalogueFault(key, "must be an object");

    /// <summary>
    /// Reads one whole number or throws with the path joined to the key, such as
    /// "candidates.minAge".
    /// </summary>
    private static int Whole(BackendData section, string path, string key, int atLeast)
    {
        // Read as a double so that a fraction is seen and refused rather than cut off: 2.5 differs
        // from its floor 2. NaN fails the same comparison, and the upper limit makes the cast to
        // int exact. The limit also holds for the durations in milliseconds, which therefore
        // cannot exceed 2147483647, a little under 25 days.
        var value = section.GetDouble(key);
        if (value is not { } number || number != Math.Floor(number) || number < atLeast || number > int.MaxValue)
            throw new CatalogueFault(path + "." + key, $"must be a whole number of at least {atLeast}");
        return (int)number;
    }

    private static (int Min, int Max) Range(BackendData section, string path, string key)
    {
        var range = section.GetData(key) ?? throw new CatalogueFault(path + "." + key, "must be an object with min and max");
        // The path grows by the range's own key, so a fault inside it is reported as, for example,
        // "candidates.strength.min". Equal ends are allowed and leave a single value.
        var min = Whole(range, path + "." + key, "min", 0);
        var max = Whole(range, path + "." + key, "max", 0);
        return max >= min ? (min, max) : throw new CatalogueFault(path + "." + key + ".max", "must not be below min");
    }

    private static List<int> KindWeightsOf(BackendData perks)
    {
        var weights = perks.GetData("kindWeights") ?? throw new CatalogueFault("perks.kindWeights", "must be an object");
        // A key outside PerkKinds is refused, which catches a misspelt kind. The comparison is by
        // exact characters, so a different letter case counts as unknown too.
        if (weights.Keys.FirstOrDefault(key => !PerkKinds.Contains(key, StringComparer.Ordinal)) is { } unknown)
            throw new CatalogueFault("perks.kindWeights." + unknown, "is not a perk kind");
        // Each kind must be present, though its weight may be 0. The list follows the order of
        // PerkKinds and not that of the document, because the drawn index is used to look up the
        // kind there.
        var list = PerkKinds.Select(kind => Whole(weights, "perks.kindWeights", kind, 0)).ToList();
        return list.Sum() > 0 ? list : throw new CatalogueFault("perks.kindWeights", "must give some kind a weight");
    }

    private static List<int> Weights(BackendData section, string path, string key, int count)
    {
        // The int list settles presence, length and sign; the float list is then read only to find
        // fractions, so a weight of 1.5 is refused. The null check at the start short-circuits the
        // rest, which is why the float list is taken as present.
        var list = section.GetIntList(key);
        if (list is null || list.Count != count || list.Any(weight => weight < 0) || list.Sum() <= 0
            || section.GetFloatList(key)!.Any(weight => weight != MathF.Floor(weight)))
            throw new CatalogueFault(path, $"must be {count} whole weights of at least 0, not all 0");
        return list;
    }

    private static Dictionary<string, IReadOnlyList<int>> EffectsOf(BackendData perks)
    {
        var effects = perks.GetData("effects") ?? throw new CatalogueFault("perks.effects", "must be an object");
        var table = new Dictionary<string, IReadOnlyList<int>>(StringComparer.Ordinal);
        // Walks the known kinds, so each of them is sure to have an entry and Increase can index
        // without a check. Other keys under "effects" are not looked at. Increases start at 1, so
        // a perk always has something to add until a cap stops it.
        foreach (var kind in PerkKinds)
        {
            var increases = effects.GetIntList(kind);
            if (increases is null || increases.Count != Rarities || increases.Any(increase => increase < 1))
                throw new CatalogueFault("perks.effects." + kind, $"must list {Rarities} increases of at least 1, one per rarity");
            table.Add(kind, increases);
        }
        return table;
    }

    /// <summary>
    /// Carries the faulty key beside the message, so Problem can hand back both without parsing
    /// text.
    /// </summary>
    private sealed class CatalogueFault(string key, string reason) : Exception(reason)
    {
        public string Key { get; } = key;
    }
}
