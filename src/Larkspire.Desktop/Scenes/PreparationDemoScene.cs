using com.quorvane.larkspire.mvcs.clubPreparation;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The screens around the next match with fixed data and no backend: "--scene club-preparation-demo" shows a
/// pressing preparation running with its count-down and the seven abilities' bars.
/// </summary>
public sealed class PreparationDemoScene : Behaviour
{
    public const string ClubPreparationSceneName = "club-preparation-demo";

    /// <summary>How long the running preparation still takes when the scene starts.</summary>
    public const long RunningFor = 25 * 60 * 1000;

    public string? ScreenshotPath { get; set; }

    public static bool IsScene(string? name) => name is ClubPreparationSceneName;

    public static PreparationDemoScene Build(Engine.Engine engine, string? screenshotPath, string name)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<PreparationDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        ClubPreparation(root);
        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    // No context in the demo: the screen's data comes from the scene instead of the backend.
    private static void ClubPreparation(UiRoot root)
    {
        var screen = ClubPreparationTemplate.Build(UiStyleAtlas.Build());
        screen.SetActive(false);
        EngineObject.DestroyImmediate(screen.GetComponent<ClubPreparationBootstrap>()!);
        screen.Transform.SetParent(root.Transform, false);
        screen.SetActive(true);
        var now = GameTimer.Now;
        var levels = new[] { 48f, 62f, 55f, 71f, 44f, 62f, 80f };
        var instance = new ClubPreparationInstanceVO
        {
            isFinished = false,
            startTime = now - 3_600_000,
            endTime = now + RunningFor,
            prematureFinishCost = 5,
            fallOffInterval = 3_600_000,
            fallOffValue = 1,
            preparation = new ClubPreparationVO
            {
                preparationId = "pressing_game",
                loca_key = "club_preparation_pressing_game",
                properties = new() { [ClubPreparationOption.pressing] = 20 },
            },
            effects = Enum.GetValues<ClubPreparationOption>()
                .ToDictionary(option => option, option => new ClubPreparationOptionVO { value = levels[(int)option], min = 40, updateTimestamp = now }),
        };
        var list = screen.GetComponentInChildren<ClubPreparationListView>(true)!;
        list.config = new ClubPreparationConfigurationVO { maxSlotCount = 3 };
        list.SetInstance(instance);
        screen.GetComponentInChildren<ClubPreparationView>(true)!.Data = instance;
    }
}
