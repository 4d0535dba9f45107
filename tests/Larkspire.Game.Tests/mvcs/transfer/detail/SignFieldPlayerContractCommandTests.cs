/*
 * Runs SignFieldPlayerContractCommand through its signal against a backend whose reply or refusal
 * each test scripts beforehand. The constructor leaves the rig at an accepted player offer made by
 * the user's club; a test then adds owner, terms and stored records, dispatches the signal, and
 * lets Steps deliver the answer. The command marks the negotiation finished before anything is
 * sent, so the tests look both at that early change and at what the answer confirms or takes back.
 * The rig's journal records the visible effects in order, which makes the sequence part of what is
 * checked.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer.detail;

/// <summary>Signing over a scripted backend: the squad, the transfer list, the direct-transfer count, analytics and the refusals.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SignFieldPlayerContractCommandTests : IDisposable
{
    private const string OldSeasonId = "6d00000000000000000000a8";

    private readonly NegotiationRig rig = new();

    public SignFieldPlayerContractCommandTests()
    {
        rig.Commands.Bind<SignContractSignal>().To<SignFieldPlayerContractCommand>();
        rig.Negotiation.state = NegotiationState.fieldplayerOfferAccepted;
        rig.Negotiation.initiatorClubId = rig.MyClub.id;
        // Differs from the 2,500,000 expected after a reply with player data, so the reported
        // salary shows whether the reply was applied before analytics ran.
        rig.Player.salary = 1_000_000;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Falls back to the key when there is no translation, so expected dialog lines can be built
    /// with or without a loaded text table.
    /// </summary>
    private static string T(string key) => Localization.Get(key) ?? key;

    // Extension or transfer, whether the reply holds the player, the club claims and offer, and what must follow.
    [Theory]
    [InlineData(true, true, 0L, 0L, "design:behaviour:extendFieldPlayerContract", 2_500_000)]
    [InlineData(false, true, 3_000_000L, 2_000_000L, "currency:currency1:3000000:signFieldPlayerContract,design:behaviour:signFieldPlayerContract", 2_500_000)]
    [InlineData(false, true, 0L, 2_000_000L, "currency:currency1:2000000:signFieldPlayerContract,design:behaviour:signFieldPlayerContract", 2_500_000)]
    [InlineData(false, false, 0L, 0L, "currency:currency1:0:signFieldPlayerContract,design:behaviour:signFieldPlayerContract", 1_000_000)]
    public void ASigningClosesTheScreenMovesThePlayerIntoTheSquadAndReportsIt(bool extension, bool playerInReply, long claims, long offer,
        string currencyEvents, int salary)
    {
        // An extension is a negotiation whose owner is the user's own club; a transfer has the
        // other club as owner.
        rig.Negotiation.ownerClubId = extension ? rig.MyClub.id : rig.OtherClub.id;
        // Zero in a row means no terms object at all. The rows show the order of choice for the
        // reported sum: claims of 3,000,000 win over an offer of 2,000,000, the offer is used
        // without claims, and 0 is reported when both are missing.
        rig.Negotiation.clubClaims = claims > 0 ? new ClubContractTermsVO { currency1 = claims } : null;
        rig.Negotiation.clubOffer = offer > 0 ? new ClubContractTermsVO { currency1 = offer } : null;
        rig.Negotiation.fieldPlayerClaims = new FieldPlayerContractTermsVO { currency1 = 1_800_000, contractDuration = 3 };
        rig.Player.club = extension ? rig.MyClub : rig.OtherClub;
        if (extension)
        {
            rig.Squads.MySquad!.fieldPlayers!.Add(rig.Player);
        }
        else
        {
            rig.Transfers.AddTransfer(rig.Player);
        }

        // Seeds a timestamp of 1, so that a cleared value can be told from an untouched one after
        // the signing.
        rig.SquadDynamics.Add(new SquadDynamicVO { id = rig.MyClub.id, updateTimeStamp = 1 });
        rig.Answer("signFieldPlayerContract", playerInReply ? new RequestData().AddObject("fieldPlayer", NegotiationRig.PlayerData(NegotiationRig.MyClubId)) : new RequestData());

        rig.Signal<SignContractSignal>().Dispatch(rig.Player, 0);
        // Read before Steps, so the state must already change on dispatch and not wait for the
        // backend's answer.
        Assert.Equal(NegotiationState.finished, rig.Negotiation.state);
        rig.Rig.Steps();

        Assert.Equal(["signFieldPlayerContract"], rig.SentEvents);
        // State 13 is announced while nothing has been sent yet. With a player in the reply, one
        // update comes before the screen closes and another after it; without one, the screen only
        // closes.
        Assert.Equal(playerInReply ? ["negotiation 13 after 0 sent", "player updated", "back", "player updated"] : ["negotiation 13 after 0 sent", "back"], rig.Journal);
        // An extended player is already in the squad and must appear there once, not twice. A
        // transfer whose reply lacks the player leaves him on the transfer list and out of the
        // squad.
        Assert.Equal(playerInReply || extension ? [rig.Player] : [], rig.Squads.MySquad!.fieldPlayers);
        Assert.Equal(playerInReply || extension ? [] : [rig.Player], rig.Transfers.Transfers);
        // Player data in the reply clears the timestamp of the club's squad dynamic; without it
        // the seeded 1 stays.
        Assert.Equal(playerInReply ? null : 1f, rig.SquadDynamics.GetById(rig.MyClub.id)!.updateTimeStamp);
        Assert.Equal(currencyEvents.Split(',').Append("design:fieldPlayer.signContract"), rig.Analytics.Calls);
        var fields = Assert.Single(rig.Analytics.DesignData).Data!;
        // The clubClaims field is left out when there are no claims, even if an offer supplied the
        // currency amount. The comparison also fixes the order of the keys.
        Assert.Equal(claims > 0 ? ["isContractExtension", "isNpuOffer", "salary", "clubClaims", "fpClaimsSalary", "fpClaimsContract"]
            : ["isContractExtension", "isNpuOffer", "salary", "fpClaimsSalary", "fpClaimsContract"], fields.Keys);
        Assert.Equal((extension, salary), ((bool)fields["isContractExtension"], (int)fields["salary"]));
    }

    // The stored record of the selling club, and what the signing leaves there; the reply moves the player to the buyer.
    [Theory]
    [InlineData(null, 0, 1, "count changed")]
    [InlineData(NegotiationRig.SeasonId, 1, 2, "count changed")]
    [InlineData(NegotiationRig.SeasonId, 2, 3, "count changed")]
    [InlineData(OldSeasonId, 2, 1, "load count,count changed")]
    public void ADirectPurchaseCountsUnderTheSellingClubForTheSeason(string? storedSeason, int storedCount, int expectedCount, string expected)
    {
        rig.Negotiation.isDirectNegotiation = true;
        rig.Negotiation.ownerClubId = rig.OtherClub.id;
        rig.Negotiation.ownerClub = rig.OtherClub;
        rig.Player.club = rig.OtherClub;
        // A count of zero means no stored record, so the null season of that row is never parsed
        // and the command has to create the record itself.
        if (storedCount > 0)
        {
            rig.DirectTransfers.Add(rig.OtherClub.id!, new TransferTrackingVO { seasonId = ObjectId.FromString(storedSeason), transferCount = storedCount });
        }

        rig.Answer("signFieldPlayerContract", new RequestData().AddObject("fieldPlayer", NegotiationRig.PlayerData(NegotiationRig.MyClubId)));

        rig.Signal<SignContractSignal>().Dispatch(rig.Player, 40);
        rig.Rig.Steps();

        // A record of the running season goes up by one, from 2 to 3 for example, while one of an
        // older season starts again at 1 and takes the current season's id.
        var record = rig.DirectTransfers.GetTransferTracking(rig.OtherClub)!;
        Assert.Equal((expectedCount, ObjectId.FromString(NegotiationRig.SeasonId)), (record.transferCount, record.seasonId));
        // The reply has already moved the player to the buyer, so a seller read from the player
        // after that would put the count under the wrong club.
        Assert.Null(rig.DirectTransfers.GetTransferTracking(rig.MyClub));
        Assert.Equal(expected.Split(','), rig.Journal.Where(line => line.Contains("count")));
    }

    /// <summary>
    /// Each expected text holds the journal lines after the rollback, separated by semicolons.
    /// Codes 9001 and 9002 open the shop for the missing currency before the message, and 42 leads
    /// to the same dialog as 5101.
    /// </summary>
    public static TheoryData<int, string> Refusals => new()
    {
        { 9001, "shop currency1;info " + T("dialog_message_currency1_missing") + "|" + T("dialog_headline_currency1_missing") },
        { 9002, "shop currency2;info " + T("dialog_message_currency2_missing") + "|" + T("dialog_headline_currency2_missing") },
        { 5101, "error " + T("dialog_message_fieldplayer_not_availeble_for_transfer") + "|" + T("dialog_headline_fieldplayer_not_availeble_for_transfer") },
        { 42, "error " + T("dialog_message_fieldplayer_not_availeble_for_transfer") + "|" + T("dialog_headline_fieldplayer_not_availeble_for_transfer") },
        { 8003, "info " + T("dialog_direct_transfer_limit_with_club_reached_header") + "|" + T("dialog_direct_transfer_limit_with_club_reached_message") },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedSigningRestoresTheNegotiationKeepsTheScreenOpenAndSaysWhy(int code, string expected)
    {
        rig.Negotiation.ownerClubId = rig.OtherClub.id;
        rig.Player.club = rig.OtherClub;
        rig.Transfers.AddTransfer(rig.Player);
        rig.Refuse("signFieldPlayerContract", code);

        rig.Signal<SignContractSignal>().Dispatch(rig.Player, 0);
        rig.Rig.Steps();

        // The rollback to state 10 comes after the one request and before any dialog. No "back"
        // line appears, which is how the test knows the screen stayed open.
        Assert.Equal(["negotiation 13 after 0 sent", "negotiation 10 after 1 sent", .. expected.Split(';')], rig.Journal);
        Assert.Equal(NegotiationState.fieldplayerOfferAccepted, rig.Negotiation.state);
        Assert.Equal([rig.Player], rig.Transfers.Transfers);
        Assert.Empty(rig.Analytics.Calls);
    }
}
