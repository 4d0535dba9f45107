namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>One perk of a club's set; it ends with the set.</summary>
public sealed class AcademyPerkRecord
{
    public string Id { get; set; } = "";

    /// <summary>One of <see cref="YouthAcademyCatalogue.PerkKinds"/>.</summary>
    public string Kind { get; set; } = "";

    public int Rarity { get; set; }

    public int Increase { get; set; }

    public long CreatedTimeStamp { get; set; }

    public bool Premium { get; set; }

    /// <summary>The candidate it is applied to; none while it is free.</summary>
    public string? YouthPlayerId { get; set; }
}
