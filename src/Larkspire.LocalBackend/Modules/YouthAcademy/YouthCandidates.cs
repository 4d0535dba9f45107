/*
 * Builds a candidate record from the catalogue's ranges, the world's seed and country, and the
 * caller's id and clock. Create takes its random values from one WorldDraw in a fixed order, then
 * fills the record, copying the scales and contract terms from the catalogue. Nothing is stored
 * here; the caller keeps the record.
 */
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>Draws a new candidate by the catalogue; the draws come from the world's seed and the candidate's id.</summary>
public static class YouthCandidates
{
    /// <summary>The tendencies by number: attack, defence, midfield.</summary>
    public const int Attack = 0;
    public const int Defense = 1;
    public const int Midfield = 2;

    public static YouthCandidateRecord Create(YouthAcademyCatalogue catalogue, WorldRecord world, string clubId, string accountId, string id,
        long nowMs, double yearMs)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(world);
        // The key holds the candidate's id, so the same world and id give the same draws. They
        // share one sequence: adding, removing or reordering a draw changes the values after it.
        var draw = new WorldDraw(world.Seed, "youth:" + id, 0);
        var age = draw.Next(catalogue.MinAge, catalogue.MaxAge + 1);
        var birthTime = SquadBuilder.BirthTime(draw, age, nowMs, yearMs);
        // The upper bound is exclusive, hence the + 1: this yields 0, 1 or 2.
        var position = draw.Next(Attack, Midfield + 1);
        var strength = draw.Next(catalogue.Strength.Min, catalogue.Strength.Max + 1);
        var gain = draw.Next(catalogue.PotentialGain.Min, catalogue.PotentialGain.Max + 1);
        // Potential is capped at the top of its scale: strength 40 and gain 30 give 60 if the
        // scale ends at 60.
        var potential = Math.Min(catalogue.PossibleStrengthScale.Max, strength + gain);
        var names = WorldNames.Current;
        // Initializers run in written order, so the first name, last name and RandomSeed are drawn
        // in that order.
        return new YouthCandidateRecord
        {
            Id = id,
            ClubId = clubId,
            PlayerId = accountId,
            FirstName = draw.Pick(names.FirstNames[world.CountryCode]),
            LastName = draw.Pick(names.LastNames[world.CountryCode]),
            CountryCode = world.CountryCode,
            StartTimeStamp = nowMs,
            ExpireTimeStamp = nowMs + catalogue.StayTicks * catalogue.TickDurationMs,
            TickDuration = catalogue.TickDurationMs,
            Age = age,
            BirthTime = birthTime,
            Position = position,
            Strength = strength,
            StrengthMin = catalogue.StrengthScale.Min,
            StrengthMax = catalogue.StrengthScale.Max,
            PossibleStrength = potential,
            PossibleStrengthMin = catalogue.PossibleStrengthScale.Min,
            PossibleStrengthMax = catalogue.PossibleStrengthScale.Max,
            Salary = catalogue.Salary(potential),
            ContractDuration = catalogue.ContractDuration,
            ScoutingLevel = catalogue.ScoutingLevel,
            RandomSeed = draw.Next(0, int.MaxValue),
        };
    }
}
