using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.userSetup.view;

/// <summary>
/// The club screen: the club and manager names, the colour presets whose centred one is the choice, the stadium
/// in the preset's tint and a preview in its colours, and the submit button. New-club mode names the club after
/// the manager until the player types a club name; edit mode shows what a rename costs.
/// </summary>
public class ClubSetupView : View
{
    public const string SubmitKey = "screen_createclub_button_submit";
    public const string EditSubmitKey = "screen_editclub_button_submit";
    public const string PaymentSubmitKey = "screen_createclub_button_submit_payment";
    public const string ClubNamePrefixKey = "screen_createclub_pre_clubname";
    public const float CenterDelay = 0.3f;
    public const float FadedStadiumAlpha = 0.38f;

    public readonly Signal<string> playerNameSubmitSignal = new();
    public readonly Signal<string> clubNameSubmitSignal = new();
    public readonly Signal submitAllSignal = new();
    public readonly Signal clubSetupViewOpenedSignal = new();

    public UiInput? clubName;
    public SceneObject? clubNameTileBlocked;
    public UiButton? submitButton;
    public UiLabel? submitButtonLabel;
    public UiSprite? submitButtonIcon;
    public BoxCollider? buttonBackground;
    public SpinnerFeature? spinner;
    public BoxCollider? logoScrollArea;
    public UiCenterOnChild? colorChoser;
    public UiInput? managerName;
    public SceneObject? submitTileBlocked;
    public UiSprite? clubLogoPreview;
    public UiWidget? stadiumBackground;
    public UiWidget? previewBody;
    public UiWidget? previewTrim;

    public Color PrimaryColor;
    public Color SecondaryColor;
    public string? LogoName;
    public string? JerseyName;
    public string? PlayerLocation;

    public bool isNewClub = true;
    public ClubVO? currentClub;
    public bool autoCompleteClubName = true;

    private Transform? pendingCenter;
    private float centerAt;

    public string ClubNameText => clubName?.Value ?? "";

    public string ManagerNameText => managerName?.Value ?? "";

    public void SetClubEditMode(bool isNewClub, ClubVO? currentClub, PlayerVO? player)
    {
        this.currentClub = currentClub;
        this.isNewClub = isNewClub;
        SetCaption(isNewClub ? SubmitKey : EditSubmitKey, false);
        clubNameTileBlocked?.SetActive(false);
        clubName?.SceneObject.SetActive(true);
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

    /// <summary>Centres the preset list on the first preset in the club's two colours, after a short delay.</summary>
    public void SelectClubColor(ClubVO club)
    {
        if (colorChoser is null || club.primaryLogoColor is not { } primary || club.secondaryLogoColor is not { } secondary)
        {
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

            pendingCenter = preset.Transform;
            centerAt = EngineTime.Time + CenterDelay;
            return;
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
        if (previewBody is not null)
        {
            previewBody.Color = PrimaryColor;
        }

        if (previewTrim is not null)
        {
            previewTrim.Color = SecondaryColor;
        }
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
        colorChoser?.OnCenter.Add(OnColorsChanged);
        base.OnCreate();
    }

    protected override void Start()
    {
        base.Start();
        clubSetupViewOpenedSignal.Dispatch();
    }

    protected override void Update()
    {
        base.Update();
        if (pendingCenter is null || EngineTime.Time < centerAt)
        {
            return;
        }

        var target = pendingCenter;
        pendingCenter = null;
        colorChoser?.CenterOn(target);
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
