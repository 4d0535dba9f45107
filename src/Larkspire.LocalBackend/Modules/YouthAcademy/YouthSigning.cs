/*
 * Turns an academy candidate into a new field player record when he is signed. FieldPlayer carries
 * over his name, strength, salary, contract and seed, works out his present age, and draws only
 * his maximum age and best position. Positions is indexed by the candidate's Position, so its rows
 * must stay in the order of the tendency numbers in YouthCandidates.
 */
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>The field player a signed candidate becomes: his values, a position of his tendency and the academy's origin.</summary>
public static class YouthSigning
{
    // Goalkeepers come from elsewhere; each tendency names the positions it grows into.
    private static readonly IReadOnlyList<int>[] Positions =
    [
        [1, 2, 3],
        [9, 10, 11],
        [4, 5, 6, 7, 8],
    ];

    public static FieldPlayerRecord FieldPlayer(YouthCandidateRecord candidate, WorldRecord world, string id, long nowMs, double yearMs)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        ArgumentNullException.ThrowIfNull(world);
        // Keyed by the candidate's id, not the new player's, so signing him under another id draws
        // the same position.
        var draw = new WorldDraw(world.Seed, "youthSigning:" + candidate.Id, 0);
        // Full years since birth, but never below the stored age: stored 16 with 17.9 years passed
        // gives 17. A yearMs of zero or less keeps the stored age and avoids the division.
        var age = yearMs > 0 ? Math.Max(candidate.Age, (int)((nowMs - candidate.BirthTime) / yearMs)) : candidate.Age;
        var club = new StoredOid(candidate.ClubId);
        // MaxAge is drawn from 32 to 37 but leaves at least three years: at age 36 it is 39. It is
        // drawn before BestPosition, and swapping the two would change both.
        return new FieldPlayerRecord
        {
            Id = new StoredOid(id),
            ClubId = club,
            PlayerId = candidate.PlayerId,
            CountryId = new StoredOid(world.CountryId),
            RealmId = new StoredOid(world.RealmId),
            FirstName = candidate.FirstName,
            LastName = candidate.LastName,
            CountryCode = candidate.CountryCode,
            Age = age,
            MaxAge = Math.Max(age + 3, draw.Next(32, 38)),
            Salary = candidate.Salary,
            Freshnes = 9,
            Form = 5,
            Moral = 5,
            Potential = candidate.PossibleStrength,
            IsSellable = true,
            RandomSeed = candidate.RandomSeed,
            BirthTime = candidate.BirthTime,
            Strength = candidate.Strength,
            StrengthProgress = candidate.Strength,
            BestPosition = draw.Pick(Positions[candidate.Position]),
            ContractDuration = candidate.ContractDuration,
            ContractRemainingDuration = candidate.ContractDuration,
            EntryTimestamp = nowMs,
            YouthPlayerClubId = club,
            OriginData = new FieldPlayerOriginRecord { Origin = FieldPlayerOriginRecord.Academy, ClubId = club, Timestamp = nowMs },
        };
    }
}
