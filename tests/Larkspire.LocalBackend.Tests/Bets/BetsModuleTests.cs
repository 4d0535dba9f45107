/*
 * Tests tips on league matches and the cup reads through a backend host with three logged-in
 * managers. The constructor writes two matches straight into the store: one between the first two
 * clubs and one the first club has no part in. Tests then move the manual clock or write match,
 * snapshot and cup records through Write, and check the replies and pushes of the real events.
 * SetBet returns the raw reply for refusals, while Ok asserts success and passes the reply on.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Bets;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tactics;
using Larkspire.LocalBackend.Modules.Tournaments;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Lineups;

namespace Larkspire.LocalBackend.Tests.Bets;

/// <summary>Tips on a league match between two managers, and the cup reads.</summary>
/// <summary>Run on each store by <see cref="BetsModuleOnSqliteTests"/> and <see cref="BetsModuleOnPostgresTests"/>.</summary>
public abstract class BetsModuleTests : IDisposable
{
    private const string MatchId = "0000000000000000000000d1";
    /// <summary>
    /// Played by the second and third clubs, so a tip from the first must be refused.
    /// </summary>
    private const string ForeignMatchId = "0000000000000000000000d2";
    /// <summary>
    /// Kick-off is one hour after the clock's first reading, so at the start of each test the match
    /// is 60 minutes away.
    /// </summary>
    private static readonly long Start = TestBackend.StartMs + 3_600_000;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Stands still until a test advances it, which makes the minutes before kick-off exact.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly TestClient third;
    private readonly string clubId;
    private readonly string otherClubId;
    private int requests;

    protected BetsModuleTests(StoreKind kind)
    {
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", FormationCatalogue.Property, TeamSkillCatalogue.Property,
                     TacticCatalogue.Property, MatchCalculationModule.PropertiesShortCode, MatchCalculationModule.TiersShortCode, TournamentCatalogue.Property, TournamentTemplate.Property })
            assets.ShippedProperty(property);
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        // The reward function is set by hand here, as this list of modules is put together in the
        // test; BetsWiringTests checks the same link in the production list.
        var matches = new MatchesModule(clubs) { BetReward = BetsModule.RewardFor };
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
            new AccountsModule(new AccountsOptions()), world, clubs, new FieldPlayersModule(), matches, new LineupsModule(clubs),
            new TacticSettingsModule(clubs), new MatchCalculationModule(clubs, matches), new BetsModule(clubs), new TournamentsModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        third = new TestClient(host);
        // Shares its secret with device-1, but the different device id gives it an account and
        // club of its own.
        third.Send("login", AccountsBackend.DeviceLogin("device-3", AccountsBackend.InstallationSecret));
        // The club ids must be known before the matches are written, since the records name both
        // sides.
        clubId = LineupsBackend.ClubId(client, "own");
        otherClubId = LineupsBackend.ClubId(other, "other");
        var thirdClubId = LineupsBackend.ClubId(third, "third");
        Write(transaction =>
        {
            transaction.Put(MatchesModule.Matches, MatchId, null, new MatchRecord
            {
                Id = MatchId, ClubHome = clubId, ClubGuest = otherClubId, Type = MatchKind.League, StartTime = Start,
            });
            transaction.Put(MatchesModule.Matches, ForeignMatchId, null, new MatchRecord
            {
                Id = ForeignMatchId, ClubHome = otherClubId, ClubGuest = thirdClubId, Type = MatchKind.League, StartTime = Start,
            });
        });
    }

    /// <summary>
    /// Stops the host before the folders it uses are deleted.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void ATipIsKeptOncePerMatchAndClubReplacedInPlaceAndPushedToTheHumanOpponent()
    {
        var first = Ok(SetBet(client, MatchId, 2, 1)).Data.GetData("scriptData")!.GetData("bet")!;
        // The same club tips the same match again: 0:0 must replace 2:1, and the equal _id below
        // shows that the record was kept.
        var second = Ok(SetBet(client, MatchId, 0, 0)).Data.GetData("scriptData")!.GetData("bet")!;
        Ok(SetBet(other, MatchId, 1, 3));

        Assert.Equal(first.GetData("_id")!.GetString("$oid"), second.GetData("_id")!.GetString("$oid"));
        Assert.Equal(clubId, second.GetData("clubId")!.GetString("$oid"));
        var bets = Ok(client.Event("bets" + requests++, "getBetsByMatchId", $"\"matchId\":{LineupsBackend.Oid(MatchId)}"))
            .Data.GetData("scriptData")!.GetDataList("bets")!;
        // Two bets from three calls, one for each club. The 0:0 also shows that zero goals are
        // stored as a real score and not taken for a missing one.
        Assert.Equal(2, bets.Count);
        Assert.Contains(bets, bet => bet.GetData("clubId")!.GetString("$oid") == clubId && bet.GetInt("homeResult") == 0 && bet.GetInt("guestResult") == 0);
        // The opponent hears of both the first tip and its replacement, while the tipper gets one
        // push, for the opponent's single tip.
        Assert.Equal(2, other.Sink.Pushes.Count(push => push.Code == BetsModule.BetUpdated));
        Assert.Single(client.Sink.Pushes, push => push.Code == BetsModule.BetUpdated);
    }

    // The tip refused, minutes before kick-off: the club must play the match, the snapshot must not be locked, scores 0 to 99.
    [SkippableTheory]
    [InlineData(ForeignMatchId, 1, 1, 60, "{\"matchId\":\"FORBIDDEN\"}")]
    [InlineData(MatchId, 1, 1, 4, "{\"matchId\":\"INVALID\"}")]
    [InlineData(MatchId, 1, 1, -10, "{\"matchId\":\"INVALID\"}")]
    [InlineData(MatchId, -1, 1, 60, "{\"homeResult\":\"INVALID\"}")]
    [InlineData(MatchId, 1, 100, 60, "{\"guestResult\":\"INVALID\"}")]
    public void ATipFromAClubNotPlayingAfterTheLockOrOutOfRangeIsRefusedAndNothingIsStored(string matchId, int home, int guest, int minutesBefore,
        string refusal)
    {
        // Moves the clock to the wanted distance from kick-off. With 60 minutes the step is 0,
        // with 4 it is 3,600,000 - 240,000 = 3,360,000 ms, and with -10 the clock ends ten minutes
        // after kick-off.
        clock.Advance(Start - minutesBefore * 60_000L - clock.NowMs);

        Assert.Equal(refusal, SetBet(client, matchId, home, guest).ErrorsJson);
        // The read succeeds even for the match the club does not play, so only the tipping is
        // forbidden there.
        Assert.Empty(Ok(client.Event("bets" + requests++, "getBetsByMatchId", $"\"matchId\":{LineupsBackend.Oid(matchId)}"))
            .Data.GetData("scriptData")!.GetDataList("bets")!);
        Assert.DoesNotContain(other.Sink.Pushes, push => push.Code == BetsModule.BetUpdated);
    }

    [SkippableFact]
    public void ATipOnAFrozenSnapshotIsRefusedEvenBeforeTheLockTime()
    {
        // The clock is left an hour before kick-off, when a tip would still be accepted by time,
        // so the refusal must come from IsFrozen.
        Write(transaction => transaction.Put(MatchSnapshots.Snapshots, MatchId, null,
            new StoredMatchSnapshot { Snapshot = new MatchSnapshotRecord(), IsFrozen = true }));

        Assert.Equal("{\"matchId\":\"INVALID\"}", SetBet(client, MatchId, 1, 0).ErrorsJson);
    }

    /// <summary>
    /// Tip, final score and reward, goals given as home then guest. The exact 2:1 pays 25; 3:0 on a
    /// 2:1 names the right winner and pays 10; 1:1 on a 0:0 is also a draw and pays 10; 0:2 on a
    /// 2:1 names the wrong winner and pays 0.
    /// </summary>
    [SkippableTheory]
    [InlineData(2, 1, 2, 1, 25)]
    [InlineData(3, 0, 2, 1, 10)]
    [InlineData(1, 1, 0, 0, 10)]
    [InlineData(0, 2, 2, 1, 0)]
    public void CollectingTheRewardsPaysTheStoredTipsResultOrTrendReward(int tipHome, int tipGuest, int goalsHome, int goalsGuest, long reward)
    {
        // The tip has to be placed while the match is still open; finishing it comes afterwards.
        Ok(SetBet(other, MatchId, tipHome, tipGuest));
        // Ends the match by editing its record, so no match has to be calculated and the score is
        // exactly the row's.
        Write(transaction =>
        {
            var match = transaction.Get(MatchesModule.Matches, MatchId)!;
            match.IsFinished = true;
            match.GoalsHome = goalsHome;
            match.GoalsGuest = goalsGuest;
            transaction.Put(MatchesModule.Matches, MatchId, null, match);
        });

        // Collected by the guest club, which shows that the tip is compared as home and guest
        // goals and not as own and opponent's.
        var rewards = Ok(other.Event("rewards" + requests++, "getMatchRewards", $"\"matchId\":{LineupsBackend.Oid(MatchId)}")).Data.GetData("scriptData")!;

        Assert.Equal(reward, rewards.GetData("rewards")!.GetLong("betReward"));
    }

    [SkippableFact]
    public void AClubWithoutATournamentHasNoneAndNoResultsWhileAnUnknownClubIsRefused()
    {
        var current = Ok(client.Event("cup" + requests++, "getCurrentTournamentByClubId", $"\"clubId\":{LineupsBackend.Oid(otherClubId)}"))
            .Data.GetData("scriptData")!;
        var results = Ok(client.Event("cup" + requests++, "getClubTournamentStatisticsByClubId", $"\"clubId\":{LineupsBackend.Oid(otherClubId)}"))
            .Data.GetData("scriptData")!;

        // No cup means that the key is absent, not that it holds null.
        Assert.False(current.ContainsKey("tournament"));
        Assert.Empty(results.GetDataList("statistics")!);
        Assert.Equal("{\"clubId\":\"UNKNOWN\"}", client.Event("cup" + requests++, "getCurrentTournamentByClubId",
            $"\"clubId\":{LineupsBackend.Oid("0000000000000000000000ff")}").ErrorsJson);
    }

    [SkippableFact]
    public void AClubsCurrentTournamentIsTheOneOfItsLatestResult()
    {
        // Two records are needed: the tournament itself and the club's result pointing to it by
        // TournamentId. The second club has an entry without a Group.
        Write(transaction =>
        {
            transaction.Put(TournamentsModule.Tournaments, "0000000000000000000000a1", null, new TournamentRecord
            {
                Id = "0000000000000000000000a1", SeasonId = "0000000000000000000000b1", Type = 1, ExpectedMatches = 13,
                Clubs = [new TournamentClubEntry { ClubId = clubId, Group = 0 }, new TournamentClubEntry { ClubId = otherClubId }],
            });
            transaction.Put(TournamentsModule.Results, "0000000000000000000000c1", null, new ClubTournamentResultRecord
            {
                Id = "0000000000000000000000c1", ClubId = clubId, SeasonId = "0000000000000000000000b1", TournamentId = "0000000000000000000000a1",
                TournamentType = 1, Phase = 1, Rank = 2,
            });
        });

        var tournament = Ok(client.Event("cup" + requests++, "getCurrentTournamentByClubId", $"\"clubId\":{LineupsBackend.Oid(clubId)}"))
            .Data.GetData("scriptData")!.GetData("tournament")!;

        Assert.Equal("0000000000000000000000a1", tournament.GetData("_id")!.GetString("$oid"));
        // Group 0 must be written and an unset group left out, so the two cannot be treated alike.
        Assert.Equal(0, tournament.GetDataList("clubs")![0].GetInt("group"));
        Assert.False(tournament.GetDataList("clubs")![1].ContainsKey("group"));
        Assert.Equal(13, tournament.GetInt("expectedMatches"));
    }

    /// <summary>
    /// Does not assert success, because the refusal tests need ErrorsJson.
    /// </summary>
    private Outbound SetBet(TestClient who, string matchId, int home, int guest) =>
        who.Event("bet" + requests++, "setBet", $"\"matchId\":{LineupsBackend.Oid(matchId)},\"homeResult\":{home},\"guestResult\":{guest}");

    private static Outbound Ok(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply;
    }

    /// <summary>
    /// Commits only after the action has returned; if it throws, the transaction is disposed
    /// uncommitted.
    /// </summary>
    private void Write(Action<StoreTransaction> write)
    {
        using var transaction = host.Store.Begin();
        write(transaction);
        transaction.Commit();
    }
}
