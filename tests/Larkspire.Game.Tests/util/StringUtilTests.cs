/*
 * Pins the conversions between naming styles and the character sum of StringUtil with input and
 * output pairs. The rows that matter most are those with runs of capitals, trailing underscores
 * and empty text.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public class StringUtilTests
{
    [Theory]
    [InlineData("FieldPlayer", "field_player")]
    [InlineData("GoalKeeper", "goal_keeper")]
    [InlineData("ABCDef", "abc_def")]
    [InlineData("Striker", "striker")]
    [InlineData("yellowRed", "yellow_red")]
    [InlineData("", "")]
    public void CamelCaseBecomesUnderscoredLowerCase(string input, string expected)
    {
        Assert.Equal(expected, StringUtil.CamelCaseToUnderScore(input));
    }

    /// <summary>
    /// Here each capital after the first character gets a space, so a run is split up, unlike in
    /// the underscore form.
    /// </summary>
    [Theory]
    [InlineData("NextMatch", "Next Match")]
    [InlineData("ABC", "A B C")]
    [InlineData("match", "match")]
    public void CamelCaseBecomesSpacedWords(string input, string expected)
    {
        Assert.Equal(expected, StringUtil.CamelCaseToSpace(input));
    }

    /// <summary>
    /// The text is lowered first and a trailing underscore disappears without a following letter.
    /// </summary>
    [Theory]
    [InlineData("field_player", "fieldPlayer")]
    [InlineData("Field_Player", "fieldPlayer")]
    [InlineData("striker_", "striker")]
    [InlineData("GOAL", "goal")]
    public void UnderscoresBecomeCamelCase(string input, string expected)
    {
        Assert.Equal(expected, StringUtil.UnderScoreToCamelCase(input));
    }

    /// <summary>
    /// 97 + 98 + 99 = 294; an empty text has nothing to add and gives 0.
    /// </summary>
    [Theory]
    [InlineData("abc", 294)]
    [InlineData("", 0)]
    public void ConvertToIntSumsTheCharacterCodes(string input, int expected)
    {
        Assert.Equal(expected, StringUtil.ConvertToInt(input));
    }
}
