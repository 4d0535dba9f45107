/*
 * Runs the commands that load negotiations and direct-transfer counts by dispatching their signals
 * through a StepRig. The constructor binds the models, the player and club services and the
 * announcement signal; each test adds its own service, binds signal to command and only then
 * dispatches. Listeners and the JournalStep placed after a command write to one shared journal, so
 * its text shows both what happened and in which order. The deferred services keep the callbacks
 * until the test calls Answer, which lets a test look at the state while a load is still pending.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>Loading the manager's negotiations with what they name, and the two direct-transfer counts.</summary>
public sealed class NegotiationLoadingCommandsTests
{
    private const string MyClubId = "6c0000000000000000000c01";
    private const string OtherClubId = "6c0000000000000000000c02";
    private const string PlayerId = "6a00000000000000000000a1";

    private readonly StepRig rig = new();
    private readonly NegotiationModel negotiations = new();
    private readonly FieldPlayerModel players = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// This service replies only when told to, whereas the club service gets its reply set before
    /// the dispatch.
    /// </summary>
    private readonly DeferredPlayers playerService = new();
    private readonly ScriptedClubService clubService = new();

    public NegotiationLoadingCommandsTests()
    {
        rig.Injection.Bind<INegotiationModel>().ToValue(negotiations);
        rig.Injection.Bind<IFieldPlayerModel>().ToValue(players);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IFieldPlayerService>().ToValue(playerService);
        rig.Injection.Bind<IClubService>().ToValue(clubService);
        var updated = new NegotiationsUpdatedSignal();
        // The entry includes the number of negotiations, so "announced 1" checks the size of the
        // announced list as well as the order.
        updated.AddListener(all => rig.Journal.Add("announced " + all.Count));
        rig.Injection.Bind<NegotiationsUpdatedSignal>().ToValue(updated);
    }

    // Whether the negotiation's player and other club are loaded, whether the player load answers, and what follows.
    [Theory]
    [InlineData(true, true, true, "", "announced 1,next step")]
    [InlineData(true, false, true, "clubs " + OtherClubId, "announced 1,next step")]
    [InlineData(false, false, true, "clubs " + OtherClubId + ",players " + PlayerId, "announced 1,next step")]
    [InlineData(false, true, false, "players " + PlayerId, "")]
    public void TheNegotiationsAreAnnouncedOnceAfterEveryLoadTheyNeedAndNotAfterAFailedOne(bool playerLoaded, bool clubLoaded, bool playersAnswer,
        string asked, string expected)
    {
        // GetById hands out an object for an id not seen before, so the clubs and the player exist
        // here before anything is loaded. A null timestamp marks them as still to be loaded, and 1
        // as loaded.
        var other = clubs.GetById(OtherClubId)!;
        // The scripted reply is the very object the negotiation refers to, and it must be set
        // before the signal is dispatched.
        clubService.Club = other;
        other.updateTimeStamp = clubLoaded ? 1 : null;
        var mine = clubs.GetById(MyClubId)!;
        // The manager's own club always counts as loaded, so only the other club can appear among
        // the requests.
        mine.updateTimeStamp = 1;
        var player = players.GetById(PlayerId)!;
        player.updateTimeStamp = playerLoaded ? 1 : null;
        var negotiation = new NegotiationVO
        {
            id = "6b00000000000000000000e1", updateTimeStamp = 1, fieldPlayer = player,
            initiatorClubId = mine.id, initiatorClub = mine, ownerClubId = other.id, ownerClub = other,
        };
        // The transfer service is bound in each test, not in the constructor, because its reply
        // differs from test to test.
        rig.Injection.Bind<ITransferService>().ToValue(new ScriptedTransferService { Negotiations = [negotiation] });
        // JournalStep runs only once the command has released the sequence, so a missing "next
        // step" means that the sequence stopped.
        rig.Commands.Bind<LoadMyNegotiationsSignal>().To<GetMyNegotiationsCommand>().To<JournalStep>().InSequence();
        using var log = new LogCapture();

        rig.Dispatch<LoadMyNegotiationsSignal>();
        // In the rows with a loaded player no request was made, so there is no stored callback and
        // this call does nothing.
        playerService.Answer(playersAnswer);

        // Club requests are joined before player requests whatever order they were made in, so the
        // expected text says nothing about that order.
        Assert.Equal(asked, string.Join(",", clubService.Asked.Concat(playerService.Asked)));
        Assert.Equal(expected, string.Join(",", rig.Journal));
        // The negotiation was created outside the model, so finding it there shows that the
        // command's run stored it, even in the row where the player load fails and nothing is
        // announced.
        Assert.Same(negotiation, negotiations.GetById(negotiation.id));
        // The failed row must log exactly one such error and the others none.
        Assert.Equal(playersAnswer ? 0 : 1, log.At(GameLogLevel.Error).Count(line => line.StartsWith("Cannot load fieldPlayers from negotiations", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailedLoadOfTheNegotiationsAnnouncesNothingAndStopsTheSequence()
    {
        // Without any negotiations set, the scripted service answers with a failure.
        rig.Injection.Bind<ITransferService>().ToValue(new ScriptedTransferService());
        rig.Commands.Bind<LoadMyNegotiationsSignal>().To<GetMyNegotiationsCommand>().To<JournalStep>().InSequence();
        using var log = new LogCapture();

        rig.Dispatch<LoadMyNegotiationsSignal>();

        // Announcements and the following step both write to the journal, so an empty one rules
        // out both.
        Assert.Empty(rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load my negotiations", StringComparison.Ordinal));
    }

    // The tracking load lets its sequence go on at once; the reply is still filed, and a late failure harms nothing.
    [Theory]
    [InlineData(true, "next step,count changed", OtherClubId)]
    [InlineData(false, "next step", null)]
    public void TheTrackingLoadReleasesAtOnceAndStillFilesTheReplyUnderItsSellingClub(bool answered, string expected, string? filed)
    {
        var service = new DeferredNegotiations();
        var model = new DirectTransferModel();
        rig.Injection.Bind<INegotiationService>().ToValue(service);
        rig.Injection.Bind<IDirectTransferModel>().ToValue(model);
        var changed = new UpdateDirectTransferCountForClubInititorAndOwnerSignal();
        changed.AddListener(() => rig.Journal.Add("count changed"));
        rig.Injection.Bind<UpdateDirectTransferCountForClubInititorAndOwnerSignal>().ToValue(changed);
        rig.Commands.Bind<LoadDirectNegotiationCountForClubSignal>().To<LoadTransferTrackingCommand>().To<JournalStep>().InSequence();
        var other = new ClubVO { id = OtherClubId };

        // This signal carries the club, so it is fetched and dispatched with an argument instead
        // of through rig.Dispatch.
        rig.Injection.GetInstance<LoadDirectNegotiationCountForClubSignal>().Dispatch(other);
        // Nothing has been answered yet, so "next step" at this point proves that the command does
        // not wait for the reply.
        Assert.Equal(["next step"], rig.Journal);
        // The tracking is handed over in both rows, but the service passes it on only when
        // answered is true.
        service.Answer(answered, new TransferTrackingVO { ownerClubId = ObjectId.FromString(OtherClubId), transferCount = 2 });

        Assert.Equal(expected, string.Join(",", rig.Journal));
        // The record is found through the club whose id equals its ownerClubId; after a failure
        // there is none and the expected id is null.
        Assert.Equal(filed, model.GetTransferTracking(other)?.ownerClubId?.ToString());
    }

    [Fact]
    public void OfflineTheEmptyTrackingIsNotFiledAndTheSeasonCountIsNone()
    {
        // Starting from 5 makes the later 0 visible as a value that was written, not one that was
        // there from the start.
        var model = new DirectTransferModel { TransferTrackingCount = 5 };
        rig.Injection.Bind<INegotiationService>().ToValue(new MockNegotiationService());
        rig.Injection.Bind<IDirectTransferModel>().ToValue(model);
        var tracked = new UpdateDirectTransferCountForClubInititorAndOwnerSignal();
        tracked.AddListener(() => rig.Journal.Add("tracking changed"));
        rig.Injection.Bind<UpdateDirectTransferCountForClubInititorAndOwnerSignal>().ToValue(tracked);
        var counted = new DirectTransferCountUpdateSignal();
        // The count is read from the model when the signal fires, so "count 0" shows that the
        // model is updated before the announcement.
        counted.AddListener(() => rig.Journal.Add("count " + model.TransferTrackingCount));
        rig.Injection.Bind<DirectTransferCountUpdateSignal>().ToValue(counted);
        // No JournalStep follows here, so the single "next step" in the journal belongs to the
        // season count.
        rig.Commands.Bind<LoadDirectNegotiationCountForClubSignal>().To<LoadTransferTrackingCommand>();
        rig.Commands.Bind<LoadDirectTransferCountSignal>().To<LoadTransferTrackingCountCommand>().To<JournalStep>().InSequence();
        var other = new ClubVO { id = OtherClubId };

        rig.Injection.GetInstance<LoadDirectNegotiationCountForClubSignal>().Dispatch(other);
        rig.Dispatch<LoadDirectTransferCountSignal>();

        // The signal for the tracking still fires although the empty record was not filed.
        Assert.Null(model.GetTransferTracking(other));
        // The offline service answers during the call, so the new count comes before the next step
        // without any Answer from the test.
        Assert.Equal(["tracking changed", "count 0", "next step"], rig.Journal);
    }

    /// <summary>Answers the player load when the test says, with the placeholders asked for.</summary>
    private sealed class DeferredPlayers : UnusedFieldPlayerService
    {
        /// <summary>
        /// Null until a load is requested, which makes an early Answer harmless. A further request
        /// replaces the callbacks of the one before.
        /// </summary>
        private Action<bool>? answer;

        public List<string> Asked { get; } = [];

        public override void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // The request is noted at the moment of the call, so it counts as asked even if it is
            // never answered.
            Asked.Add("players " + string.Join(",", fieldPlayerIds ?? []));
            answer = ok =>
            {
                if (ok)
                {
                    // The list is empty even though ids were asked for; the announcement is
                    // expected all the same.
                    successCallback([]);
                    return;
                }

                errorCallback?.Invoke(new Dictionary<string, object?> { ["error"] = "timeout" });
            };
        }

        public void Answer(bool ok) => answer?.Invoke(ok);
    }

    /// <summary>Answers the tracking load when the test says; the season count is not asked here.</summary>
    private sealed class DeferredNegotiations : INegotiationService
    {
        private Action<bool, TransferTrackingVO>? answer;

        /// <summary>
        /// Both callbacks are captured in one delegate, and the test's flag later decides which of
        /// them runs.
        /// </summary>
        public void LoadTransferTracking(ClubVO club, Action<TransferTrackingVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            answer = (ok, tracking) =>
            {
                if (ok)
                {
                    successCallback(tracking);
                    return;
                }

                errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });
            };

        /// <summary>
        /// Throwing makes an unexpected request for the season count stand out instead of leaving
        /// it unanswered.
        /// </summary>
        public void LoadTransferTrackingCount(Action<int> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void Answer(bool ok, TransferTrackingVO tracking) => answer?.Invoke(ok, tracking);
    }
}
