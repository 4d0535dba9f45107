/*
 * Sends the transfer list signal through its two-command sequence and the backend service, with
 * the transport scripted. The constructor wires models, signals and service into one binder; a
 * test then scripts the reply, dispatches the signal, steps the rig and looks at analytics,
 * messages, player updates and the transfer list. The reply names the player by id, and the tests
 * rely on the model keeping one object for that id. A failure ends in the Failed command, whose
 * static counter the constructor resets.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>Putting an own player on the transfer list or taking him off, over the backend service on a scripted transport.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class SetFieldPlayerTransferListStateCommandTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string PlayerId = "6a00000000000000000000f1";

    private readonly ServiceRig rig = new();
    private readonly TransferModel transfers = new() { transfersUpdatedSignal = new TransfersUpdatedSignal() };
    private readonly FieldPlayerVO player;
    private readonly List<string> updated = [];
    private readonly GameSparksTransferService service;

    public SetFieldPlayerTransferListStateCommandTests()
    {
        GameTimer.ResetForTests();
        // xunit builds a new instance for each case but the counter is static, so without the
        // reset a failure in one case would add to the next one's count.
        Failed.Count = 0;
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        var clubs = new ClubModel();
        var fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingVO { potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95] },
        };
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, fieldPlayers);
        // The strength of 71.5 comes back as the value of the design event when he is listed;
        // taking him off the list reports 1 instead.
        player = new FieldPlayerVO { id = ObjectId.FromString(PlayerId), firstName = "Ada", lastName = "Brook", strength = 71.5f, club = clubs.GetById(ObjectId.FromString(ClubId)) };
        // He has to be in the model before a reply is read, so that its _id leads to this object
        // and not to a new one.
        fieldPlayers.Add(player);
        var updatedSignal = new FieldPlayerUpdatedSignal();
        // Compares by reference: "same" means the reply was merged into the player already held.
        updatedSignal.AddListener(fp => updated.Add(ReferenceEquals(fp, player) ? "same" : "other"));
        rig.Binder.Bind<IModel<NegotiationVO>>().ToValue(new BaseModel<NegotiationVO>());
        rig.Binder.Bind<IManagerActionModel>().ToValue(new ManagerActionModel());
        rig.Binder.Bind<FieldPlayerUpdatedSignal>().ToValue(updatedSignal);
        rig.Binder.Bind<FieldPlayerSoldSignal>().ToValue(new FieldPlayerSoldSignal());
        rig.Binder.Bind<UpdateFieldPlayerTransferListStatusSignal>().ToValue(new UpdateFieldPlayerTransferListStatusSignal());
        rig.Binder.Bind<ITransferModel>().ToValue(transfers);
        rig.Binder.Bind<SetFieldPlayerTransferListStateSignal>().ToValue(new SetFieldPlayerTransferListStateSignal());
        service = rig.Create<GameSparksTransferService>();
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
        rig.Binder.Bind<ITransferService>().ToValue(service);
        var commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        // If a step fails, the rest of the sequence is dropped and Failed runs instead, which is
        // how the tests tell the two outcomes apart.
        commands.Bind<SetFieldPlayerTransferListStateSignal>()
            .To<SetFieldPlayerTransferListStateCommand>()
            .To<UpdateFieldplayerTransferStateCommand>()
            .InSequence()
            .OnFailure<Failed>();
    }

    public void Dispose()
    {
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    // Listing or not, whether the backend agrees, the design event, the toast and whether he is then on the list.
    public static TheoryData<bool, bool, string, float, string?, bool> Cases => new()
    {
        { true, true, "behaviour:fieldplayer:setOnTransferMarket:success", 71.5f, "toast_fieldplayer_added_to_transfer_list", true },
        { false, true, "behaviour:fieldplayer:removeFromTransferMarket:success", 1f, "toast_fieldplayer_removed_from_tansfer_list", false },
        { true, false, "behaviour:fieldplayer:setOnTransferMarket:fail", 71.5f, null, false },
        { false, false, "behaviour:fieldplayer:removeFromTransferMarket:fail", 1f, null, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheReplysRecordDecidesTheToastAndTheTransferListAndAFailureChangesNothing(bool listing, bool agreed, string designEvent, float value, string? toast, bool listed)
    {
        // Taking him off only means something if he is on the list, so both his own time stamp and
        // the list entry are set first. The refused case then has to find him still there.
        if (!listing)
        {
            player.onTransferListTimeStamp = 1_000;
            transfers.AddTransfer(player);
        }

        var rule = rig.Transport.WhenEvent("setFieldPlayerTransferState");
        if (agreed)
        {
            var record = new RequestData().AddObject("_id", new RequestData().AddString("$oid", PlayerId))
                .AddObject("clubId", new RequestData().AddString("$oid", ClubId));
            // The list state follows the record in the reply: with onTransferListTimeStamp present
            // he is listed, and without it he is taken off, which is why the removal reply has
            // only the two ids.
            if (listing)
            {
                record.AddNumber("onTransferListTimeStamp", 2_000).AddNumber("claimedMarketValue", 9_000_000);
            }

            rule.Reply(new RequestData().AddObject("scriptData", new RequestData().AddObject("fieldPlayer", record)));
        }
        else
        {
            rule.Error(new RequestData().AddString("error", "refused"));
        }

        using var log = new Larkspire.Game.Tests.util.LogCapture();
        rig.Binder.GetInstance<SetFieldPlayerTransferListStateSignal>().Dispatch(player, listing, listing ? 9_000_000L : 0L);
        rig.Steps();

        var sent = Assert.Single(rig.Transport.SentRequests, r => r.Data.GetString("eventKey") == "setFieldPlayerTransferState");
        Assert.Equal(listing ? 1 : 0, sent.Data.GetInt("isOnTransferList"));
        // The request names the amount claimedValue, while the reply's record calls it
        // claimedMarketValue.
        Assert.Equal(listing ? 9_000_000L : 0L, sent.Data.GetLong("claimedValue"));
        // Equality with a one-element list also rules out a second event, for instance a success
        // reported beside a fail.
        Assert.Equal([(designEvent, value)], rig.Analytics.DesignValues);
        Assert.Equal(listed, transfers.Transfers.Contains(player));
        // A null toast marks the refused cases: they end here, after checking that nobody was told
        // of a change and that the failure branch ran once.
        if (toast is null)
        {
            Assert.Empty(updated);
            Assert.Empty(rig.Messages.Shown);
            Assert.Equal(1, Failed.Count);
            Assert.Contains(log.Messages, m => m.Text.Contains("Cannot set fp to transfer list"));
            return;
        }

        Assert.Equal(["same"], updated);
        // The toast has the default info headline and the player's name in its text.
        Assert.Equal(["info:" + Localization.Get("dialog_headline_info")], rig.Messages.Shown);
        // The recorded entry holds just the kind and the headline, so the text with the player's
        // name is taken from the message object in the engine. Single also fails if a second
        // message is open.
        var shown = Assert.Single(Larkspire.Engine.EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.common.view.ui.UiModalMessage>());
        Assert.Equal(Localization.Format(toast, player.name), shown.message!.Text);
        Assert.Equal(0, Failed.Count);
    }

    // A reply that holds no player says nothing of his state: no toast, no update, he stays where he was.
    [Theory]
    [InlineData(true, "behaviour:fieldplayer:setOnTransferMarket:fail", 71.5f, false)]
    [InlineData(false, "behaviour:fieldplayer:removeFromTransferMarket:fail", 1f, true)]
    public void AReplyWithoutThePlayerFailsTheSequenceAndKeepsTheTransferList(bool listing, string designEvent, float value, bool listed)
    {
        if (!listing)
        {
            player.onTransferListTimeStamp = 1_000;
            transfers.AddTransfer(player);
        }

        // The request succeeds here and scriptData arrives, but without a fieldPlayer entry. That
        // must count as a failure, down to the fail design event, and not as a record without a
        // time stamp, which would take him off the list.
        rig.Transport.WhenEvent("setFieldPlayerTransferState").Reply(new RequestData().AddObject("scriptData", new RequestData()));

        using var log = new Larkspire.Game.Tests.util.LogCapture();
        rig.Binder.GetInstance<SetFieldPlayerTransferListStateSignal>().Dispatch(player, listing, listing ? 9_000_000L : 0L);
        rig.Steps();

        Assert.Equal([(designEvent, value)], rig.Analytics.DesignValues);
        Assert.Equal(listed, transfers.Transfers.Contains(player));
        Assert.Empty(updated);
        Assert.Empty(rig.Messages.Shown);
        Assert.Equal(1, Failed.Count);
        Assert.Contains(log.Messages, m => m.Text.Contains("Cannot set fp to transfer list"));
    }

    private sealed class Failed : Command
    {
        /// <summary>
        /// Static because the sequence is given only the command's type, so the test has no
        /// instance to ask.
        /// </summary>
        public static int Count;

        public override void Execute() => Count++;
    }
}
