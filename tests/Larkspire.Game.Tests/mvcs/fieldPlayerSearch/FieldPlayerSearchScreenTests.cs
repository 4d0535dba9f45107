/*
 * Drives the player search screen from stored slider positions to the query, its answer and the
 * next screen. Start builds the game context and binds a ScriptedSearch as the player service;
 * Open then requests the screen through the menu signal and returns its view. A test sets Answer
 * to decide what a search returns and reads the recorded queries, menu requests or modal messages.
 * Start must come before Open and before the use of Binder, since both need the game context.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fieldPlayerSearch;

/// <summary>The player search opened in an offline game scene whose field player service a test scripts.</summary>
[Collection(RootRunCollection.Name)]
public sealed class FieldPlayerSearchScreenTests : IDisposable
{
    private const string ResultPath = "Prefabs/Menus/" + FieldPlayerSearchTemplate.ResultScreen;

    private readonly RootRun run = new();
    private readonly ScriptedSearch search = new();
    /// <summary>
    /// Null until Start has run; Binder and Open fail before that.
    /// </summary>
    private GameContext game = null!;

    /// <summary>
    /// Localization is static, so its state is reset before and after each test to keep tests from
    /// affecting one another.
    /// </summary>
    public FieldPlayerSearchScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheSlidersComeBackOneFrameAfterTheStartAndASearchSavesThemAndAsksWithAnyPotentialAndMarketValue()
    {
        Start();
        var preferences = LocalPreferences.Store;
        // The preferences hold slider positions from 0 to 1, not the chosen values: 0.5 comes back
        // as centerDefensiveMidfielder, 1 as the age range 30+ and 0.3 as the strength range 50 to
        // 69.
        preferences.SetFloat(FieldPlayerSearchView.PREF_POSITION, 0.5f);
        preferences.SetFloat(FieldPlayerSearchView.PREF_AGE, 1f);
        preferences.SetFloat(FieldPlayerSearchView.PREF_POSITION_STRENGTH, 0.3f);
        var view = Open();

        Assert.Equal(FieldPlayerPosition.centerDefensiveMidfielder, view.position!.GetValue<FieldPlayerPosition>());
        Assert.Equal(new RangeVO<int>(30, null), view.age!.GetValue<RangeVO<int>>());
        Assert.Equal("30+", view.age.optionRenderer!.GetComponent<UiLabel>()!.Text);
        Assert.Equal(new RangeVO<int>(50, 69), view.positionStrength!.GetValue<RangeVO<int>>());

        // Moves the slider off its restored choice, so the saved preference below can match only
        // if the search wrote the new position.
        view.positionStrength.SetValue(new RangeVO<int>(80, 89));
        search.Answer = players => players([]);
        view.OnSearch();

        var query = Assert.Single(search.Queries);
        Assert.Equal(FieldPlayerPosition.centerDefensiveMidfielder, query.position);
        Assert.Equal(new RangeVO<int>(30, null), query.age);
        Assert.Equal(new RangeVO<int>(80, 89), query.positionStrength);
        // A range with both bounds null means no limit, which is what the two untouched sliders
        // must send.
        Assert.Equal(new RangeVO<int>(null, null), query.potential);
        Assert.Equal(new RangeVO<long>(null, null), query.marketValue);
        Assert.Equal(view.positionStrength.SliderValue, preferences.GetFloat(FieldPlayerSearchView.PREF_POSITION_STRENGTH));
        // The default of -1 tells a saved position of 0 from a preference that was never written.
        Assert.Equal(0f, preferences.GetFloat(FieldPlayerSearchView.PREF_POTENTIAL, -1f));
        Assert.Equal(Binder<IClubModel>().MyClub!.realmId, search.Realms.Single());
    }

    [Fact]
    public void AnEmptyResultShowsItsMessageAndEnablesTheButtonAndSoDoesAFailedSearch()
    {
        Start();
        var view = Open();
        search.Answer = players => players([]);
        view.OnSearch();
        // Gives the modal message two frames to appear before the active ones are read.
        run.Engine.RunFrames(2);

        Assert.True(view.searchButton!.IsEnabled);
        Assert.Contains(Localization.Get("toast_empty_fieldplayer_search_result"), Messages());

        // Fail already holds this search's error callback, because the service stores it before it
        // invokes Answer.
        search.Answer = _ => search.Fail!(new Dictionary<string, object?> { ["error"] = "boom" });
        view.OnSearch();
        Assert.True(view.searchButton.IsEnabled);
    }

    [Fact]
    public void ClubWithoutARealmIsRefusedWithTheNoRealmError()
    {
        Start();
        // Cleared after Start, which would otherwise fill in a missing realm id.
        Binder<IClubModel>().MyClub!.realmId = null;
        var view = Open();
        view.OnSearch();
        run.Engine.RunFrames(2);

        // The search is refused before it reaches the service, and the button must be usable
        // again.
        Assert.Empty(search.Queries);
        Assert.Contains(Localization.Get("dialog_no_realm_error"), Messages());
        Assert.True(view.searchButton!.IsEnabled);
    }

    [Fact]
    public void AResultOpensTheListScreenThroughTheLinkWithThePlayers()
    {
        Start();
        // Registers a bare object under the result path, so the link has a prefab to load and the
        // request can be compared with it.
        UiTemplates.Register(ResultPath, () => new SceneObject("TransfersContext"));
        var requests = new List<ContentChangeData>();
        Binder<SwitchMenuSignal>().AddListener(requests.Add);
        var view = Open();
        // Open itself sends a SwitchMenuSignal that the listener records; clearing the list leaves
        // just the request made by the search.
        requests.Clear();
        var found = new List<FieldPlayerVO> { new() { id = ObjectId.FromString("6a0000000000000000000a01"), lastName = "Found" } };
        search.Answer = players => players(found);

        view.OnSearch();

        var request = Assert.Single(requests);
        // The very list the service returned is handed on as context data, not a copy.
        Assert.Same(found, request.contextData);
        Assert.Same(UiTemplates.Load(ResultPath), request.prefab);
        // Unlike an empty or failed search, a successful one leaves the button disabled, as the
        // screen is about to change.
        Assert.False(view.searchButton!.IsEnabled);
    }

    [Fact]
    public void TheTutorialsResetMovesTheStrengthSliderToFiftyToSixtyNine()
    {
        Start();
        var view = Open();
        // The query sets just the strength; the position slider must then read none.
        Binder<ResetFieldPlayerSearchQuerySignal>().Dispatch(new FieldPlayerQueryVO { positionStrength = new RangeVO<int>(50, 69) });

        Assert.Equal(new RangeVO<int>(50, 69), view.positionStrength!.GetValue<RangeVO<int>>());
        Assert.Equal("50-69", view.positionStrength.optionRenderer!.GetComponent<UiLabel>()!.Text);
        Assert.Equal(FieldPlayerPosition.none, view.position!.GetValue<FieldPlayerPosition>());
    }

    private T Binder<T>() => game.injectionBinder.GetInstance<T>();

    /// <summary>
    /// Inactive modal messages are left out, so a hidden dialog's old text cannot satisfy a test.
    /// </summary>
    private static List<string> Messages() =>
        EngineObject.FindObjectsOfType<UiModalMessage>().Where(m => m.SceneObject.ActiveInHierarchy).Select(m => m.message!.Text).ToList();

    /// <summary>
    /// The order matters: the engine steps once so the context can set up its bindings, and the
    /// real service is then replaced before a screen asks for it. CrossContext makes the scripted
    /// service reachable from the search screen's own context.
    /// </summary>
    private void Start()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step(0f);
        game.injectionBinder.Unbind<IFieldPlayerService>();
        game.injectionBinder.Bind<IFieldPlayerService>().ToValue(search).CrossContext();
        Binder<IClubModel>().MyClub!.realmId ??= ObjectId.FromString("6a00000000000000000000aa");
    }

    /// <summary>
    /// Opens the screen with the same signal and request name a menu link uses, then runs 30 frames
    /// so that the bootstrap, its context and the delayed slider restore are finished.
    /// </summary>
    private FieldPlayerSearchView Open()
    {
        Binder<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(FieldPlayerSearchTemplate.Path), name = MenuLinkView.MenuRequestName });
        run.Engine.RunFrames(30);
        var screen = EngineObject.FindObjectOfType<FieldPlayerSearchBootstrap>()!;
        Assert.IsType<FieldPlayerSearchContext>(screen.Context);
        return screen.GetComponentInChildren<FieldPlayerSearchView>()!;
    }

    private sealed class ScriptedSearch : UnusedFieldPlayerService
    {
        public List<FieldPlayerQueryVO> Queries { get; } = [];

        public List<ObjectId?> Realms { get; } = [];

        /// <summary>
        /// While this is null a search is recorded but stays unanswered.
        /// </summary>
        public Action<Action<List<FieldPlayerVO>>>? Answer { get; set; }

        public Action<IReadOnlyDictionary<string, object?>>? Fail { get; private set; }

        public override void SeachForFieldPlayers(ObjectId? realmId, FieldPlayerQueryVO query, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Queries.Add(query);
            Realms.Add(realmId);
            // Stored before Answer runs, so that a script can fail the search it is answering.
            Fail = errorCallback;
            Answer?.Invoke(successCallback);
        }
    }
}
