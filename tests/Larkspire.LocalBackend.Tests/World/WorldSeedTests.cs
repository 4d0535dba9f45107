/*
 * Checks that world building is a pure function of the seed, leaving ids aside. Summary starts a
 * backend with the seed, signs in one device so that there is a manager's club, and flattens
 * league, clubs and players into text lines. The tests compare those lists, while a narrower test
 * compares the raw bit streams of WorldDraw.
 */
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

/// <summary>One world seed builds one world: everything but the ids follows from the seed.</summary>
public sealed class WorldSeedTests
{
    /// <summary>
    /// The lists are compared element by element, so the order of clubs and players must repeat as
    /// well as their values.
    /// </summary>
    [Fact]
    public void TheSameSeedBuildsTheSameWorldAndAnotherSeedAnotherOne()
    {
        var first = Summary("autumn");
        var again = Summary("autumn");
        var other = Summary("spring");

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData("autumn", "squad", 3)]
    [InlineData("", "league", 0)]
    public void ADrawDependsOnSeedPurposeAndIndexAlone(string seed, string purpose, long index)
    {
        // The first two draws share all three inputs, the third shifts the index and the fourth
        // lengthens the seed, so three different streams are expected among four.
        var draws = new[] { new WorldDraw(seed, purpose, index), new WorldDraw(seed, purpose, index), new WorldDraw(seed, purpose, index + 1), new WorldDraw(seed + "x", purpose, index) }
            .Select(draw => string.Join(",", Enumerable.Range(0, 8).Select(_ => draw.NextBits())))
            .ToList();

        Assert.Equal(draws[0], draws[1]);
        Assert.Equal(3, draws.Distinct().Count());
    }

    private static List<string> Summary(string seed)
    {
        using var backend = new WorldBackend(seed: seed);
        var client = backend.Device("device-1");
        var myClubId = backend.ClubOf(client, backend.AccountId(client)).GetData("_id")!.GetString("$oid")!;
        using var transaction = backend.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        var league = Assert.Single(transaction.FindBy(LeagueCollections.Leagues, "openSeat", LeagueCollections.OpenSeatKey(world.SeasonId, 5))).Record;
        var now = backend.Clock.NowMs;
        var lines = new List<string> { $"{world.Seed} {world.CountryCode} {world.RealmName} {league.AvgLeagueStrength}" };
        foreach (var clubId in league.ClubIds.Select(id => id.Oid).Append(myClubId))
        {
            var club = transaction.Get(ClubModule.Clubs, clubId)!;
            lines.Add($"{club.Name}|{club.CityName}|{club.PrimaryColor}|{club.SecondaryColor}|{club.Strength}");
            // Birth time is written as a distance from the backend's clock, and ids are left out,
            // because only values that follow from the seed may be compared.
            lines.AddRange(FieldPlayerCollections.OfClub(transaction, clubId).Select(player =>
                $"  {player.FirstName} {player.LastName} {player.Age} {now - player.BirthTime} {player.MaxAge} {player.BestPosition} {player.Strength} " +
                $"{player.Potential} {player.Form} {player.Moral} {player.Salary} {player.ContractDuration} {player.RandomSeed} {player.PlayStyle}"));
        }
        return lines;
    }
}
