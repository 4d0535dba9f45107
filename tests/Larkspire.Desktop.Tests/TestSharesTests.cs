/*
 * Checks that TestShares.Split divides test names into a given number of shares without loss or
 * repeats, keeps the loads close and gives the same split when the input order is reversed.
 */
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

public sealed class TestSharesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void EveryTestLandsInExactlyOneShareAndNoShareCarriesMoreThanTheHeaviestTestOverAnother(int count)
    {
        // Case3 is listed twice, so 31 names go in and 30 must come out.
        var tests = Enumerable.Range(0, 30).Select(index => $"T.Case{index}").Append("T.Case3").ToList();
        var weights = new Dictionary<string, double> { ["T.Case1"] = 60, ["T.Case2"] = 40, ["T.Case3"] = 35 };

        var shares = TestShares.Split(tests, weights, count);

        Assert.Equal(count, shares.Count);
        Assert.Equal(tests.Distinct().OrderBy(name => name), shares.SelectMany(share => share).OrderBy(name => name));
        // Names without a weight count as 5 here.
        var loads = shares.Select(share => share.Sum(name => weights.GetValueOrDefault(name, 5))).ToList();
        Assert.True(loads.Max() - loads.Min() <= 60, string.Join(", ", loads));
        Assert.Equal(shares, TestShares.Split(Enumerable.Reverse(tests), weights, count));
    }
}
