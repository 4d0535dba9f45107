/*
 * Controls one training slot from the player's drop to the finished training. Setting Data renders
 * the slot, or waits for Start to do so, and RenderSlot then settles lock, player, training
 * instance and card list in that order. User actions do not change the slot's data here: they
 * dispatch signals, and the result shows when Data is set or RenderSlot is called again. While a
 * training runs, a routine updates the countdown and offers the finish button at its end. The
 * injected binder must be present before cards are created, since it is passed on to them.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer.TrainingWidgets;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>
/// One training slot: a player dropped on it, the training cards to choose from, the running training's countdown,
/// its finish, and the lock of the premium slot and of every slot while a training runs elsewhere.
/// </summary>
public class TrainingSlotRenderer : Behaviour, IRenderer<TrainingSlotVO?>, IDropListener<FieldPlayerVO>, IInjectableListElement
{
    /// <summary>
    /// Sent as the payload of buyFourthTrainingSlotSignal when the unlock button is clicked.
    /// </summary>
    public const int FourthSlotCost = 10;
    public const string TrainedAlreadyKey = "toast_player_trained_already";

    public readonly Signal<FieldPlayerVO, TrainingSlotVO> addFieldPlayerToSlotSignal = new();
    public readonly Signal<TrainingSlotVO, TrainingVO> startTrainingSignal = new();
    public readonly Signal<TrainingInstanceVO, int> finishTrainingSignal = new();
    public readonly Signal<int> buyFourthTrainingSlotSignal = new();
    public readonly Signal prelockAllSlots = new();
    public readonly Signal showAdSignal = new();

    public SceneObject? listElement;
    public UITrainingList? trainingList;
    public SceneObject? startButtonContainer;
    public SceneObject? finishButtonContainer;
    public SceneObject? watchVideoButtonContainer;
    public IRenderer<FieldPlayerVO?>? portrait;
    public UiLabel? fieldPlayerName;
    public UiLabel? countDown;
    public UiLabel? bestPosition;
    public UiCenterOnChild? centerOnChild;
    public SceneObject? emptySlot;
    public SceneObject? cover;
    public SceneObject? lockerObj;
    public SceneObject? waitToFinish;
    public SceneObject? startTrainingLabel;
    public SceneObject? trainingInstanceList;
    public SceneObject? trainingInstanceText;
    public TrainingInstanceRenderer? trainingInstance;
    public UiProgressBar? levelProgressCurrent;
    public UiProgressBar? levelProgressNext;
    public BalancingReciever? balancingReciever;

    /// <summary>
    /// Marks the slot whose training has just been requested, so that TrainingSlotsView leaves it
    /// out when it locks the others. The next RenderSlot clears it.
    /// </summary>
    public bool trainingStartingSoon;

    /// <summary>
    /// Data set before Start is only stored, because the collider and the list's card factory are
    /// not set up yet; Start renders it afterwards.
    /// </summary>
    private bool _isStarted;
    private TrainingSlotVO? _data;
    private BoxCollider? dropItemCollider;
    /// <summary>
    /// Holds the single countdown routine. RenderSlot starts another only while this is null, so
    /// repeated rendering does not stack countdowns.
    /// </summary>
    private Routine? trainingDurationUpdate;

    [Inject]
    public IInjectionBinder? InjectionBinder { get; set; }

    public string? PlayerPrefsKey { get; set; }

    public TrainingSlotVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (_isStarted)
            {
                RenderSlot();
            }
        }
    }

    /// <summary>The drop target takes players.</summary>
    public bool DropEnabled => dropItemCollider is { Enabled: true };

    /// <summary>The countdown of the running training ticks.</summary>
    public bool CountdownRunning => trainingDurationUpdate != null;

    /// <summary>
    /// Redraws everything from the current data; with no data only the starting flag is reset. The
    /// lock is applied first because the branches below set the drop state and some of the same
    /// objects again, and the later call wins.
    /// </summary>
    public void RenderSlot()
    {
        trainingStartingSoon = false;
        var slot = _data;
        if (slot == null)
        {
            return;
        }

        RenderLock(slot);
        RenderPlayer(slot);
        if (trainingInstance != null)
        {
            // The Data setter only stores the instance, so the update must be called after it.
            // RenderPlayer has by then put the level bar at its starting value.
            trainingInstance.Data = slot.trainingInstance;
            trainingInstance.UpdateTrainingInstance();
        }

        var instance = slot.trainingInstance;
        if (instance == null)
        {
            Show(cover, false);
            EnableDrop(true);
            Show(countDown, false);
            var hasPlayer = slot.fieldPlayer != null;
            Show(emptySlot, !hasPlayer);
            Show(startButtonContainer, hasPlayer);
            Show(trainingInstanceList, hasPlayer);
            if (hasPlayer)
            {
                Show(trainingInstanceText, false);
                Show(startTrainingLabel, false);
            }

            if (trainingList != null)
            {
                // The player goes in before the trainings, so that cards created for the new list
                // already find it in OnListElementCreated.
                trainingList.FieldPlayer = slot.fieldPlayer;
                trainingList.Data = slot.trainings;
            }

            Show(finishButtonContainer, false);
            return;
        }

        Show(cover, !instance.isFinished);
        Show(emptySlot, false);
        Show(startButtonContainer, false);
        Show(trainingInstanceList, false);
        EnableDrop(false);
        if (instance.isFinished)
        {
            StopCountdown();
            Show(countDown, false);
            Show(finishButtonContainer, false);
            return;
        }

        Show(finishButtonContainer, false);
        Show(countDown, true);
        // The routine is started only while this object is active in the hierarchy. It keeps the
        // instance it was started with and reads the end time from that.
        if (trainingDurationUpdate == null && SceneObject.ActiveInHierarchy)
        {
            trainingDurationUpdate = StartRoutine(UpdateRemainingDuration(instance));
        }
    }

    /// <summary>
    /// Applies a lock state to the slot's widgets. Without an instance, (true, true) offers the
    /// video button, (true, false) shows the wait notice, and (false, false) shows the instruction
    /// text. With an instance the text is hidden, and a finished one also hides the button and the
    /// notice. Locker and drop target follow the locked flag in all cases.
    /// </summary>
    public void SetSlotLocked(bool locked, bool showVideoBtn)
    {
        if (!Exists(this) || !Exists(SceneObject))
        {
            return;
        }

        if (_data?.trainingInstance is { } instance)
        {
            if (instance.isFinished)
            {
                Show(watchVideoButtonContainer, false);
                Show(waitToFinish, false);
            }

            Show(trainingInstanceText, false);
        }
        else
        {
            Show(watchVideoButtonContainer, showVideoBtn);
            Show(waitToFinish, locked && !showVideoBtn);
            Show(trainingInstanceText, showVideoBtn || !locked);
        }

        Show(lockerObj, locked);
        EnableDrop(!locked);
    }

    /// <summary>
    /// Takes a dropped player unless that player is already in training, the drop target is off,
    /// there is no slot data, or the drop hit the locker. The slot's data is left to the signal's
    /// listeners. The finally block removes the dragged object whether or not the drop was
    /// accepted.
    /// </summary>
    public void OnDropElement(FieldPlayerVO value, SceneObject draggedObject, SceneObject target)
    {
        try
        {
            if (value.trainingInstance != null)
            {
                UiMessageFactory.ShowDefaultInfoMessage(Localization.Get(TrainedAlreadyKey) ?? TrainedAlreadyKey, null, null);
                return;
            }

            if (!DropEnabled || _data == null || IsLockerChild(target))
            {
                return;
            }

            Show(levelProgressCurrent?.Transform.Parent?.SceneObject, true);
            // Only the fraction of the strength fills the bar: a strength of 3.4 shows 0.4.
            SetBar(levelProgressCurrent, value.strength - MathF.Floor(value.strength));
            SetBar(levelProgressNext, 0f);
            addFieldPlayerToSlotSignal.Dispatch(value, _data);
            Show(trainingInstanceList, true);
            Show(trainingInstanceText, false);
        }
        finally
        {
            if (Exists(draggedObject))
            {
                Destroy(draggedObject);
            }
        }
    }

    /// <summary>
    /// Requests the training on the centred card, or the first in the list if no card is centred.
    /// Drops and the start button are turned off first, so they stay off even when there is no
    /// training to start.
    /// </summary>
    public void StartTraining()
    {
        EnableDrop(false);
        Show(startButtonContainer, false);
        var slot = _data;
        if (slot == null)
        {
            return;
        }

        var training = CentredTraining() ?? (slot.trainings.Count > 0 ? slot.trainings[0] : null);
        if (training == null)
        {
            return;
        }

        startTrainingSignal.Dispatch(slot, training);
        // Set after the start signal, because a listener that renders this slot at once would
        // clear it, and before the prelock signal, whose listener reads it to spare this slot.
        trainingStartingSoon = true;
        prelockAllSlots.Dispatch();
    }

    /// <summary>
    /// Finishes at a price of 0, whereas FinishTrainingInstanct sends the instance's
    /// prematureFinishCost through the same signal.
    /// </summary>
    public void FinishTraining()
    {
        Show(finishButtonContainer, false);
        if (_data?.trainingInstance is { } instance)
        {
            finishTrainingSignal.Dispatch(instance, 0);
        }
    }

    public void FinishTrainingInstanct()
    {
        Show(trainingInstance?.finishInstantButtonContainer, false);
        if (_data?.trainingInstance is { } instance)
        {
            finishTrainingSignal.Dispatch(instance, instance.prematureFinishCost);
        }
    }

    public void OnUnlockBtnClick()
    {
        Show(watchVideoButtonContainer, false);
        buyFourthTrainingSlotSignal.Dispatch(FourthSlotCost);
    }

    /// <summary>
    /// Passes the balancing to the instance, which redraws itself if it has data, and to the list,
    /// which passes it to its cards.
    /// </summary>
    public void SetSkillBalancing(FieldPlayerBalancingVO? balancing)
    {
        if (trainingInstance != null)
        {
            trainingInstance.Balancing = balancing;
        }

        if (trainingList != null)
        {
            trainingList.Balancing = balancing;
        }
    }

    /// <summary>
    /// The collider must be found and the card factory set before RenderSlot runs: EnableDrop does
    /// nothing without a collider, and rendering hands the list its trainings.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        Show(trainingInstanceList, false);
        Show(trainingInstanceText, true);
        dropItemCollider = GetComponent<BoxCollider>();
        balancingReciever?.SetCallback(SetSkillBalancing);
        if (trainingList != null)
        {
            trainingList.createListElement = CreateListElement;
        }

        _isStarted = true;
        if (_data != null)
        {
            RenderSlot();
        }
    }

    /// <summary>
    /// Copies the card template, which must be assigned, and injects the copy's list elements. This
    /// is how a TrainingRenderer gets its progress function.
    /// </summary>
    private SceneObject CreateListElement()
    {
        var element = Instantiate(listElement!);
        element.SetActive(true);
        element.GetComponentsInChildren<IInjectableListElement>().ToList().InjectAll(InjectionBinder);
        return element;
    }

    /// <summary>
    /// An active training takes precedence over the premium check: the slot where it runs stays
    /// open and the others are locked without a video button. Otherwise only a premium slot that is
    /// not open gets locked, and that one does offer the button.
    /// </summary>
    private void RenderLock(TrainingSlotVO slot)
    {
        if (slot.trainingInstanceIsActive)
        {
            var runsHere = slot.trainingInstance is { isFinished: false };
            SetSlotLocked(!runsHere, false);
            return;
        }

        if (slot.type == TrainingSlotType.Premium)
        {
            var open = PremiumSlotOpen();
            SetSlotLocked(!open, !open);
            return;
        }

        SetSlotLocked(false, false);
    }

    /// <summary>
    /// Open while the current time is below the stored end: with 1000 stored, it is open at 999 and
    /// closed at 1000. A missing key or entry counts as closed, and so does text that is not a
    /// number, which is also logged.
    /// </summary>
    private bool PremiumSlotOpen()
    {
        if (string.IsNullOrEmpty(PlayerPrefsKey) || !LocalPreferences.Store.HasKey(PlayerPrefsKey))
        {
            return false;
        }

        var stored = LocalPreferences.Store.GetString(PlayerPrefsKey, string.Empty);
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var paidUntil))
        {
            GameLog.Error($"The paid training slot's end \"{stored}\" is not a number");
            return false;
        }

        return GameTimer.Now < paidUntil;
    }

    private void RenderPlayer(TrainingSlotVO slot)
    {
        var player = slot.fieldPlayer;
        if (portrait != null)
        {
            portrait.Data = player;
        }

        if (player == null)
        {
            SetText(fieldPlayerName, string.Empty);
            SetText(bestPosition, string.Empty);
            return;
        }

        SetText(fieldPlayerName, player.lastName.ToUpper(CultureInfo.CurrentCulture));
        var key = "property_fieldplayer_position_" + StringUtil.CamelCaseToUnderScore(player.bestPosition.ToString()) + "_short";
        SetText(bestPosition, Localization.Get(key) ?? key);
        SetBar(levelProgressNext, 0f);
        Show(levelProgressCurrent?.Transform.Parent?.SceneObject, true);
        if (levelProgressCurrent != null)
        {
            levelProgressCurrent.Enabled = true;
        }

        // After a fresh finish the bar stays at the progress from before the training, the value
        // from which the level animation starts. Otherwise it shows the player's current progress.
        SetBar(levelProgressCurrent, slot.trainingInstance is { justFinished: true } finished
            ? finished.initialStrengthLevelProgress
            : player.strengthLevelProgress);
    }

    /// <summary>
    /// Refreshes the label each frame until the end time is reached, then swaps the countdown and
    /// instant finish for the finish button. It does not finish the training itself; that takes a
    /// call to FinishTraining.
    /// </summary>
    private IEnumerator UpdateRemainingDuration(TrainingInstanceVO instance)
    {
        while (true)
        {
            var remaining = instance.endTime - GameTimer.Now;
            if (remaining <= 0)
            {
                break;
            }

            SetText(countDown, DurationFormatter.Format(remaining, true));
            yield return null;
        }

        Show(trainingInstance?.finishInstantButtonContainer, false);
        Show(countDown, false);
        Show(finishButtonContainer, true);
        Show(startTrainingLabel, false);
        Show(trainingInstanceText, false);
        trainingDurationUpdate = null;
    }

    private void StopCountdown()
    {
        if (trainingDurationUpdate != null)
        {
            StopRoutine(trainingDurationUpdate);
            trainingDurationUpdate = null;
        }
    }

    /// <summary>
    /// Null when nothing is centred, or when the centred object has no card or its card has no
    /// training; StartTraining then falls back to the first training.
    /// </summary>
    private TrainingVO? CentredTraining() =>
        centerOnChild?.CenteredObject?.GetComponent<TrainingRenderer>()?.Data;

    /// <summary>
    /// Only the locker's first child counts, compared by identity. This refuses a drop on it even
    /// while the slot's collider is enabled.
    /// </summary>
    private bool IsLockerChild(SceneObject target) =>
        lockerObj != null && lockerObj.Transform.ChildCount > 0 && ReferenceEquals(lockerObj.Transform.GetChild(0).SceneObject, target);

    private void EnableDrop(bool enabled)
    {
        if (dropItemCollider != null)
        {
            dropItemCollider.Enabled = enabled;
        }
    }
}
