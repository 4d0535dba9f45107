/*
 * Checks the listing of enum values and the random draw from them, both with and without excluded
 * values, against a small enum declared in the class.
 */
using com.quorvane.larkspire.util.enums;

namespace Larkspire.Game.Tests.util;

public class EnumUtilTests
{
    /// <summary>
    /// Declaration order differs from numeric order, so a list in declaration order would fail the
    /// first test.
    /// </summary>
    public enum Position
    {
        none = 0,
        goalkeeper = 3,
        bench = 2,
        striker = 1,
    }

    [Fact]
    public void ListsValuesInValueOrder()
    {
        Assert.Equal([Position.none, Position.striker, Position.bench, Position.goalkeeper], EnumUtil.ListVaues<Position>());
    }

    [Fact]
    public void ListsValuesWithoutTheExcludedOnesAsTheListType()
    {
        var excluded = new[] { Position.bench };

        var listed = EnumUtil.ListVaues<Position, object>(excluded);

        Assert.Equal([Position.none, Position.striker, Position.goalkeeper], listed.Cast<Position>());
        // The caller's exclusion array must come back unchanged.
        Assert.Equal([Position.bench], excluded);
        Assert.Equal(4, EnumUtil.ListVaues<Position, Position>([]).Count);
    }

    [Fact]
    public void RandomValuesAvoidTheExcludedOnes()
    {
        // The draw is random, so 200 tries are collected in a set; a single try could miss an
        // excluded value by luck.
        var drawn = Enumerable.Range(0, 200).Select(_ => EnumUtil.GetRandomEnum([Position.none, Position.bench])).ToHashSet();

        Assert.Subset(new HashSet<Position> { Position.striker, Position.goalkeeper }, drawn);
        Assert.Contains(EnumUtil.GetRandomEnum<Position>(), Enum.GetValues<Position>());
    }

    [Fact]
    public void ExcludingEveryValueIsRefusedInsteadOfDrawingForEver()
    {
        // With nothing left to draw, a loop that retries until it hits an allowed value would
        // never end.
        Assert.Throws<ArgumentException>(() => EnumUtil.GetRandomEnum(Enum.GetValues<Position>()));
    }
}
