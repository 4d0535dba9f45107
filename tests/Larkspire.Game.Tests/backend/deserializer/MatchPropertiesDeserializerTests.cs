/*
 * Checks two readers: one for the match calculation's settings and one for tiers of predefined
 * results. Documents are short JSON texts passed through Data, and Read adds the settings reader
 * on top. The tests separate three outcomes: absent members keep their initial values, unusable
 * entries are dropped, and incomplete or repeated entries end the read with a FormatException. The
 * tier reader gives null instead of an empty list when there is nothing to read.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

/// <summary>The calculation's tuning and the predefined result tiers as the backend sends them.</summary>
public sealed class MatchPropertiesDeserializerTests
{
    /// <summary>
    /// Each apostrophe turns into a double quote, so a text value in these documents cannot contain
    /// one.
    /// </summary>
    private static BackendData Data(string json) => BackendJson.Parse(json.Replace('\'', '"'));

    private static MatchPropertiesVO Read(string json) => new MatchPropertiesDeserializer().Deserialize(Data(json))!;

    [Fact]
    public void AnEmptyDocumentKeepsEveryInitialValueAndTheDefaultPositionMaps()
    {
        var properties = Read("{}");

        // Pins the initial values, so changing one in the settings class has to be matched here.
        Assert.Equal(
            (180_000L, 6, 1.5f, 1.1f, 1.2f, 0.1f, 1.0f, 0.5f, 10, 25, 0.15f, 6, 10_000L, false),
            (properties.defaultMatchDuration, properties.maxGoalsCount, properties.strengthDeltaInfluence, properties.balancedStrengthDeltaTrashold,
             properties.importantMatchBonus, properties.commitmentBoost, properties.ticketRevenuesLeagueMatchFactor,
             properties.ticketRevenuesFriendlyMatchFactor, properties.betTrendReward, properties.betResultReward,
             properties.injuryProbabilitiesLowFreshnessBoost, properties.injuryProbabilitiesLowFreshness, properties.substitutionExecutionOffset,
             properties.sendCalculationData));
        Assert.Equal(MatchPropertiesVO.DefaultGoalProbability(), properties.goalProbability);
        Assert.Equal(12, properties.injuryProbality!.Count);
        Assert.All(properties.cardProbality!.Values, weight => Assert.Equal(100, weight));
        // Unlike the position maps, these have no default and stay null until the backend sends
        // them, so users must handle null.
        Assert.Null(properties.tacticAndFormationBonusMap);
        Assert.Null(properties.yellowCardProbabilitiesHome);
        // The time stamp is set by the read itself, even when the document is empty.
        Assert.NotEqual(0, properties.updateTimeStamp);
    }

    // The document, then what it must give, as text.
    [Theory]
    [InlineData("{'fieldPlayerProbs':[]}", "goal=;injury=;card=")]
    [InlineData("{'fieldPlayerProbs':[{'pos':1,'goal':90,'injury':3,'card':4},{'pos':'goalkeeper','goal':0,'injury':1,'card':2},{'goal':5,'injury':5,'card':5},{'pos':99,'goal':1,'injury':1,'card':1}]}",
        "goal=striker:90,goalkeeper:0;injury=striker:3,goalkeeper:1;card=striker:4,goalkeeper:2")]
    [InlineData("{'yellowCardProbabilitiesHome':[50,30,20],'injuryProbabilitiesGuest':[7,8]}", "yellowHome=0:50,1:30,2:20;injuryGuest=7,8")]
    [InlineData("{'tacticAndFormationBoostMap':[{'lineUpBonusAgainstStrongerTeam':4},{'tactic':'Commitment_Hard','lineUpBonusAgainstWeakerTeam':2,'formationBonuses':[1,2,3]}]}",
        "DefenseTactics_Pressing:4/0/-;Commitment_Hard:0/2/1,2,3")]
    [InlineData("{'tacticAndFormationBoostMap':{'tactic':1}}", "bonus=none")]
    public void TheListsAndMapsReadAsTheCalculationUsesThem(string json, string expected)
    {
        // An empty fieldPlayerProbs list replaces the default maps with empty ones. Positions may
        // come as number or name, and entries with no position or the unknown 99 are dropped. A
        // boost entry without a tactic lands under DefenseTactics_Pressing, and an object in place
        // of the boost list leaves the map null.
        var properties = Read(json);

        // The arm is chosen by the input, and order matters: the yellow card document has no bonus
        // map, so the null arm would claim it and print bonus=none if it stood earlier.
        var text = json switch
        {
            _ when json.Contains("fieldPlayerProbs", StringComparison.Ordinal) =>
                $"goal={Map(properties.goalProbability)};injury={Map(properties.injuryProbality)};card={Map(properties.cardProbality)}",
            _ when json.Contains("yellow", StringComparison.Ordinal) =>
                $"yellowHome={string.Join(",", properties.yellowCardProbabilitiesHome!.Select(pair => $"{pair.Key}:{pair.Value}"))};injuryGuest={string.Join(",", properties.injuryProbabilitiesGuest!)}",
            _ when properties.tacticAndFormationBonusMap is null => "bonus=none",
            _ => string.Join(";", properties.tacticAndFormationBonusMap.Select(entry =>
                $"{entry.Key}:{entry.Value.lineUpBonusAgainstStrongerTeam}/{entry.Value.lineUpBonusAgainstWeakerTeam}/{(entry.Value.formationBonuses is { } bonuses ? string.Join(",", bonuses) : "-")}")),
        };
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The first case lacks the card weight. The others repeat a key in two spellings: position 1
    /// is striker, and tactic 12 is Commitment_Hard, so mixing numbers and names does not hide a
    /// duplicate.
    /// </summary>
    [Theory]
    [InlineData("{'fieldPlayerProbs':[{'pos':1,'goal':90,'injury':3}]}")]
    [InlineData("{'fieldPlayerProbs':[{'pos':1,'goal':90,'injury':3,'card':1},{'pos':'striker','goal':1,'injury':1,'card':1}]}")]
    [InlineData("{'tacticAndFormationBoostMap':[{'tactic':12},{'tactic':'Commitment_Hard'}]}")]
    public void AMissingWeightOrARepeatedPositionOrTacticFailsTheRead(string json)
    {
        Assert.Throws<FormatException>(() => Read(json));
    }

    [Fact]
    public void ATierReadsItsResultsInOrderAndKeepsItsInitialBounds()
    {
        var tiers = new MatchPredefinedResultPropertiesDeserializer().Deserialize(Data(
            "{'tiers':[{'minRelativeStrengthDelta':1.2,'resultMatrixOdds':[60,40],'strongTeamGoals':[1,2],'weakTeamGoals':[0,1]},{'resultMatrixOdds':[]}]}"))!;

        // The first tier sends only its lower bound, so the upper one stays at 1; the second sends
        // neither and keeps 0 and 1.
        Assert.Equal([(1.2f, 1f), (0f, 1f)], tiers.Select(tier => (tier.minRelativeStrengthDelta, tier.maxRelativeStrengthDelta)));
        // The three lists are combined by index: odds 40, strong goals 2 and weak goals 1 form the
        // second result.
        Assert.Equal([(60, 1, 0), (40, 2, 1)], tiers[0].predefinedResultsMatrix!.Select(result => (result.chanceToSelect, result.goalsStrongerTeam, result.goalsWeakerTeam)));
        // Empty odds with both goal lists absent give an empty matrix, not null and not a failure.
        Assert.Empty(tiers[1].predefinedResultsMatrix!);
    }

    /// <summary>
    /// A null document, a missing list and an empty list all end in null, so a caller needs one
    /// check only.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{'tiers':[]}")]
    public void NoTiersGiveNone(string? json)
    {
        Assert.Null(new MatchPredefinedResultPropertiesDeserializer().Deserialize(json is null ? null : Data(json)));
    }

    /// <summary>
    /// Two odds face one entry of strong team goals, so the second result would have no score; the
    /// read fails instead of cutting the lists to the shortest.
    /// </summary>
    [Fact]
    public void TierListsOfDifferentLengthsFailTheRead()
    {
        Assert.Throws<FormatException>(() => new MatchPredefinedResultPropertiesDeserializer().Deserialize(
            Data("{'tiers':[{'resultMatrixOdds':[60,40],'strongTeamGoals':[1],'weakTeamGoals':[0,1]}]}")));
    }

    /// <summary>
    /// Entries are joined in the dictionary's enumeration order, and the expected texts depend on
    /// it matching the order in the document.
    /// </summary>
    private static string Map(Dictionary<FieldPlayerPosition, int>? map) => string.Join(",", map!.Select(entry => $"{entry.Key}:{entry.Value}"));
}
