namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>One level of the "buildings" catalogue as the backend rules read it.</summary>
public sealed class BuildingLevel
{
    public string Id { get; init; } = "";

    public BuildingSlot Type { get; init; }

    public BuildingSlot Slot { get; init; }

    public int Major { get; init; }

    public int Minor { get; init; }

    public int DisplayLevel { get; init; }

    public long Duration { get; init; }

    public long UpgradeCost1 { get; init; }

    public long UpgradeCost2 { get; init; }

    public long RunningCost1 { get; init; }

    public long TicketRevenue { get; init; }

    public long MarketingRevenue { get; init; }

    public IReadOnlyList<BuildingRequirement> Requirements { get; init; } = [];

    /// <summary>The first is the next level; none at the top.</summary>
    public IReadOnlyList<string> Upgrades { get; init; } = [];

    /// <summary>This level stands at or above <paramref name="major"/>.<paramref name="minor"/>.</summary>
    public bool Reaches(int major, int minor) => Major > major || (Major == major && Minor >= minor);
}
