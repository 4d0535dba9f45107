/*
 * Draws a lineup on the pitch and reports drops as signals, without editing the lineup itself.
 * Setting Data stores the lineup, then writes the strength, places the slots and fills in the
 * portraits, in that order, since the portraits are looked up by the slot ids given during
 * placement. Slot objects are created for the first lineup and reused afterwards. A drop passes
 * the state handlers first and then ends as an add or a removal signal, whose listener is expected
 * to send a new lineup back through Data.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>
/// The lineup on the pitch: one slot per lineup slot laid out by the formation's coordinates, each with the portrait
/// of its player or its position's short name. Drops are checked against the state handlers of the view first.
/// </summary>
public class LineupSlotsView : View, IDropListener<FieldPlayerVO>, IRenderer<LineupVO?>
{
    public SceneObject? portraitTemplate;
    public SceneObject? slotTemplate;
    public UiLabel? strengthLabel;

    public readonly Signal<FieldPlayerVO, int, FieldPlayerPosition> addFieldPlayerToSlotSignal = new();
    public readonly Signal<FieldPlayerVO, int, FieldPlayerPosition> removeFieldPlayerToSlotSignal = new();
    public readonly Signal removeAllFieldplayersFromLineupSignal = new();

    /// <summary>
    /// Index i holds the object for lineup slot i; the component on it carries the same number as
    /// its id.
    /// </summary>
    public SceneObject[] uiSlots = [];
    public Vector2 slotSize;
    public UiButton? tacticsButton;
    public SpinnerFeature? spinnerFeature;
    public SpinnerFeature? opponentSquadSpinnerFeature;
    public bool itemsDraggable = true;
    public bool itemsDroppable = true;
    public AbstractStateHandler[] stateUtils = [];
    /// <summary>
    /// Collected as portraits are created and not pruned, so entries may be destroyed objects;
    /// MakeSlotsDragNDroppable checks for that.
    /// </summary>
    public readonly List<UIFieldPlayerDragNDrop> dragNDropElements = [];
    public SceneObject? currentSkillWidget;
    public UiLabel? currentSkillName;
    /// <summary>
    /// True until the first lineup with slots has been placed; guards the creation and naming of
    /// the slot objects.
    /// </summary>
    public bool firstLineUpSet = true;

    private InjectionBinder? _injectionBinder;
    private LineupVO? lineup;

    /// <summary>
    /// Created on first use and then kept, so the mediator's bindings and the portraits created
    /// later share one binder.
    /// </summary>
    public IInjectionBinder InjectionBinder => _injectionBinder ??= new InjectionBinder();

    public LineupVO? Data
    {
        get => lineup;
        set
        {
            // Only the spinner depends on the lineup being another object. The rendering below
            // runs for the same object too, so a lineup edited in place is redrawn.
            if (!ReferenceEquals(value, lineup))
            {
                StartSpinner(opponentSquadSpinnerFeature, true);
            }

            StartSpinner(spinnerFeature, false);
            // Stored before rendering because PlayerAt reads the field, not the value being set.
            lineup = value;
            // With null the spinner is stopped and the slots keep what they last showed.
            if (value is null)
            {
                return;
            }

            RenderStrength(value);
            SetLineupPosition(value);
            RenderLineup(value);
            // Runs after RenderLineup so that portraits created in this pass are switched off as
            // well.
            if (!itemsDraggable || !itemsDroppable)
            {
                MakeSlotsDragNDroppable(false);
            }
        }
    }

    /// <summary>
    /// The four anchor offsets of a slot of the size at a formation position: a = (x + 1) / 2 across and y along,
    /// each offset truncated toward zero, so the slot's centre lies at f × L + (0.5 − f) × s.
    /// </summary>
    public static (float Across, int Left, int Right, float Along, int Top, int Bottom) SlotAnchors(Vector2 position, Vector2 size)
    {
        // Maps x from -1..1 to 0..1, while y is used as it is. For x = -0.5 and a width of 120, a
        // is 0.25, Left is -30 and Right is 90: still 120 wide, with the centre 30 to the right of
        // the anchor.
        var a = (position.X + 1f) * 0.5f;
        var y = position.Y;
        return (a, -(int)(a * size.X), (int)((1f - a) * size.X), y, -(int)(y * size.Y), (int)((1f - y) * size.Y));
    }

    public static void StartSpinner(SpinnerFeature? spinnerFeature, bool start)
    {
        if (!EngineObject.Exists(spinnerFeature))
        {
            return;
        }

        if (start)
        {
            spinnerFeature.StartLoading();
        }
        else
        {
            spinnerFeature.FinishLoading();
        }
    }

    public void SetTacticsEnabled(bool isEnabled)
    {
        if (EngineObject.Exists(tacticsButton))
        {
            tacticsButton.IsEnabled = isEnabled;
        }
    }

    public void OnClearLineUp() => removeAllFieldplayersFromLineupSignal.Dispatch();

    public void OnDropElement(FieldPlayerVO fieldPlayer, SceneObject go, SceneObject target)
    {
        // Searches upwards from the target, so a drop on something inside a slot, such as its
        // portrait, still finds the slot.
        var slot = EngineObject.Exists(target) ? target.GetComponentInParent<UiFieldPlayerSlot>(true) : null;
        // A refused player ends the drop here, before any signal is sent or the slot is changed.
        if (LineupStateCheck.Refuse(SceneObject, stateUtils, fieldPlayer, go))
        {
            return;
        }

        if (slot is not null)
        {
            go.Transform.LocalPosition = Vector3.Zero;
            var occupant = PlayerAt(slot.id);
            // The target is removed when a different player holds the slot. A player dropped back
            // on his own slot, or a target that is the dragged object itself, is left alone.
            if (occupant is not null && !ReferenceEquals(occupant, fieldPlayer) && !ReferenceEquals(target, go))
            {
                EngineObject.Destroy(target);
            }

            slot.SetLabelActive(false, true);
            addFieldPlayerToSlotSignal.Dispatch(fieldPlayer, slot.id, slot.fieldPlayerPosition);
            return;
        }

        // A drop beside the slots discards the dragged object. If the player stood in a slot he is
        // also taken off; a player from outside the pitch has no slot here, so no signal is sent.
        EngineObject.Destroy(go);
        if (GetUiSlotByFieldPlayer(fieldPlayer) is { } own)
        {
            own.SetLabelActive(true, false);
            removeFieldPlayerToSlotSignal.Dispatch(fieldPlayer, own.id, own.fieldPlayerPosition);
        }
    }

    public UiFieldPlayerSlot? GetUiSlotByFieldPlayer(FieldPlayerVO fieldPlayer)
    {
        if (lineup is null)
        {
            return null;
        }

        foreach (var slotObject in uiSlots)
        {
            // Matches the player by identity through the slot's id; a slot object that is gone or
            // has no slot component is passed over.
            if (EngineObject.Exists(slotObject) && slotObject.GetComponent<UiFieldPlayerSlot>() is { } slot && ReferenceEquals(PlayerAt(slot.id), fieldPlayer))
            {
                return slot;
            }
        }

        return null;
    }

    public void MakeSlotsDragNDroppable(bool dragNDroppable)
    {
        foreach (var item in dragNDropElements)
        {
            if (EngineObject.Exists(item))
            {
                item.Enabled = dragNDroppable;
            }
        }
    }

    public void SetCurrentTeamSkill(TeamSkillVO? ts)
    {
        if (!EngineObject.Exists(currentSkillName) || !EngineObject.Exists(currentSkillWidget))
        {
            return;
        }

        // No skill, or a skill without an id, hides the widget. Otherwise the id builds the text
        // key, so an id of abc looks up abc_headline, and a missing text becomes an empty name.
        var id = ts?.id?.ToString();
        if (string.IsNullOrEmpty(id))
        {
            currentSkillWidget.SetActive(false);
            return;
        }

        // The skill's name is shown with the widget when a skill is set: a hidden name would tell nothing.
        currentSkillName.Text = Localization.Get(id + "_headline") ?? string.Empty;
        currentSkillWidget.SetActive(true);
    }

    // The size and the handlers are taken before the view registers: its mediator shows the lineup at once.
    protected override void OnCreate()
    {
        if (EngineObject.Exists(slotTemplate) && slotTemplate.GetComponent<UiWidget>() is { } widget)
        {
            slotSize = new Vector2(widget.Width, widget.Height);
        }

        stateUtils = GetComponentsInChildren<AbstractStateHandler>(true).OfType<AbstractStateHandler>().ToArray();
        // Hidden until RenderStrength has a value. This must precede base.OnCreate, which may
        // already bring in a lineup and show the label.
        if (EngineObject.Exists(strengthLabel))
        {
            strengthLabel.SceneObject.SetActive(false);
        }

        base.OnCreate();
        // Checked after registration: if the mediator has already supplied a lineup the spinner
        // stays off, otherwise it runs until Data is set.
        StartSpinner(spinnerFeature, lineup is null);
    }

    /// <summary>
    /// Yields null for an empty slot, for an index outside the lineup and while there is no lineup,
    /// so callers need no range check.
    /// </summary>
    private FieldPlayerVO? PlayerAt(int index) =>
        lineup is not null && index >= 0 && index < lineup.slots.Length ? lineup.slots[index]?.fieldPlayer : null;

    private void RenderStrength(LineupVO value)
    {
        if (!EngineObject.Exists(strengthLabel))
        {
            return;
        }

        // The two strengths differ in the flag passed to the calculation. When they are
        // approximately equal one number is shown, otherwise both, so texts of 75 and 70 would
        // give 75 / 70.
        var full = LineupUtil.CalculateStrength(value, true);
        var plain = LineupUtil.CalculateStrength(value, false);
        var text = LineupUtil.FormatLineupStrength(full);
        if (!Mathf.Approximately(full, plain))
        {
            text += " / " + LineupUtil.FormatLineupStrength(plain);
        }

        strengthLabel.Text = text;
        strengthLabel.SceneObject.SetActive(true);
    }

    private void SetLineupPosition(LineupVO? value)
    {
        if (value is null)
        {
            GameLog.Error("Cannot set lineup that is null");
            return;
        }

        if (value.slots is null)
        {
            GameLog.Error("Cannot set lineup that has no slots");
            return;
        }

        // Creates one object per slot of the first lineup. Later lineups reuse them, which is why
        // the loop below is bounded by both lengths.
        if (firstLineUpSet && EngineObject.Exists(slotTemplate))
        {
            uiSlots = new SceneObject[value.slots.Length];
            for (var i = 0; i < uiSlots.Length; i++)
            {
                uiSlots[i] = Instantiate(slotTemplate, Transform, false);
                uiSlots[i].SetActive(true);
            }
        }

        for (var i = 0; i < value.slots.Length && i < uiSlots.Length; i++)
        {
            var entry = value.slots[i];
            if (entry?.formationSlot is not { } formationSlot)
            {
                GameLog.Warning("Failed to Set Slot: " + (entry is not null ? "True" : "False") + "/" + (entry?.formationSlot is not null ? "True" : "False"));
                continue;
            }

            var slotObject = uiSlots[i];
            if (firstLineUpSet)
            {
                // Appended on the first pass only; repeating it on each update would make the
                // names grow.
                slotObject.Name += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            if (slotObject.GetComponent<UiWidget>() is { } widget)
            {
                var anchors = SlotAnchors(formationSlot.position, slotSize);
                widget.LeftAnchor.Set(Transform, anchors.Across, anchors.Left);
                widget.RightAnchor.Set(Transform, anchors.Across, anchors.Right);
                // The two vertical offsets put the slot's centre where it belongs, but taken literally the top lies
                // one slot below the bottom; our widgets collapse such a rect to a point on the pitch's edge. The
                // lower side takes the smaller offset, so the centre is the same and the slot keeps its size.
                widget.BottomAnchor.Set(Transform, anchors.Along, Math.Min(anchors.Top, anchors.Bottom));
                widget.TopAnchor.Set(Transform, anchors.Along, Math.Max(anchors.Top, anchors.Bottom));
                widget.AnchorUpdate = UiAnchorUpdate.OnStart;
                widget.ResetAndUpdateAnchors();
            }

            if (slotObject.GetComponent<UiFieldPlayerSlot>() is { } slot)
            {
                // The position is refreshed on each pass, so a changed formation moves the slot
                // and also changes the position its signals report.
                slot.fieldPlayerPosition = formationSlot.fieldPlayerPosition;
                slot.id = i;
                if (entry.fieldPlayer is not null)
                {
                    slot.SetLabelActive(false, true);
                }
            }
        }

        firstLineUpSet = false;
    }

    private void RenderLineup(LineupVO value)
    {
        foreach (var slotObject in uiSlots)
        {
            if (!EngineObject.Exists(slotObject) || slotObject.GetComponent<UiFieldPlayerSlot>() is not { } slot)
            {
                continue;
            }

            // Four cases follow: a portrait with a player is updated, a portrait without one is
            // destroyed, a player without a portrait gets a new one, and an empty slot is left as
            // it is.
            var portrait = Portrait(slotObject);
            var player = PlayerAt(slot.id);
            if (player is not null && LineupStateCheck.Barring(stateUtils, player) is not null)
            {
                // One removal per pass: the removal's lineup update renders the pitch again.
                removeFieldPlayerToSlotSignal.Dispatch(player, slot.id, slot.fieldPlayerPosition);
                // Leaving here also keeps this pass from continuing with a lineup that the
                // dispatch may already have replaced.
                return;
            }

            if (portrait is not null)
            {
                if (player is not null)
                {
                    LineupPortrait.SetPlayer(portrait, player);
                    LineupPortrait.ShowItem(slotObject, player);
                }
                else if (portrait is Behaviour behaviour)
                {
                    EngineObject.Destroy(behaviour.SceneObject);
                }
            }
            else if (player is not null)
            {
                if (CreateRenderer(slotObject) is { } created)
                {
                    LineupPortrait.SetPlayer(created, player);
                    LineupPortrait.ShowItem(slotObject, player);
                }
            }
        }

        SetCurrentTeamSkill(value.teamSkill);
    }

    /// <summary>
    /// Skips renderers whose object has been destroyed, so a portrait just removed is not taken for
    /// the slot's current one.
    /// </summary>
    private static IRenderer<FieldPlayerVO?>? Portrait(SceneObject slotObject) =>
        slotObject.GetComponentsInChildren<IRenderer<FieldPlayerVO?>>(true)
            .FirstOrDefault(renderer => renderer is not Behaviour behaviour || EngineObject.Exists(behaviour));

    private IRenderer<FieldPlayerVO?>? CreateRenderer(SceneObject slotObject)
    {
        var renderer = LineupPortrait.Create(portraitTemplate, slotObject.GetComponent<UiDragDropContainer>(), slotObject.Transform, InjectionBinder, out var item);
        // The drag component is remembered so that dragging can later be switched on or off for
        // the whole pitch.
        if (item is not null)
        {
            dragNDropElements.Add(item);
        }

        return renderer;
    }
}
