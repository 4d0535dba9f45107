/*
 * Checks that positions, the one-line player summary and injury types come out as the texts of a
 * small English table. xUnit makes a new instance for each test, so the constructor loads the
 * table and sets the language before each of them.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

[Collection(nameof(LocalizationFixture))]
public sealed class PlayerTextsTests : LocalizationFixture
{
    /// <summary>
    /// The keys are the enumeration names in snake case: centerAttackingMidfielder is looked up as
    /// center_attacking_midfielder, the short form adds _short, and injury_05 ends in type_05.
    /// </summary>
    private const string Table =
        "KEY,English\n" +
        "property_fieldplayer_position_striker,Striker\n" +
        "property_fieldplayer_position_striker_short,ST\n" +
        "property_fieldplayer_position_center_attacking_midfielder,Attacking midfielder\n" +
        "fieldplayer_property_injury_type_05,Torn muscle\n";

    public PlayerTextsTests()
    {
        LoadTable(Table);
        Localization.language = "English";
    }

    [Theory]
    [InlineData(FieldPlayerPosition.striker, "Striker")]
    [InlineData(FieldPlayerPosition.centerAttackingMidfielder, "Attacking midfielder")]
    public void APositionIsNamedByItsKey(FieldPlayerPosition position, string expected) =>
        Assert.Equal(expected, FieldPlayerUtil.GetLocalizedPosition(position));

    [Fact]
    public void TheShortLineHasNameShortPositionAndStrengthRoundedDown()
    {
        // 71.9 tells rounding down from rounding to nearest, which would show 72.
        var player = new FieldPlayerVO { firstName = "Ada", lastName = "Berg", strength = 71.9f, bestPosition = FieldPlayerPosition.striker };

        Assert.Equal("Ada Berg (ST, 71)", FieldPlayerUtil.GetShortPlayerDetails(player));
        Assert.Equal("", FieldPlayerUtil.GetShortPlayerDetails(null));
    }

    [Fact]
    public void AnInjuryTypeIsNamedByItsTypeNumber() =>
        Assert.Equal("Torn muscle", InjuryTexts.LocalizeInjuryType(InjuryType.injury_05));
}
