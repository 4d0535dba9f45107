/*
 * Tests two services apart from any screen: the message service for emotions between managers, on
 * a rig with a scripted transport, and the mock service that supplies matches and rewards to an
 * offline run. Emotions are checked in both directions, by reading the request that was sent and
 * by injecting pushed messages and collecting what the signal passes on. The mock is called
 * directly on models built by hand. Both tests write unexpected or received answers into the heard
 * list.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.impl;
using com.quorvane.larkspire.mvcs.livematch.service.mock;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The emotions between managers and the offline run's matches.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class LiveMatchServicesTests : IDisposable
{
    private readonly ServiceRig rig = new();
    private readonly ReceivedLiveMatchEmotionSignal received = new();
    private readonly GameSparksLiveMatchMessageService service;
    private readonly List<string> heard = [];

    public LiveMatchServicesTests()
    {
        // Registers the script message types with the client's messages before the service is
        // created and before a test injects a message by its code.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        // The signal must be bound before the service is created, so that the service dispatches
        // on the same instance the test listens to.
        rig.Binder.Bind<ReceivedLiveMatchEmotionSignal>().ToValue(received);
        received.AddListener(emotion => heard.Add($"{emotion.senderId}>{emotion.receiverId}:{emotion.emotion ?? "none"}"));
        service = rig.Create<GameSparksLiveMatchMessageService>();
    }

    /// <summary>
    /// The service is finished while the rig it was created from still exists.
    /// </summary>
    public void Dispose()
    {
        service.Finish();
        rig.Dispose();
    }

    [Fact]
    public void EmotionsGoOutAsTextsAndEveryPushedOneWithAMatchIsPassedOnEvenWithoutAnEmotion()
    {
        using var log = new LogCapture();
        // A second listener on the same signal, so one emotion passed on leaves two entries, first
        // the sender and receiver, then the match.
        received.AddListener(emotion => heard.Add("match " + emotion.matchId));
        service.SendMessage(new LiveMatchEmotionVO { senderId = "p1", receiverId = "p2", emotion = "cheer" });
        // The first message has a match but no emotion and is passed on as none. The second has an
        // emotion but no match; it leaves no entry in the list, just one warning. The key
        // recieverId is spelled this way in the messages and must stay so to be read.
        rig.Transport.InjectScriptMessage(ScriptMessage_emotionRecieved.CODE, BackendJson.Parse("{\"recieverId\":\"p1\",\"senderId\":\"p2\",\"matchId\":\"m1\"}"));
        rig.Transport.InjectScriptMessage(ScriptMessage_emotionRecieved.CODE, BackendJson.Parse("{\"recieverId\":\"p1\",\"senderId\":\"p3\",\"emotion\":\"x\"}"));
        rig.Backend.Steps(3, 100);

        Assert.Equal(["p2>p1:none", "match m1"], heard);
        Assert.Equal(["Dropped a live match emotion without a match"], log.At(GameLogLevel.Warning));
        // Single also proves that the two pushed messages caused no request of their own.
        var sent = rig.Transport.SentRequests.Single().Data;
        Assert.Equal(("sendEmotion", "p2", "p1", "cheer"),
            (sent.GetString("eventKey"), sent.GetString("recieverId"), sent.GetString("senderId"), sent.GetString("emotion")));
    }

    [Fact]
    public void TheOfflineRunHasFiveFixedHomeMatchesAndFixedRewards()
    {
        var clubs = new ClubModel { MyClub = new ClubVO { id = "123456" } };
        var matches = new MatchModel
        {
            lineupModel = new LineupModel { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel() },
        };
        var mock = new MockMatchService { clubModel = clubs, matchModel = matches };
        List<MatchVO> loaded = [];
        MatchRewardVO? reward = null;

        mock.LoadMyUnfinishedMatches(list => loaded = list, _ => heard.Add("error"));
        // Uses the list filled by the call above, so the mock has to answer before its method
        // returns.
        mock.CollectRewards(loaded[0], clubs.MyClub, new MatchRewardVO(), collected => reward = collected, _ => heard.Add("error"));

        Assert.Equal(["3210", "3211", "3212", "3213", "3214"], loaded.Select(match => match.id!.ToString()));
        // Start times are 150,000 ms apart, from 20,000,000 to 20,600,000.
        Assert.Equal([20_000_000L, 20_150_000L, 20_300_000L, 20_450_000L, 20_600_000L], loaded.Select(match => match.startTime));
        // The guest ids are checked by range, not by value: whole numbers from 1,111,111 up to but
        // not including 99,999,999.
        Assert.All(loaded, match => Assert.True(ReferenceEquals(clubs.MyClub, match.clubHome) && !match.isFinished && match.leg == 2
            && long.Parse(match.clubGuest!.id!.ToString(), System.Globalization.CultureInfo.InvariantCulture) is >= 1_111_111 and < 99_999_999));
        // Loading also puts the matches into the model, as the same objects that the callback
        // receives.
        Assert.Same(matches.GetById("3212"), loaded[2]);
        Assert.Equal((10_000_000L, 50L), (reward!.ticketRewards, reward.betRewards));
        Assert.Empty(heard);
    }
}
