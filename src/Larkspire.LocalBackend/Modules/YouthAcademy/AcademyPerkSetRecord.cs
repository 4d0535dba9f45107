namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>A club's one perk set: its ordinary perks, then the premium perk, and the running time they share.</summary>
public sealed class AcademyPerkSetRecord
{
    public string ClubId { get; set; } = "";

    public long StartTimeStamp { get; set; }

    public long EndTimeStamp { get; set; }

    public bool PremiumBought { get; set; }

    public List<AcademyPerkRecord> Perks { get; set; } = [];

    public long Duration => EndTimeStamp - StartTimeStamp;

    public bool Runs(long nowMs) => EndTimeStamp > nowMs;
}
