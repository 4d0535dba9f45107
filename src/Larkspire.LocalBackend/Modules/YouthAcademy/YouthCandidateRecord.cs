namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>A candidate of a club's academy, from his arrival until he is signed, dismissed or his stay ends.</summary>
public sealed class YouthCandidateRecord
{
    public string Id { get; set; } = "";

    public string ClubId { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public string FirstName { get; set; } = "";

    public string LastName { get; set; } = "";

    public string CountryCode { get; set; } = "";

    public long StartTimeStamp { get; set; }

    public long ExpireTimeStamp { get; set; }

    public long TickDuration { get; set; }

    public int Age { get; set; }

    public long BirthTime { get; set; }

    /// <summary>The tendency by number: attack 0, defence 1, midfield 2.</summary>
    public int Position { get; set; }

    public double Strength { get; set; }

    public double StrengthMin { get; set; }

    public double StrengthMax { get; set; }

    public double PossibleStrength { get; set; }

    public double PossibleStrengthMin { get; set; }

    public double PossibleStrengthMax { get; set; }

    public int Salary { get; set; }

    public int ContractDuration { get; set; }

    public double Experience { get; set; }

    public int ScoutingLevel { get; set; }

    /// <summary>The perk applied to him and when it ends; none while no perk runs.</summary>
    public string? PerkId { get; set; }

    public long PerkEndTimeStamp { get; set; }

    public int RandomSeed { get; set; }

    public bool HasRunningPerk(long nowMs) => PerkId is not null && PerkEndTimeStamp > nowMs;
}
