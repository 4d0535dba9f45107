/*
 * Tests the season summaries from the season's end to the collected reward, on the store kind the
 * derived class passes in. The constructor starts a world with two managers and sets up a club for
 * each. EndSeason then leaves an uncalculated summary per club, the calculate event evaluates it,
 * and the collect event pays it out. That order is required: collecting an uncalculated summary is
 * refused. League sums and player ages must be shaped before the season ends, since the evaluation
 * rests on them.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.SeasonSummaries;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Lineups;
using Larkspire.LocalBackend.Tests.Seasons;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.SeasonSummaries;

/// <summary>Run on each store by <see cref="SeasonSummariesModuleOnSqliteTests"/> and <see cref="SeasonSummariesModuleOnPostgresTests"/>.</summary>
public abstract class SeasonSummariesModuleTests : IDisposable
{
    private readonly WorldBackend backend;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string clubId;
    private readonly string otherClubId;

    protected SeasonSummariesModuleTests(StoreKind kind)
    {
        // The developer switch is needed for Host.Developer, through which EndSeason closes the
        // season.
        backend = new WorldBackend(kind, seasons: true, leagues: true, template: SeasonChangesTests.ShortSeason,
            ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three(), shipped: [SeasonSummaryRules.ShortCode], shippedSets: [ItemCatalogue.ShortCode],
            withClubs: clubs => [new StatisticsModule(clubs), new InventoryModule(new WorldModule(new WorldOptions())), new SeasonSummariesModule(clubs)], developer: true);
        client = backend.Device("device-1");
        other = backend.Device("device-22");
        // Both managers finish their club setup before the club ids are read below.
        foreach (var (who, name) in new[] { (client, "Larks"), (other, "Owls") })
        {
            Assert.Null(backend.Event(who, "setupUser", $"\"clubName\":\"{name}\",\"newLogoName\":\"clubLogos/logo_07\",\"cityName\":\"Leeds\"," +
                "\"primaryColor\":\"ff3300ff\",\"secondaryColor\":\"0000FF80\",\"tertiaryColor\":\"\",\"jerseyName\":\"stripes\"").ErrorsJson);
        }

        clubId = LineupsBackend.ClubId(client, "own");
        otherClubId = LineupsBackend.ClubId(other, "other");
    }

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// SkippableFact lets a test be reported as skipped instead of failed when its store cannot be
    /// used.
    /// </summary>
    [SkippableFact]
    public void TheSeasonsEndKeepsOneUncalculatedSummaryPerClubOfEachLeagueAndOnlyTheOwnClubsIsAnswered()
    {
        // Before a season has ended, the answer leaves the key out altogether.
        Assert.False(Latest(client, clubId).GetData("scriptData")!.ContainsKey("seasonSummary"));

        EndSeason();

        using (var transaction = backend.Host.Store.Begin())
        {
            var seasonId = transaction.Get(LeagueCollections.Seasons, FinishedSeasonId(transaction))!.Id.Oid;
            // Goes through all leagues of the finished season, so clubs other than the two
            // managers' are checked as well.
            foreach (var league in transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, seasonId).Select(document => document.Record))
            {
                foreach (var row in LeagueTables.Of(transaction, league).Rows)
                {
                    // Searching by club alone and expecting a single hit proves that the turn
                    // wrote no second summary for a club.
                    var summary = Assert.Single(transaction.FindBy(SeasonSummariesModule.Summaries, SeasonSummariesModule.ClubColumn, row.ClubId)).Record;
                    Assert.Equal((league.Id.Oid, seasonId, row.Rank, league.Step, (long?)null), (summary.LeagueId, summary.SeasonId, summary.FinalRank, summary.LeagueStep, summary.Calculated));
                }
            }
        }

        var own = Latest(client, clubId).GetData("scriptData")!.GetData("seasonSummary") !;
        Assert.Equal(clubId, own.GetData("clubId")!.GetString("$oid"));
        Assert.Equal(backend.Clock.NowMs, own.GetLong("timestamp"));
        // An uncalculated summary omits these keys instead of sending them as null or empty.
        Assert.False(own.ContainsKey("calculated") || own.ContainsKey("clubSummary") || own.ContainsKey("playersSummary"));
        Assert.Equal("{\"clubId\":\"FORBIDDEN\"}", backend.Event(client, "getLatestSeasonSummaryByClubId", $"\"clubId\":{LineupsBackend.Oid(otherClubId)}").ErrorsJson);
    }

    [SkippableFact]
    public void ASummaryIsEvaluatedOnceFromTheSeasonsLeagueSumsAndOnlyByItsOwnClub()
    {
        var me = backend.AccountId(client);
        // Has to come before EndSeason: it writes the sums under the league the club is playing in
        // at that moment.
        var (young, old) = ShapeTwoPlayers(me);
        EndSeason();
        var summaryId = SummaryId(client, clubId);

        Assert.Equal("{\"seasonSummaryId\":\"FORBIDDEN\"}", Calculate(other, summaryId).ErrorsJson);
        // The owner is refused too while the summary is uncalculated, but with INVALID, where a
        // stranger gets FORBIDDEN.
        Assert.Equal("{\"summaryId\":\"INVALID\"}", Collect(client, summaryId).ErrorsJson);
        var first = Summary(Calculate(client, summaryId));
        // Clears the older player's goals between the two calls. An evaluation done again would
        // lose his goals rating, so equal answers prove that the first result was kept.
        ChangeSums(old, summaryId, sums => sums.GoalsSum = 0);
        var second = Summary(Calculate(client, summaryId));

        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.NotNull(first.GetLong("calculated"));
        var players = first.GetDataList("playersSummary")!;
        int rank, step;
        using (var transaction = backend.Host.Store.Begin())
        {
            // Every player of the club appears in the summary, including those for whom the test
            // wrote no sums.
            Assert.Equal(FieldPlayerCollections.OfClub(transaction, clubId).Count, players.Count);
            (rank, step) = (transaction.Get(SeasonSummariesModule.Summaries, summaryId)!.FinalRank, transaction.Get(SeasonSummariesModule.Summaries, summaryId)!.LeagueStep);
        }

        var oldSummary = players.Single(player => player.GetData("fieldPlayer")!.GetData("_id")!.GetString("$oid") == old);
        // The overall rating is the sum of the four ratings listed below: 2 + 3 + 1 - 2 = 4. It
        // gives level 3 and, for this player of 25, a reward in experience.
        Assert.Equal((4, 3, 825d), (oldSummary.GetInt("overallRating"), oldSummary.GetInt("ratingLevel"), oldSummary.GetData("reward")!.GetDouble("experience")));
        Assert.Equal(["participationSum:25:2", "goalsSum:12:3", "averageMorale:80:1", "redCardSum:3:-2"],
            oldSummary.GetDataList("evaluatedStats")!.Select(stat => $"{stat.GetString("type")}:{stat.GetDouble("amount")}:{stat.GetInt("rating")}"));
        // The player of 20 is rewarded in strength instead of experience.
        var youngSummary = players.Single(player => player.GetData("fieldPlayer")!.GetData("_id")!.GetString("$oid") == young);
        Assert.Equal((3, 1.5), (youngSummary.GetInt("overallRating"), youngSummary.GetData("reward")!.GetDouble("strength")));
        var club = first.GetData("clubSummary")!;
        // Rank 1 earns the black pack, ranks 2 and 3 the gold one and lower ranks the silver one.
        // The rank is read from the stored summary, as the test does not fix where the club
        // finishes.
        Assert.Equal((rank == 1 ? "default_black" : rank <= 3 ? "default_gold" : "default_silver", false),
            (club.GetString("boosterPackId"), club.GetBoolean("rewardsCollected")));
        // Points fall by 50 per league step and 2.5 per rank, but not below 5. Step 2 and rank 3
        // give 400 - 100 - 5 = 295.
        Assert.Equal(Math.Max(5, 400 - 50 * step - 2.5 * (rank - 1)), club.GetDouble("rankingPoints"));
    }

    [SkippableFact]
    public void RewardsAreCollectedOnceInOneGoAndARepeatAnswersTheCollectedSummary()
    {
        var me = backend.AccountId(client);
        var (young, old) = ShapeTwoPlayers(me);
        EndSeason();
        var summaryId = SummaryId(client, clubId);
        Assert.Null(Calculate(client, summaryId).ErrorsJson);
        // Taken after the calculation and before collecting, so the later difference is the reward
        // alone.
        var (strength, progress, experience) = Player(young, old);

        Assert.Equal("{\"summaryId\":\"FORBIDDEN\"}", Collect(other, summaryId).ErrorsJson);
        // The same request id is sent twice, as a client does when a reply gets lost, and both
        // answers must match apart from the server time. The later Collect call asks again for the
        // summary already collected.
        var collected = client.Event("collect-1", "collectSeasonSummaryRewards", $"\"summaryId\":{LineupsBackend.Oid(summaryId)}");
        var resent = client.Event("collect-1", "collectSeasonSummaryRewards", $"\"summaryId\":{LineupsBackend.Oid(summaryId)}");
        var again = Collect(client, summaryId);

        Assert.Equal(collected.WithoutServerTime(), resent.WithoutServerTime());
        Assert.True(Summary(collected).GetData("clubSummary")!.GetBoolean("rewardsCollected"));
        Assert.Equal(Summary(collected).ToJson(), Summary(again).ToJson());
        // Three requests by the owner add the reward one time. The young player gains 1.5 in both
        // strength and strength progress, the older one 825 experience.
        Assert.Equal((strength + 1.5, progress + 1.5, experience + 825), Player(young, old));
        using var transaction = backend.Host.Store.Begin();
        var summary = transaction.Get(SeasonSummariesModule.Summaries, summaryId)!;
        Assert.Equal(summary.RankingPoints, transaction.Get(ClubModule.Clubs, clubId)!.SeasonRankingPoints);
        // One pack in spite of the repeats, and its Source holds the summary id it was paid for.
        var pack = Assert.Single(transaction.FindByOwner(InventoryModule.OwnedPacks, me)).Record;
        Assert.Equal((summary.BoosterPackId, summaryId), (pack.PackId, pack.Source));
    }

    /// <summary>
    /// Ends the season through the developer access, then runs the pending work and the jobs that
    /// are due, so the summaries exist when this returns.
    /// </summary>
    private void EndSeason()
    {
        backend.Host.Developer!.EndSeason();
        backend.Host.RunPending();
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);
    }

    /// <summary>
    /// Works after the turn: the world already points to the new season, and the finished one is
    /// its predecessor.
    /// </summary>
    private static string FinishedSeasonId(Larkspire.LocalBackend.Store.StoreTransaction transaction) =>
        transaction.Get(LeagueCollections.Seasons, transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId)!.PreviousSeasonId!;

    private BackendData Latest(TestClient who, string club) =>
        backend.Event(who, "getLatestSeasonSummaryByClubId", $"\"clubId\":{LineupsBackend.Oid(club)}").Data;

    /// <summary>
    /// Needs a summary to exist, so it is called after EndSeason; before that the answer has no
    /// such key and the lookup would throw.
    /// </summary>
    private string SummaryId(TestClient who, string club) =>
        Latest(who, club).GetData("scriptData")!.GetData("seasonSummary")!.GetData("_id")!.GetString("$oid")!;

    /// <summary>
    /// This event names its attribute seasonSummaryId while the collect event uses summaryId, and
    /// the error answers use the matching key.
    /// </summary>
    private Outbound Calculate(TestClient who, string summaryId) =>
        backend.Event(who, "calculateSeasonSummary", $"\"seasonSummaryId\":{LineupsBackend.Oid(summaryId)}");

    private Outbound Collect(TestClient who, string summaryId) =>
        backend.Event(who, "collectSeasonSummaryRewards", $"\"summaryId\":{LineupsBackend.Oid(summaryId)}");

    /// <summary>
    /// Meant for accepted calls; the tests read a refused one through ErrorsJson.
    /// </summary>
    private static BackendData Summary(Outbound reply) => reply.Data.GetData("scriptData")!.GetData("seasonSummary")!;

    // Two of the own players with the season's league sums of the club's league: a young one and one of 25.
    private (string Young, string Old) ShapeTwoPlayers(string me)
    {
        using var transaction = backend.Host.Store.Begin();
        var leagueId = transaction.Get(ClubModule.Clubs, clubId)!.LeagueId!;
        // Ordering by id makes the choice of the two players definite, whatever order the store
        // returns them in.
        var players = FieldPlayerCollections.OfClub(transaction, clubId).OrderBy(player => player.Id.Oid, StringComparer.Ordinal).Take(2).ToList();
        (players[0].Age, players[1].Age) = (20, 25);
        foreach (var player in players)
            transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, me, player);
        // The morale sum is matches times average, so 25 * 60 is an average of 60 over 25 matches;
        // the older player's 25 * 80 gives the 80 the evaluation test expects.
        transaction.Put(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(players[0].Id.Oid, leagueId), null,
            new PlayerLeagueSums { FieldPlayerId = players[0].Id.Oid, LeagueId = leagueId, MatchSum = 25, ParticipationSum = 25, MoraleSum = 25 * 60, GoalFreeMatchSum = 3 });
        transaction.Put(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(players[1].Id.Oid, leagueId), null,
            new PlayerLeagueSums { FieldPlayerId = players[1].Id.Oid, LeagueId = leagueId, MatchSum = 25, ParticipationSum = 25, MoraleSum = 25 * 80, GoalsSum = 12, RedCardSum = 3 });
        transaction.Commit();
        return (players[0].Id.Oid, players[1].Id.Oid);
    }

    /// <summary>
    /// Takes the league from the summary and not from the club, because the club may be in another
    /// league once the season has turned.
    /// </summary>
    private void ChangeSums(string playerId, string summaryId, Action<PlayerLeagueSums> change)
    {
        using var transaction = backend.Host.Store.Begin();
        var id = LeagueMatchStatistics.SumsId(playerId, transaction.Get(SeasonSummariesModule.Summaries, summaryId)!.LeagueId);
        var sums = transaction.Get(LeagueMatchStatistics.Sums, id)!;
        change(sums);
        transaction.Put(LeagueMatchStatistics.Sums, id, null, sums);
        transaction.Commit();
    }

    /// <summary>
    /// Gathers the values the rewards change, strength and progress of the young player and
    /// experience of the older one, into a tuple that can be compared before and after.
    /// </summary>
    private (double Strength, double StrengthProgress, int Experience) Player(string young, string old)
    {
        using var transaction = backend.Host.Store.Begin();
        var player = transaction.Get(FieldPlayerCollections.FieldPlayers, young)!;
        return (player.Strength, player.StrengthProgress, transaction.Get(FieldPlayerCollections.FieldPlayers, old)!.ExperiencePoints);
    }
}
