/*
 * Follows the analyst's values about the next opponent from the server reply to the labels. The
 * deserializer fills the record that the preparation model holds for a match, the load command
 * decides whether a request is due, and the mediator asks for an empty record and passes it to the
 * view once the updated signal comes. The view then shows as much as the analyst's level and
 * contract allow. Models and the next match are set up once in the constructor, while Overview and
 * Load wire the tested parts by hand.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.config;
using com.quorvane.larkspire.mvcs.matchPreparation.controller;
using com.quorvane.larkspire.mvcs.matchPreparation.model.impl;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.service.impl.deserializer;
using com.quorvane.larkspire.mvcs.matchPreparation.view;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.matchPreparation;

/// <summary>The analyst's values: reading, the load's freshness rule, the mediator's one request and the view by level.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class MatchPreparationTests : IDisposable
{
    /// <summary>
    /// Engine clock, match start, record stamps and contract ends are all measured from this one
    /// time in milliseconds.
    /// </summary>
    private const long Now = 1_772_366_400_000;
    private const string MatchId = "3a0000000000000000000001";

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly MatchPreparationModel model = new();
    private readonly MatchModel matches = new();
    private readonly ClubModel clubs = new();
    private readonly BaseModel<FormationVO> formations = new();
    private readonly EmployerInstanceModel employees = new();
    private readonly ScriptedService service = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the culture as it was
    /// before the constructor changes it, and Dispose can put it back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly MatchVO next;

    public MatchPreparationTests()
    {
        GameTimer.ResetForTests();
        // The labels are compared as text, and a culture with a decimal comma would show 63,6
        // instead of 63.6.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var own = clubs.GetById(ObjectId.FromString("c10000000000000000000001"))!;
        own.updateTimeStamp = 1f;
        clubs.MyClub = own;
        // The match starts one hour after Now, so it still lies ahead, and it is added to the
        // match model as the only candidate for the next match.
        next = new MatchVO { id = ObjectId.FromString(MatchId), updateTimeStamp = 1f, type = MatchType.league, clubHome = own, clubGuest = new ClubVO(), startTime = Now + 3_600_000 };
        matches.Add(next);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    [Fact]
    public void AReplyWithoutFormationsReadsThemAsNonePlayedAndFillsTheModelsRecordInPlace()
    {
        // The record is fetched before the reply is read, so that the identity check below proves
        // it was filled in place and not replaced.
        var held = model.Get(ObjectId.FromString(MatchId)!);
        var reader = new MatchPreparationDeserializer(model, new ClubReader(), formations);

        var read = reader.Deserialize(BackendJson.Parse($"{{\"nextMatchId\":{{\"$oid\":\"{MatchId}\"}},\"opponentLineupStrengths\":[770]}}"))!;

        Assert.Same(held, read);
        // Missing formations become an empty list, while missing match strengths stay null a few
        // lines below.
        Assert.Empty(read.opponentFormations!);
        Assert.Equal([770], read.opponentLineupStrengths);
        Assert.Null(read.opponentMatchStrengths);
        // A float of this size moves in steps of 131072, so the expected time needs the same cast
        // to compare equal.
        Assert.Equal((float)Now, read.updateTimeStamp);
    }

    // How long ago the record was stamped (none: never), whether the match is an offline one, and whether a request goes out.
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(0L, false, false)]
    [InlineData(200_000L, false, true)]
    [InlineData(null, true, false)]
    public void TheLoadAsksOnlyForARealMatchWhoseValuesAreNotFresh(long? stampedAgo, bool mock, bool asks)
    {
        next.isMockMatch = mock;
        // Without an age the record stays unstamped, which calls for a request unless the match is
        // offline. A stamp from this moment is fresh, one 200,000 ms old is not.
        if (stampedAgo is { } ago)
        {
            model.Get(next.id!).updateTimeStamp = Now - ago;
        }

        Load();

        Assert.Equal(asks ? 1 : 0, service.Calls);
    }

    [Fact]
    public void TheMediatorAsksOnceForAnEmptyRecordAndShowsTheValuesWhenTheyArrive()
    {
        var (view, mediator, load, updated) = Overview();
        var asked = new List<ObjectId>();
        load.AddListener(asked.Add);

        mediator.OnRegister();
        mediator.SetNextMatch();

        // Registering and setting the next match both ran, yet only one request may go out. The
        // view has no data until the record is stamped and the updated signal sent.
        Assert.Equal([next.id!], asked);
        Assert.Null(view.Data);
        var vo = model.Get(next.id!);
        vo.updateTimeStamp = 1f;
        updated.Dispatch(vo);
        Assert.Same(vo, view.Data);
    }

    // The analyst's level, then what the three groups show.
    [Theory]
    [InlineData(0, "? ? ? ? ?", "? ?", "? ?")]
    [InlineData(1, "- - 70 63.6 65", "? ?", "? ?")]
    [InlineData(2, "- - 70 63.6 65", "442 433", "? ?")]
    [InlineData(3, "- - 70 63.6 65", "442 433", "81 90")]
    public void TheViewShowsWhatTheAnalystsLevelRevealsWithTheNewestValuesLast(int level, string strengths, string shapes, string matchStrengths)
    {
        var (view, _, _, _) = Overview();
        // Level 0 stands for no analyst at all. The others have a contract that ends one
        // millisecond after Now and is thus still valid.
        view.Analyst = level == 0 ? null : Analyst(level, Now + 1);

        view.Data = Values();

        // Strengths are divided by 11 and shown to one decimal: 770 gives 70, 700 gives 63.6 and
        // 715 gives 65. Three values fill five labels from the right, leaving two dashes in front.
        Assert.Equal(strengths, Texts(view.opponentLineupStrengthsLabels));
        Assert.Equal(shapes, Texts(view.opponentFormationsLabels));
        // Only two labels exist for three values, so the oldest, 70, is dropped and the newest
        // stands last.
        Assert.Equal(matchStrengths, Texts(view.opponentTeamStrengthLabels));
        Assert.Equal("Rivals", view.headline!.Text);
    }

    [Fact]
    public void AnAnalystWhoseContractEndedShowsQuestionMarks()
    {
        var (view, _, _, _) = Overview();
        view.Data = Values();

        // An end time equal to Now already counts as ended, so level 3 reveals nothing. The
        // analyst is set after the data here, so the view must refresh on this change as well.
        view.Analyst = Analyst(3, Now);

        Assert.Equal("? ? ? ? ?", Texts(view.opponentLineupStrengthsLabels));
    }

    private MatchPreparationVO Values() => new()
    {
        nextMatchId = next.id,
        updateTimeStamp = 1f,
        opponentClub = new ClubVO { name = "Rivals" },
        opponentLineupStrengths = [770, 700, 715],
        opponentFormations = [new FormationVO { locaKey = "442" }, new FormationVO { locaKey = "433" }],
        opponentMatchStrengths = [70, 81, 90],
    };

    private static EmployeeInstanceVO Analyst(int level, long endTime) => new()
    {
        updateTimeStamp = 1f,
        employee = new EmployeeVO { category = EmployeeCategory.analyst },
        endTime = endTime,
        properties = new EmployeePropertyVO { analysisLevel = level },
    };

    private static string Texts(UiLabel[] labels) => string.Join(" ", labels.Select(label => label.Text));

    /// <summary>
    /// Sets by hand what injection would supply. No command listens to the load signal, so a
    /// request is seen only by a listener the test adds, and the values arrive only when the test
    /// dispatches the updated signal.
    /// </summary>
    private (MatchPreparationView View, MatchPreparationMediator Mediator, LoadMatchPreparationByMatchSignal Load, MatchPreparationUpdatedSignal Updated) Overview()
    {
        var view = new SceneObject("analyst").AddComponent<MatchPreparationView>();
        view.headline = new SceneObject("headline").AddComponent<UiLabel>();
        view.opponentLineupStrengthsLabels = Labels(5);
        view.opponentFormationsLabels = Labels(2);
        view.opponentTeamStrengthLabels = Labels(2);
        var load = new LoadMatchPreparationByMatchSignal();
        var updated = new MatchPreparationUpdatedSignal();
        var mediator = view.SceneObject.AddComponent<MatchPreparationMediator>();
        mediator.View = view;
        mediator.ClubModel = clubs;
        mediator.MatchPreparationModel = model;
        mediator.UpdatedSignal = updated;
        mediator.MatchFinishedSignal = new MatchResultAvailableSignal();
        mediator.LoadMatchPreparationSignal = load;
        mediator.UnfinishedMatchesUpdatedSignal = new UnfinishedMatchesUpdatedSignal();
        mediator.MatchModel = matches;
        mediator.EmployeeModel = employees;
        mediator.EmployeeUpdatedSignal = new EmployeeInstanceUpdatedSignal();
        mediator.ExpiredSignal = new EmployeeInstanceExpiredSignal();
        return (view, mediator, load, updated);
    }

    private static UiLabel[] Labels(int count) => [.. Enumerable.Range(0, count).Select(index => new SceneObject("label" + index).AddComponent<UiLabel>())];

    /// <summary>
    /// Runs the command directly against the counting service, without going through the signal.
    /// </summary>
    private void Load()
    {
        var command = new LoadMatchPreparationByMatchCommand
        {
            matchPreparationService = service,
            matchId = next.id!,
            model = model,
            updatedSignal = new MatchPreparationUpdatedSignal(),
            MatchModel = matches,
        };
        command.Execute();
    }

    /// <summary>
    /// Counts the requests and leaves both callbacks uncalled, so the record stays as the test
    /// prepared it.
    /// </summary>
    private sealed class ScriptedService : IMatchPreparationService
    {
        public int Calls { get; private set; }

        public void LoadMatchPreparationByMatch(ObjectId matchId, Action<MatchPreparationVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            Calls++;
    }

    /// <summary>
    /// Reads just the name, and an absent club or name becomes an empty string. Serialising throws,
    /// because these tests only read.
    /// </summary>
    private sealed class ClubReader : com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.IDeserializer<BackendData, ClubVO>
    {
        public ClubVO? Deserialize(BackendData? data) => new() { name = data?.GetString("name") ?? string.Empty };

        public BackendData? Serialize(ClubVO? obj) => throw new NotImplementedException();
    }
}
