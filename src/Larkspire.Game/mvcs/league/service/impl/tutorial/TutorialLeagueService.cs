using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.service.impl.tutorial;

/// <summary>
/// The offline tutorial's league: the own club and thirteen computer clubs one step above the entry step. It is
/// drawn anew on every request from the account's creation time, so it keeps its id, clubs and names across runs.
/// </summary>
public class TutorialLeagueService : ILeagueService
{
    public const int GENERATED_CLUB_COUNT = 13;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public ISeasonService SeasonService { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    /// <summary>Answers before it returns while a season is current; otherwise after the running season came.</summary>
    public void LoadCurrentLeague(Action<LeagueVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        if (SeasonModel.Current is { } season)
        {
            successCallback(BuildLeague(season));
            return;
        }

        SeasonService.LoadCurrentSeason(loaded => successCallback(loaded is null ? null : BuildLeague(loaded)), errorCallback);
    }

    public void LoadLeagueById(ObjectId? leagueId, Action<LeagueVO?>? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException();

    public void LoadLeaguesByIds(List<ObjectId>? leagueIds, Action<List<LeagueVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotImplementedException();

    public void LoadLeagueConfiguration(Action<List<LeagueStepPropertyVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    /// <summary>
    /// The seed is the creation time in whole seconds passed through a 32-bit float: accounts created within one
    /// float step (128 seconds in these years) share it.
    /// </summary>
    public static int SeedOf(long creationTimeInMilliseconds)
    {
        var rounded = Math.Round((double)(float)(creationTimeInMilliseconds / 1000));
        return (int)Math.Clamp(rounded, int.MinValue, int.MaxValue);
    }

    /// <summary>Matches of a double round robin of <paramref name="clubCount"/> clubs.</summary>
    public static int MatchCountOf(int clubCount) => (2 * clubCount - 2) * (clubCount / 2);

    private LeagueVO BuildLeague(SeasonVO season)
    {
        var entry = ConfigurationModel.GetEntryLeagueStep();
        var step = (entry?.step ?? LoadMyClubCommand.DEFAULT_ENTRY_LEAGUE_STEP) + 1;
        var player = PlayerModel.MyPlayer;
        var ts = player?.creationTimeInMilliseconds ?? 0;
        var generator = new SeededRandom(SeedOf(ts));
        var league = new LeagueVO
        {
            id = ObjectId.Random(ts, generator),
            season = season,
            isMockLeague = true,
            startTime = season.startTime,
            isStarted = season.isStarted,
            isFinished = season.isFinished,
            previousStep = null,
            step = step,
            promotions = entry?.promotions ?? 0,
            relegations = entry?.relegations ?? 0,
        };
        league.clubs = GenerateClubs(ts, generator, player?.location?.country, step);
        league.matchCount = MatchCountOf(league.clubs.Count);
        return league;
    }

    // A club already loaded is taken as it is and costs no name draws.
    private List<ClubVO> GenerateClubs(long ts, SeededRandom generator, string? country, int step)
    {
        var clubs = new List<ClubVO>();
        if (ClubModel.MyClub is { } myClub)
        {
            clubs.Add(myClub);
        }

        for (var i = 0; i < GENERATED_CLUB_COUNT; i++)
        {
            var club = ClubModel.GetById(ObjectId.Random(ts + i, generator))!;
            if (club.updateTimeStamp is null)
            {
                club.name = RandomNameProvider.GetRandomClubName(country, generator) ?? string.Empty;
                club.isNpc = true;
                club.leagueStep = step;
                club.updateTimeStamp = GameTimer.Now;
            }

            clubs.Add(club);
        }

        return clubs;
    }
}
