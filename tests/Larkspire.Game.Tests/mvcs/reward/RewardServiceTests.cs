/*
 * Tests the reward service and the two reward commands against a scripted transport. Each test
 * registers replies by event name and usually by reward id, starts a load or a command, then steps
 * the backend until the replies have been handled. The service and the commands share one reward
 * model, so the tests can check both what a callback or signal delivers and which record the model
 * holds. Answer builds the replies, and Run wires a command by hand and executes it.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.reward.config;
using com.quorvane.larkspire.mvcs.reward.controller;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.reward.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.reward;

/// <summary>Rewards loaded one id after another and collected once, the reply's record kept in the reward model.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class RewardServiceTests : IDisposable
{
    private static readonly string[] Ids = ["65a1b2c3d4e5f60718293a01", "65a1b2c3d4e5f60718293a02", "65a1b2c3d4e5f60718293a03"];

    private readonly ServiceRig rig = new();
    private readonly BaseModel<LetterRewardVO> rewards = new();
    private readonly GameSparksRewardService service;

    public RewardServiceTests()
    {
        // The model is bound before the service is created, so that the service writes into the
        // same instance the tests read from.
        rig.Binder.Bind<IModel<LetterRewardVO>>().ToValue(rewards);
        service = rig.Create<GameSparksRewardService>();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThreeRewardsAreAskedOneAfterTheOtherAndReadInTheirOrder()
    {
        foreach (var id in Ids)
            Answer("getRewardByPlayerAndRewardId", id, """{"currency2": 5}""");
        List<LetterRewardVO?>? read = null;

        service.LoadRewards([.. Ids.Select(ObjectId.FromString)], list => read = list, EmbeddedBackendRig.Fail);
        // Each request waits for the reply to the one before it, so the backend is stepped often
        // enough for all three round trips.
        rig.Backend.Steps(12, 100);

        Assert.Equal(Ids, read!.Select(reward => reward!.id!.ToString()));
        Assert.Equal(Ids, rig.Transport.SentRequests.Select(request => request.Data.GetData("rewardId")!.GetString("$oid")));
        // The list must hand out the model's own records, not copies, or later updates to the
        // model would not reach whoever holds the list.
        Assert.All(read!, reward => Assert.Same(rewards.GetById(reward!.id), reward));
    }

    [Fact]
    public void TheSecondOfThreeFailingCallsTheErrorOnceAndTheThirdIsNeverAsked()
    {
        Answer("getRewardByPlayerAndRewardId", Ids[0], """{"currency2": 5}""");
        // Only the second id is refused, and no reply is registered for the third. The list of
        // sent requests must therefore end after two ids.
        rig.Transport.WhenEvent("getRewardByPlayerAndRewardId").Where(request => OidOf(request) == Ids[1])
            .Error(BackendJson.Parse("""{"rewardId": "UNKNOWN"}"""));
        var errors = 0;
        var called = false;

        service.LoadRewards([.. Ids.Select(ObjectId.FromString)], _ => called = true, _ => errors++);
        rig.Backend.Steps(12, 100);

        Assert.Equal((1, false), (errors, called));
        Assert.Equal(Ids[..2], rig.Transport.SentRequests.Select(OidOf));
        // The failure does not undo earlier work: the first reward stays in the model with its
        // value, although the list callback never ran.
        Assert.Equal(5, rewards.GetById(Ids[0])!.currency2);
    }

    [Fact]
    public void AnEmptyListCallsBackEmptyAtOnceWithoutARequest()
    {
        List<LetterRewardVO?>? read = null;

        // The backend is not stepped here, so the callback has to run inside the LoadRewards call
        // itself.
        service.LoadRewards([], list => read = list, EmbeddedBackendRig.Fail);

        Assert.Empty(read!);
        Assert.Empty(rig.Transport.SentRequests);
    }

    // The record held before keeps its identity and takes the reply's values; a record without "isConsumed" counts as collected.
    [Fact]
    public void CollectingUpdatesTheHeldRecordInPlaceAndAnnouncesIt()
    {
        // The model holds nothing yet, but GetById still hands back a usable record for the id.
        // The reply must be written into this very object, which the Assert.Same on the announced
        // record checks.
        var held = rewards.GetById(Ids[0])!;
        held.isConsumed = false;
        Answer("applyRewardByPlayerAndRewardId", Ids[0], """{"currency1": 9000, "isConsumed": true}""");
        Answer("getRewardByPlayerAndRewardId", Ids[1], """{"currency1": 1}""");
        var announced = new List<LetterRewardVO>();

        var apply = Run(new ApplyRewardCommand(), Ids[0], announced);
        var load = Run(new LoadRewardCommand(), Ids[1], announced);

        Assert.Equal((CommandState.Completed, CommandState.Completed), (apply.State, load.State));
        Assert.Same(held, announced[0]);
        Assert.Equal((9000, true), (held.currency1, held.isConsumed));
        Assert.True(announced[1].isConsumed);
    }

    [Fact]
    public void ARefusedCollectionIsLoggedAndFails()
    {
        // No id filter is set, so the refusal applies to any reward this event asks for.
        rig.Transport.WhenEvent("applyRewardByPlayerAndRewardId").Error(BackendJson.Parse("""{"rewardId": "UNKNOWN"}"""));
        // The capture has to be open before the command runs, or the error line would be missed.
        using var log = new LogCapture();

        var command = Run(new ApplyRewardCommand(), Ids[0], []);

        Assert.Equal(CommandState.Failed, command.State);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains(AbstractRewardCommand.ERROR, StringComparison.Ordinal));
    }

    /// <summary>
    /// Assigns the command's dependencies directly instead of through the binder. The listener is
    /// attached before Execute, and the backend is stepped afterwards, so the returned command has
    /// its final state and announced holds the records signalled on the way.
    /// </summary>
    private AbstractRewardCommand Run(AbstractRewardCommand command, string id, List<LetterRewardVO> announced)
    {
        var updated = new RewardUpdatedSignal();
        updated.AddListener(announced.Add);
        command.rewardId = id!;
        command.updatedSignal = updated;
        command.rewardService = service;
        command.rewardModel = rewards;
        command.Execute();
        rig.Backend.Steps(6, 100);
        return command;
    }

    /// <summary>
    /// Wraps the given JSON as the reply's Reward and puts the id in front of its fields:
    /// {"currency2": 5} becomes {"_id": {"$oid": "..."}, "currency2": 5}. The replacement touches
    /// each opening brace, so the reward must be a flat object, and it needs at least one field
    /// because a comma follows the id.
    /// </summary>
    private void Answer(string eventKey, string id, string reward) =>
        rig.Transport.WhenEvent(eventKey).Where(request => OidOf(request) == id)
            .Reply(BackendJson.Parse("{\"scriptData\": {\"Reward\": " + reward.Replace("{", "{\"_id\": {\"$oid\": \"" + id + "\"}, ", StringComparison.Ordinal) + "}}"));

    /// <summary>
    /// Gives null when the request has no rewardId. That equals none of the ids, so the filters in
    /// Answer simply do not match such a request.
    /// </summary>
    private static string? OidOf(BackendData request) => request.GetData("rewardId")?.GetString("$oid");

    private static string? OidOf(global::Larkspire.BackendClient.Testing.RecordedRequest request) => OidOf(request.Data);
}
