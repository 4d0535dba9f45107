using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>
/// Draws a club's first squad: 22 field players covering every line at least twice, with names unique in the
/// club, ages 17 to 34 and salaries that rise with strength. A manager's first squad has strengths 40 to 65 under
/// potentials of at most 85. A computer club's players lie within six of the club's mean, under potentials of at
/// most 95: the mean rises with the league step, and within a league it follows the club's rank, most clubs close to
/// the middle, a few favourites well above it and a few strugglers below it.
/// </summary>
public static class SquadBuilder
{
    public const int MinAge = 17;
    public const int MaxAge = 34;

    /// <summary>The strengths and the potential cap of a manager's first squad.</summary>
    public const int MinStrength = 40;
    public const int MaxStrength = 65;
    public const int MaxPotential = 85;

    /// <summary>The strengths and the potential cap of a computer club's squad.</summary>
    public const int ComputerMinStrength = 20;
    public const int ComputerMaxStrength = 90;
    public const int ComputerMaxPotential = 95;

    /// <summary>The mean strength of a middling club of the entry step.</summary>
    public const int EntryMean = 42;

    /// <summary>How much stronger a middling club is on each step above the entry step.</summary>
    public const int StepRise = 4;

    /// <summary>How far the best ranked club of a league stands above its middle, as a share of it.</summary>
    public const double LeagueTopRise = 0.65;

    /// <summary>How far the worst ranked club of a league stands below its middle, as a share of it.</summary>
    public const double LeagueBottomDrop = 0.12;

    /// <summary>How far a player's strength lies from his club's mean at most.</summary>
    public const int PlayerSpread = 6;

    // Above 1 the middle ranks bunch and the ranks at either end stand apart, as in a real table.
    private const double RankCurve = 1.5;

    // Salaries grow steeply from a manager's weakest first player on.
    private const int SalaryFloorStrength = MinStrength;

    /// <summary>Best positions by line: three keepers, seven defenders, seven midfielders, five forwards.</summary>
    public static readonly IReadOnlyList<int> Positions = [12, 12, 12, 11, 11, 11, 9, 9, 10, 10, 6, 5, 5, 5, 4, 7, 8, 1, 1, 1, 2, 3];

    private static readonly string[] PlayStyles = ["offensive", "defensive", "balanced"];

    /// <summary>The salary per season of a player of that strength; it rises with every point, slowly below 40.</summary>
    public static int Salary(int strength)
    {
        if (strength < SalaryFloorStrength)
            return 20_000 - (SalaryFloorStrength - strength) * 500;
        var above = strength - SalaryFloorStrength;
        return 20_000 + above * 2_500 + above * above * 150;
    }

    /// <summary>
    /// The mean strength of a club <paramref name="stepsAboveEntry"/> steps above the entry step, ranked
    /// <paramref name="rank"/> (0 the best) among the <paramref name="clubs"/> of its league.
    /// </summary>
    public static int ClubMean(int stepsAboveEntry, int rank, int clubs)
    {
        var middle = EntryMean + StepRise * Math.Max(0, stepsAboveEntry);
        if (clubs < 2)
            return middle;
        var rankShare = 1 - 2.0 * Math.Clamp(rank, 0, clubs - 1) / (clubs - 1);
        var curved = Math.Pow(Math.Abs(rankShare), RankCurve);
        var factor = rankShare >= 0 ? 1 + LeagueTopRise * curved : 1 - LeagueBottomDrop * curved;
        return (int)Math.Round(middle * factor, MidpointRounding.AwayFromZero);
    }

    /// <param name="yearMs">How long one year of a player's age lasts on the game clock.</param>
    /// <param name="meanStrength">A computer club's mean strength (<see cref="ClubMean"/>); none for a manager's first squad.</param>
    public static List<FieldPlayerRecord> Build(WorldDraw draw, WorldRecord world, string clubId, string? ownerAccountId, long nowMs, double yearMs, Func<string> newId,
        int? meanStrength = null)
    {
        var potentialCap = meanStrength is null ? MaxPotential : ComputerMaxPotential;
        var names = WorldNames.Current;
        var firstNames = names.FirstNames[world.CountryCode];
        var lastNames = names.LastNames[world.CountryCode];
        var used = new HashSet<string>(StringComparer.Ordinal);
        var squad = new List<FieldPlayerRecord>(Positions.Count);
        foreach (var position in Positions)
        {
            var (first, last) = UniqueName(draw, firstNames, lastNames, used);
            var age = draw.Next(MinAge, MaxAge + 1);
            var birthTime = BirthTime(draw, age, nowMs, yearMs);
            var strength = meanStrength is { } mean
                ? Math.Clamp(mean + draw.Next(-PlayerSpread, PlayerSpread + 1), ComputerMinStrength, ComputerMaxStrength)
                : draw.Next(MinStrength, MaxStrength + 1);
            var potential = Math.Min(potentialCap, strength + draw.Next(1, 2 + 2 * (MaxAge + 1 - age)));
            var contract = draw.Next(1, 6);
            squad.Add(new FieldPlayerRecord
            {
                Id = new StoredOid(newId()),
                ClubId = new StoredOid(clubId),
                PlayerId = ownerAccountId,
                CountryId = new StoredOid(world.CountryId),
                RealmId = new StoredOid(world.RealmId),
                FirstName = first,
                LastName = last,
                CountryCode = world.CountryCode,
                Age = age,
                MaxAge = Math.Max(age + 3, draw.Next(32, 38)),
                Salary = Salary(strength),
                Freshnes = 9,
                Form = draw.Next(4, 7),
                Moral = draw.Next(4, 7),
                Potential = potential,
                IsSellable = true,
                RandomSeed = draw.NextInt32(),
                BirthTime = birthTime,
                Strength = strength,
                StrengthProgress = strength,
                BestPosition = position,
                ContractDuration = contract,
                ContractRemainingDuration = contract,
                EntryTimestamp = nowMs,
                PlayStyle = draw.Pick(PlayStyles),
            });
        }
        return squad;
    }

    /// <summary>
    /// A birth time of a player aged <paramref name="age"/> now: somewhere inside the year of that age, never on its
    /// edge, so the age reads the same a moment later.
    /// </summary>
    public static long BirthTime(WorldDraw draw, int age, long nowMs, double yearMs)
    {
        ArgumentNullException.ThrowIfNull(draw);
        return nowMs - (long)((age + 0.1 + 0.8 * draw.NextFraction()) * yearMs);
    }

    /// <summary>The club's strength: the mean of its eleven strongest players, rounded.</summary>
    public static int ClubStrength(IEnumerable<FieldPlayerRecord> squad) =>
        (int)Math.Round(squad.Select(player => player.Strength).OrderDescending().Take(11).DefaultIfEmpty(0).Average(), MidpointRounding.AwayFromZero);

    private static (string First, string Last) UniqueName(WorldDraw draw, List<string> firstNames, List<string> lastNames, HashSet<string> used)
    {
        for (var attempt = 0; attempt < 64; attempt++)
        {
            var first = draw.Pick(firstNames);
            var last = draw.Pick(lastNames);
            if (used.Add(first + " " + last))
                return (first, last);
        }
        // Small tables: take the first free pair in table order rather than draw for ever.
        foreach (var first in firstNames)
        {
            foreach (var last in lastNames)
            {
                if (used.Add(first + " " + last))
                    return (first, last);
            }
        }
        throw new InvalidOperationException("The name tables hold too few names for a squad.");
    }
}
