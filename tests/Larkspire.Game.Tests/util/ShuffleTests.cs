/*
 * Checks the shuffle extension by its exact swaps, by its agreement between array and list, and by
 * the draws it asks for. ScriptedRandom supplies chosen answers and records the bounds, while
 * SeededRandom gives repeatable real sequences.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.Extensions;

namespace Larkspire.Game.Tests.util;

public sealed class ShuffleTests
{
    [Fact]
    public void EachStepSwapsTheLastOpenPositionWithTheDraw()
    {
        // Four items need three draws. A fourth would throw on the empty queue. The array goes
        // from [40, 20, 30, 10] through an unchanged second step to the result.
        var rng = new ScriptedRandom(0, 2, 0);
        int[] items = [10, 20, 30, 40];

        items.Shuffle(rng);

        // n=4 swaps 3 and 0, n=3 swaps 2 and 2, n=2 swaps 1 and 0.
        Assert.Equal([20, 40, 30, 10], items);
        Assert.Equal([4, 3, 2], rng.Bounds);
    }

    [Fact]
    public void TheArrayAndTheListGiveTheSameOrderForTheSameSeed()
    {
        var array = Enumerable.Range(0, 20).ToArray();
        var list = Enumerable.Range(0, 20).ToList();

        // Each shuffle gets a fresh generator; a shared one would continue its sequence and give
        // the list other draws.
        array.Shuffle(new SeededRandom(42));
        list.Shuffle(new SeededRandom(42));

        Assert.Equal(array, list);
        // Rules out that both agree merely because nothing was moved.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AShortSequenceStaysAsItIsAndDrawsNothing(int length)
    {
        var rng = new ScriptedRandom();
        var items = Enumerable.Range(7, length).ToArray();

        items.Shuffle(rng);

        Assert.Equal(Enumerable.Range(7, length), items);
        Assert.Empty(rng.Bounds);
    }

    [Fact]
    public void OnlyElementsThatAreThereAreAdded()
    {
        var list = new List<string>();

        list.AddIfNotNull("a");
        list.AddIfNotNull(null);

        Assert.Equal(["a"], list);
    }
}
