/*
 * Drives GameSparksNegotiationService over a scripted transport, both with messages pushed by the
 * backend and with replies to requests. The constructor sets up the message types and bindings
 * before it creates the service, and the tests see results through the shared negotiation model,
 * the announced lists or the callbacks. Pushes and requests are queued first and rig.Steps() then
 * lets them run, so the assertions come after it. GameTimer keeps static state, so it is reset
 * before and after each test, and the shared collection keeps these tests from running in parallel
 * with the timer's own.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The negotiation service over a scripted backend: the pushed updates and the two direct-transfer counts.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class NegotiationServiceTests : IDisposable
{
    private const string KnownId = "6b00000000000000000000e1";
    private const string PushedId = "6b00000000000000000000e2";
    private const string OwnerClubId = "75a1b2c3d4e5f60718293a02";

    private readonly ServiceRig rig = new();
    private readonly NegotiationModel negotiations = new();
    private readonly List<List<NegotiationVO>> announced = [];
    private readonly GameSparksNegotiationService service;

    public NegotiationServiceTests()
    {
        GameTimer.ResetForTests();
        // The instance is not kept; it is created for what its constructor does with the client's
        // messages, before any push is injected.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        var clubs = new ClubModel();
        // The player model and the reader bindings share one ClubModel, so both work with the same
        // club objects.
        var fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
        };
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, fieldPlayers);
        // One instance is bound under both interfaces, so a negotiation stored through either is
        // visible through the other and to the tests.
        rig.Binder.Bind<IModel<NegotiationVO>>().ToValue(negotiations);
        rig.Binder.Bind<INegotiationModel>().ToValue(negotiations);
        var updated = new NegotiationsUpdatedSignal();
        // Each announcement is kept as its own list, so a test can check how often it came as well
        // as what it held.
        updated.AddListener(all => announced.Add(all));
        rig.Binder.Bind<NegotiationsUpdatedSignal>().ToValue(updated);
        service = rig.Create<GameSparksNegotiationService>();
    }

    public void Dispose()
    {
        // The service is finished while the rig still exists. One test has already called Finish
        // by then, so a second call must be accepted.
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void APushedUpdateOfAnUnknownNegotiationIsStoredAndAnnouncedWithEveryOtherAndOneWithoutDataIsIgnored()
    {
        var known = negotiations.GetById(KnownId)!;
        // The timestamp makes the known negotiation count as loaded, so that it is listed in the
        // announcement.
        known.updateTimeStamp = 1;

        rig.Transport.InjectScriptMessage(ScriptMessage_negotiationUpdated.CODE, Negotiation(PushedId, 10));
        rig.Transport.InjectScriptMessage(ScriptMessage_negotiationUpdated.CODE, null);
        rig.Steps();

        var pushed = negotiations.GetById(PushedId)!;
        // The pushed state 10 is read as fieldplayerOfferAccepted.
        Assert.Equal(NegotiationState.fieldplayerOfferAccepted, pushed.state);
        // Two messages were pushed but just one announcement may follow, which shows that the one
        // without data was dropped.
        var all = Assert.Single(announced);
        Assert.Equal([known, pushed], all);
    }

    [Fact]
    public void AFinishedServiceHearsNoMorePushes()
    {
        service.Finish();

        rig.Transport.InjectScriptMessage(ScriptMessage_negotiationUpdated.CODE, Negotiation(PushedId, 10));
        rig.Steps();

        Assert.Empty(announced);
        // ContainsId is used because GetById would create the missing negotiation.
        Assert.False(negotiations.ContainsId(PushedId));
    }

    [Fact]
    public void TheCountsAreAskedForTheSellingClubAndForTheSeasonAndAMissingSeasonCountIsNone()
    {
        // The record sits under TRACKING_KEY inside the script data, and its "count" becomes
        // transferCount.
        rig.Transport.WhenEvent("getDirectTransferCount").Reply(ScriptData(new RequestData().AddObject(GameSparksNegotiationService.TRACKING_KEY,
            new RequestData().AddObject("ownerClubId", Oid(OwnerClubId)).AddNumber("count", 2))));
        rig.Transport.WhenEvent("getAllDirectTransfersSeasonCount").Reply(ScriptData(new RequestData()));
        TransferTrackingVO? tracking = null;
        // Starting at -1 tells a callback that delivered 0 from one that never ran.
        var count = -1;

        service.LoadTransferTracking(new ClubVO { id = OwnerClubId }, loaded => tracking = loaded, _ => { });
        service.LoadTransferTrackingCount(loaded => count = loaded, _ => { });
        rig.Steps();

        // The season count is requested too, so the sent requests are filtered by event key before
        // exactly one is expected.
        var sent = Assert.Single(rig.Transport.SentRequests, request => request.Data.GetString("eventKey") == "getDirectTransferCount");
        // The club id travels as an object with an "$oid" field, the same form the replies use.
        Assert.Equal(OwnerClubId, sent.Data.GetData("ownerClubId")!.GetString("$oid"));
        Assert.Equal((OwnerClubId, 2), (tracking!.ownerClubId?.ToString(), tracking.transferCount));
        Assert.Equal(0, count);
    }

    [Fact]
    public void ATrackingReplyWithoutItsRecordReachesTheErrorCallback()
    {
        rig.Transport.WhenEvent("getDirectTransferCount").Reply(ScriptData(new RequestData()));
        // Both callbacks write to this list, so its single entry also proves that the success
        // callback did not run.
        var results = new List<string>();

        service.LoadTransferTracking(new ClubVO { id = OwnerClubId }, _ => results.Add("loaded"), errors => results.Add("error " + errors["error"]));
        rig.Steps();

        Assert.Equal(["error DESERIALIZE"], results);
    }

    /// <summary>
    /// The smallest record these tests need: an id, a player given only by id, and the state as a
    /// number.
    /// </summary>
    private static RequestData Negotiation(string id, int state) =>
        new RequestData().AddObject("_id", Oid(id)).AddObject("fieldPlayerId", Oid("6a00000000000000000000f1")).AddNumber("state", state);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// The service looks for its reply under "scriptData", so each scripted reply is wrapped this
    /// way, even an empty one.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);
}
