/*
 * Covers two duties of DirectTransferModel: pricing the next direct transfer by a configurable
 * formula, and keeping one tracking record per selling club. The price tests put a formula into
 * the shared ConfigurationModel and a count into the model, then ask for the price. The tracking
 * test feeds the model records read by DirectTrackingDeserializer.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The direct-transfer counts by selling club and the price of the next direct transfer from the loaded formula.</summary>
public sealed class DirectTransferModelTests
{
    private readonly ConfigurationModel configuration = new();
    private readonly DirectTransferModel model;

    public DirectTransferModelTests()
    {
        model = new DirectTransferModel { configurationModel = configuration };
    }

    // Formula, count, price, whether a failure is logged.
    [Theory]
    [InlineData("2 * DirectTransferCount + 1", 2, 5, false)]
    [InlineData("2 * DirectTransferCount + 1", 0, 1, false)]
    [InlineData("DirectTransferCount + 0.5", 2, 2, false)]
    [InlineData("DirectTransferCount + 0.5", 3, 4, false)]
    [InlineData("25 + 25 * DirectTransferCount", 3, 100, false)]
    [InlineData("2 * TransferCount + 1", 2, 0, true)]
    [InlineData("2147483647 + DirectTransferCount", 1, 0, true)]
    [InlineData("2 * (DirectTransferCount", 1, 0, true)]
    [InlineData("", 1, 0, false)]
    [InlineData(null, 1, 0, false)]
    public void ThePriceComesFromTheFormulaOverTheCountAndAFailureCostsNothing(string? formula, int count, int price, bool logged)
    {
        // The count stands in for DirectTransferCount, so 2 * 2 + 1 gives 5. Halves go to the even
        // neighbour: 2.5 becomes 2 and 3.5 becomes 4. An unknown variable, an open bracket or a
        // result above the int range (2147483647 + 1) costs 0 and logs an exception, whereas an
        // empty or null formula costs 0 without a log entry.
        configuration.TransferConfiguration = new TransferPropertyVO { directTransferCostFormula = formula };
        model.TransferTrackingCount = count;
        // Capturing has to begin before the price is asked for, since a failure is logged during
        // that call.
        using var log = new LogCapture();

        Assert.Equal(price, model.GetDirectTransferPrice());
        Assert.Equal(logged, log.At(GameLogLevel.Exception).Any());
    }

    /// <summary>
    /// The model's TransferConfiguration was not set here, which must not throw.
    /// </summary>
    [Fact]
    public void WithoutAConfigurationThePriceIsZero() => Assert.Equal(0, model.GetDirectTransferPrice());

    [Fact]
    public void TheFormulaIsReadAgainOnEveryCall()
    {
        var rules = new TransferPropertyVO { directTransferCostFormula = "10" };
        configuration.TransferConfiguration = rules;
        Assert.Equal(10, model.GetDirectTransferPrice());

        // Changes the formula inside the same configuration object, so a price or parsed formula
        // cached by the model would still give 10.
        rules.directTransferCostFormula = "20";

        Assert.Equal(20, model.GetDirectTransferPrice());
    }

    [Fact]
    public void ASecondRecordForTheSameSellingClubReplacesTheFirstAndAnUnknownClubHasNone()
    {
        var seller = new ClubVO { id = "6c0000000000000000000c02" };
        var reader = new DirectTrackingDeserializer();
        var first = reader.Deserialize(BackendJson.Parse("""{"ownerClubId":{"$oid":"6c0000000000000000000c02"},"count":2}"""))!;
        // This record has no count, which the reader turns into 0, but it does carry the initiator
        // and the season.
        var second = reader.Deserialize(BackendJson.Parse("""
            {"initiatorClubId":{"$oid":"6c0000000000000000000c01"},"ownerClubId":{"$oid":"6c0000000000000000000c02"},"seasonId":{"$oid":"aaaaaaaaaaaaaaaaaaaaaaaa"}}
            """))!;

        model.Add(seller.id!, first);
        model.Add(seller.id!, second);

        // The second Add under the same club id replaces the entry; counts are not summed, as the
        // untouched 2 and 0 below show.
        Assert.Same(second, model.GetTransferTracking(seller));
        Assert.Equal((2, 0), (first.transferCount, second.transferCount));
        Assert.Equal(("6c0000000000000000000c01", "aaaaaaaaaaaaaaaaaaaaaaaa"), ((string?)second.initiatorClubId, (string?)second.seasonId));
        // An unknown id, a club without an id and a null club all give null instead of an
        // exception.
        Assert.Null(model.GetTransferTracking(new ClubVO { id = "6c0000000000000000000c03" }));
        Assert.Null(model.GetTransferTracking(new ClubVO()));
        Assert.Null(model.GetTransferTracking(null));
    }
}
