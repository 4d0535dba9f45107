namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>
/// What a perk does to a candidate: a scout raises the scouting level up to the catalogue's top, a training raises
/// the strength of a candidate of its tendency up to his potential, a talk keeps him longer by whole ticks.
/// </summary>
public static class AcademyPerkEffects
{
    /// <summary>Applies the perk; false, with the candidate unchanged, when it has nothing left to raise.</summary>
    public static bool Apply(YouthAcademyCatalogue catalogue, AcademyPerkRecord perk, YouthCandidateRecord candidate)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(perk);
        ArgumentNullException.ThrowIfNull(candidate);
        var increase = catalogue.Increase(perk.Kind, perk.Rarity);
        switch (perk.Kind)
        {
            case "perk_scout":
                var level = Math.Min(catalogue.MaxScoutingLevel, candidate.ScoutingLevel + increase);
                if (level <= candidate.ScoutingLevel)
                    return false;
                candidate.ScoutingLevel = level;
                return true;
            case "perk_talk":
                candidate.ExpireTimeStamp += increase * candidate.TickDuration;
                return true;
            default:
                if (Tendency(perk.Kind) != candidate.Position)
                    return false;
                var strength = Math.Min(candidate.PossibleStrength, candidate.Strength + increase);
                if (strength <= candidate.Strength)
                    return false;
                candidate.Strength = strength;
                return true;
        }
    }

    private static int Tendency(string trainingKind) => trainingKind switch
    {
        "perk_training_offensive" => YouthCandidates.Attack,
        "perk_training_defensive" => YouthCandidates.Defense,
        "perk_training_midfield" => YouthCandidates.Midfield,
        _ => throw new ArgumentOutOfRangeException(nameof(trainingKind), trainingKind, "Not a training perk"),
    };
}
