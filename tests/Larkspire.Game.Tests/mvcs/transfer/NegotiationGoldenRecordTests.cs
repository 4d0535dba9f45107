/*
 * Checks that the game and the embedded backend agree on two things: the shape of a negotiation
 * record and the price of a direct transfer. The first test runs a stored record through the
 * game's NegotiationDeserializer and compares the fields and the linked model objects. The second
 * evaluates one formula with both the device's DirectTransferModel and the backend's
 * DirectTransferPrice. The tests share no state; each builds the models it needs.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Transfers;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The embedded backend's negotiation record and direct price as the game reads and computes them.</summary>
public sealed class NegotiationGoldenRecordTests
{
    [Fact]
    public void TheBackendsNegotiationRecordReadsBackWhole()
    {
        var negotiations = new NegotiationModel();
        var players = new FieldPlayerModel();
        var clubs = new ClubModel();
        var reader = new NegotiationDeserializer(new FieldPlayerContractTermsDeserializer(), new ClubContractTermsDeserializer(), negotiations, players, clubs);
        // The path starts at the test's output directory, not the working directory, so the golden
        // file has to be copied there by the build. The ids and amounts below repeat its content
        // and must change together with it.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "negotiation-record.json"));

        var negotiation = reader.Deserialize(BackendJson.Parse(golden))!;

        Assert.Same(negotiations.GetById("6955b90062a86dcb22e9d901"), negotiation);
        Assert.Same(players.GetById("6955b90062a86dcb22e9d804"), negotiation.fieldPlayer);
        Assert.Same(clubs.GetById("6955b90062a86dcb22e9d7ef"), negotiation.initiatorClub);
        Assert.Same(clubs.GetById("6955b90062a86dcb22e9d81d"), negotiation.ownerClub);
        // These two ids are compared as plain text; unlike the player and the clubs they are not
        // resolved through a model.
        Assert.Equal(("6955b90062a86dcb22e9d7a1", "6955b90062a86dcb22e9d7a2"), (negotiation.initiatorId, negotiation.ownerId));
        Assert.Equal((4_200_000L, 4_500_000L), (negotiation.clubOffer!.currency1, negotiation.clubClaims!.currency1));
        // The final 0 is the transfer fee, which a direct comparison checks as a value rather than
        // as a missing field.
        Assert.Equal((FieldPlayerPromise.rotation, 1_300_000L, 3, 0L),
            (negotiation.fieldPlayerOffer!.promise, negotiation.fieldPlayerOffer.currency1, negotiation.fieldPlayerOffer.contractDuration, negotiation.fieldPlayerOffer.transferFee));
        Assert.Equal((FieldPlayerPromise.firstTeamRegular, 1_400_000L), (negotiation.fieldPlayerClaims!.promise, negotiation.fieldPlayerClaims.currency1));
        Assert.Equal((NegotiationState.fieldplayerOfferAccepted, NegotiationAbortReason.none), (negotiation.state, negotiation.abortReason));
        Assert.Equal((0.55f, 1f, 15, 1_767_225_600_000L), (negotiation.patienceLevel, negotiation.lastPatienceLevel, negotiation.managerPoints, negotiation.lastModified));
        // Joining the flags with "or" makes the single assertion hold only if all four are false.
        Assert.False(negotiation.isDirectNegotiation || negotiation.timedOut || negotiation.transferCompleted || negotiation.willBeRejected);
    }

    // The backend prices the coins of a direct transfer itself; the device must show the same price.
    [Theory]
    [InlineData("250000 * Pow(2, DirectTransferCount)", 0)]
    [InlineData("250000 * Pow(2, DirectTransferCount)", 3)]
    [InlineData("DirectTransferCount + 0.5", 2)]
    [InlineData("DirectTransferCount + 0.5", 3)]
    [InlineData("2147483647 + DirectTransferCount", 1)]
    [InlineData("2 * TransferCount + 1", 2)]
    public void TheBackendsDirectPriceIsTheDevicesPrice(string formula, int count)
    {
        // The first formula gives 250000 for a count of 0 and 250000 * 8 = 2000000 for 3. The
        // halves 2.5 and 3.5 come as a pair because rounding to even gives 2 and 4, rounding up 3
        // and 4, and cutting off 2 and 3. The sum 2147483647 + 1 lies one above the int range, and
        // the last formula uses the name TransferCount instead of DirectTransferCount.
        var configuration = new ConfigurationModel { TransferConfiguration = new TransferPropertyVO { directTransferCostFormula = formula } };
        // The device takes the count from its own property while the backend gets it as an
        // argument, so both must be given the same number.
        var device = new DirectTransferModel { configurationModel = configuration, TransferTrackingCount = count };
        using var log = new util.LogCapture();

        // When the backend's calculation yields null, the comparison uses 0, so the device must
        // then return 0 as well.
        Assert.Equal(device.GetDirectTransferPrice(), DirectTransferPrice.Of(formula, count) ?? 0);
    }
}
