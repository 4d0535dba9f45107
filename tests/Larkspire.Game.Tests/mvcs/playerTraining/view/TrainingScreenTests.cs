/*
 * Drives the training screen inside the production game scene: its four slots, the paid fourth
 * slot, drag and drop, and the coin checks. The constructor starts a game context, and Open then
 * asks it for the screen through SwitchMenuSignal and returns the slots view. Tests change the
 * slot and player models, dispatch an update signal and read the view. Where a command would
 * otherwise run, they unbind it in the screen's own context and record the signal's arguments. The
 * clock, localization, preferences and log event outlive a single test, so Dispose puts them back.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using System.Numerics;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.playerTraining.view;

/// <summary>The training screen opened in the production game scene after a login, with its own context.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TrainingScreenTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;

    private readonly RootRun run = new();
    /// <summary>
    /// Filled by the listener added in StartGame. Field initializers run before the constructor
    /// body, so the list exists by then.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly List<string> logged = [];
    private readonly GameContext game;

    public TrainingScreenTests()
    {
        Localization.ResetForTests();
        GameTimer.ResetForTests();
        run.Engine.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime);
        game = StartGame();
        // Subscribed after the game has started, so messages from start-up are not collected.
        Log.MessageReceived += OnLog;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep calling into this finished test instance.
        Log.MessageReceived -= OnLog;
        // The key is read from a model in the game context, so this runs before the run is
        // disposed. Left behind, a paid end could open the fourth slot in a later test.
        LocalPreferences.Store.DeleteKey(Slots().PlayerPrefsKey);
        run.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    /// <summary>
    /// Each slot takes a quarter of the height from the top down: slot 0 spans 1 to 0.75 and slot 3
    /// spans 0.25 to 0. Edges facing a neighbour are pulled in by 5 units, while the outer edges
    /// stay flush. The single "reload" shows that the request was heard exactly once since the game
    /// started.
    /// </summary>
    [Fact]
    public void OpeningTheScreenMakesItsContextReloadsTheInstancesOnceAndStacksFourSlotsEvenly()
    {
        var view = Open();

        Assert.Equal(["reload"], heard);
        var bootstrap = view.SceneObject.GetComponentInParent<PlayerTrainingBootstrap>()!;
        Assert.IsType<PlayerTrainingContext>(bootstrap.Context);
        Assert.Equal(["SlotRenderer_0", "SlotRenderer_1", "SlotRenderer_2", "SlotRenderer_3"], view.slots.Select(s => s.SceneObject.Name));
        var first = view.slots[0].GetComponent<UiRect>()!;
        var last = view.slots[3].GetComponent<UiRect>()!;
        Assert.Equal((1f, 0, 0.75f, 5), (first.TopAnchor.Relative, first.TopAnchor.Absolute, first.BottomAnchor.Relative, first.BottomAnchor.Absolute));
        Assert.Equal((0.25f, -5, 0f, 0), (last.TopAnchor.Relative, last.TopAnchor.Absolute, last.BottomAnchor.Relative, last.BottomAnchor.Absolute));
        Assert.All(view.slots, s => Assert.Equal((0f, 1f), (s.GetComponent<UiRect>()!.LeftAnchor.Relative, s.GetComponent<UiRect>()!.RightAnchor.Relative)));
    }

    [Fact]
    public void EachSlotsGradeSpriteDrawsFromAnAtlasHoldingTheThreeGrades()
    {
        var view = Open();

        // The sprite is looked up by base name plus grade letter, so a missing letter in the atlas
        // would leave that grade without a picture.
        Assert.All(view.slots, slot =>
        {
            var grade = slot.trainingInstance!.trainingsSuccessSprite!;
            Assert.All(TrainingInstanceRenderer.TRAINING_SUCCESS_EXTENSIONNAME, letter =>
                Assert.NotNull(grade.Atlas!.GetSprite(TrainingInstanceRenderer.TRAINING_SUCCESS_BASENAME + letter)));
        });
    }

    /// <summary>
    /// The values are offsets in milliseconds from the current game time: 0 is already closed, 1 is
    /// still open. Null stands for no stored key, and "soon" for a stored value that cannot be
    /// parsed, which must close the slot and be logged.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0L, false)]
    [InlineData(1L, true)]
    [InlineData(-60_000L, false)]
    [InlineData("soon", false)]
    public void ThePremiumSlotIsOpenOnlyStrictlyBeforeItsPaidEndAndShowsTheUnlockButtonWhenClosed(object? paidEndFromNow, bool open)
    {
        var view = Open();
        var key = Slots().PlayerPrefsKey;
        // Removing the key first makes the null row a real "never paid" case.
        LocalPreferences.Store.DeleteKey(key);
        if (paidEndFromNow is long offset)
        {
            // No frame is stepped between this reading of the time and the redraw, so an offset of
            // 1 ms is still in the future when the slot is drawn.
            LocalPreferences.Store.SetString(key, (GameTimer.Now + offset).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (paidEndFromNow is string text)
        {
            LocalPreferences.Store.SetString(key, text);
        }

        // The redraw happens within the dispatch, as the assertions follow without a step.
        game.injectionBinder.GetInstance<TrainingSlotUpdatedSignal>().Dispatch(null);

        // A closed slot is covered by its locker, whose first child catches the drop.
        var premium = view.slots[3];
        Assert.Equal(!open, premium.lockerObj!.ActiveSelf);
        Assert.Equal(!open, premium.watchVideoButtonContainer!.ActiveSelf);
        Assert.False(premium.waitToFinish!.ActiveSelf);
        Assert.All(view.slots.Take(3), free => Assert.False(free.lockerObj!.ActiveSelf));
        Assert.Equal(paidEndFromNow is "soon", logged.Any(l => l.Contains("\"soon\" is not a number", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The stored paid end is changed without a slot signal, so the view keeps its old, locked
    /// state. Only the staff signal that follows can make it read the new value, which is what
    /// opens slot 3.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStaffChangeRedrawsTheSlots(bool hired)
    {
        var view = Open();
        var key = Slots().PlayerPrefsKey;
        LocalPreferences.Store.DeleteKey(key);
        game.injectionBinder.GetInstance<TrainingSlotUpdatedSignal>().Dispatch(null);
        // Confirms the starting state; without it the final check could pass with no redraw at
        // all.
        Assert.True(view.slots[3].lockerObj!.ActiveSelf);

        LocalPreferences.Store.SetString(key, (GameTimer.Now + 60_000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (hired)
        {
            game.injectionBinder.GetInstance<EmployeeInstanceUpdatedSignal>().Dispatch(new EmployeeInstanceVO());
        }
        else
        {
            game.injectionBinder.GetInstance<EmployeeInstanceExpiredSignal>().Dispatch(new EmployeeInstanceVO());
        }

        Assert.False(view.slots[3].lockerObj!.ActiveSelf);
    }

    /// <summary>
    /// While slot 1 trains, the other three show the wait notice. That notice also replaces the
    /// unlock button on the unpaid fourth slot, so waiting takes precedence over buying.
    /// </summary>
    [Fact]
    public void ATrainingRunningElsewhereLocksTheOtherSlotsWithTheWaitNoticeAndLeavesItsOwnOpen()
    {
        var view = Open();
        var slots = Slots().GetTrainingSlots();
        Slots().StartTraining(new TrainingInstanceVO { slotIndex = 1, fieldPlayer = Player("Runner"), endTime = NowMs + 60_000, training = slots[1].trainings.FirstOrDefault() });
        // The model's running flag is refreshed by hand after the start and before the views are
        // told to redraw.
        Slots().UpdateRunningFlag();

        game.injectionBinder.GetInstance<TrainingSlotUpdatedSignal>().Dispatch(null);
        run.Engine.Step();

        Assert.False(view.slots[1].lockerObj!.ActiveSelf);
        Assert.True(view.slots[1].CountdownRunning);
        Assert.True(view.slots[1].countDown!.SceneObject.ActiveSelf);
        foreach (var index in new[] { 0, 2, 3 })
        {
            Assert.True(view.slots[index].lockerObj!.ActiveSelf);
            Assert.True(view.slots[index].waitToFinish!.ActiveSelf);
            Assert.False(view.slots[index].watchVideoButtonContainer!.ActiveSelf);
        }

        // The training ends at NowMs + 60,000, so a full minute reaches that end even if earlier
        // frames have already moved the clock. The countdown then gives way to the finish button.
        run.Engine.Clock.Advance(TimeSpan.FromMinutes(1));
        run.Engine.Step();
        Assert.False(view.slots[1].countDown!.SceneObject.ActiveSelf);
        Assert.True(view.slots[1].finishButtonContainer!.ActiveSelf);
        Assert.False(view.slots[1].CountdownRunning);
    }

    [Fact]
    public void ADroppedPlayerJoinsTheSlotAndStartingPreLocksTheOtherThreeAtOnce()
    {
        var view = Open();
        var player = Player("Keeper");
        var dragged = new SceneObject("dragged");

        view.slots[0].OnDropElement(player, dragged, view.slots[0].SceneObject);
        // The dragged object is gone only after a step, so the existence check has to follow it.
        run.Engine.Step();

        Assert.False(EngineObject.Exists(dragged));
        Assert.Same(player, Slots().GetTrainingSlot(0).fieldPlayer);
        Assert.Equal("KEEPER", view.slots[0].fieldPlayerName!.Text);
        Assert.True(view.slots[0].startButtonContainer!.ActiveSelf);

        var started = new List<(TrainingSlotVO, TrainingVO)>();
        var context = (PlayerTrainingContext)view.SceneObject.GetComponentInParent<PlayerTrainingBootstrap>()!.Context!;
        // Removing the command keeps the start from being carried out. The listener added next
        // records what the slot sends.
        context.commandBinder.Unbind<StartTrainingSignal>();
        context.injectionBinder.GetInstance<StartTrainingSignal>().AddListener((slot, training) => started.Add((slot, training)));
        // Replaces the slot's choices with a single training, so the one that is started is known.
        Slots().GetTrainingSlot(0).trainings = [new TrainingVO { name = "Sprints", updateTimeStamp = 1f }];
        view.slots[0].StartTraining();

        Assert.Single(started);
        Assert.Equal("Sprints", started[0].Item2.name);
        // No step and no reply come between the start and this check, so the locks are set by the
        // starting slot's own call.
        Assert.All(view.slots.Skip(1), s => Assert.True(s.lockerObj!.ActiveSelf && s.waitToFinish!.ActiveSelf));
        Assert.False(view.slots[0].lockerObj!.ActiveSelf);
    }

    /// <summary>
    /// Plays a whole drag through the UI input: rest on the row, press, move in steps, release.
    /// Each pointer change is followed by a step, since input is read once per frame and skipped
    /// states would go unseen.
    /// </summary>
    [Fact]
    public void APlayerDraggedFromTheSquadListOntoTheFirstSlotJoinsItAsAClone()
    {
        var player = Player("Keeper");
        player.id = com.quorvane.larkspire.mvcs.common.model.vo.ObjectId.FromString("65a1b2c3d4e5f60718293a4c");
        player.updateTimeStamp = 1f;
        var squads = game.injectionBinder.GetInstance<ISquadModel>();
        // The squad is filled before the screen opens, so the list is built with this player's
        // row.
        squads.MySquad = new SquadVO { fieldPlayers = [player] };
        var pointer = new ScriptedUiInput();
        UiSystem.Current.Input = pointer;
        var view = Open();
        var list = view.SceneObject.Transform.Parent!.GetComponentInChildren<FieldPlayerListView>()!;
        var row = list.GetComponentInChildren<UIFieldPlayerDragNDrop>()!;
        Assert.Same(player, row.FieldPlayer);

        var root = UiRoot.Find(view.Transform)!;
        Vector2 At(SceneObject target)
        {
            // World position goes to the UI root's local space and from there to screen
            // coordinates, which is what the pointer expects.
            var local = root.Transform.InverseTransformPoint(target.Transform.Position);
            return root.RootToScreen(new Vector2(local.X, local.Y));
        }

        var from = At(row.SceneObject);
        var to = At(view.slots[0].SceneObject);
        pointer.MoveTo(from.X, from.Y);
        run.Engine.Step();
        pointer.Press();
        run.Engine.Step();
        for (var i = 1; i <= 6; i++)
        {
            // The float divisor matters: i / 6 in integers would stay 0 until the last step. Here
            // the pointer moves by sixths and lands exactly on the slot at i = 6.
            var point = Vector2.Lerp(from, to, i / 6f);
            pointer.MoveTo(point.X, point.Y);
            run.Engine.Step();
        }

        // What travels is a clone. After the release it must be gone while the row itself stays in
        // the list.
        Assert.Contains(EngineObject.FindObjectsOfType<UIFieldPlayerDragNDrop>(), d => d.IsClone && d.IsDragging);
        pointer.Release();
        run.Engine.RunFrames(2);

        Assert.Same(player, Slots().GetTrainingSlot(0).fieldPlayer);
        Assert.Equal("KEEPER", view.slots[0].fieldPlayerName!.Text);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<UIFieldPlayerDragNDrop>(), d => d.IsClone);
        Assert.True(EngineObject.Exists(row) && row.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void APlayerInTrainingDroppedOnASlotShowsTheToastAndChangesNothingAndADropOnTheLockerIsIgnored()
    {
        var view = Open();
        var busy = Player("Busy");
        // Any non-null instance marks the player as being in training, so an empty one is enough.
        busy.trainingInstance = new TrainingInstanceVO();
        var dragged = new SceneObject("dragged");

        view.slots[2].OnDropElement(busy, dragged, view.slots[2].SceneObject);
        var onLocker = new SceneObject("dragged2");
        // This player is free to train, so only the drop target, the locker's first child, can be
        // the reason for the refusal.
        view.slots[0].OnDropElement(Player("Free"), onLocker, view.slots[0].lockerObj!.Transform.GetChild(0).SceneObject);
        run.Engine.Step();

        Assert.False(EngineObject.Exists(dragged));
        Assert.False(EngineObject.Exists(onLocker));
        Assert.Null(Slots().GetTrainingSlot(2).fieldPlayer);
        Assert.Null(Slots().GetTrainingSlot(0).fieldPlayer);
        // Accepts the raw key as well as its translation, so the check does not depend on loaded
        // texts.
        Assert.Contains(EngineObject.FindObjectsOfType<UiLabel>(), l => l.Text.Contains("toast_player_trained_already", StringComparison.Ordinal) || l.Text == Localization.Get("toast_player_trained_already"));
    }

    /// <summary>
    /// The price is 10, and holding exactly that much is enough: 9 coins bring up the message, 10
    /// send the purchase with the price as its argument.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void TheFourthSlotCostsTenCoinsAndTooFewShowTheMissingCoinsMessageWhoseOkOpensTheShop(long coins, bool bought)
    {
        var view = Open();
        Player().currency2 = coins;
        var purchases = new List<int>();
        var shops = new List<Currency>();
        var context = (PlayerTrainingContext)view.SceneObject.GetComponentInParent<PlayerTrainingBootstrap>()!.Context!;
        context.commandBinder.Unbind<BuyFourthTrainingSlotSignal>();
        context.injectionBinder.GetInstance<BuyFourthTrainingSlotSignal>().AddListener(purchases.Add);
        game.injectionBinder.GetInstance<OpenShopSignal>().AddListener(shops.Add);

        view.slots[3].OnUnlockBtnClick();

        // The button is hidden after the click in both cases, not only when the purchase goes out.
        Assert.False(view.slots[3].watchVideoButtonContainer!.ActiveSelf);
        Assert.Equal(bought ? [10] : [], purchases);
        var dialog = EngineObject.FindObjectOfType<AbstractUiMessage>();
        Assert.Equal(!bought, dialog != null && dialog.SceneObject.ActiveInHierarchy);
        if (!bought)
        {
            // Calling the callback stands in for pressing OK, and only then may the shop be
            // requested.
            dialog!.callback!();
            Assert.Equal([Currency.currency2], shops);
        }
    }

    /// <summary>
    /// The price comes from the instance, here 7. With 6 coins the shop opens and nothing is sent;
    /// with 7 the finish is sent at cost 7. The ordinary finish sends cost 0, which gives the
    /// recorded order 7, 0.
    /// </summary>
    [Fact]
    public void AnInstantFinishWithTooFewCoinsOpensTheShopAndEnoughSendsTheBackendsPrice()
    {
        var view = Open();
        var instance = new TrainingInstanceVO { slotIndex = 0, fieldPlayer = Player("Quick"), endTime = NowMs + 3_600_000, prematureFinishCost = 7 };
        Slots().StartTraining(instance);
        Slots().UpdateRunningFlag();
        game.injectionBinder.GetInstance<TrainingSlotUpdatedSignal>().Dispatch(null);
        var finishes = new List<int>();
        var shops = new List<Currency>();
        var context = (PlayerTrainingContext)view.SceneObject.GetComponentInParent<PlayerTrainingBootstrap>()!.Context!;
        context.commandBinder.Unbind<FinishTrainingInstanceSignal>();
        context.injectionBinder.GetInstance<FinishTrainingInstanceSignal>().AddListener((_, cost) => finishes.Add(cost));
        game.injectionBinder.GetInstance<OpenShopSignal>().AddListener(shops.Add);

        Player().currency2 = 6;
        view.slots[0].FinishTrainingInstanct();
        Player().currency2 = 7;
        view.slots[0].FinishTrainingInstanct();
        view.slots[0].FinishTraining();

        Assert.Equal([Currency.currency2], shops);
        Assert.Equal([7, 0], finishes);
    }

    private TrainingSlotsView Open()
    {
        // ToList takes a snapshot first, so destroying screens does not disturb the search still
        // being read.
        foreach (var old in EngineObject.FindObjectsOfType<TrainingSlotsView>().Where(v => v.SceneObject.ActiveInHierarchy).ToList())
        {
            EngineObject.Destroy(old.SceneObject.GetComponentInParent<PlayerTrainingBootstrap>()!.SceneObject);
        }

        // Lets the destruction take effect before the new screen is requested. The old one would
        // have the same path, and the lookup at the end could find it instead.
        run.Engine.Step();
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(PlayerTrainingTemplate.Path),
            addToQueue = true,
            name = MenuLinkView.MenuRequestName,
        });
        // The screen is opened over several frames, and its context and slots must exist before
        // the lookup.
        run.Engine.RunFrames(30);
        return SceneObject.Find($"game/{SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(PlayerTrainingTemplate.Path)}/{PlayerTrainingTemplate.SlotsName}")!
            .GetComponent<TrainingSlotsView>()!;
    }

    // The login's interface goes at the end of the login, as in a run; its screen host would open the screen too.
    private GameContext StartGame()
    {
        var login = new LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<LoggedInSignal>();
        EngineObject.Destroy(SceneObject.Find($"login/{SceneUi.RootName}")!);
        var started = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        // Registers the dialogs with the game's UI root, which the missing-coins message needs in
        // order to appear.
        DialogTemplates.AddFactory(((SceneObject)started.contextView).GetComponentInChildren<UiRoot>()!, UiStyleAtlas.Build(), useStatic: true);
        var me = started.injectionBinder.GetInstance<IPlayerModel>();
        // Player() reads MyPlayer as non-null, so one is supplied if the login left none.
        me.MyPlayer ??= new PlayerVO { id = com.quorvane.larkspire.mvcs.common.model.vo.ObjectId.FromString("65a1b2c3d4e5f60718293a4b") };
        // Works on the local context because the game field is assigned only after this method
        // returns. Slots() and Player() cannot be used here for the same reason.
        started.injectionBinder.GetInstance<LoadFieldPlayerTrainingInstancesSignal>().AddListener(() => heard.Add("reload"));
        run.Engine.RunFrames(10);
        return started;
    }

    private ITrainingSlotModel Slots() => game.injectionBinder.GetInstance<ITrainingSlotModel>();

    private PlayerVO Player() => game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;

    private void OnLog(string message, string stackTrace, LogLevel level) => logged.Add(message);

    /// <summary>
    /// Builds a squad player with no id and no training instance, so it counts as free. The
    /// overload without arguments returns the account's own player instead.
    /// </summary>
    private static FieldPlayerVO Player(string lastName) => new() { lastName = lastName, strength = 61.25f, potential = 80f };
}
