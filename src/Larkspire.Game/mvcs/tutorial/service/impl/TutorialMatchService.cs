using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.impl.tutorial;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.service.impl;

/// <summary>
/// The offline tutorial league's matches, which never reach the backend: its whole double round robin made on the
/// device from the league's id, with random results for the matches whose start has passed, and its table with the
/// own club at rank 11. Every call rebuilds the league; matches are found again by their ids, which stay the same
/// from one call to the next whatever has kicked off since.
/// </summary>
public class TutorialMatchService : IMatchService
{
    public const int OWN_CLUB_RANK = 11;
    public const long MOCK_MATCH_DURATION = 300000;
    public const int MAX_GOALS_EXCLUSIVE = 4;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    public void LoadMatchesByLeague(LeagueVO league, Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(successCallback);
        var slots = ConfigurationModel.GetEntryLeagueStep()?.matchSlots ?? [];
        var seasonSlots = league.season?.matchSlots ?? [];
        var rounds = MatchUtil.RoundRobinPairingTable(league.clubs);

        // Without a slot for every match day the league cannot be laid out; the loading command fails with its log line.
        if (slots.Count < 2 * rounds.Length || slots.Take(2 * rounds.Length).Any(slot => slot < 0 || slot >= seasonSlots.Count))
        {
            errorCallback?.Invoke(new Dictionary<string, object?> { ["matchSlots"] = "MISSING" });
            return;
        }

        var generator = new SeededRandom(TutorialLeagueService.SeedOf(league.id?.GetTime() ?? 0));
        var now = GameTimer.Now;
        var nowF = (float)now;
        var clubCount = league.clubs?.Count ?? 0;
        var matches = new List<MatchVO>();
        for (var leg = 0; leg < 2; leg++)
        {
            foreach (var round in rounds)
            {
                var matchDay = ((clubCount - 1) * leg) + round.index;
                var start = seasonSlots[slots[matchDay]];
                foreach (var pair in round.pairings)
                {
                    var id = ObjectId.Random(start, generator);

                    // Both counts are drawn for every match and kept only for the started ones: the draws then do not
                    // depend on the clock, so a match that kicks off between two builds shifts no later id.
                    var goalsHome = generator.Next(MAX_GOALS_EXCLUSIVE);
                    var goalsGuest = generator.Next(MAX_GOALS_EXCLUSIVE);
                    var match = MatchModel.GetById(id)!;
                    match.leagueId = league.id;
                    match.clubHome = pair[leg];
                    match.clubGuest = pair[1 - leg];
                    match.startTime = start;
                    match.matchDay = matchDay;
                    match.leg = leg;
                    match.matchSlot = slots[matchDay];
                    match.type = MatchType.league;
                    match.updateTimeStamp = nowF;
                    match.isMockMatch = true;
                    if (now >= start)
                    {
                        Finish(match, goalsHome, goalsGuest);
                    }

                    // Stored again now that it is a league match, so the model finds it by its type.
                    MatchModel.Add(match);
                    matches.Add(match);
                }
            }
        }

        league.statistics = OwnClubAtRank(MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>(matches, row => row.league = league));
        successCallback(matches);
    }

    private static void Finish(MatchVO match, int home, int guest)
    {
        match.goalsHome = home;
        match.goalsGuest = guest;
        match.isFinished = true;
        match.endTime = match.startTime + MOCK_MATCH_DURATION;
        match.result = new MatchResultVO { homeGoals = home, guestGoals = guest };
    }

    // The own club shows the numbers of rank 11 and the club that held them the own club's.
    private List<LeagueStatisticsVO> OwnClubAtRank(List<LeagueStatisticsVO> rows)
    {
        var atRank = rows.Find(row => row.rank == OWN_CLUB_RANK);
        var own = rows.Find(row => ReferenceEquals(row.club, ClubModel.MyClub));
        if (atRank is not null && own is not null && !ReferenceEquals(atRank, own))
        {
            (atRank.club, own.club) = (own.club, atRank.club);
        }
        return rows;
    }

    public void CancelMatch(MatchVO match, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        MatchModel.Remove(match);
        successCallback();
    }

    public void CollectRewards(MatchVO match, ClubVO club, MatchRewardVO reward, Action<MatchRewardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        successCallback(match.myRewards ?? reward);
    }

    public void LoadMatchRewards(MatchVO match, Action<MatchRewardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadMyUnfinishedMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void CreateFriendlyMatch(ObjectId? clubId, string? playerId, bool forceMatch, Action<MatchVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadMatchesByTournament(TournamentVO tournament, Action<List<MatchVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadMyFriendlyMatches(Action<List<MatchVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException();

    public void LoadTutorialMatchCalculationProperties(Action<MatchPropertiesVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadTutorialPredefinedMatchResultTiers(Action<List<MatchPredefinedResultTierVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();
}
