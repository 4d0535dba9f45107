/*
 * Checks the mapping from .NET cultures to a fixed set of device language names, first by chosen
 * examples and then by running all installed cultures through it.
 */
using System.Globalization;
using Larkspire.Platform.Device;

namespace Larkspire.Platform.Tests.Device;

public class SystemLanguageTests
{
    /// <summary>
    /// Several cultures may share a name, as nb and nn do. Chinese is split by script, and zh-TW
    /// counts as traditional although it names no script.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("he-IL", "Hebrew")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("nn-NO", "Norwegian")]
    [InlineData("sr-Latn-RS", "Serbo-Croatian")]
    [InlineData("hr-HR", "Serbo-Croatian")]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("", "Unknown")]
    [InlineData("sw-KE", "Unknown")]
    public void Cultures_map_to_the_device_language_names(string culture, string expected)
    {
        // An empty row stands for the invariant culture, which has no language.
        Assert.Equal(expected, SystemLanguage.Of(culture.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void An_unknown_culture_name_is_unknown()
    {
        Assert.Equal("Unknown", SystemLanguage.Of(new CultureInfo("xx")));
    }

    [Fact]
    public void Forty_device_languages_each_reached_by_some_culture()
    {
        // The outcome depends on the machine's culture data. A name added to All needs a culture
        // that maps to it, and the count below must change too.
        var reached = CultureInfo.GetCultures(CultureTypes.AllCultures).Select(SystemLanguage.Of).ToHashSet();

        Assert.Equal(40, SystemLanguage.All.Count);
        Assert.All(SystemLanguage.All, name => Assert.Contains(name, reached));
    }
}
