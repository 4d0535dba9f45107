/*
 * Compares the shipped localization file with the parameter counts declared by the embedded
 * backend's rumour module. Producers pairs each rumour type with each tested language, and the
 * theory checks the main text, headline and long text of that pair by collecting the placeholder
 * numbers they contain. A new rumour type is picked up by itself and fails until its three texts
 * exist.
 */
using System.Text.RegularExpressions;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules.Rumours;

namespace Larkspire.Game.Tests.mvcs.rumors;

/// <summary>The shipped rumour texts take exactly the texts the embedded backend's rumours carry, in every shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class RumourTextsTests : LocalizationFixture
{
    /// <summary>
    /// Loading is asserted, so an unreadable file fails here and not later as a missing key.
    /// </summary>
    public RumourTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    public static TheoryData<string, string> Producers()
    {
        var data = new TheoryData<string, string>();
        foreach (var type in RumoursModule.ParameterCounts.Keys)
        {
            foreach (var language in new[] { "English", "German" })
                data.Add(type, language);
        }
        return data;
    }

    // The text itself uses every parameter; its headline and long text use no placeholder beyond them.
    [Theory]
    [MemberData(nameof(Producers))]
    public void EveryRumourTextFillsFromTheParametersItsProducerSends(string type, string language)
    {
        // The language is static state that Get reads, so it is set before any text is fetched.
        Localization.language = language;
        var count = RumoursModule.ParameterCounts[type];

        // With three parameters the text must use exactly 0, 1 and 2: a gap fails as much as an
        // extra number.
        Assert.Equal(Enumerable.Range(0, count), Placeholders(type));
        Assert.All(new[] { type + "_headline", type + "_long" }, key =>
        {
            Assert.True(Localization.Exists(key), key);
            Assert.All(Placeholders(key), index => Assert.InRange(index, 0, count - 1));
        });
    }

    /// <summary>
    /// Returns the distinct numbers in ascending order, so "{1} meets {0} and {1}" gives 0, 1. Only
    /// braces around plain digits count.
    /// </summary>
    private static List<int> Placeholders(string key)
    {
        Assert.True(Localization.Exists(key), key);
        return Regex.Matches(Localization.Get(key) ?? "", @"\{(\d+)\}").Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
            .Distinct().Order().ToList();
    }
}
