/*
 * Builds the scene around one tutorial tile and wires the view, the models and the signals by
 * hand. The constructor prepares the tile, the three linked sequences and the listeners that copy
 * dispatched values into Started, Finished and Gyro. Register then stores the current sequence and
 * attaches the mediator, so changes that the first display should reflect must be made between the
 * two. Disposing the rig disposes the scene.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

/// <summary>
/// A tutorial tile under a UI root with its parts and its own tutorial decision factory, a chain of sequences
/// "a" → "b" → "c" in the sequence model, and the mediator on recorded signals and scripted default dialogs.
/// </summary>
internal sealed class TutorialTileRig : IDisposable
{
    /// <summary>
    /// Built on first use and then shared by the rigs of the test run, so the atlas is not rebuilt
    /// for each test.
    /// </summary>
    private static readonly Lazy<UiAtlas> StyleAtlas = new(UiStyleAtlas.Build);

    public TutorialTileRig()
    {
        Tile = new SceneObject("Tutorial");
        // The tile stays inactive while it is assembled and is switched on only after the view's
        // parts and the dialog factory are in place, so nothing becomes active with half of its
        // references set.
        Tile.SetActive(false);
        Tile.Transform.SetParent(Scene.Root.Transform, false);
        Tile.AddComponent<UiColorRect>().SetDimensions(420, 180);
        View = Tile.AddComponent<TutorialHomeNotificationView>();
        View.button = Part<UiButton>("Button");
        // Part finds the "Button" child made one line earlier and adds the rectangle to that same
        // object; it does not create a second child.
        Part<UiColorRect>("Button").SetDimensions(200, 60);
        View.label = Part<UIExtendedLocalize>("Label");
        View.spinner = Part<SpinnerFeature>("Spinner");
        View.rewardIconCash = Part<UiSprite>("Cash");
        View.rewardIconCoin = Part<UiSprite>("Coin");
        View.rewardAmount = Part<UiLabel>("Amount");
        DialogTemplates.AddTutorialDecisionFactory(Tile, StyleAtlas.Value);
        Tile.SetActive(true);

        A = Sequence("a", 0);
        B = Sequence("b", 1);
        C = Sequence("c", 2);
        // "c" keeps a null nextSequence, which makes it the end of the chain.
        A.nextSequence = B;
        B.nextSequence = C;
        Sequences.Add([A, B, C]);
        // The lists are filled by property initializers, which run before the constructor body, so
        // their Add methods can be used as listeners here.
        StartSequence.AddListener(Started.Add);
        FinishStep.AddListener(Finished.Add);
        Gyroscope.AddListener(Gyro.Add);
    }

    public UiScene Scene { get; } = new();

    public SceneObject Tile { get; }

    public TutorialHomeNotificationView View { get; }

    /// <summary>
    /// Null until Register has run.
    /// </summary>
    public TutorialHomeNotificationMediator? Mediator { get; private set; }

    public TutorialSequenceVO A { get; }

    public TutorialSequenceVO B { get; }

    public TutorialSequenceVO C { get; }

    public BaseModel<TutorialSequenceVO> Sequences { get; } = new();

    public TutorialModel Tutorial { get; } = new();

    /// <summary>
    /// The named club lets a skipped sequence go on to the next one; a test that needs another name
    /// changes it before dispatching.
    /// </summary>
    public ClubModel Clubs { get; } = new() { MyClub = new ClubVO { id = "club", name = "Larks" } };

    public ScriptedDialogs Dialogs { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public TutorialInstanceUpdatdedSiganl Update { get; } = new();

    public MenuChangeStartedSignal ContentChange { get; } = new();

    public StartTutorialSequenceSignal StartSequence { get; } = new();

    public FinishTutorialStepSignal FinishStep { get; } = new();

    public TutorialFinishedSignal FinishedSignal { get; } = new();

    public ToggleGyroscopeSignal Gyroscope { get; } = new();

    public List<TutorialSequenceVO> Started { get; } = [];

    /// <summary>
    /// Holds the flag sent with each finish-step signal; the tile sends true when the player agrees
    /// to skip.
    /// </summary>
    public List<bool> Finished { get; } = [];

    public List<bool> Gyro { get; } = [];

    public bool ButtonEnabled => View.button!.IsEnabled;

    public bool Loading => View.spinner!.SceneObject.ActiveSelf;

    /// <summary>Stores the instance and registers the mediator, as the home screen's creation does.</summary>
    public TutorialTileRig Register(TutorialSequenceVO current, bool finished)
    {
        // The instance has to be in the model before OnRegister, because the tile's first state
        // comes from it.
        Tutorial.tutorialInstance = new TutorialInstanceVO { sequence = current, isFinished = finished };
        Scene.Frame();
        Mediator = Tile.AddComponent<TutorialHomeNotificationMediator>();
        Mediator.view = View;
        Mediator.updateSignal = Update;
        Mediator.contentChangeSignal = ContentChange;
        Mediator.model = Sequences;
        Mediator.tutorialInstanceModel = Tutorial;
        Mediator.startSequenceSignal = StartSequence;
        // A fresh binder without bindings: the mediator's fields are assigned directly here
        // instead of being injected.
        Mediator.injectionBinder = new InjectionBinder();
        Mediator.analyticsService = Analytics;
        Mediator.finishStepSignal = FinishStep;
        Mediator.finishedSignal = FinishedSignal;
        Mediator.toggleGyroscopeSignal = Gyroscope;
        Mediator.clubModel = Clubs;
        Mediator.MessageFactory = Dialogs;
        // Comes last, since registration already uses the view, models and signals assigned above.
        Mediator.OnRegister();
        return this;
    }

    /// <summary>
    /// Makes a sequence of two tutorials with the coin reward on the second. Sequence("c", 2) gives
    /// "c1" without a reward and "c2" with currency2 = 2.
    /// </summary>
    public static TutorialSequenceVO Sequence(string name, int reward) => new()
    {
        id = name,
        updateTimeStamp = 1,
        tutorials = [new TutorialVO { id = name + "1" }, new TutorialVO { id = name + "2", reward = new RewardVO { currency2 = reward } }],
    };

    public void Dispose() => Scene.Dispose();

    /// <summary>
    /// Returns the component of the tile's child with that name, creating the child or the
    /// component only if it is missing. Repeated calls with one name therefore stack components on
    /// one object.
    /// </summary>
    private T Part<T>(string name)
        where T : Component, new()
    {
        var existing = Tile.Transform.Find(name);
        var part = existing?.SceneObject ?? UiScene.Child(Tile, name);
        return part.GetComponent<T>() ?? part.AddComponent<T>();
    }
}
