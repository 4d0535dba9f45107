/*
 * Tests the command that loads the statistics of the current league, and the mediator that asks
 * for it. The constructor binds real models, scripted services and signals into one injection
 * binder, then puts the command in a sequence followed by JournalStep. Dispatching the load signal
 * runs the sequence; signal listeners and the following step write to the shared heard list, so
 * its order shows what happened when. The club and name services hold their answers back until a
 * test calls Answer, while the statistics service answers at once. The last test wires the
 * mediator by hand, without the binder.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.config;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.controller;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.fieldPlayerStatistic;

/// <summary>The league player statistics: the load command's jobs, the first request and the sort presses.</summary>
public sealed class FieldPlayerStatisticScreenTests
{
    private const string Known = "6a00000000000000000c0c01";
    private const string NewA = "6a00000000000000000c0c02";
    private const string NewB = "6a00000000000000000c0c03";

    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly FieldPlayerNameModel names = new();
    private readonly ScriptedStatistics statistics = new();
    private readonly DeferredClubs clubService = new();
    private readonly DeferredNames nameService = new();
    private readonly List<string> heard = [];
    private readonly InjectionBinder binder = new();

    public FieldPlayerStatisticScreenTests()
    {
        // GetById hands out an object for an id the model has not been given, so the fresh model
        // can supply a current league.
        leagues.Current = leagues.GetById(ObjectId.FromString("6a00000000000000000e0c01"));
        // A time stamp marks a club as loaded; NewA and NewB get none and so count as unknown.
        clubs.GetById(ObjectId.FromString(Known))!.updateTimeStamp = 1f;
        binder.Bind<IFieldPlayerStatisticService>().ToValue(statistics);
        binder.Bind<ILeagueModel>().ToValue(leagues);
        binder.Bind<IClubService>().ToValue(clubService);
        binder.Bind<IFieldPlayerNameService>().ToValue(nameService);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IFieldPlayerNameModel>().ToValue(names);
        var updated = new FieldPlayerLeagueStatisticsUpdatedSignal();
        updated.AddListener((league, rows) => heard.Add($"updated {rows.Count}"));
        binder.Bind<FieldPlayerLeagueStatisticsUpdatedSignal>().ToValue(updated);
        var clubUpdated = new ClubUpdatedSignal();
        clubUpdated.AddListener(club => heard.Add($"club {club.id}"));
        binder.Bind<ClubUpdatedSignal>().ToValue(clubUpdated);
        // Bound as a singleton so that each lookup, by the command binder or by Load, gives the
        // same signal instance; a dispatch on another instance would not start the command.
        binder.Bind<LoadFieldPlayerStatisticsByCurrentLeagueSignal>().To<LoadFieldPlayerStatisticsByCurrentLeagueSignal>().ToSingleton();
        // Lets JournalStep have the same list injected, so its "next step" lands among the signal
        // entries.
        binder.Bind<List<string>>().ToValue(heard);
        var commands = new SignalCommandBinder { injectionBinder = binder };
        // InSequence makes JournalStep wait for the load command to finish, so "next step" in the
        // journal proves that the command ended without failing.
        commands.Bind<LoadFieldPlayerStatisticsByCurrentLeagueSignal>().To<LoadFieldPlayerStatisticsByCurrentLeagueCommand>().To<JournalStep>().InSequence();
    }

    private void Load() => binder.GetInstance<LoadFieldPlayerStatisticsByCurrentLeagueSignal>().Dispatch(new SortingVO("goalsSum", SortOrder.DESC), 50);

    /// <summary>
    /// Takes club and name from the shared models, so a row refers to the same objects whose time
    /// stamps the tests set.
    /// </summary>
    private FieldPlayerStatisticListEntryVO Row(string club, string player) => new()
    {
        club = clubs.GetById(ObjectId.FromString(club)),
        name = names.GetById(ObjectId.FromString(player)),
    };

    [Fact]
    public void OnlyTheUnknownClubsAreAskedOnceEachWithTheUnknownNamesAndTheUpdateWaitsForBoth()
    {
        names.GetById(ObjectId.FromString("6a00000000000000000f0c01"))!.updateTimeStamp = 1f;
        // Four rows hold three clubs, one of them known and NewA twice, and four names, one known.
        // The requests must therefore carry two clubs and three names.
        statistics.Rows =
        [
            Row(Known, "6a00000000000000000f0c01"), Row(NewA, "6a00000000000000000f0c02"),
            Row(NewB, "6a00000000000000000f0c03"), Row(NewA, "6a00000000000000000f0c04"),
        ];

        Load();
        var beforeAnswers = heard.ToList();
        clubService.Answer();
        var afterClubs = heard.ToList();
        nameService.Answer();

        Assert.Equal(["goalsSum DESC 50"], statistics.Asked);
        Assert.Equal([$"{NewA},{NewB}"], clubService.Asked);
        Assert.Equal(["6a00000000000000000f0c02,6a00000000000000000f0c03,6a00000000000000000f0c04"], nameService.Asked);
        Assert.Empty(beforeAnswers);
        Assert.Equal([$"club {NewA}", $"club {NewB}"], afterClubs);
        // The update comes only after the names have answered as well, and the next step only
        // after the update.
        Assert.Equal([$"club {NewA}", $"club {NewB}", "updated 4", "next step"], heard);
    }

    [Fact]
    public void RowsWhoseClubsAndNamesAreKnownAreAnnouncedWithoutAnyFurtherRequest()
    {
        names.GetById(ObjectId.FromString("6a00000000000000000f0c01"))!.updateTimeStamp = 1f;
        statistics.Rows = [Row(Known, "6a00000000000000000f0c01")];

        Load();

        // Neither service was told to Answer, so the update below also shows that the command did
        // not wait for them.
        Assert.Empty(clubService.Asked);
        Assert.Empty(nameService.Asked);
        Assert.Equal(["updated 1", "next step"], heard);
    }

    // Without a current league the statistics job used to wait for ever; now it ends and nothing is asked or announced.
    [Fact]
    public void WithoutACurrentLeagueNothingIsAskedNothingAnnouncedAndTheCommandEnds()
    {
        leagues.Current = null;

        Load();

        Assert.Empty(statistics.Asked);
        // The next step still runs, so a missing league ends the command as a success and does not
        // stop the sequence.
        Assert.Equal(["next step"], heard);
    }

    [Theory]
    [InlineData("statistics", "Cannot load fp statistics by current league")]
    [InlineData("clubs", "Cannot load clubs by ids")]
    [InlineData("names", "Cannot load fp names by ids")]
    public void AFailureLogsItsPrefixAndAnnouncesNothing(string failing, string prefix)
    {
        // Set before Load, because the services choose between success and error when the request
        // is made, not when Answer is called.
        statistics.Refuse = failing == "statistics";
        clubService.Refuse = failing == "clubs";
        nameService.Refuse = failing == "names";
        // Club and name are both unknown, so each of the two services has a request to refuse.
        statistics.Rows = [Row(NewA, "6a00000000000000000f0c02")];
        using var log = new LogCapture();

        Load();
        clubService.Answer();
        nameService.Answer();

        // A failure must also hold back the next step: the sequence stops at the failed command.
        Assert.DoesNotContain(heard, line => line.StartsWith("updated", StringComparison.Ordinal) || line == "next step");
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstRequestIsStrengthDescendingFiftyAndAColumnSortsDescendingThenFlips()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var asked = new List<string>();
        var load = new LoadFieldPlayerStatisticsByCurrentLeagueSignal();
        load.AddListener((sorting, limit) => asked.Add($"{sorting.Field} {sorting.Order} {limit}"));
        var screen = new SceneObject("Statistics");
        var view = screen.AddComponent<FieldPlayerStatisticListView>();
        var mediator = screen.AddComponent<FieldPlayerStatisticListMediator>();
        mediator.view = view;
        mediator.leagueModel = leagues;
        mediator.loadFieldPlayerStatisticsByCurrentLeagueSignal = load;
        mediator.fieldPlayerLeagueStatisticsUpdatedSignal = new FieldPlayerLeagueStatisticsUpdatedSignal();
        // Registering sends the first request without any press, here strengthLast DESC 50.
        mediator.OnRegister();
        var goals = screen.AddComponent<com.quorvane.larkspire.util.view.ui.list.UISortButton>();
        goals.SetComparer(screen.AddComponent<Rows>(), Comparer<FieldPlayerStatisticListEntryVO>.Create((a, b) => a.goalsSum.CompareTo(b.goalsSum)), "goalsSum");

        view.OnSort(goals);
        view.OnSort(goals);
        // This league is a new object and not the current one, so its rows must not reach the view
        // and Data stays null.
        mediator.fieldPlayerLeagueStatisticsUpdatedSignal.Dispatch(new LeagueVO(), [new FieldPlayerStatisticListEntryVO()]);

        Assert.Equal(["strengthLast DESC 50", "goalsSum DESC 50", "goalsSum ASC 50"], asked);
        Assert.Null(view.Data);
    }

    private sealed class Rows : com.quorvane.larkspire.util.view.ui.list.UIList<FieldPlayerStatisticListEntryVO>
    {
    }

    private static Dictionary<string, object?> Refusal() => new() { ["error"] = "timeout" };

    private sealed class ScriptedStatistics : IFieldPlayerStatisticService
    {
        public List<FieldPlayerStatisticListEntryVO> Rows { get; set; } = [];

        public bool Refuse { get; set; }

        public List<string> Asked { get; } = [];

        /// <summary>
        /// Answers inside the call, without waiting, so the rows or the refusal reach the command
        /// before Load returns. A refusal requires an error callback.
        /// </summary>
        public void LoadFieldPlayerStatisticsByLeague(LeagueVO league, SortingVO sorting, int limit,
            Action<List<FieldPlayerStatisticListEntryVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Asked.Add($"{sorting.Field} {sorting.Order} {limit}");
            if (Refuse)
            {
                errorCallback!(Refusal());
                return;
            }

            successCallback(Rows);
        }
    }

    private sealed class DeferredClubs : IClubService
    {
        /// <summary>
        /// The answer prepared by the latest request, or null before the first. It is kept after
        /// Answer, and a further request replaces it.
        /// </summary>
        private Action? pending;

        public bool Refuse { get; set; }

        public List<string> Asked { get; } = [];

        public void Answer() => pending?.Invoke();

        public void LoadClub(PlayerVO? player, Action<ClubVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            Asked.Add(string.Join(",", clubIds ?? []));
            // Refuse is read now, while the callback runs only on Answer. A success gives back a
            // new, stamped ClubVO per id, not the objects held by the model.
            pending = Refuse
                ? () => errorCallback(Refusal())
                : () => successCallback([.. (clubIds ?? []).Select(id => new ClubVO { id = ObjectId.FromString(id), updateTimeStamp = 1f })]);
        }

        public void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor, string jerseyName,
            Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

        public Dictionary<string, ClubVO> GetCachedClubs() => [];
    }

    private sealed class DeferredNames : IFieldPlayerNameService
    {
        private Action? pending;

        public bool Refuse { get; set; }

        public List<string> Asked { get; } = [];

        public void Answer() => pending?.Invoke();

        public void LoadFieldPlayerNames(List<ObjectId> fieldPlayerIds, Action<IList<FieldPlayerNameVO>> callback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Asked.Add(string.Join(",", fieldPlayerIds));
            // Works as in DeferredClubs: the outcome is fixed here and delivered by Answer, with
            // one stamped name per requested id in the order asked.
            pending = Refuse
                ? () => errorCallback!(Refusal())
                : () => callback([.. fieldPlayerIds.Select(id => new FieldPlayerNameVO { id = id, updateTimeStamp = 1f })]);
        }
    }
}
