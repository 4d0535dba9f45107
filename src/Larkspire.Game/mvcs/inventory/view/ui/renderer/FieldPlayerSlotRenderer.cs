/*
 * Draws one of a player's item slots and turns taps and drops on it into signals for its owner.
 * Setting Data runs RenderSlotType, which resets the shared widgets to a neutral state and then
 * lets the boost, skill or vanity branch for slotRendererType set icon, lock, button, ring and
 * pulse. Boost and vanity slots end in CloseUnlessAllowed, which has the last word on the lock. A
 * tap opens the side list, and OnListWasClosed must be called when it closes, because it clears
 * the open flag and renders the slot afresh. A running boost also keeps a routine that updates the
 * ring.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Injection;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// One item slot of a player: a boost, a skill or a vanity slot, drawn empty, running, filled, locked or waiting
/// for an item, with a radial ring and a pulse on a slot that takes an item now. Its tap opens the side list
/// with the items that fit; a fitting item dropped on it raises <see cref="consumeItemSignal"/>.
/// </summary>
public class FieldPlayerSlotRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IDropListener<InventoryItemInstanceVO>
{
    public const string NullPlayerError = "Attempt to render FieldPlayerSlot with null FieldPlayer";
    public const string NoTextureError = "Cannot Acces Texture in iconRenderer";
    public const string NoTypeWarning = "No slotRendererType selected for FieldPlayerSlotRenderer";
    public const string NotHereKey = "toast_item_cannot_be_dropped_here";
    public const string UnlockLevelKey = "vanity_slot_unlock_level";
    public const string SkillTooltipKey = "inventory_item_{0}_name";
    public const float FaintAlpha = 0.3f;
    public const float BoostProgressSeconds = 0.2f;

    public SlotRendererType slotRendererType;
    public UiButton? button;
    public UiSprite? radialProgressBar;
    public UiSprite? radialBackground;
    public UiSprite? locked;
    public InventoryItemIconRenderer? iconRenderer;
    public UiLabel? unlockedLevelLabel;
    public SceneObject? unrevealed;
    public TooltipHelper? tooltipHelper;
    /// <summary>
    /// The types this slot accepts, for drops and for the list filter. Start replaces them with the
    /// selector's types if the object has a selector.
    /// </summary>
    public List<InventoryItemType> itemTypes = [];
    /// <summary>
    /// While false, boost and vanity slots are drawn locked and no skill slot can be opened.
    /// </summary>
    public bool showSlotsForThisContext;
    public FieldPlayerSkillVo? skillSlot;
    /// <summary>
    /// Zero-based position in the player's skill slots; read for skill slots only. At -1 a player
    /// with revealed stars gets a hidden slot.
    /// </summary>
    public int slotIndex = -1;
    public int unlockedLevel;
    public float alphaTweenTo = 0.4f;
    public float tweenDuration = 1.25f;
    public float progressDefaultAlpha = 0.8f;
    public float backgroundDefaultAlpha = 0.05f;
    public Color boostSlotActiveColor = new Color32(34, 85, 85, 255);
    public Color boostSlotInactiveColor = new Color32(132, 166, 193, 255);
    /// <summary>
    /// Set by the tap that opens the list and cleared by OnListWasClosed; while it is true, a tap
    /// asks for the list to be closed instead.
    /// </summary>
    public bool invetoryOpened;
    /// <summary>
    /// The running pulse tweens; an empty list means that the slot does not pulse.
    /// </summary>
    public readonly List<UiTweener> activeTweens = [];

    public IUiMessageFactory messages = new DefaultUiMessageFactory();

    /// <summary>
    /// Preview items for empty slots, kept per renderer and rewritten on each such render.
    /// </summary>
    private readonly InventoryItemVO _boostPreviewItem = new();
    private readonly InventoryItemVO _vanityPreviewItem = new();
    private FieldPlayerVO? _data;
    /// <summary>
    /// The routine of the running boost; each render stops it before a new one can start.
    /// </summary>
    private Routine? progressRoutine;

    public Signal<InventoryItemInstanceVO> consumeItemSignal { get; } = new();

    public Signal<InventoryMenuConfiguration> openInventoryListSignal { get; } = new();

    public Signal closeInventoryListSignal { get; } = new();

    public virtual FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            RenderSlotType(value);
        }
    }

    /// <summary>The fill of the progress ring, 0 without a ring.</summary>
    public float Fill => Exists(radialProgressBar) ? radialProgressBar.FillAmount : 0f;

    public bool IsPulsing => activeTweens.Count > 0;

    public bool IsLocked => Exists(locked) && locked.SceneObject.ActiveSelf;

    public bool IsButtonEnabled => Exists(button) && button.IsEnabled;

    protected override void Start()
    {
        if (GetComponent<InventoryItemTypeSelector>() is { } selector)
        {
            itemTypes = [.. selector.types];
        }

        tooltipHelper ??= GetComponent<TooltipHelper>();
        // A slot that has no player yet starts hidden; one given Data earlier keeps what it drew.
        if (_data is null)
        {
            SceneObject.SetActive(false);
        }
    }

    public void RenderSlotType(FieldPlayerVO? player)
    {
        // An earlier boost's routine would otherwise keep writing its fill into the ring of
        // whatever is drawn next.
        StopProgress();
        if (player is null)
        {
            GameLog.Error(NullPlayerError);
        }

        // The branches below use these parts without null checks, so a slot lacking one is logged
        // and hidden before any of them runs.
        var missing = MissingParts();
        if (missing.Count > 0)
        {
            GameLog.Error("FieldPlayerSlotRenderer '" + Name + "' misses " + string.Join(", ", missing));
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        locked!.SceneObject.SetActive(false);
        button!.IsEnabled = false;
        // IsEnabled and Enabled are separate switches. An unrevealed skill slot turns Enabled off,
        // so it has to be restored here, while IsEnabled starts false and is raised by the branch
        // that allows a tap.
        button.Enabled = true;
        radialProgressBar!.SceneObject.SetActive(true);
        radialProgressBar.FillAmount = 0f;
        IconAlpha = 1f;
        if (iconRenderer!.activeTex is null && iconRenderer.texture1X1 is null)
        {
            GameLog.Error(NoTextureError);
        }

        unlockedLevelLabel!.Text = string.Empty;
        RemovePulse();
        // A null player still passes through the reset above, so no ring, label or pulse of the
        // previous player is left when the slot is hidden.
        if (player is null)
        {
            SceneObject.SetActive(false);
            iconRenderer.Data = null;
            return;
        }

        switch (slotRendererType)
        {
            case SlotRendererType.StrengthBoostSlotRenderer:
                RenderBoostSlot(player.strengthBoost, InventoryItemType.strengthBoost);
                break;
            case SlotRendererType.ExperienceBoostSlotRenderer:
                RenderBoostSlot(player.experienceBoost, InventoryItemType.experienceBoost);
                break;
            case SlotRendererType.SkillSlotRenderer:
                ChooseSkillSlot(player);
                break;
            case SlotRendererType.VanityHairSlotRenderer:
                RenderVanitySlot(player.haircut, InventoryItemType.vanityHair);
                break;
            case SlotRendererType.VanityBeardSlotRenderer:
                RenderVanitySlot(player.beard, InventoryItemType.vanityBeard);
                break;
            case SlotRendererType.VanityTattooSlotRenderer:
                RenderVanitySlot(player.tattoo, InventoryItemType.vanityTattoo);
                break;
            case SlotRendererType.VanityLookSlotRenderer:
                RenderVanitySlot(player.look, InventoryItemType.vanityLook);
                break;
            default:
                GameLog.Warning(NoTypeWarning);
                break;
        }
    }

    public void OnDropElement(InventoryItemInstanceVO vo, SceneObject go, SceneObject target)
    {
        // An instance without an item counts as not fitting. The dragged object is destroyed
        // whether or not the item is taken.
        if (vo.item is { } item && itemTypes.Contains(item.type))
        {
            consumeItemSignal.Dispatch(vo);
        }
        else
        {
            messages.ShowDefaultInfoMessage(Localization.Get(NotHereKey) ?? NotHereKey, null, null);
        }

        Destroy(go);
    }

    public void OnOpenInventoryList(InventoryItemTypeSelector? selector)
    {
        if (invetoryOpened)
        {
            closeInventoryListSignal.Dispatch();
            return;
        }

        // Without a selector there is nothing to list, and the open flag stays false so that the
        // next tap is not taken as a close.
        if (selector is null)
        {
            return;
        }

        invetoryOpened = true;
        var skill = FieldPlayerSkill.none;
        var position = FieldPlayerPosition.none;
        // A shown skill narrows the list to its position and its first valid skill. Slots without
        // one pass none for both.
        if (skillSlot is { } shown)
        {
            skill = shown.item?.validSkills is [var first, ..] ? first : FieldPlayerSkill.none;
            position = shown.position;
        }

        openInventoryListSignal.Dispatch(new InventoryMenuConfiguration([.. selector.types], position, skill, SpawnDirection.Left));
        // The tooltip is off while the list is open; OnListWasClosed turns it on again.
        SetTooltipEnabled(false);
    }

    /// <summary>The slot's own tap: opens the list with the selector on its object.</summary>
    public void OnButtonClick() => OnOpenInventoryList(GetComponent<InventoryItemTypeSelector>());

    /// <summary>
    /// Narrows the slot to the types of an opened list. It can only take the button away, never
    /// enable it: a hair slot is locked and stops pulsing when the list holds beards only, and a
    /// slot that was already disabled is shown locked even if its type matches. The full render in
    /// OnListWasClosed undoes this.
    /// </summary>
    public void CheckListFilterAgainstTypes(List<InventoryItemType> openedTypes)
    {
        if (!Exists(button))
        {
            return;
        }

        button.IsEnabled = button.IsEnabled && itemTypes.Any(openedTypes.Contains);
        if (Exists(locked))
        {
            locked.SceneObject.SetActive(!button.IsEnabled);
        }

        if (!button.IsEnabled)
        {
            RemovePulse();
        }
    }

    public void OnListWasClosed()
    {
        invetoryOpened = false;
        RenderSlotType(_data);
        SetTooltipEnabled(true);
    }

    protected override void OnDestroy()
    {
        StopProgress();
        base.OnDestroy();
    }

    private float IconAlpha
    {
        set
        {
            if (Exists(iconRenderer) && iconRenderer.GetComponent<UiWidget>() is { } widget)
            {
                widget.Alpha = value;
            }
        }
    }

    private List<string> MissingParts()
    {
        var missing = new List<string>();
        void Need(object? part, string name)
        {
            // An engine object can be destroyed while its reference is still not null, so both
            // cases count as missing.
            if (part is null || (part is EngineObject engineObject && !Exists(engineObject)))
            {
                missing.Add(name);
            }
        }

        Need(button, nameof(button));
        Need(radialProgressBar, nameof(radialProgressBar));
        Need(radialBackground, nameof(radialBackground));
        Need(locked, nameof(locked));
        Need(iconRenderer, nameof(iconRenderer));
        Need(unlockedLevelLabel, nameof(unlockedLevelLabel));
        Need(unrevealed, nameof(unrevealed));
        return missing;
    }

    /// <summary>
    /// Decides whether the slot shows a skill, an unrevealed marker or nothing. With unrevealed
    /// stars, possibleSkills 4 and skills 2, slots 0 and 1 show their skill, 2 and 3 the marker,
    /// and 4 is hidden. With stars revealed or absent, only the list of skill slots counts, and an
    /// index outside it hides the slot.
    /// </summary>
    private void ChooseSkillSlot(FieldPlayerVO player)
    {
        var slots = player.skillSlots ?? [];
        var stars = player.potentialStars;
        if (stars is null || stars.isRevealed)
        {
            if (slotIndex >= 0 && slotIndex < slots.Count)
            {
                RenderSkillSlot(player, slots[slotIndex]);
            }
            else
            {
                SceneObject.SetActive(false);
            }

            return;
        }

        if (slotIndex >= stars.possibleSkills)
        {
            SceneObject.SetActive(false);
        }
        else if (slotIndex < stars.skills)
        {
            // If the list is shorter than the skill count, the slot falls back to the unrevealed
            // marker.
            RenderSkillSlot(player, slotIndex >= 0 && slotIndex < slots.Count ? slots[slotIndex] : null);
        }
        else
        {
            RenderSkillSlot(player, null);
        }
    }

    private void RenderSkillSlot(FieldPlayerVO player, FieldPlayerSkillVo? skill)
    {
        if (skill is null)
        {
            // Clearing skillSlot keeps a previously shown skill from being used as the list
            // filter.
            skillSlot = null;
            unrevealed!.SetActive(true);
            locked!.SceneObject.SetActive(false);
            iconRenderer!.Data = null;
            RemovePulse();
            radialProgressBar!.SceneObject.SetActive(false);
            button!.Enabled = false;
            SetTooltipKey(string.Empty);
            return;
        }

        var active = player.activeSkillSlots;
        var required = skill.requiredExperience;
        unrevealed!.SetActive(false);
        SetTooltipKey(string.Format(System.Globalization.CultureInfo.InvariantCulture, SkillTooltipKey, skill.item?.id?.ToString()));
        skillSlot = skill;
        iconRenderer!.Data = skill.item;
        IconAlpha = slotIndex >= active ? FaintAlpha : 1f;
        // Only the slot right after the active ones can be opened. With 2 active slots, 0 and 1
        // have a full icon, no lock and a disabled button. Slot 2 pulses and takes a tap once the
        // experience suffices and the context allows it, and slot 3 stays faint and locked.
        var closed = player.experiencePoints < required || slotIndex != active || !showSlotsForThisContext;
        locked!.SceneObject.SetActive(closed && slotIndex >= active);
        if (closed || slotIndex < active)
        {
            RemovePulse();
            button!.IsEnabled = false;
        }
        else
        {
            AddPulse();
            button!.IsEnabled = true;
        }

        radialProgressBar!.SceneObject.SetActive(true);
        // A slot that needs no experience is full.
        radialProgressBar.FillAmount = required <= 0 ? 1f : Math.Clamp(player.experiencePoints / (float)required, 0f, 1f);
    }

    private void RenderBoostSlot(FieldPlayerBoostVO? boost, InventoryItemType type)
    {
        unrevealed!.SetActive(false);
        // No boost, one without an item and one past its expiry all count as empty. At the exact
        // expiry time the boost still takes the running branch, with an empty ring.
        if (boost is null || boost.expireTimestamp < GameTimer.Now || boost.item is null)
        {
            _boostPreviewItem.type = type;
            _boostPreviewItem.validPosition = FieldPlayerPosition.none;
            _boostPreviewItem.asset = StringUtil.CamelCaseToUnderScore(type.ToString()) + "_silver";
            iconRenderer!.Data = _boostPreviewItem;
            IconAlpha = FaintAlpha;
            button!.IsEnabled = true;
            // Only the colour changes; the ring keeps its current alpha, which the pulse controls.
            radialProgressBar!.Color = boostSlotInactiveColor with { A = radialProgressBar.Color.A };
            AddPulse();
        }
        else
        {
            radialProgressBar!.Color = boostSlotActiveColor with { A = radialProgressBar.Color.A };
            iconRenderer!.Data = boost.item;
            button!.IsEnabled = false;
            // The fill is set here because the routine waits before its first update.
            radialProgressBar.FillAmount = BoostFill(boost);
            progressRoutine = StartRoutine(AnimateBoosterProgress(boost));
            RemovePulse();
        }

        CloseUnlessAllowed();
    }

    private void RenderVanitySlot(FieldPlayerVanityVo? vanity, InventoryItemType type)
    {
        unrevealed!.SetActive(false);
        // A worn item is shown with the button enabled whatever the player's strength; the unlock
        // level matters to empty slots only.
        if (vanity?.item is { isNone: false } worn)
        {
            iconRenderer!.Data = worn;
            button!.IsEnabled = true;
        }
        else
        {
            // Strength is read from _data, not from a parameter, so the player being rendered must
            // already be stored there, as the Data setter does.
            var strength = _data!.strength;
            // With unlockedLevel 5 and strength 3 the slot is locked and names level 5; at
            // strength 5 it opens.
            if (strength < unlockedLevel)
            {
                if (unlockedLevel != 0)
                {
                    NGUIUtils.LocalizeLabel(unlockedLevelLabel, UnlockLevelKey, unlockedLevel);
                    radialProgressBar!.FillAmount = strength / unlockedLevel;
                }

                locked!.SceneObject.SetActive(true);
                button!.IsEnabled = false;
            }
            else
            {
                button!.IsEnabled = true;
                locked!.SceneObject.SetActive(false);
            }

            _vanityPreviewItem.type = type;
            _vanityPreviewItem.id = type switch
            {
                InventoryItemType.vanityHair => "vanity_hair_1",
                InventoryItemType.vanityBeard => "vanity_beard_1",
                InventoryItemType.vanityTattoo => "vanity_tattoo_1",
                _ => "vanity_look_1",
            };
            iconRenderer!.Data = _vanityPreviewItem;
        }

        CloseUnlessAllowed();
    }

    /// <summary>
    /// Runs last in the boost and vanity branches because they may already have enabled the button
    /// or started the pulse. A locked slot must not pulse, whichever step locked it.
    /// </summary>
    private void CloseUnlessAllowed()
    {
        if (!showSlotsForThisContext)
        {
            locked!.SceneObject.SetActive(true);
            button!.IsEnabled = false;
        }

        if (locked!.SceneObject.ActiveSelf)
        {
            RemovePulse();
        }
    }

    /// <summary>
    /// Refreshes the ring five times a second until the boost expires. The ring is checked after
    /// each wait because it may have been destroyed meanwhile.
    /// </summary>
    private IEnumerator AnimateBoosterProgress(FieldPlayerBoostVO boost)
    {
        while (GameTimer.Now < boost.expireTimestamp)
        {
            yield return new WaitSeconds(BoostProgressSeconds);
            if (Exists(radialProgressBar))
            {
                radialProgressBar.FillAmount = BoostFill(boost);
            }
        }
    }

    // The share of the boost still to run; a boost of no length has none left.
    private static float BoostFill(FieldPlayerBoostVO boost)
    {
        var length = boost.expireTimestamp - boost.startTimestamp;
        // With start 100, expiry 300 and now 150 the result is 1 - 50 / 200 = 0.75. Before the
        // start it is clamped to 1, after the expiry to 0.
        return length <= 0 ? 0f : Math.Clamp(1f - (GameTimer.Now - boost.startTimestamp) / (float)length, 0f, 1f);
    }

    private void AddPulse()
    {
        // A slot that already pulses is left alone, so its tweens are neither restarted nor listed
        // twice.
        if (activeTweens.Count > 0)
        {
            return;
        }

        foreach (var ring in new UiWidget?[] { radialProgressBar, radialBackground })
        {
            if (!Exists(ring))
            {
                continue;
            }

            // RemovePulse disables the tween without removing it, so a later pulse finds and
            // reuses the same component.
            var tween = ring.SceneObject.GetComponent<TweenAlpha>() ?? ring.SceneObject.AddComponent<TweenAlpha>();
            tween.From = 1f;
            tween.To = alphaTweenTo;
            tween.Duration = tweenDuration;
            tween.Style = UiTweenStyle.PingPong;
            tween.ResetToBeginning();
            tween.PlayForward();
            activeTweens.Add(tween);
        }
    }

    private void RemovePulse()
    {
        for (var i = activeTweens.Count - 1; i >= 0; i--)
        {
            var tween = activeTweens[i];
            if (Exists(tween))
            {
                tween.ResetToBeginning();
                tween.Enabled = false;
            }
        }

        activeTweens.Clear();
        // The resting alphas are written after the tweens are off, so that the slot does not keep
        // whatever alpha the pulse left. This also runs when there was no pulse, which makes it
        // part of every reset.
        if (Exists(radialProgressBar))
        {
            radialProgressBar.Alpha = progressDefaultAlpha;
        }

        if (Exists(radialBackground))
        {
            radialBackground.Alpha = backgroundDefaultAlpha;
        }
    }

    private void StopProgress()
    {
        if (progressRoutine is not null)
        {
            StopRoutine(progressRoutine);
            progressRoutine = null;
        }
    }

    private void SetTooltipKey(string key)
    {
        // The tooltip is optional: it is not among the required parts, so a slot without one skips
        // this.
        if (Exists(tooltipHelper))
        {
            tooltipHelper.locaKey = key;
        }
    }

    private void SetTooltipEnabled(bool enabled)
    {
        if (Exists(tooltipHelper))
        {
            tooltipHelper.Enabled = enabled;
        }
    }
}
