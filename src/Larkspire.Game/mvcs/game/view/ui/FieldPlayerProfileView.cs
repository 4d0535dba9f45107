/*
 * Fills the labels, icons, action buttons and item slots from one player and draws him on an
 * avatar stage of its own. Setting Data runs Show, which refreshes them and rebuilds the avatar
 * only when the club stamp, the player or an accepted look calls for it; isMyFieldPlayer follows,
 * because it reads the stored player. WireSlots joins the child slots to the view's own signals,
 * which the mediator passes on. Dropped looks gather in tempCustomAppearance until they are
 * accepted or the list closes, and several statuses take turns in the routine held in _cr.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui;
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// The player profile: who he is, his figures, his state and, by whose he is, the own or the foreign action
/// buttons. Its mediator gives the star provider, the player and whether he is the manager's; the buttons only ask
/// and the mediator's rules decide. It previews a look on its own avatar before the manager keeps it.
/// </summary>
public class FieldPlayerProfileView : View, IRenderer<FieldPlayerVO?>
{
    public const string StarProviderMissing = "StarStateProvider has not been set in order to resolve fieldplayer state";
    /// <summary>
    /// The flag shown when a player's country code is empty or has no sprite in the atlas.
    /// </summary>
    public const string FallbackCountry = "DE";
    public const string NegotiateKey = "screen_fieldplayerdetail_button_request";
    public const string UnsellableKey = "screen_fieldplayerdetail_button_unsellable";
    /// <summary>
    /// How long each status stays up while several take turns.
    /// </summary>
    public const float RotationSeconds = 3f;
    /// <summary>
    /// One opacity per frame. The last must be 1, or the picture would stay partly transparent
    /// after the fade.
    /// </summary>
    public static readonly float[] RevealSteps = [0.1f, 0.4f, 0.7f, 1f];

    public UiLabel? nameLabel;
    public UiLabel? detailsLabel;
    public UiLabel? transferStateLabel;

    public UiLabel? firstName;
    public UiLabel? lastName;
    public UiLabel? strength;
    public UiLabel? clubName;
    public UiLabel? age;
    public UiLabel? bestposition;
    public UiLabel? marketValue;
    public UiLabel? salary;
    public UiLabel? contractDuration;
    public UiLabel? promise;
    public UiLabel? status;
    public UiLabel? playerType;
    public UiLabel? transferFee;
    public UIStrengthBoost? strengthBonus;
    public UiSprite? statusIcon;
    public UiSprite? countrySprite;
    public UiProgressBar? strengthBar;
    public ClubLogoRenderer? clubLogoRenderer;

    /// <summary>The stage the avatar is drawn on; the view loads an instance of its own.</summary>
    public FieldPlayer3DStage? avatarStageTemplate;
    public FieldPlayer3DRenderer? Avatar3DRenderer;
    public UiTexture? renderTarget;

    public UIForeignFieldPlayerActionButtons? foreignActions;
    public UIMyFieldPlayerActionButtons? myActions;
    public UIFieldPlayerVanityToggle? vanityToggle;
    public UiButton? acceptVisualAppearanceButton;
    public SceneObject? newAkademyIndicator;
    public SceneObject? backgroundHighlightNormal;
    public SceneObject? backgroundHighlightGold;
    public SceneObject? backgroundHighlightBlack;

    public HasCardStateHandler? hasRedCard;
    public HasCardStateHandler? hasYellowCard;
    public HasCardStateHandler? hasYellowRedCard;
    public IsInjuredStateHandler? isInjured;
    public IsNotSellableHandler? isNotSellable;
    public ContractExpiresHandler? contractExpires;
    public NoContractExtensionHandler? noContractExtension;

    /// <summary>The player's item slots; they take items only on the own player.</summary>
    public List<FieldPlayerSlotRenderer> slotRenderers = [];

    /// <summary>The look drop area beside the vanity toggle; a look dropped there is previewed on the avatar.</summary>
    public FieldPlayerLookSlotRenderer? lookSlot;

    public bool hideActionButtons;
    public List<SceneObject> hideIfForeignPlayer = [];

    /// <summary>The stats a detail screen reveals by the player's scouting level.</summary>
    public List<UIFieldPlayerUnlockableStat> unlockables = [];

    /// <summary>The player detail screen a contract extension is negotiated on.</summary>
    public SceneObject? playerDetailTemplate;

    /// <summary>The profile's own dialogs: its input dialog is the claim dialog.</summary>
    public UiMessageFactory? messageFactory;

    public readonly CurrencyFormatter salaryFormatter = new();
    public readonly CurrencyFormatter marketValueFormatter = new();
    public readonly CurrencyFormatter transferFeeFormatter = new();

    /// <summary>
    /// Filled in step with activeStatesIcons: Add appends to both and RenderStatus clears both,
    /// since Rotate reads them with one index.
    /// </summary>
    private readonly List<string> activeStates = [];
    private readonly List<string> activeStatesIcons = [];
    /// <summary>
    /// Null until the first player is shown and never again afterwards, because the Data setter
    /// ignores null.
    /// </summary>
    private FieldPlayerVO? _data;
    /// <summary>
    /// The running status rotation, or null while none runs.
    /// </summary>
    private Routine? _cr;
    private FieldPlayer3DStage? _avatar3DStage;
    /// <summary>
    /// Set once a look is accepted, so the next Show rebuilds the avatar even if player and club
    /// stamp are the same.
    /// </summary>
    private bool _forceStageRender;
    private bool _isMyFieldPlayer;
    /// <summary>
    /// Guards both directions: WireSlots adds the listeners once, and OnDestroy removes them only
    /// if they were added.
    /// </summary>
    private bool _slotsWired;
    /// <summary>
    /// The club stamp seen at the last Show, null for a player without a club; a difference means
    /// the avatar may be out of date.
    /// </summary>
    private float? clubUpdatedTimeStamp;

    public IFieldPlayerStarStateProvider? StarStateProvider { get; set; }

    /// <summary>The look being previewed on the avatar.</summary>
    public FieldPlayerCustomAppearanceVO tempCustomAppearance { get; } = new();

    /// <summary>An item of the inventory list applied to the shown player.</summary>
    public Signal<InventoryItemInstanceVO, FieldPlayerVO> consumeItemSignal { get; } = new();

    /// <summary>The profile asks for the inventory list with a configuration.</summary>
    public Signal<InventoryMenuConfiguration> openInventoryListSignal { get; } = new();

    /// <summary>The profile asks for the inventory list to close.</summary>
    public Signal closeInventoryListSignal { get; } = new();

    /// <summary>A previewed look the manager keeps.</summary>
    public Signal<FieldPlayerCustomAppearanceVO> changeAppearanceSignal { get; } = new();

    /// <summary>The status texts and their icons, index by index.</summary>
    public IReadOnlyList<string> ActiveStates => activeStates;

    public IReadOnlyList<string> ActiveStatesIcons => activeStatesIcons;

    /// <summary>The view's own stage, or none without a stage template.</summary>
    public FieldPlayer3DStage? AvatarStage => _avatar3DStage;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            // Null is ignored, so the profile keeps the player it has instead of going blank.
            if (value is not null)
            {
                Show(value);
            }
        }
    }

    public bool isMyFieldPlayer
    {
        get => _isMyFieldPlayer;
        set
        {
            // Stored before the rest, because RenderSlots at the end reads the field.
            _isMyFieldPlayer = value;
            foreach (var shown in hideIfForeignPlayer)
            {
                if (Exists(shown))
                {
                    shown.SetActive(value);
                }
            }

            if (Exists(myActions))
            {
                // Own and foreign buttons exclude each other, and hideActionButtons turns off
                // both.
                myActions.SceneObject.SetActive(value && !hideActionButtons);
            }

            if (Exists(foreignActions))
            {
                foreignActions.SceneObject.SetActive(!value && !hideActionButtons);
            }

            if (Exists(vanityToggle))
            {
                // Offered only for an own player who could be a star but is not one yet. Without a
                // player or a star provider it stays hidden, so both should be in place before
                // this setter runs.
                vanityToggle.SceneObject.SetActive(value && _data is { } player && StarStateProvider is { } stars
                    && stars.CouldBeAStar(player) && !stars.IsAStar(player));
            }

            RenderSlots();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (avatarStageTemplate is not null)
        {
            // Loaded at creation, so the stage exists by the time Start hands it to the picture's
            // renderer.
            _avatar3DStage = LoadAvatarStage(avatarStageTemplate);
        }
    }

    /// <summary>
    /// The profile's own instance of its avatar stage, its picture tone-mapped; other screens that share the stage
    /// template keep theirs untouched.
    /// </summary>
    public static FieldPlayer3DStage LoadAvatarStage(FieldPlayer3DStage template)
    {
        var stage = FieldPlayer3DAvatarFactory.LoadStage(template, false);
        // The check keeps a camera that already has a tone mapper from getting a second one.
        if (stage.Camera is { } camera && camera.GetComponent<Tonemapper>() is null)
        {
            camera.SceneObject.AddComponent<Tonemapper>();
        }

        return stage;
    }

    // The picture's renderer is pointed at the stage once every component under the view exists.
    protected override void Start()
    {
        base.Start();
        WireSlots();

        if (_avatar3DStage is not null && Exists(Avatar3DRenderer))
        {
            Avatar3DRenderer.Stage = _avatar3DStage;
        }

        // With nobody to show, the profile hides itself; Show switches it on again. A player given
        // before Start keeps it visible.
        if (_data is null)
        {
            SceneObject.SetActive(false);
        }
    }

    public void OnOpenInventoryList(InventoryMenuConfiguration configuration) => openInventoryListSignal.Dispatch(configuration);

    // Once, at start or at the first player shown, whichever comes first: a screen may show a player before the
    // profile starts, and its slots must answer from then on.
    private void WireSlots()
    {
        if (_slotsWired)
        {
            return;
        }

        // Set before the listeners are added, so a second call from Start or Show cannot add them
        // twice and make one drop count double.
        _slotsWired = true;
        if (Exists(vanityToggle))
        {
            vanityToggle.openInventoryListSignal.AddListener(OnOpenInventoryList);
        }

        if (Exists(lookSlot))
        {
            lookSlot.consumeItemSignal.AddListener(OnItemDropped);
        }

        foreach (var slot in slotRenderers.Where(slot => Exists(slot)))
        {
            slot.openInventoryListSignal.AddListener(OnOpenInventoryList);
            slot.closeInventoryListSignal.AddListener(closeInventoryListSignal.Dispatch);
            slot.consumeItemSignal.AddListener(OnItemDropped);
        }
    }

    protected override void OnDestroy()
    {
        try
        {
            // Mirrors WireSlots, so a listener added there needs its removal here. Parts that no
            // longer exist are passed over.
            if (_slotsWired && Exists(vanityToggle))
            {
                vanityToggle.openInventoryListSignal.RemoveListener(OnOpenInventoryList);
            }

            if (_slotsWired && Exists(lookSlot))
            {
                lookSlot.consumeItemSignal.RemoveListener(OnItemDropped);
            }

            foreach (var slot in slotRenderers.Where(slot => _slotsWired && Exists(slot)))
            {
                slot.openInventoryListSignal.RemoveListener(OnOpenInventoryList);
                slot.closeInventoryListSignal.RemoveListener(closeInventoryListSignal.Dispatch);
                slot.consumeItemSignal.RemoveListener(OnItemDropped);
            }

            // The rotation ends before the stage is released, so it no longer writes to the labels
            // of a view being destroyed.
            StopRotation();
            if (_avatar3DStage is not null)
            {
                if (Avatar3DRenderer is not null && Exists(Avatar3DRenderer))
                {
                    // The renderer lets go of the stage before it is unloaded, so it is not left
                    // pointing at a released one.
                    Avatar3DRenderer.Stage = null;
                }

                FieldPlayer3DAvatarFactory.UnloadStageInstance(_avatar3DStage);
                _avatar3DStage = null;
            }
        }
        catch (Exception e)
        {
            // A failure is logged rather than passed on, so that the base class's clean-up below
            // still runs.
            GameLog.Error("The profile's clean-up failed: " + e.Message);
        }

        base.OnDestroy();
    }

    /// <summary>The inventory list closed: the profile shows the player as he is now, buttons enabled again.</summary>
    public void OnListWasClosed()
    {
        if (Exists(vanityToggle))
        {
            vanityToggle.ResetState();
        }

        if (Exists(lookSlot))
        {
            lookSlot.ResetState();
        }

        if (_data is { } player)
        {
            // Drawing the same player again gives myActions its data afresh and clears the
            // previewed look.
            Show(player);
        }

        foreach (var slot in slotRenderers.Where(slot => Exists(slot)))
        {
            slot.OnListWasClosed();
        }

        // Comes last and draws the avatar without the preview, because Show alone does not rebuild
        // it while player and stamp are unchanged.
        ResetLookOnAvatar();
    }

    /// <summary>The inventory list opened: nothing may be changed through the buttons meanwhile.</summary>
    public void OnListWasOpened(List<InventoryItemType> filter)
    {
        if (Exists(myActions))
        {
            myActions.DisableAllButtons();
        }

        foreach (var slot in slotRenderers.Where(slot => Exists(slot)))
        {
            // Each slot gets the list's filter and compares it with its own item types.
            slot.CheckListFilterAgainstTypes(filter);
        }
    }

    /// <summary>An item dropped on one of the profile's slots: a look is only previewed, anything else applied.</summary>
    public void OnItemDropped(InventoryItemInstanceVO item)
    {
        // Decided by the name of the type, with case counting: vanityHair is previewed, while a
        // type without "vanity" in its name is used up. An instance without an item also takes the
        // second path.
        if (item.item?.type.ToString().Contains("vanity", StringComparison.Ordinal) == true)
        {
            PreviewLook(item);
        }
        else if (_data is { } player)
        {
            // With no player shown there is nobody to apply the item to, and the drop has no
            // effect.
            consumeItemSignal.Dispatch(item, player);
        }
    }

    public void OnAcceptVisualAppearanceButtonClick()
    {
        // The listeners get the preview object itself, which is emptied below, so they must take
        // the chosen items during this call.
        changeAppearanceSignal.Dispatch(tempCustomAppearance);
        closeInventoryListSignal.Dispatch();
        // Raised after the close request, so a Show run by the closing list does not use it up; it
        // waits for the next one, such as that of a player update.
        _forceStageRender = true;
        ResetLookPreview();
    }

    /// <summary>
    /// Called from Show and from the ownership setter, since player and ownership arrive one after
    /// the other and the slots need both.
    /// </summary>
    private void RenderSlots()
    {
        if (_data is not { } player)
        {
            return;
        }

        foreach (var slot in slotRenderers.Where(slot => Exists(slot)))
        {
            slot.showSlotsForThisContext = _isMyFieldPlayer;
            slot.Data = player;
        }
    }

    private void Show(FieldPlayerVO player)
    {
        // Compared by id and before _data is replaced, so a new object for the same player does
        // not by itself rebuild the avatar.
        var samePlayer = _data?.id is { } shownId && shownId.Equals(player.id);
        var stamp = player.club?.updateTimeStamp;
        var stampChanged = stamp != clubUpdatedTimeStamp;
        clubUpdatedTimeStamp = stamp;
        // Compared by reference, unlike above: any other object resets the toggle and the look
        // slot, even one with the same id.
        if (!ReferenceEquals(player, _data))
        {
            if (Exists(vanityToggle))
            {
                vanityToggle.ResetState();
            }

            if (Exists(lookSlot))
            {
                lookSlot.ResetState();
            }
        }

        _data = player;
        // Must follow the assignment, because the reset copies _data into the preview as the
        // player it belongs to.
        ResetLookPreview();
        if (Exists(foreignActions))
        {
            foreignActions.Data = player;
            // A player who is not for sale gets the unsellable text on the negotiation button.
            foreignActions.SetNegotiationLabel(player.isSellable ? NegotiateKey : UnsellableKey);
        }

        if (Exists(myActions))
        {
            myActions.Data = player;
        }

        // Undoes the hiding done in Start, before RenderStatus may start its routine on this view.
        SceneObject.SetActive(true);
        FillLabels(player);
        WireSlots();
        RenderSlots();
        // Building an avatar is kept for real changes: the same player with stamp 5 again is
        // skipped, stamp 6 or another player is built. Without a club there is no stamp and no
        // build, and a forced one stays pending.
        if (stamp is not null && (stampChanged || !samePlayer || _forceStageRender))
        {
            _forceStageRender = false;
            RegenerateAvatar(player);
        }

        RenderStatus(player);
        RenderStarBackground(player);
        if (Exists(newAkademyIndicator))
        {
            // Lit only while he still plays for the club whose youth he came from; a player
            // without a youth club never shows it.
            newAkademyIndicator.SetActive(player.youthPlayerClubId is { } youthClub && youthClub.Equals(player.club?.id));
        }

        if (Exists(strengthBar))
        {
            strengthBar.Value = player.strengthLevelProgress;
        }

        if (Exists(countrySprite))
        {
            // The atlas is asked first, so a code it does not hold falls back instead of naming a
            // missing sprite.
            countrySprite.SpriteName = !string.IsNullOrEmpty(player.countryCode) && countrySprite.Atlas?.Contains(player.countryCode) == true
                ? player.countryCode
                : FallbackCountry;
        }
    }

    private void FillLabels(FieldPlayerVO player)
    {
        var culture = CultureInfo.CurrentCulture;
        // The name is escaped so that characters in it are shown rather than read as label markup.
        SetText(nameLabel, UiText.EscapeMarkup(player.name));
        SetText(detailsLabel, string.Join("\n",
            Localization.Format("screen_profile_strength", player.strength.ToString("0.0", culture)),
            Localization.Format("screen_profile_market_value", marketValueFormatter.Format(player.marketValue)),
            Localization.Format("screen_profile_salary", salaryFormatter.Format((long)player.salary)),
            Localization.Format("screen_profile_contract", player.contractRemainingDuration.ToString(culture))));
        // A listed player without a claimed value is shown with 0, and an unlisted one gets an
        // empty label.
        SetText(transferStateLabel, UIMyFieldPlayerActionButtons.IsOnTransferList(player)
            ? Localization.Format("screen_profile_listed", marketValueFormatter.Format(player.claimedMarketValue ?? 0L))
            : string.Empty);
        SetText(bestposition, Text(FieldPlayerUtil.ShortPositionKey(player.bestPosition)));
        SetText(firstName, player.firstName.ToUpper(culture));
        SetText(lastName, player.lastName.ToUpper(culture));
        // Rounded down here, while the details above keep one decimal: a strength of 7.9 reads 7
        // in this label and 7.9 there.
        SetText(strength, ((int)MathF.Floor(player.strength)).ToString(culture));
        if (Exists(strengthBonus))
        {
            strengthBonus.SetValue(player.formBoost);
        }

        SetText(clubName, player.club?.name is { Length: > 0 } club ? club.ToUpper(culture) : string.Empty);
        SetText(age, player.age.ToString(culture));
        SetText(contractDuration, player.contractRemainingDuration.ToString(culture));
        if (Exists(clubLogoRenderer))
        {
            clubLogoRenderer.Data = player.club;
        }

        SetText(marketValue, marketValueFormatter.Format(player.marketValue));
        SetText(salary, salaryFormatter.Format((long)player.salary));
        // The promise's enum name, turned from camel case to underscores, completes the text key;
        // a player without a promise gets a dash.
        SetText(promise, player.rolePromise is { } rolePromise
            ? Text("property_fieldplayer_promise_" + StringUtil.CamelCaseToUnderScore(rolePromise.value.ToString()))
            : "-");
        SetText(playerType, Text("property_fieldplayer_playstyle_" + player.playStyle));
        // A fee of 0 means no direct purchase price and is shown as a dash.
        SetText(transferFee, player.transferFee > 0 ? transferFeeFormatter.Format(player.transferFee) : "-");
    }

    private void RenderStatus(FieldPlayerVO player)
    {
        // Must come before the lists are cleared: a rotation still running would take its next
        // index modulo a count of 0 and fail.
        StopRotation();
        activeStates.Clear();
        activeStatesIcons.Clear();
        var red = Has(hasRedCard, player);
        var injured = Has(isInjured, player);
        // The tick needs no red card, yellow card or injury, and a fresh player. Later entries can
        // still join it, so a fit player who is not for sale alternates between two texts.
        if (!red && !Has(hasYellowCard, player) && !injured && player.IsFresh)
        {
            Add("TickIcon", Text("property_fieldplayer_status_ok"));
        }

        if (Has(hasYellowRedCard, player))
        {
            // The text is a single space, so only the card icon is seen.
            Add("CardRed", " ");
        }

        if (red)
        {
            Add("CardRed", Localization.Format("property_fieldplayer_status_blocked_template", SuspendedMatches(player)));
        }

        if (injured)
        {
            // Relies on the isInjured handler answering true only for a player whose injury is
            // set.
            Add("Cross", Localization.Format("property_fieldplayer_status_injured_template", DateFormatter.FormatDays(player.injury!.endTime)));
        }

        if (Has(isNotSellable, player))
        {
            Add("IconSell", Text("property_fieldplayer_status_not_for_sale"));
        }

        if (Has(contractExpires, player))
        {
            Add("IconContractRunningOut", Localization.Format("property_fieldplayer_status_contract_expires", player.contractRemainingDuration));
        }

        if (Has(noContractExtension, player))
        {
            Add("IconNoContractExtend", Text("property_fieldplayer_status_no_contract_extension"));
        }

        if (!player.IsFresh)
        {
            Add("Exclamation_Mark", Text("property_fieldplayer_status_not_fresh"));
        }

        if (activeStates.Count == 0)
        {
            // Reached, for example, by a fresh player with only a yellow card: the card keeps the
            // tick out above but adds no entry of its own.
            ShowStatus("TickIcon", Text("property_fieldplayer_status_ok"));
        }
        else if (activeStates.Count == 1)
        {
            ShowStatus(activeStatesIcons[0], activeStates[0]);
        }
        else
        {
            // Two or more entries share the one status label by taking turns.
            _cr = StartRoutine(Rotate());
        }
    }

    private IEnumerator Rotate()
    {
        // Runs until StopRotation ends it and wraps round at the end: three states give 0, 1, 2,
        // 0. The first is shown at once, before the first wait.
        for (var index = 0; ; index = (index + 1) % activeStates.Count)
        {
            ShowStatus(activeStatesIcons[index], activeStates[index]);
            yield return new WaitSeconds(RotationSeconds);
        }
    }

    private void StopRotation()
    {
        if (_cr is not null)
        {
            StopRoutine(_cr);
            // Cleared so that a second call does nothing, as when OnDestroy follows a status with
            // no rotation.
            _cr = null;
        }
    }

    private void RenderStarBackground(FieldPlayerVO player)
    {
        if (StarStateProvider is not { } stars)
        {
            GameLog.Error(StarProviderMissing);
            return;
        }

        // The three backgrounds work as a set; if one is missing, none is touched.
        if (!Exists(backgroundHighlightNormal) || !Exists(backgroundHighlightGold) || !Exists(backgroundHighlightBlack))
        {
            return;
        }

        var star = stars.IsAStar(player);
        var couldBe = stars.CouldBeAStar(player);
        // Exactly one is lit: black for a star, gold for one who only could be, normal otherwise.
        // Being a star wins when both answers are yes.
        backgroundHighlightBlack.SetActive(star);
        backgroundHighlightGold.SetActive(couldBe && !star);
        backgroundHighlightNormal.SetActive(!couldBe && !star);
    }

    private void RegenerateAvatar(FieldPlayerVO player)
    {
        // Without a stage, or with a stage that holds no player, the profile works on without a
        // picture.
        if (_avatar3DStage is not { FieldPlayerCount: > 0 } stage)
        {
            return;
        }

        stage.ResetStage();
        var avatar = stage.GetFieldPlayer(0);
        avatar.Data = player;
        // The routine runs on the avatar, not on this view, so StopRotation has no hold over it.
        avatar.StartRoutine(Reveal(avatar));
    }

    // The avatar shows only once it is complete, then fades in over four frames.
    private IEnumerator Reveal(FieldPlayer3DAvatarGenerator avatar)
    {
        // The picture is invisible while the avatar is built, so no half-finished figure is seen.
        SetAlpha(0f);
        yield return avatar.Generate(true, false);
        yield return null;
        foreach (var alpha in RevealSteps)
        {
            SetAlpha(alpha);
            yield return null;
        }
    }

    private void PreviewLook(InventoryItemInstanceVO item)
    {
        // Replaces only the choice of its own kind, so a hair cut and a beard can be tried
        // together, and a second hair cut takes the place of the first.
        switch (item.item?.type)
        {
            case InventoryItemType.vanityHair: tempCustomAppearance.hairCut = item; break;
            case InventoryItemType.vanityBeard: tempCustomAppearance.facialHair = item; break;
            case InventoryItemType.vanityTattoo: tempCustomAppearance.tattoo = item; break;
            case InventoryItemType.vanityLook: tempCustomAppearance.look = item; break;
        }

        if (Exists(acceptVisualAppearanceButton))
        {
            // One chosen item of the four kinds is enough to make the look acceptable.
            acceptVisualAppearanceButton.IsEnabled = tempCustomAppearance is { hairCut: not null } or { facialHair: not null } or { tattoo: not null } or { look: not null };
        }

        GenerateWithLook(false);
    }

    private void ResetLookOnAvatar()
    {
        ResetLookPreview();
        // The reset has just copied _data into this field, so the test asks whether a player is
        // shown at all.
        if (tempCustomAppearance.fieldplayer is not null)
        {
            GenerateWithLook(true);
        }
    }

    private void GenerateWithLook(bool keepVisible)
    {
        if (_avatar3DStage is not { FieldPlayerCount: > 0 } stage || _data is null)
        {
            return;
        }

        var avatar = stage.GetFieldPlayer(0);
        // The look is handed over before the avatar is generated, as Generate has to work with it.
        // After a reset it is empty, which brings back the player's own appearance.
        avatar.overrides?.SetCustomAppearence(tempCustomAppearance);
        avatar.Data = _data;
        avatar.StartRoutine(avatar.Generate(keepVisible, false));
    }

    private void ResetLookPreview()
    {
        if (Exists(acceptVisualAppearanceButton))
        {
            acceptVisualAppearanceButton.IsEnabled = false;
        }

        // The one preview object is emptied in place rather than replaced, so references to it
        // stay valid but lose their choices.
        tempCustomAppearance.hairCut = null;
        tempCustomAppearance.facialHair = null;
        tempCustomAppearance.tattoo = null;
        tempCustomAppearance.look = null;
        // Keeps the look tied to the shown player; the mediator drops an accepted look that names
        // none.
        tempCustomAppearance.fieldplayer = _data;
    }

    /// <summary>
    /// Counts the matches of the first card that has any and does not add up cards: with 2 on one
    /// and 3 on the next the answer is 2. Without such a card it is 0.
    /// </summary>
    private static int SuspendedMatches(FieldPlayerVO player) =>
        player.receivedCards?.FirstOrDefault(card => card?.suspendedMatches is { Count: > 0 })?.suspendedMatches?.Count ?? 0;

    private void Add(string icon, string text)
    {
        activeStatesIcons.Add(icon);
        activeStates.Add(text.ToUpper(CultureInfo.CurrentCulture));
    }

    private void ShowStatus(string icon, string text)
    {
        if (Exists(statusIcon))
        {
            statusIcon.SpriteName = icon;
        }

        // Upper case is applied here as well, because the plain tick text comes straight from
        // RenderStatus without passing through Add.
        SetText(status, text.ToUpper(CultureInfo.CurrentCulture));
    }

    private void SetAlpha(float alpha)
    {
        if (Exists(renderTarget))
        {
            renderTarget.Alpha = alpha;
        }
    }

    /// <summary>
    /// A handler that is not set counts as a state the player does not have, so layouts may leave
    /// some out.
    /// </summary>
    private static bool Has(AbstractStateHandler? handler, FieldPlayerVO player) => Exists(handler) && handler.hasState(player);

    private static string Text(string key) => Localization.Get(key) ?? key;

    /// <summary>
    /// Labels are optional: a layout without one simply skips that figure.
    /// </summary>
    private static void SetText(UiLabel? label, string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }
}
