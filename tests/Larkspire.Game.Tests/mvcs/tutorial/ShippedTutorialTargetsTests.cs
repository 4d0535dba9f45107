/*
 * Reads the tutorial steps from the served JSON config and checks them against the game's screens.
 * Steps turns the config into step objects, Screens picks the contexts whose steps need something
 * to be found, and the theory runs once for each such context. It opens the screen in an
 * OfflineGameScene, looks up the pointer, cover and observer targets, and reports the misses
 * together. The switch over observer names has to keep pace with TargetKeys, since an observer
 * without a case may not use those keys.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.scouting.view.ui;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;
using ButtonClickedObserver = com.quorvane.larkspire.mvcs.tutorial.view.observer.ButtonClickedObserver;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>
/// Every object the served tutorial names (buttons, tab bars and tabs, live match pages, preparations, pointer and
/// cover targets) is on the screen its step is shown on, opened in the game scene the way a player opens it.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class ShippedTutorialTargetsTests : IDisposable
{
    /// <summary>
    /// Resolved from the folder the tests run in, not from the working directory, so the assets
    /// must lie beside the test assembly.
    /// </summary>
    private static readonly string PropertySets = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "propertySets");

    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    internal static List<TutorialStepVO> Steps()
    {
        var document = BackendJson.Parse(File.ReadAllText(Path.Combine(PropertySets, "tutorials.json")));
        // The sequence deserializer uses the tutorial list deserializer, which uses the step one,
        // and that one fills this model. The returned sequences are dropped, and the steps are
        // read back from the model, which is why Deserialize has to run first.
        var steps = new BaseModel<TutorialStepVO>();
        new ListDeserializer<BackendData, TutorialSequenceVO>(
                new TutorialSequenceDeserializer(new BaseModel<TutorialSequenceVO>(), new TutorialListDeserializer(new BaseModel<TutorialVO>(), new TutorialHelpStepDeserializer(steps))), true)
            .Deserialize(document.GetData("Sequences_" + GameSparksTutorialService.TUTORIAL_VERSION)!.GetDataList("sequences"));
        return steps.GetAll().ToList();
    }

    /// <summary>
    /// Takes the ids from the ClubPreparation file in the properties folder next to propertySets,
    /// to stand against the ids that the tutorial's configuration names.
    /// </summary>
    private static List<string?> ServedPreparationIds() =>
        [.. BackendJson.Parse(File.ReadAllText(Path.Combine(PropertySets, "..", "properties", "ClubPreparation.json"))).GetDataList("data")!
            .Select(entry => entry.GetString("preparationId"))];

    /// <summary>
    /// Configuration keys whose value names something to be found. A key added here can pull more
    /// screens into the theory, and the default case of its switch rejects the key until the
    /// observer using it has a case of its own.
    /// </summary>
    private static readonly string[] TargetKeys = ["buttonName", "tabNaviName", "tabName", "requiredGameObjectName", "preparationId"];

    /// <summary>
    /// One named thing is enough: a pointer with at least one target, a cover path that is neither
    /// empty nor RevealEverything, or one of TargetKeys in the configuration. A step with an empty
    /// target list, a cover set to RevealEverything and none of the keys gives false. Comparing
    /// with true turns a missing configuration into false.
    /// </summary>
    private static bool NamesATarget(TutorialStepVO step) =>
        step.pointer is { targets.Count: > 0 }
        || step.cover?.revealedPath is { Length: > 0 } and not UICover.RevealEverything
        || TargetKeys.Any(key => step.observerConfiguration?.configuration.ContainsKey(key) == true);

    // The scouting observer names nothing: it needs the list's scout and sign buttons on its screen.
    public static TheoryData<string> Screens() => [.. Steps().Where(step => NamesATarget(step) || step.observerConfiguration?.observerName == nameof(ScoutingStartedObserver))
        .Select(step => step.contextName!).Distinct().Order(StringComparer.Ordinal)];

    [Fact]
    public void TheServedTutorialUsesTheScreenControlObserversOnTargetsOfItsOwnScreens()
    {
        var used = Steps().Select(step => step.observerConfiguration!.observerName).ToHashSet();

        // Superset takes the required names first, so the config may use further observers but
        // must not lose one of these. Several have a case in the theory's switch, which would go
        // unused without a step that needs it.
        Assert.Superset(new HashSet<string?>
        {
            nameof(ButtonClickedObserver), nameof(OpenFormationsTutorialStepObserver), nameof(ScreenSwipedObserver), nameof(SelectListTabObserver),
            nameof(LiveMatchPreviewStateObserver), nameof(SelectClubPreparationObserver), nameof(StartClubPreparationObserver),
            nameof(FinishClubPreparationObserver), nameof(ScoutingStartedObserver),
        }, used);
        Assert.Contains("LiveMatch", Steps().Where(NamesATarget).Select(step => step.contextName));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachTargetTheStepsOfAScreenNameIsOnThatScreenWhenItIsOpen(string contextName)
    {
        var game = new OfflineGameScene(run);
        game.Open("Prefabs/Menus/" + contextName);
        // Without the screen the lookups below would miss one after another, so this reports the
        // real cause first.
        Assert.NotNull(OfflineGameScene.Screen("Prefabs/Menus/" + contextName));
        var missing = new List<string>();
        var checkedTargets = 0;

        foreach (var step in Steps().Where(step => step.contextName == contextName))
        {
            // Counts each lookup and notes a miss without stopping, so one run lists all wrong
            // targets of the screen, each with its step's id.
            void Check(string what, bool found)
            {
                checkedTargets++;
                if (!found)
                {
                    missing.Add($"{step.id}: {what}");
                }
            }

            foreach (var target in step.pointer?.targets ?? [])
            {
                Check("pointer " + target.path, SceneObject.Find(target.path!) != null);
            }

            // RevealEverything is not the path of an object, so there is nothing to look up for
            // it. Any other path must lead to an object with a UiRect; an object without one
            // counts as missing.
            if (step.cover?.revealedPath is { Length: > 0 } revealed && revealed != UICover.RevealEverything)
            {
                Check("cover " + revealed, SceneObject.Find(revealed)?.GetComponent<UiRect>() != null);
            }

            var configuration = step.observerConfiguration!.configuration;
            // Gives null both for a missing key and for a value that is not a string.
            string? Text(string key) => configuration.TryGetValue(key, out var value) ? value as string : null;
            switch (step.observerConfiguration.observerName)
            {
                case nameof(ButtonClickedObserver):
                    // Here buttonName is a bare object name that any button in the scene may
                    // match. The formations case below reads the same key but hands it to
                    // SceneObject.Find and expects the button on that very object.
                    Check("button " + Text("buttonName"), EngineObject.FindObjectsOfType<UiButton>().Any(button => button.SceneObject.Name == Text("buttonName")));
                    break;
                case nameof(OpenFormationsTutorialStepObserver):
                    Check("button at " + Text("buttonName"), SceneObject.Find(Text("buttonName")!)?.GetComponent<UiButton>() != null);
                    break;
                case nameof(SelectListTabObserver):
                    var bar = SceneObject.Find(Text("tabNaviName")!);
                    Check("tab bar " + Text("tabNaviName"), bar != null);
                    // The tab is looked for below its own bar, so one of the same name elsewhere
                    // does not count. Without the bar, tab is null as well and both are reported.
                    // A tab that is found still needs an enabled UiToggle and a BoxCollider.
                    var tab = bar?.Transform.Find(Text("tabName")!)?.SceneObject;
                    Check("tab " + Text("tabName"), tab?.GetComponent<UiToggle>() is { Enabled: true } && tab.GetComponent<BoxCollider>() != null);
                    break;
                case nameof(LiveMatchPreviewStateObserver):
                    // The pre-match pages show only while a match is ahead; opened without one the screen hides them.
                    var pages = EngineObject.FindObjectOfType<LiveMatchBootstrap>()?.SceneObject.GetComponentsInChildren<UiCenterOnChild>(true).FirstOrDefault();
                    // The page has to lie under the first UiCenterOnChild of the live match
                    // screen. That search includes inactive objects, so a hidden page still counts
                    // as present.
                    Check("page " + Text("requiredGameObjectName"), pages?.Transform.Find(Text("requiredGameObjectName")!) != null);
                    break;
                case nameof(SelectClubPreparationObserver):
                    var list = EngineObject.FindObjectOfType<ClubPreparationListView>();
                    // Checked apart from the id below: this asks whether the open screen has a
                    // list that can centre a row, the other whether the configured id exists in
                    // the catalogue.
                    Check("centring preparation list", list?.SceneObject.GetComponentInChildren<UiCenterOnChild>() != null);
                    // The rows come from the served catalogue, which this scene has not loaded.
                    Check("preparation " + Text("preparationId"), ServedPreparationIds().Contains(Text("preparationId")));
                    break;
                case nameof(ScoutingStartedObserver):
                    // The rows come from the backend; each is a copy of the list's row, which carries both buttons.
                    var row = EngineObject.FindObjectOfType<FieldPlayerScoutingListView>()?.listElementPrefab;
                    // Searches the row prefab itself, inactive children included, because no row
                    // exists on the screen yet. A scout renderer must hold a UiButton, while for
                    // the sign renderer a BoxCollider is enough.
                    Check("scout button", row?.GetComponentsInChildren<FieldPlayerScoutingScoutButtonRenderer>(true).Any(scout => scout.SceneObject.GetComponentInChildren<UiButton>(true) != null) == true);
                    Check("sign button", row?.GetComponentsInChildren<FieldPlayerScoutingSignButtonRenderer>(true).Any(sign => sign.SceneObject.GetComponentInChildren<BoxCollider>(true) != null) == true);
                    break;
                default:
                    // An observer without a case must carry none of the target keys; otherwise its
                    // target would pass without being looked up.
                    Assert.DoesNotContain(TargetKeys, key => configuration.ContainsKey(key));
                    break;
            }
        }

        // An empty list of misses proves nothing when nothing was looked up. Screens yields only
        // contexts with something to find, so a count of zero means that its filter and the checks
        // here have drifted apart.
        Assert.True(checkedTargets > 0);
        Assert.Empty(missing);
    }
}
