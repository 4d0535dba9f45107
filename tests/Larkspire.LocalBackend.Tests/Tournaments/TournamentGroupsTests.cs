using Larkspire.LocalBackend.Modules.Tournaments;

namespace Larkspire.LocalBackend.Tests.Tournaments;

/// <summary>How many groups of four a cup gets from its qualifiers and the computer clubs left to fill it.</summary>
public sealed class TournamentGroupsTests
{
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(4, 0, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(9, 7, 4)]
    [InlineData(17, 15, 8)]
    [InlineData(32, 0, 8)]
    // Beyond 32 the lowest ranks wait for the next season.
    [InlineData(40, 0, 8)]
    // Too few to fill the groups the qualifiers need: as many full groups as there are, the lowest ranks waiting.
    [InlineData(5, 2, 1)]
    [InlineData(20, 0, 4)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 9, 0)]
    public void TheFewestGroupsThatHoldEveryQualifierOrTheMostThatCanBeFilled(int qualifiers, int fillers, int groups) =>
        Assert.Equal(groups, TournamentStart.Groups(qualifiers, fillers));
}
