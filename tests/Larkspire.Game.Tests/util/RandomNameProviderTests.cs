/*
 * Checks the picking of first, last and club names by country against the JSON tables, which the
 * tests read for themselves from the output folder. A ScriptedRandom returns the given draws and
 * records the bound of each, which shows both the index used and the number of draws made. The
 * last test checks the tables' own content.
 */
using System.Text.Json;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class RandomNameProviderTests
{
    private static readonly string[] Tables = [RandomNameProvider.FIRST_NAMES_FILE, RandomNameProvider.LAST_NAMES_FILE, RandomNameProvider.CLUB_NAMES_FILE];

    [Fact]
    public void AKnownCountryCostsOneDraw()
    {
        // Draw 0 takes the first German club. The single recorded bound proves that no draw was
        // spent on choosing a country.
        var rng = new ScriptedRandom(0);

        var name = RandomNameProvider.GetRandomClubName("DE", rng);

        Assert.Equal(Names(RandomNameProvider.CLUB_NAMES_FILE)["DE"][0], name);
        Assert.Single(rng.Bounds);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("XX")]
    public void AnUnknownOrBlankCountryPicksACountryFirst(string? countryCode)
    {
        var table = Names(RandomNameProvider.FIRST_NAMES_FILE);
        // This relies on the dictionary listing its keys in file order, and on the provider
        // counting countries in that same order.
        var secondCountry = table.Keys.ElementAt(1);
        // Draw 1 takes the second country and draw 2 its third name, so the bounds are the number
        // of countries, then the number of names in that country.
        var rng = new ScriptedRandom(1, 2);

        var name = RandomNameProvider.GetRandomFirstName(countryCode, rng);

        Assert.Equal(table[secondCountry][2], name);
        Assert.Equal([table.Count, table[secondCountry].Count], rng.Bounds);
    }

    [Fact]
    public void SameSeedGivesTheSameNames()
    {
        // Both names come from one generator, so the order of the two calls is part of the result.
        string? Draw(SeededRandom rng) => RandomNameProvider.GetRandomLastName("NL", rng) + RandomNameProvider.GetRandomFirstName("NL", rng);

        Assert.Equal(Draw(new SeededRandom(5)), Draw(new SeededRandom(5)));
        // A null generator is allowed and still gives a name.
        Assert.NotNull(RandomNameProvider.GetRandomLastName("NL", null));
    }

    [Fact]
    public void EveryTableListsTheSameCountriesWithEnoughDistinctNames()
    {
        var countries = Names(Tables[0]).Keys.ToList();
        foreach (var table in Tables)
        {
            var names = Names(table);
            // The comparison includes the order, so one country index means the same country in
            // each table.
            Assert.Equal(countries, names.Keys);
            Assert.All(names.Values, list =>
            {
                Assert.True(list.Count >= 24, $"{table}: {list.Count} names");
                Assert.Equal(list.Count, list.Distinct().Count());
                Assert.All(list, name => Assert.False(string.IsNullOrWhiteSpace(name)));
            });
        }
    }

    private static Dictionary<string, List<string>> Names(string table) =>
        JsonSerializer.Deserialize<Dictionary<string, List<string>>>(
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "names", table + ".json")))!;
}
