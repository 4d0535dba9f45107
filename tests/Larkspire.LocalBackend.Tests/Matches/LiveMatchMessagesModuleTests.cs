/*
 * Drives the sendEmotion request through a started host with three logged-in accounts and checks
 * who receives the push and when the request is refused. The constructor seeds one league match
 * with client's club at home and other's as the guest; third has a club but no part in the match.
 * Each test moves the manual clock relative to Start, calls Send, and reads the refusal from the
 * reply and the pushes from each client's Sink. The clock begins an hour before kick-off, so a
 * test that does not advance it sends outside the permitted time.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Lineups;

namespace Larkspire.LocalBackend.Tests.Matches;

/// <summary>Emotions between the managers of a match. Run on each store by <see cref="LiveMatchMessagesModuleOnSqliteTests"/> and <see cref="LiveMatchMessagesModuleOnPostgresTests"/>.</summary>
public abstract class LiveMatchMessagesModuleTests : IDisposable
{
    private const string MatchId = "0000000000000000000000e1";
    /// <summary>
    /// One hour after the clock's first reading, so even the case five minutes before kick-off is
    /// reached by moving the clock forward, by 55 minutes.
    /// </summary>
    private static readonly long Start = TestBackend.StartMs + 3_600_000;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly TestClient third;
    /// <summary>
    /// The player id behind each client, read from its stored club record. Send and the push checks
    /// translate through it.
    /// </summary>
    private readonly Dictionary<TestClient, string> accounts = [];
    /// <summary>
    /// Counted up by Send, so that two emotions in one test go out under different request ids
    /// (emotion0, emotion1).
    /// </summary>
    private int requests;

    protected LiveMatchMessagesModuleTests(StoreKind kind)
    {
        // These must be in the assets folder before the host starts, because the host is handed
        // that folder as its content.
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", FormationCatalogue.Property, TeamSkillCatalogue.Property })
            assets.ShippedProperty(property);
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), world, clubs, new FieldPlayersModule(), new MatchesModule(clubs), new LineupsModule(clubs),
            new LiveMatchMessagesModule(clubs));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        third = new TestClient(host);
        third.Send("login", AccountsBackend.DeviceLogin("device-3", AccountsBackend.InstallationSecret));
        var clubId = LineupsBackend.ClubId(client, "own");
        var otherClubId = LineupsBackend.ClubId(other, "other");
        var thirdClubId = LineupsBackend.ClubId(third, "third");
        // One transaction reads the three owners and stores the match; without the commit at its
        // end the tests would find no match. The record has no EndTime, so the match counts as not
        // ended until a test sets one.
        using var transaction = host.Store.Begin();
        accounts[client] = transaction.Get(ClubModule.Clubs, clubId)!.PlayerId;
        accounts[other] = transaction.Get(ClubModule.Clubs, otherClubId)!.PlayerId;
        accounts[third] = transaction.Get(ClubModule.Clubs, thirdClubId)!.PlayerId;
        transaction.Put(MatchesModule.Matches, MatchId, null, new MatchRecord
        {
            Id = MatchId, ClubHome = clubId, ClubGuest = otherClubId, Type = MatchKind.League, StartTime = Start,
        });
        transaction.Commit();
    }

    public void Dispose()
    {
        // The host goes first, as it works in the folders of the two fixtures disposed after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void AnEmotionReachesBothManagersWithTheSessionsManagerAsSenderAndTheMatchEvenWhenTheRequestNamesAnotherSender()
    {
        clock.Advance(Start + 60_000 - clock.NowMs);

        Assert.Null(Send(client, "other", "screen_live_match_emotion_btn3", sender: "third").ErrorsJson);

        foreach (var who in new[] { other, client })
        {
            // The predicate lets pushes with other codes pass, while a second emotion push to the
            // same manager fails the test.
            var push = Assert.Single(who.Sink.Pushes, item => item.Code == LiveMatchMessagesModule.EmotionReceived);
            Assert.Equal("screen_live_match_emotion_btn3", push.Data.GetString("emotion"));
            Assert.Equal(accounts[client], push.Data.GetString("senderId"));
            Assert.Equal(accounts[other], push.Data.GetString("recieverId"));
            Assert.Equal(MatchId, push.Data.GetString("matchId"));
        }

        // Being named as the sender in the request must not make third a recipient either.
        Assert.DoesNotContain(third.Sink.Pushes, item => item.Code == LiveMatchMessagesModule.EmotionReceived);
    }

    // (seconds after kick-off, accepted)
    [SkippableTheory]
    [InlineData(-61, false)]
    [InlineData(-60, true)]
    [InlineData(-30, true)]
    [InlineData(600, true)]
    public void EmotionsOpenWithThePreMatchMinute(int seconds, bool accepted)
    {
        // Advance takes a distance, not a time. For -61 it is 3,539,000 ms from the starting hour,
        // one second before emotions open; -60 is the first accepted second.
        clock.Advance(Start + seconds * 1000L - clock.NowMs);

        var errors = Send(client, "other", "screen_live_match_emotion_btn1", sender: null).ErrorsJson;

        Assert.Equal(accepted ? null : "{\"recieverId\":\"FORBIDDEN\"}", errors);
        // The push has to agree with the reply: a refused emotion must not be delivered all the
        // same.
        Assert.Equal(accepted, other.Sink.Pushes.Any(item => item.Code == LiveMatchMessagesModule.EmotionReceived));
    }

    [SkippableFact]
    public void AnEmotionAfterTheMatchEndedIsRefused()
    {
        // The block closes the transaction, so the end time is committed before the request is
        // sent.
        using (var transaction = host.Store.Begin())
        {
            var match = transaction.Get(MatchesModule.Matches, MatchId)!;
            match.EndTime = Start + 300_000;
            transaction.Put(MatchesModule.Matches, MatchId, null, match);
            transaction.Commit();
        }

        // One millisecond past the stored end. The elapsed time alone would not refuse it: 600
        // seconds after kick-off is accepted while the match has no end time.
        clock.Advance(Start + 300_001 - clock.NowMs);

        Assert.Equal("{\"recieverId\":\"FORBIDDEN\"}", Send(client, "other", "screen_live_match_emotion_btn1", sender: null).ErrorsJson);
    }

    [SkippableFact]
    public void AManagerSendsAtMostOneEmotionPerFiveSecondsTheOpponentStillAnswers()
    {
        clock.Advance(Start + 60_000 - clock.NowMs);
        Assert.Null(Send(client, "other", "screen_live_match_emotion_btn1", sender: null).ErrorsJson);

        // 4,999 ms after the accepted emotion is still too early. The opponent's emotion at the
        // same moment passes, as the wait is kept per sender.
        clock.Advance(4_999);
        Assert.Equal("{\"emotion\":\"THROTTLED\"}", Send(client, "other", "screen_live_match_emotion_btn2", sender: null).ErrorsJson);
        Assert.Null(Send(other, "own", "screen_live_match_emotion_btn4", sender: null).ErrorsJson);

        // Exactly 5,000 ms after the first emotion the next is taken, which also shows that the
        // refused attempt in between did not restart the wait.
        clock.Advance(1);
        Assert.Null(Send(client, "other", "screen_live_match_emotion_btn5", sender: null).ErrorsJson);

        // Filtered by sender, because the opponent's own emotion is pushed back to its sink as
        // well.
        Assert.Equal(["screen_live_match_emotion_btn1", "screen_live_match_emotion_btn5"], other.Sink.Pushes
            .Where(item => item.Code == LiveMatchMessagesModule.EmotionReceived && item.Data.GetString("senderId") == accounts[client])
            .Select(item => item.Data.GetString("emotion")));
    }

    // (minutes after kick-off, receiver, emotion, refusal)
    [SkippableTheory]
    [InlineData(-5, "other", "screen_live_match_emotion_btn1", "{\"recieverId\":\"FORBIDDEN\"}")]
    [InlineData(5, "third", "screen_live_match_emotion_btn1", "{\"recieverId\":\"FORBIDDEN\"}")]
    [InlineData(5, "own", "screen_live_match_emotion_btn1", "{\"recieverId\":\"FORBIDDEN\"}")]
    [InlineData(5, "other", "you are rubbish", "{\"emotion\":\"INVALID\"}")]
    public void AnEmotionOutsideAMatchOfTheTwoClubsOrNotCannedIsRefusedAndNothingIsPushed(int minutes, string receiver, string emotion, string refusal)
    {
        clock.Advance(Start + minutes * 60_000L - clock.NowMs);

        Assert.Equal(refusal, Send(client, receiver, emotion, sender: null).ErrorsJson);
        // Looks at all three sinks, so a refused emotion that leaks to the sender or to a
        // bystander is caught too.
        Assert.All(new[] { client, other, third }, who => Assert.DoesNotContain(who.Sink.Pushes, item => item.Code == LiveMatchMessagesModule.EmotionReceived));
    }

    /// <summary>
    /// Takes the short names and puts the player ids into the request. The JSON is put together
    /// without escaping, so an emotion text must not contain quotes. With a null sender the
    /// senderId key is left out altogether, not sent as null.
    /// </summary>
    private Outbound Send(TestClient who, string receiver, string emotion, string? sender)
    {
        var senderJson = sender is null ? "" : $",\"senderId\":\"{accounts[Named(sender)]}\"";
        return who.Event("emotion" + requests++, "sendEmotion", $"\"recieverId\":\"{accounts[Named(receiver)]}\",\"emotion\":\"{emotion}\"{senderJson}");
    }

    /// <summary>
    /// Any name other than own and other means third, so a mistyped name addresses third instead of
    /// failing.
    /// </summary>
    private TestClient Named(string name) => name switch
    {
        "own" => client,
        "other" => other,
        _ => third,
    };
}
