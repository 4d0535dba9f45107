/*
 * Runs LoadSeasonCommand through the real injection and signal binders with real models; only the
 * season service is scripted. Dispatching LoadSeasonSignal executes the command, which may ask the
 * service, and the scripted reply arrives within the same call. The assertions can therefore
 * follow the dispatch directly. They compare the service's request list, the announcements
 * collected in heard, the season model's current season and the log.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.season;

/// <summary>Loading a league's season: what is requested, what becomes current and what is announced.</summary>
public sealed class LoadSeasonCommandTests : IDisposable
{
    /// <summary>
    /// The two ids differ so that a result shows whether it came from the season the league held or
    /// from the service's reply.
    /// </summary>
    private static readonly ObjectId HeldId = ObjectId.FromString("0123456789abcdef01234567")!;
    private static readonly ObjectId LoadedId = ObjectId.FromString("aaaaaaaaaaaaaaaaaaaaaaaa")!;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly SeasonModel seasons = new();
    private readonly LeagueModel leagues = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// Both listeners write to this one list, so it also records their order: loans are requested
    /// before the season update is announced.
    /// </summary>
    private readonly List<string> heard = [];

    public LoadSeasonCommandTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ISeasonModel>().ToValue(seasons);
        binder.Bind<ILeagueModel>().ToValue(leagues);
        binder.Bind<IClubModel>().ToValue(clubs);
        // Signals must be singletons: the listeners, the command binding and the dispatch only
        // meet if they get the same instance.
        binder.Bind<LoadSeasonSignal>().ToSingleton();
        binder.Bind<LoadLoansByClubAndSeasonSignal>().ToSingleton();
        binder.Bind<SeasonUpdatedSignal>().ToSingleton();
        binder.GetInstance<LoadLoansByClubAndSeasonSignal>().AddListener((club, season) => heard.Add($"loans {club?.name} {season?.id}"));
        binder.GetInstance<SeasonUpdatedSignal>().AddListener(season => heard.Add($"season {season?.id}"));
        // Ties the command to the signal; without this, a dispatch would run nothing.
        new SignalCommandBinder { injectionBinder = binder }.Bind<LoadSeasonSignal>().To<LoadSeasonCommand>();
        // The club's name reappears in the loans entries, which shows that the loans are requested
        // for the user's own club.
        clubs.MyClub = new ClubVO { name = "Larks" };
    }

    public void Dispose() => engine.Dispose();

    // League season: "none", "placeholder" or "loaded"; reply: "season", "nothing" or "error".
    [Theory]
    [InlineData("loaded", true, "", "", "", "0123456789abcdef01234567")]
    [InlineData("loaded", false, "", "", "", "0123456789abcdef01234567")]
    [InlineData("placeholder", true, "season", "byId 0123456789abcdef01234567", "loans Larks aaaaaaaaaaaaaaaaaaaaaaaa,season aaaaaaaaaaaaaaaaaaaaaaaa", "aaaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("none", true, "season", "current", "loans Larks aaaaaaaaaaaaaaaaaaaaaaaa,season aaaaaaaaaaaaaaaaaaaaaaaa", "aaaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("none", false, "season", "current", "loans Larks aaaaaaaaaaaaaaaaaaaaaaaa,season aaaaaaaaaaaaaaaaaaaaaaaa", "-")]
    [InlineData("none", true, "nothing", "current", "", "-")]
    [InlineData("placeholder", true, "error", "byId 0123456789abcdef01234567", "", "-")]
    public void TheLeaguesSeasonIsLoadedOnlyWhenItIsNotAndBecomesCurrentOnlyForTheCurrentLeague(
        string held, bool currentLeague, string reply, string requested, string announced, string current)
    {
        // Each case needs its own reply, so the service is bound here and not in the constructor;
        // it must be in place before the dispatch that runs the command.
        var service = new ScriptedSeasons(reply);
        binder.Bind<ISeasonService>().ToValue(service);
        var league = new LeagueVO { id = ObjectId.FromString("bbbbbbbbbbbbbbbbbbbbbbbb") };
        // A season with an update timestamp counts as loaded. Asking the still empty model for an
        // id yields a placeholder that carries the id only, and the command then loads by that id.
        // With no season at all it asks for the current one.
        league.season = held switch
        {
            "loaded" => new SeasonVO { id = HeldId, updateTimeStamp = 1 },
            "placeholder" => seasons.GetById(HeldId),
            _ => null,
        };
        // Otherwise no current league is set. A newly loaded season then stays out of
        // seasons.Current, while one the league already held still becomes current, as the second
        // case shows.
        if (currentLeague)
        {
            leagues.Current = league;
        }

        // Capturing has to begin before the dispatch, because the error is logged during it.
        using var log = new LogCapture();
        binder.GetInstance<LoadSeasonSignal>().Dispatch(league);

        Assert.Equal(requested, string.Join(",", service.Requests));
        Assert.Equal(announced, string.Join(",", heard));
        Assert.Equal(current, seasons.Current?.id?.ToString() ?? "-");
        // Checked in both directions: the error reply must log the failure, and the other cases
        // must not, including the one where the service finds nothing.
        Assert.Equal(reply == "error", log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load season", StringComparison.Ordinal)));
        if (reply == "season")
        {
            // The reply is stored in the model even when its league is not current.
            // SingleOrDefault would throw if it were stored twice.
            Assert.NotNull(seasons.GetAll().SingleOrDefault(season => season.id == LoadedId));
            // Only a league without a season takes over the loaded one; a placeholder is left in
            // place on the league.
            Assert.Equal(held == "none" ? LoadedId : HeldId, league.season!.id);
        }
    }

    [Fact]
    public void ALoadedSeasonDoesNotReplaceTheCurrentSeason()
    {
        binder.Bind<ISeasonService>().ToValue(new ScriptedSeasons("season"));
        var running = new SeasonVO { id = LoadedId, updateTimeStamp = 1 };
        seasons.Current = running;

        // The league's season is already loaded and a different one is current, so the command has
        // nothing to fetch and must leave the running season alone.
        binder.GetInstance<LoadSeasonSignal>().Dispatch(new LeagueVO { season = new SeasonVO { id = HeldId, updateTimeStamp = 1 } });

        Assert.Same(running, seasons.Current);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Records each request and answers it at once with the reply named in the constructor, before
    /// the load method returns.
    /// </summary>
    private sealed class ScriptedSeasons(string reply) : ISeasonService
    {
        public List<string> Requests { get; } = [];

        public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Requests.Add("byId " + id?.ToString());
            Answer(successCallback, errorCallback);
        }

        public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new InvalidOperationException("no configuration expected");

        public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Requests.Add("current");
            Answer(successCallback, errorCallback);
        }

        private void Answer(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // The loaded cases pass an empty reply, which lands in the error branch, so an
            // unexpected request would show up in the log as well as in Requests.
            switch (reply)
            {
                case "season":
                    successCallback(new SeasonVO { id = LoadedId, updateTimeStamp = 2 });
                    break;
                case "nothing":
                    successCallback(null);
                    break;
                default:
                    // The callback is optional in the interface, but this branch relies on the
                    // command passing one; null would throw here.
                    errorCallback!(new Dictionary<string, object?> { ["error"] = "timeout" });
                    break;
            }
        }
    }
}
