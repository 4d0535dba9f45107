/*
 * Builds the column of training slots and stands between them and the outside. Data creates
 * missing slots from the template once Start has run, reuses existing ones by index, and hands
 * each its entry. Every new slot's signals are relayed to the view's signals of the same name, so
 * listeners need only the view. The exception is prelockAllSlots, which the view answers itself by
 * locking the other slots. OnDestroy undoes these connections.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>The training slots stacked over the view's height, made from one slot template and relayed as one.</summary>
public class TrainingSlotsView : View, IRenderer<List<TrainingSlotVO>?>
{
    public const string SlotNamePrefix = "SlotRenderer_";
    public const int SlotGap = 5;

    public readonly Signal<FieldPlayerVO, TrainingSlotVO> addFieldPlayerToSlotSignal = new();
    public readonly Signal<TrainingInstanceVO, int> finishTrainingSignal = new();
    public readonly Signal<TrainingSlotVO, TrainingVO> startTrainingSignal = new();
    public readonly Signal<int> buyFourthTrainingSlotSignal = new();
    public readonly Signal showAdSignal = new();
    public readonly List<TrainingSlotRenderer> slots = [];

    public SceneObject? slotTemplate;
    public bool started;

    /// <summary>
    /// Keeps one clean-up action per slot, holding the same delegates that were added, so that
    /// OnDestroy can remove exactly those.
    /// </summary>
    private readonly Dictionary<TrainingSlotRenderer, Action> disconnects = [];
    private InjectionBinder? _injectionBinder;
    private List<TrainingSlotVO>? _data;
    private FieldPlayerBalancingVO? _balancing;

    /// <summary>
    /// Created on first use and then shared by all slots, which pass it on to their cards.
    /// </summary>
    public IInjectionBinder InjectionBinder => _injectionBinder ??= new InjectionBinder();

    public string? PlayerPrefsKey { get; set; }

    public List<TrainingSlotVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            GenerateSlots();
        }
    }

    /// <summary>
    /// Reaches only the slots that exist already; GenerateSlot gives the kept value to those made
    /// later.
    /// </summary>
    public FieldPlayerBalancingVO? balancing
    {
        get => _balancing;
        set
        {
            _balancing = value;
            foreach (var slot in slots)
            {
                if (slot.balancingReciever != null)
                {
                    slot.balancingReciever.Data = value;
                }
            }
        }
    }

    /// <summary>Anchors a slot so the slots split the height evenly, 10 units apart and flush with the outer edges.</summary>
    public static void AnchorSlot(UiRect slot, Transform view, int index, int total)
    {
        // The anchors are fractions of the view's height, counted from the bottom. With four
        // slots, index 1 spans 0.75 down to 0.5, moved inwards by 5 units at both edges. The first
        // slot's top and the last slot's bottom get no offset.
        var top = 1f - ((float)index / total);
        slot.LeftAnchor.Set(view, 0f, 0);
        slot.RightAnchor.Set(view, 1f, 0);
        slot.TopAnchor.Set(view, top, index == 0 ? 0 : -SlotGap);
        slot.BottomAnchor.Set(view, top - (1f / total), index == total - 1 ? 0 : SlotGap);
        NGUIUtils.UpdateAnchorRecursive(slot, true);
    }

    /// <summary>
    /// Does nothing until both Start has run and data is set, so either may come first. Start and
    /// the Data setter both call it.
    /// </summary>
    public void GenerateSlots()
    {
        if (!started || _data == null)
        {
            return;
        }

        for (var i = 0; i < _data.Count; i++)
        {
            var renderer = i < slots.Count ? slots[i] : GenerateSlot(i, _data.Count);
            if (i >= slots.Count)
            {
                slots.Add(renderer);
            }

            // The key must be set before Data, because setting Data can render the slot at once,
            // and a premium slot reads its paid end time under this key.
            renderer.PlayerPrefsKey = PlayerPrefsKey;
            renderer.Data = _data[i];
        }
    }

    /// <summary>
    /// Runs when any slot requests a training, ahead of the data that confirms it. The requesting
    /// slot has already set trainingStartingSoon and is skipped; the others show their wait notice
    /// if they hold no instance.
    /// </summary>
    public void SetAllSlotsToLocked()
    {
        foreach (var slot in slots)
        {
            if (!slot.trainingStartingSoon)
            {
                slot.SetSlotLocked(true, false);
            }
        }
    }

    protected override void Start()
    {
        started = true;
        GenerateSlots();
        base.Start();
    }

    protected override void OnDestroy()
    {
        foreach (var disconnect in disconnects.Values)
        {
            disconnect();
        }

        disconnects.Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// Makes and connects one slot. The template must be assigned and carry a TrainingSlotRenderer.
    /// The caller sets Data only after this returns, so injection and balancing are in place before
    /// the slot gets anything to render.
    /// </summary>
    private TrainingSlotRenderer GenerateSlot(int index, int total)
    {
        var instance = Instantiate(slotTemplate!, Transform);
        instance.SetActive(true);
        instance.Name = SlotNamePrefix + index.ToString(CultureInfo.InvariantCulture);
        if (instance.GetComponent<UiRect>() is { } rect)
        {
            AnchorSlot(rect, Transform, index, total);
        }

        var renderer = instance.GetComponent<TrainingSlotRenderer>()!;
        Action<FieldPlayerVO, TrainingSlotVO> add = addFieldPlayerToSlotSignal.Dispatch;
        Action<TrainingSlotVO, TrainingVO> start = startTrainingSignal.Dispatch;
        Action<TrainingInstanceVO, int> finish = finishTrainingSignal.Dispatch;
        Action<int> buy = buyFourthTrainingSlotSignal.Dispatch;
        Action ad = showAdSignal.Dispatch;
        Action prelock = SetAllSlotsToLocked;
        renderer.addFieldPlayerToSlotSignal.AddListener(add);
        renderer.startTrainingSignal.AddListener(start);
        renderer.finishTrainingSignal.AddListener(finish);
        renderer.buyFourthTrainingSlotSignal.AddListener(buy);
        renderer.showAdSignal.AddListener(ad);
        renderer.prelockAllSlots.AddListener(prelock);
        disconnects[renderer] = () =>
        {
            renderer.addFieldPlayerToSlotSignal.RemoveListener(add);
            renderer.startTrainingSignal.RemoveListener(start);
            renderer.finishTrainingSignal.RemoveListener(finish);
            renderer.buyFourthTrainingSlotSignal.RemoveListener(buy);
            renderer.showAdSignal.RemoveListener(ad);
            renderer.prelockAllSlots.RemoveListener(prelock);
        };
        // Covers the slot renderer too, since it is an IInjectableListElement; it needs the binder
        // later to inject its own cards.
        instance.GetComponentsInChildren<IInjectableListElement>(true).ToList().InjectAll(InjectionBinder);
        if (renderer.balancingReciever != null)
        {
            renderer.balancingReciever.Data = _balancing;
        }

        return renderer;
    }
}
