/*
 * Shows the training screen's real template on fixed slots and players. Build switches the screen
 * off, removes its bootstrap and sets up the bindings the slots need, then switches it on and
 * hands over the data. SlotData prepares either a player waiting in the first slot or a training
 * under way in the second. OnDraw saves a picture in the frame in which a quit has been requested.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.playerTraining;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The training screen's template with slots of fixed data and no backend: "--scene training-demo" shows a player
/// with his cards in the first slot and the locked premium slot with its unlock button, "--scene
/// training-running-demo" a training running in the second slot while the others wait.
/// </summary>
public sealed class TrainingDemoScene : Behaviour
{
    public const string SceneName = "training-demo";
    public const string RunningSceneName = "training-running-demo";

    /// <summary>How long the running training still takes when the scene starts.</summary>
    public const long RunningFor = 25 * 60 * 1000;

    /// <summary>
    /// SlotData turns each name into a training offered in all slots; the first one is the training
    /// that runs in the running scene.
    /// </summary>
    public static readonly string[] Catalogue = ["Sprints", "Passing", "Goalkeeping"];

    private static readonly FieldPlayerVO[] Squad =
    [
        new() { firstName = "Jonas", lastName = "Brandt", bestPosition = FieldPlayerPosition.striker, strength = 61.4f, potential = 80f, strengthLevelProgress = 0.4f },
        new() { firstName = "Emil", lastName = "Kranz", bestPosition = FieldPlayerPosition.leftWing, strength = 58.1f, potential = 75f, strengthLevelProgress = 0.1f },
        new() { firstName = "Luca", lastName = "Vogt", bestPosition = FieldPlayerPosition.rightWing, strength = 55.7f, potential = 70f, strengthLevelProgress = 0.7f },
    ];

    public string? ScreenshotPath { get; set; }

    public bool Running { get; private set; }

    public TrainingSlotsView? Slots { get; private set; }

    public static TrainingDemoScene Build(Engine.Engine engine, string? screenshotPath, bool running)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<TrainingDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.Running = running;
        var screen = PlayerTrainingTemplate.Build(UiStyleAtlas.Build());

        // No context in the demo: the screen's data comes from the scene instead of the backend.
        screen.SetActive(false);
        // Removed at once and while the screen is inactive, so the bootstrap is gone before
        // activation could start it.
        EngineObject.DestroyImmediate(screen.GetComponent<PlayerTrainingBootstrap>()!);
        screen.Transform.SetParent(root.Transform, false);
        // The search must include inactive objects, because the screen is still switched off here.
        scene.Slots = screen.GetComponentInChildren<TrainingSlotsView>(true)!;
        var binder = scene.Slots.InjectionBinder;
        // With the bootstrap gone, the view's own binder gets its bindings by hand, before
        // activation. It is bound to itself, and the function below answers 0.8 for each pair of
        // player and training.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<Func<FieldPlayerVO, TrainingVO, float>>().ToValue(new Func<FieldPlayerVO, TrainingVO, float>((_, _) => 0.8f));
        screen.SetActive(true);
        scene.Slots.Data = SlotData(running);
        scene.Slots.balancing = new FieldPlayerBalancingVO();
        screen.GetComponentInChildren<FieldPlayerListView>()!.Data = [.. Squad];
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

    /// <summary>
    /// All four slots share one list of trainings, so a change to it shows in each of them. When
    /// nothing runs, only slot 0 gets a player and no slot has an instance.
    /// </summary>
    private static List<TrainingSlotVO> SlotData(bool running)
    {
        var trainings = Catalogue.Select(name => new TrainingVO { name = name, effects = [1f, 0.6f, 0.3f], duration = 3_600_000, updateTimeStamp = 1f }).ToList();
        var slots = new List<TrainingSlotVO>
        {
            new(0, TrainingSlotType.Free) { trainings = trainings },
            new(1, TrainingSlotType.Free) { trainings = trainings },
            new(2, TrainingSlotType.Free) { trainings = trainings },
            new(3, TrainingSlotType.Premium) { trainings = trainings },
        };
        var player = Squad[0];
        if (!running)
        {
            slots[0].fieldPlayer = player;
            return slots;
        }

        slots[1].fieldPlayer = player;
        // The end is counted from the moment of building. With 25 of the 60 minutes left, the
        // training starts out 35 / 60, or about 58 percent, done.
        slots[1].trainingInstance = new TrainingInstanceVO
        {
            fieldPlayer = player,
            training = trainings[0],
            slotIndex = 1,
            endTime = GameTimer.Now + RunningFor,
            prematureFinishCost = 7,
        };
        // The flag is raised on all slots, not just the one that trains, so that the others also
        // know a training is under way.
        foreach (var slot in slots)
        {
            slot.trainingInstanceIsActive = true;
        }

        return slots;
    }
}
