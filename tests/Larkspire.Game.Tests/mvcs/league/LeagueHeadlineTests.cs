using com.quorvane.larkspire.mvcs.league.config;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league screen's headline from the shipped table: the step, and the bonus tier's name in brackets when there is one.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LeagueHeadlineTests : LocalizationFixture
{
    [Theory]
    [InlineData("English", null, "League 4 ")]
    [InlineData("English", "", "League 4 ")]
    [InlineData("English", "screen_squad_injuries", "League 4 (Injuries)")]
    [InlineData("German", null, "Liga 4 ")]
    [InlineData("German", "screen_squad_injuries", "Liga 4 (Verletzungen)")]
    public void TheHeadlineNamesTheStepAndTheBonusTier(string language, string? bonusTierName, string headline)
    {
        Localization.language = language;

        Assert.Equal(headline, LeagueContext.Headline(new LeagueVO { step = 4, bonusTierName = bonusTierName }));
    }
}
