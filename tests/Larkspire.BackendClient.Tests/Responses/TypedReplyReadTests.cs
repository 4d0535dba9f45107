/*
 * Checks that numeric reply properties return null for values a long can't hold or that aren't
 * numbers, across three reply classes.
 */
namespace Larkspire.BackendClient.Tests.Responses;

public class TypedReplyReadTests
{
    /// <summary>
    /// 9223372036854775808 is 2^63, one past the largest long, and 9223372036854774784 is the
    /// nearest double below it. A fraction is accepted and 2.5 reads as 2, but a number in quotes
    /// is not converted.
    /// </summary>
    [Theory]
    [InlineData("1e300", null)]
    [InlineData("-1e300", null)]
    [InlineData("9223372036854775808", null)]
    [InlineData("9223372036854774784", 9223372036854774784L)]
    [InlineData("2.5", 2L)]
    [InlineData("\"12\"", null)]
    public void ANumberOutsideItsTypeReadsAsNothingInsteadOfThrowing(string number, long? expected)
    {
        var good = new VirtualGood(BackendJson.Parse($"{{\"currency1Cost\":{number},\"maxQuantity\":{number}}}"));
        var downloadable = new GetDownloadableResponse(BackendJson.Parse($"{{\"size\":{number}}}"));
        var account = new AccountDetailsResponse(BackendJson.Parse($"{{\"currency3\":{number}}}"));

        Assert.Equal(expected, good.Currency1Cost);
        Assert.Equal(expected, good.MaxQuantity);
        Assert.Equal(expected, downloadable.Size);
        Assert.Equal(expected, account.Currency3);
    }
}
