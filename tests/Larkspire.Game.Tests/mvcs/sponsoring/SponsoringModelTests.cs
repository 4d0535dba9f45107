/*
 * Checks how the sponsoring model scales a prize by league step and how its catalogue stores
 * entries. Each test builds its own model with a configuration model, so no state passes between
 * tests. The second test follows one catalogue through adding, replacing and looking up a key it
 * lacks.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.sponsoring;

/// <summary>The catalogue's order, the league step scaling and a contract of a sponsorship the catalogue lacks.</summary>
public sealed class SponsoringModelTests
{
    /// <summary>
    /// The rows fit initial * (1 + (entry - step) / (entry + 1)), cut to a whole number: entry 5
    /// and step 1 give 100,000 * 10 / 6 = 166,666, while entry 3 and step 1 give 90,000 * 6 / 4 =
    /// 135,000.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 100_000, 166_666)]
    [InlineData(5, 3, 250_000, 333_333)]
    [InlineData(5, 4, 1_000_000, 1_166_666)]
    [InlineData(5, 6, 1_000_000, 833_333)]
    [InlineData(5, 5, 123_457, 123_457)]
    [InlineData(5, 1, 0, 0)]
    [InlineData(null, 1, 100_000, 166_666)]
    [InlineData(null, 6, 1_000_000, 833_333)]
    [InlineData(3, 1, 90_000, 135_000)]
    public void TheAmountGrowsTheHigherTheClubStandsAboveTheEntryStep(int? entryStep, int step, int initial, int expected)
    {
        var configuration = new ConfigurationModel();
        // The null rows leave the league configuration unset and expect the same amounts as entry
        // step 5.
        if (entryStep is { } entry)
        {
            configuration.leagueStepConfiguration = [new LeagueStepPropertyVO { step = entry }];
        }

        var model = new SponsoringModel { configurationModel = configuration };

        Assert.Equal(expected, model.CalculateSponsoringPrizeForLeagueStep(initial, step));
    }

    [Fact]
    public void AnEntryWithAKnownKeyIsReplacedInItsPlaceAndAnUnknownKeyGetsAPlaceholderOutsideTheCatalogue()
    {
        var model = new SponsoringModel { configurationModel = new ConfigurationModel() };
        Assert.Empty(model.GetAll());
        model.Add([new SponsorshipVO { sponsorshipId = "b" }, new SponsorshipVO { sponsorshipId = "a" }]);
        var replacement = new SponsorshipVO { sponsorshipId = "b", currency1 = 9 };
        model.Add(replacement);
        // Capturing starts before the failed lookup, because that lookup is what writes the
        // warning.
        using var log = new LogCapture();

        var missing = model.GetById("gone");

        Assert.Equal(["b", "a"], model.GetAll().Select(s => s.sponsorshipId));
        Assert.Same(replacement, model.GetById("b"));
        Assert.Equal("gone", missing.sponsorshipId);
        // A second lookup returns the same placeholder, yet the count stays at 2 and only one
        // warning is logged.
        Assert.Same(missing, model.GetById("gone"));
        Assert.Equal(2, model.GetAll().Count);
        Assert.Single(log.At(GameLogLevel.Warning), text => text.Contains("gone", StringComparison.Ordinal));
    }
}
