using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.userSetup.view;

/// <summary>
/// The club screen: the club and manager names, the colour presets whose centred one is the choice, the stadium
/// in the preset's tint and a preview in its colours, and the submit button. New-club mode names the club after
/// the manager until the player types a club name; edit mode shows what a rename costs. The preview player wears
/// the centred preset's kit on a 3D stage of its own.
/// </summary>
public class ClubSetupView : View
{
    public const string SubmitKey = "screen_createclub_button_submit";
    public const string EditSubmitKey = "screen_editclub_button_submit";
    public const string PaymentSubmitKey = "screen_createclub_button_submit_payment";
    public const string ClubNamePrefixKey = "screen_createclub_pre_clubname";
    public const float CenterDelay = 0.3f;
    public const float FadedStadiumAlpha = 0.38f;
    public const int PreviewAge = 26;
    public const int PreviewSeed = 667310983;
    public const string PreviewLook = "vanity_star_5";

    public readonly Signal<string> playerNameSubmitSignal = new();
    public readonly Signal<string> clubNameSubmitSignal = new();
    public readonly Signal submitAllSignal = new();
    public readonly Signal clubSetupViewOpenedSignal = new();

    public InventoryVO? inventory;
    public UiInput? clubName;
    public SceneObject? clubNameTileBlocked;
    public UiButton? submitButton;
    public UiLabel? submitButtonLabel;
    public UiSprite? submitButtonIcon;
    public BoxCollider? buttonBackground;
    public SpinnerFeature? spinner;
    public BoxCollider? logoScrollArea;
    public UiCenterOnChild? colorChoser;
    public ScrollToCenter? defaultClubLogoSelection;
    public ScrollToCenter? defaultClubColorSelection;
    public ScrollToCenter? defaultClubJerseySelection;
    public FieldPlayer3DStage? FieldPlayer3DStagePrefab;
    public FieldPlayer3DRenderer? Avatar3DRenderer;
    public UiInput? managerName;
    public SceneObject? submitTileBlocked;
    public UiSprite? clubLogoPreview;
    public UiWidget? stadiumBackground;

    /// <summary>Offered only where there is a home to return to: editing a club that has a name.</summary>
    public SceneObject? backButton;

    /// <summary>Carries the forced back to the screen stack; it sits on the back button.</summary>
    public BackLinkView? backLink;

    public Color PrimaryColor;
    public Color SecondaryColor;
    public string? LogoName;
    public string? JerseyName;
    public string? PlayerLocation;

    public bool isNewClub = true;
    public ClubVO? currentClub;
    public bool autoCompleteClubName = true;

    public FieldPlayer3DStage? _avatar3DStage;
    public FieldPlayerVO tempFiedlPlayer = new();

    private Routine? centering;
    private Routine? generation;
    private int goneHomeFrame = -1;

    public string ClubNameText => clubName?.Value ?? "";

    public string ManagerNameText => managerName?.Value ?? "";

    public void SetClubEditMode(bool isNewClub, ClubVO? currentClub, PlayerVO? player)
    {
        CheckItemLockers();
        this.currentClub = currentClub;
        this.isNewClub = isNewClub;
        SetCaption(isNewClub ? SubmitKey : EditSubmitKey, false);
        clubNameTileBlocked?.SetActive(false);
        clubName?.SceneObject.SetActive(true);
        backButton?.SetActive(!isNewClub && !string.IsNullOrWhiteSpace(currentClub?.name));
        if (!isNewClub && currentClub is not null && clubName is not null)
        {
            clubName.Value = currentClub.name ?? "";
        }

        if (isNewClub)
        {
            UpdateClubName(player);
        }
        else if (currentClub is { primaryLogoColor: not null, secondaryLogoColor: not null })
        {
            SelectClubColor(currentClub);
        }
    }

    public void SetSubmitButtonEnabled(bool enabled)
    {
        if (submitButton is not null)
        {
            submitButton.IsEnabled = enabled;
        }

        if (buttonBackground is not null)
        {
            buttonBackground.Enabled = enabled;
        }

        submitTileBlocked?.SetActive(!enabled);
    }

    /// <summary>Switches the touch areas of the club name, the submit button and the preset list.</summary>
    public void SetInputActive(bool active)
    {
        foreach (var collider in new[] { clubName?.GetComponent<BoxCollider>(), buttonBackground, logoScrollArea })
        {
            if (collider is not null)
            {
                collider.Enabled = active;
            }
        }
    }

    /// <summary>Shows a locked choice exactly when the inventory holds its item; an unlocked one stays as it is.</summary>
    public void CheckItemLockers()
    {
        var held = inventory?.items?.Select(instance => instance.item?.id?.ToString()).OfType<string>().ToHashSet() ?? [];
        foreach (var locker in SceneObject.GetComponentsInChildren<ItemLocker>(false))
        {
            if (!string.IsNullOrEmpty(locker.requiredItem))
            {
                locker.SceneObject.SetActive(held.Contains(locker.requiredItem));
            }
        }
    }

    /// <summary>
    /// Centres the preset list on the first preset in the club's two colours, after a short delay; without one the
    /// list's default centring may run instead.
    /// </summary>
    public void SelectClubColor(ClubVO club)
    {
        if (colorChoser is null || club.primaryLogoColor is not { } primary || club.secondaryLogoColor is not { } secondary)
        {
            defaultClubColorSelection?.ShallStillBeChanged = true;
            return;
        }

        var primaryBytes = (Color32)primary;
        var secondaryBytes = (Color32)secondary;
        foreach (var preset in colorChoser.SceneObject.GetComponentsInChildren<UIClubSetup>(true))
        {
            if (preset.primaryColor is null || preset.secondaryColor is null
                || (Color32)preset.primaryColor.Color != primaryBytes || (Color32)preset.secondaryColor.Color != secondaryBytes)
            {
                continue;
            }

            if (!preset.SceneObject.ActiveInHierarchy)
            {
                preset.SceneObject.SetActive(true);
            }

            defaultClubColorSelection?.ShallStillBeChanged = false;
            StopRoutine(centering);
            centering = StartRoutine(WaitForCenter(preset.Transform, colorChoser));
            return;
        }

        defaultClubColorSelection?.ShallStillBeChanged = true;
    }

    public IEnumerator WaitForCenter(Transform selected, UiCenterOnChild centerer)
    {
        yield return new WaitSeconds(CenterDelay);
        if (Exists(centerer) && Exists(selected))
        {
            centerer.CenterOn(selected);
        }
    }

    /// <summary>The preset list centred on a preset: its colours, logo, jersey and tint become the choice.</summary>
    public void OnColorsChanged(SceneObject go)
    {
        if (go.GetComponent<UIClubSetup>() is not { } preset)
        {
            return;
        }

        PrimaryColor = preset.primaryColor?.Color ?? default;
        SecondaryColor = preset.secondaryColor?.Color ?? default;
        if (preset.logoAtlas is not null && !string.IsNullOrWhiteSpace(preset.logoSprite) && clubLogoPreview is not null)
        {
            clubLogoPreview.Atlas = preset.logoAtlas;
            clubLogoPreview.SpriteName = preset.logoSprite;
        }

        ColorizeStadium(preset);
        LogoName = preset.logoAtlas is not null ? preset.logoAtlas.Name + "/" + preset.logoSprite : preset.logoSprite;
        JerseyName = preset.jersey;
        var previewClub = tempFiedlPlayer.club ??= new ClubVO();
        previewClub.jerseyName = preset.jersey;
        previewClub.logoName = preset.logoSprite;
        tempFiedlPlayer.look = new FieldPlayerVanityVo
        {
            item = new InventoryItemVO { id = ObjectId.FromString(PreviewLook), asset = PreviewLook, type = InventoryItemType.vanityLook },
        };
        RegeneratePreview();
    }

    /// <summary>The preview player in the current choice; a newer choice replaces a generation still running.</summary>
    public void RegeneratePreview()
    {
        if (!Exists(_avatar3DStage) || _avatar3DStage.FieldPlayerCount == 0)
        {
            return;
        }

        var avatar = _avatar3DStage.GetFieldPlayer(0);
        avatar.Data = tempFiedlPlayer;
        StopRoutine(generation);
        generation = StartRoutine(avatar.Generate(true, false));
    }

    /// <summary>A clear tint fades the preset's primary colour over the stadium instead.</summary>
    public void ColorizeStadium(UIClubSetup? setup)
    {
        if (setup is null || stadiumBackground is null)
        {
            return;
        }

        stadiumBackground.Color = StadiumTint(setup.stadiumColor, setup.primaryColor?.Color ?? default);
    }

    public static Color StadiumTint(Color stadiumColor, Color primary) =>
        stadiumColor.A > 0.5f ? stadiumColor : new Color(primary.R, primary.G, primary.B, FadedStadiumAlpha);

    public void UpdateClubName(PlayerVO? player) => UpdateClubName(player?.displayName);

    public void UpdateClubName(string? playerName)
    {
        if (!autoCompleteClubName || clubName is null)
        {
            return;
        }

        clubName.Value = AutomaticClubName(playerName);
    }

    /// <summary>The prefix in capitals and the first name; without the prefix key, "FC " and the whole name.</summary>
    public static string AutomaticClubName(string? playerName)
    {
        if (Localization.Exists(ClubNamePrefixKey))
        {
            var first = playerName?.Split(' ')[0] ?? "";
            return (Localization.Get(ClubNamePrefixKey) ?? "").ToUpperInvariant() + " " + first;
        }

        return "FC " + playerName;
    }

    public void OnChangePlayerName()
    {
        if (isNewClub)
        {
            UpdateClubName(ManagerNameText);
            SetSubmitButtonEnabled(true);
            return;
        }

        UpdateEditCaption();
    }

    public void OnClubChangeName()
    {
        if (managerName is not null && ManagerNameText.Length > 0)
        {
            autoCompleteClubName = false;
        }

        OnChangePlayerName();
    }

    public void OnPlayerNameSubmit() => playerNameSubmitSignal.Dispatch(ManagerNameText);

    public void OnClubNameSubmit() => clubNameSubmitSignal.Dispatch(ClubNameText);

    public void OnSubmitAll() => submitAllSignal.Dispatch();

    /// <summary>The screen's forced back: it is blocking, so a plain back would be refused.</summary>
    public void GoHome()
    {
        if (goneHomeFrame == EngineTime.FrameCount)
        {
            return;
        }

        goneHomeFrame = EngineTime.FrameCount;
        backLink?.GoBackForce(true);
    }

    /// <summary>Sets the name fields, as typing would, without firing their change handlers.</summary>
    public void SetNames(string club, string manager)
    {
        if (clubName is not null)
        {
            clubName.Value = club;
        }

        if (managerName is not null)
        {
            managerName.Value = manager;
        }
    }

    // Each instance follows its own list; a callback copied from the template would reach the template's view.
    protected override void OnCreate()
    {
        tempFiedlPlayer = new FieldPlayerVO { age = PreviewAge, randomSeed = PreviewSeed, club = new ClubVO() };
        colorChoser?.OnCenter.Add(OnColorsChanged);
        base.OnCreate();
    }

    protected override void Start()
    {
        base.Start();
        clubSetupViewOpenedSignal.Dispatch();
        if (FieldPlayer3DStagePrefab is not null)
        {
            _avatar3DStage = FieldPlayer3DAvatarFactory.LoadStage(FieldPlayer3DStagePrefab, false);
            Avatar3DRenderer?.Stage = _avatar3DStage;
            // The list may have centred before the stage was there.
            if (JerseyName is not null)
            {
                RegeneratePreview();
            }
        }
    }

    // Escape is back where the screen offers a way back; with several GUI passes a frame it goes back once.
    protected override void OnGuiPass()
    {
        if (Input.GetKeyUp(KeyCode.Escape) && !UiInput.KeyboardCaptured && backButton is { ActiveInHierarchy: true })
        {
            GoHome();
        }
    }

    protected override void OnDestroy()
    {
        if (Exists(_avatar3DStage))
        {
            Destroy(_avatar3DStage.SceneObject);
        }

        _avatar3DStage = null;
        Resources.UnloadUnusedAssets();
        base.OnDestroy();
    }

    // A rename costs once the club has been renamed before.
    private void UpdateEditCaption()
    {
        var paid = currentClub is { nameHistory.Count: > 1 } club && ClubNameText != club.name;
        SetCaption(paid ? PaymentSubmitKey : EditSubmitKey, paid);
    }

    private void SetCaption(string key, bool paymentIcon)
    {
        if (submitButtonLabel is not null)
        {
            submitButtonLabel.Text = Localization.Get(key) ?? key;
        }

        submitButtonIcon?.SceneObject.SetActive(paymentIcon);
    }
}
