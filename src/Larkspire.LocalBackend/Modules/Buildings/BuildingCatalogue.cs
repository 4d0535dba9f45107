/*
 * Turns the two configuration documents into typed levels and skins, and checks them for faults.
 * Problem and SkinsProblem are the strict side: they return the first fault with its path. From
 * and Read are the lenient side, filling defaults for whatever is missing, and so depend on those
 * checks for meaningful values. SlotOf is shared by both sides, so a building type is understood
 * the same way when checked and when read. Once built, a catalogue is only looked up, by id, by
 * slot or by following a level to its next one.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>
/// The "buildings" and "BuildingSkins" documents as the rules read them, and the checks that stop the host at
/// start when either is broken.
/// </summary>
public sealed class BuildingCatalogue
{
    public const string Property = "buildings";
    public const string SkinsProperty = "BuildingSkins";

    /// <summary>
    /// Keyed by level id with ordinal comparison, so ids differing only in case are different
    /// levels.
    /// </summary>
    private readonly Dictionary<string, BuildingLevel> levels;

    private BuildingCatalogue(Dictionary<string, BuildingLevel> levels, IReadOnlyList<BuildingSkinEntry> skins)
    {
        this.levels = levels;
        Skins = skins;
    }

    public IReadOnlyList<BuildingSkinEntry> Skins { get; }

    /// <summary>
    /// Null covers both a missing id and one the catalogue does not hold, so callers must handle a
    /// building whose level is unknown.
    /// </summary>
    public BuildingLevel? Level(string? id) => id is not null && levels.TryGetValue(id, out var level) ? level : null;

    /// <summary>The slot's first level: the lowest display level.</summary>
    public BuildingLevel? Lowest(BuildingSlot slot) =>
        levels.Values.Where(level => level.Slot == slot).OrderBy(level => level.DisplayLevel).FirstOrDefault();

    /// <summary>The level an upgrade from <paramref name="level"/> builds, or none at the top.</summary>
    public BuildingLevel? Next(BuildingLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Only the first upgrade is followed, even if the entry lists more.
        return level.Upgrades.Count == 0 ? null : Level(level.Upgrades[0]);
    }

    public static BuildingCatalogue From(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        // The buildings document is required, while a missing skins document below simply gives an
        // empty list.
        var document = configuration.FindProperty(Property)
            ?? throw new InvalidOperationException($"The buildings need the configuration property \"{Property}\".");
        var levels = new Dictionary<string, BuildingLevel>(StringComparer.Ordinal);
        foreach (var key in document.Keys)
        {
            // Keys that hold no object are passed over here; Problem reports them as faults.
            if (document.GetData(key) is { } entry)
                levels[key] = Read(key, entry);
        }

        // An unreadable building type becomes NONE and a missing number 0, so reading skins does
        // not stop on a bad entry.
        var skins = (configuration.FindProperty(SkinsProperty)?.GetDataList("skins") ?? [])
            .Select(skin => new BuildingSkinEntry(skin.GetString("id") ?? "", SlotOf(skin, "buildingType") ?? BuildingSlot.NONE,
                skin.GetInt("requiredDisplayLevel") ?? 0, skin.GetStringList("requiredItems") ?? []))
            .ToList();
        return new BuildingCatalogue(levels, skins);
    }

    /// <summary>The first fault of a "buildings" document, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        // An empty document has no key to blame, so the fault carries an empty one.
        if (document.Keys.Count == 0)
            return ("", "holds no building level");
        foreach (var key in document.Keys)
        {
            if (document.GetData(key) is not { } entry)
                return (key, "is not an object");
            // NONE is refused as well, because Read falls back to the type when no slot is given
            // and the level would end up in no slot.
            if (SlotOf(entry, "type") is not { } type || type == BuildingSlot.NONE)
                return (key + ".type", "is no building type");
            // The slot is optional, but if present it must be readable. An explicit NONE passes,
            // since Read then takes the type.
            if (entry.ContainsKey("slot") && SlotOf(entry, "slot") is null)
                return (key + ".slot", "is no building type");
            // Each field is paired with its smallest allowed value. A missing or unreadable number
            // fails like one that is too low, so "major" is refused when absent and when 0.
            foreach (var (field, least) in (ReadOnlySpan<(string, long)>)[("major", 1), ("minor", 0), ("displayLevel", 1), ("duration", 0),
                ("upgradeCost1", 0), ("upgradeCost2", 0), ("runningCost1", 0)])
            {
                if (entry.GetLong(field) is not { } value || value < least)
                    return (key + "." + field, "must be a whole number of at least " + least);
            }

            var level = Read(key, entry);
            foreach (var upgrade in level.Upgrades)
            {
                // Every listed upgrade is checked, not just the first that Next follows. The
                // target is read leniently, as its own checks may not have run yet.
                if (document.GetData(upgrade) is not { } target || Read(upgrade, target).Slot != level.Slot)
                    return (key + ".upgrades", $"names \"{upgrade}\", no level of the same slot");
            }

            // Read turns an unreadable requirement type into NONE, so this one test catches both a
            // bad name and an explicit NONE.
            if (level.Requirements.Any(requirement => requirement.Slot == BuildingSlot.NONE))
                return (key + ".requirements", "names no building type");
        }

        return null;
    }

    /// <summary>The first fault of a "BuildingSkins" document, or none.</summary>
    public static (string Key, string Reason)? SkinsProblem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.GetDataList("skins") is not { } skins)
            return ("skins", "is not a list of skins");
        for (var i = 0; i < skins.Count; i++)
        {
            // Gives paths by position, such as "skins.0.id", since the id itself may be what is
            // missing.
            var path = "skins." + i;
            if (skins[i].GetString("id") is not { Length: > 0 })
                return (path + ".id", "is no skin id");
            if (SlotOf(skins[i], "buildingType") is not { } type || type == BuildingSlot.NONE)
                return (path + ".buildingType", "is no building type");
            // The negated pattern also matches null, so a missing number is refused together with
            // a negative one.
            if (skins[i].GetInt("requiredDisplayLevel") is not >= 0)
                return (path + ".requiredDisplayLevel", "must be a whole number of at least 0");
        }

        return null;
    }

    /// <summary>
    /// Fills defaults instead of failing, which lets Problem call it on entries that are not yet
    /// verified.
    /// </summary>
    private static BuildingLevel Read(string id, BackendData entry)
    {
        var type = SlotOf(entry, "type") ?? BuildingSlot.NONE;
        // A level without its own slot stands in the slot of its type: type STADIUM alone gives
        // slot STADIUM. Type and slot may differ when both are given.
        var slot = SlotOf(entry, "slot") ?? BuildingSlot.NONE;
        var properties = entry.GetData("properties");
        return new BuildingLevel
        {
            Id = id,
            Type = type,
            Slot = slot == BuildingSlot.NONE ? type : slot,
            Major = entry.GetInt("major") ?? 0,
            Minor = entry.GetInt("minor") ?? 0,
            DisplayLevel = entry.GetInt("displayLevel") ?? 0,
            Duration = entry.GetLong("duration") ?? 0,
            UpgradeCost1 = entry.GetLong("upgradeCost1") ?? 0,
            UpgradeCost2 = entry.GetLong("upgradeCost2") ?? 0,
            RunningCost1 = entry.GetLong("runningCost1") ?? 0,
            TicketRevenue = properties?.GetLong("ticketRevenue") ?? 0,
            MarketingRevenue = properties?.GetLong("marketingRevenue") ?? 0,
            Requirements = (entry.GetDataList("requirements") ?? [])
                .Select(requirement => new BuildingRequirement(SlotOf(requirement, "type") ?? BuildingSlot.NONE,
                    requirement.GetInt("major") ?? 0, requirement.GetInt("minor") ?? 0))
                .ToList(),
            Upgrades = entry.GetStringList("upgrades") ?? [],
        };
    }

    // A type is its name or its number, as the client reads it.
    private static BuildingSlot? SlotOf(BackendData data, string key)
    {
        // A number is tried first and must be a defined slot: 2 gives STADIUM, 11 gives null.
        if (data.GetInt(key) is { } number)
            return Enum.IsDefined((BuildingSlot)number) ? (BuildingSlot)number : null;
        // Names are case-sensitive. TryParse also accepts digits in text, so "99" would pass as a
        // slot without the IsDefined test.
        return Enum.TryParse<BuildingSlot>(data.GetString(key), false, out var named) && Enum.IsDefined(named) ? named : null;
    }
}
