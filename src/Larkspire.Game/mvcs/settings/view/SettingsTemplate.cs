/*
 * Builds the settings screen as a tree of scene objects and registers the builder under Path.
 * Build creates the root, switches it off, adds the bootstrap and the SettingsView, fills the
 * view's public fields with the widgets it makes, binds their events to the view's handlers and
 * switches the root on last. Row lays out the panel and caption that SwitchRow and LanguageRow add
 * their controls to. The view skips a widget field that is null, so one not assigned here goes
 * undrawn without an error.
 */
using System.Numerics;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.settings.view;

/// <summary>
/// The settings screen at the 1920x1080 reference layout: a row per setting (sound, music, push notifications,
/// language) with its caption, state and switch, then the voucher, revoke and quit buttons.
/// </summary>
public static class SettingsTemplate
{
    public const string Path = "Prefabs/Menus/SettingsContext";
    public const string MuteSoundsName = "MuteSounds";
    public const string MuteMusicName = "MuteMusic";
    public const string PushName = "PushNotifications";
    public const string LanguageName = "Language";
    public const string VaucherName = "Vaucher";
    public const string RevokeName = "RevokePrivacyPolicy";
    public const string QuitName = "Quit";
    public const string SwitchName = "Switch";
    public const string Headline = "screen_settings_headline";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int RowWidth = 1200;
    public const int RowHeight = 104;
    public const int RowStep = 128;

    /// <summary>The languages offered; the table's other languages are reached from the login's list.</summary>
    public static readonly string[] Languages = ["English", "German"];

    /// <summary>
    /// Hands over a factory that keeps the atlas, not a finished screen.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, Headline);
        // Off while the screen is assembled, so that the bootstrap and the view do not start on
        // missing fields and handlers. The matching SetActive(true) has to stay after the last
        // binding.
        screen.SetActive(false);
        screen.AddComponent<SettingsBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var view = content.AddComponent<SettingsView>();
        MoneyScreenParts.Caption(content, "Title", Headline, UiTypeScale.H1, new Vector3(0, 420, 0), RowWidth);

        view.muteSoundsToggle = SwitchRow(content, atlas, MuteSoundsName, "screen_settings_sounds", 0, out view.soundMuteLabel);
        view.muteSoundsToggle.OnChange.Add(UiEventDelegate.Bind(view, nameof(SettingsView.OnMuteSoundsChanged), static v => v.OnMuteSoundsChanged()));
        view.muteMusicToggle = SwitchRow(content, atlas, MuteMusicName, "screen_settings_music", 1, out view.musicMuteLabel);
        view.muteMusicToggle.OnChange.Add(UiEventDelegate.Bind(view, nameof(SettingsView.OnMuteMusicChanged), static v => v.OnMuteMusicChanged()));
        view.pushnotificationsToggle = SwitchRow(content, atlas, PushName, "screen_settings_push_notifications", 2, out view.pushnotificationsStateLabel);
        view.pushnotificationsToggle.OnChange.Add(UiEventDelegate.Bind(view, nameof(SettingsView.OnPushToggleChanged), static v => v.OnPushToggleChanged()));
        view.languageLabel = LanguageRow(content, atlas, view);

        // The place a fifth row would take, 300 - 4 * 128 = -212, lowered by 40 to -252. The 4 is
        // the number of rows above and has to follow it.
        var buttons = 300 - 4 * RowStep - 40;
        MoneyScreenParts.Button(content, atlas, VaucherName, "screen_settings_button_vaucher", new Vector3(-420, buttons, 0), 380)
            .AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, nameof(SettingsView.OnVaucherClick), static v => v.OnVaucherClick()));
        // The view keeps this button, unlike the other two, because BlockRevoke lays its spinner
        // over it.
        view.revokePrivacyPolicyButton = MoneyScreenParts.Button(content, atlas, RevokeName, "screen_settings_button_revoke_privacy_policy", new Vector3(0, buttons, 0), 380);
        view.revokePrivacyPolicyButton.AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, nameof(SettingsView.OnRevokeClick), static v => v.OnRevokeClick()));
        MoneyScreenParts.Button(content, atlas, QuitName, "screen_settings_button_quit", new Vector3(420, buttons, 0), 380)
            .AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, nameof(SettingsView.OnQuitClick), static v => v.OnQuitClick()));
        screen.SetActive(true);
        return screen;
    }

    private static SceneObject Row(SceneObject content, UiAtlas atlas, string name, string captionKey, int index)
    {
        // Rows 0 to 3 are centred at 300, 172, 44 and -84; at a height of 104, a step of 128
        // leaves a gap of 24.
        var row = MoneyScreenParts.Panel(content, atlas, name, new Vector3(0, 300 - index * RowStep, 0), RowWidth, RowHeight);
        MoneyScreenParts.Caption(row, "Caption", captionKey, UiTypeScale.H2, new Vector3(-RowWidth / 4f, 0, 0), RowWidth / 2 - 64, UiAlignment.Left);
        return row;
    }

    // A switch that is on shows its knob lit; the state text beside it says "on" or "off".
    private static UiToggle SwitchRow(SceneObject content, UiAtlas atlas, string name, string captionKey, int index, out UIExtendedLocalize? stateLabel)
    {
        var row = Row(content, atlas, name, captionKey, index);
        // The off text is only a start value until the mediator draws the stored state. For the
        // two mutes the text is the reverse of the switch: a switch that is on means muted, and
        // the view then writes the off key.
        stateLabel = MoneyScreenParts.Caption(row, "State", SettingsView.OffKey, UiTypeScale.Body, new Vector3(RowWidth / 4f - 40, 0, 0), 200, UiAlignment.Right, UiPalette.TextSecondary);
        var face = UiBuilder.Under(row, SwitchName).At(RowWidth / 2f - 120, 0f).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, 3, 140, 64);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _);
        // Made before the toggle, which needs it as its ActiveSprite. At 132 by 56 on a face of
        // 140 by 64, it leaves an edge of 4 on every side.
        UiBuilder.Under(face.Object, "Knob").At(0f, 0f).Add<UiSprite>(out var knob, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Accent, 4, 132, 56));
        return face.Add<UiToggle>(out var toggle, t =>
        {
            t.ActiveSprite = knob;
            t.InstantTween = true;
        }).Object.GetComponent<UiToggle>()!;
    }

    private static UiLabel LanguageRow(SceneObject content, UiAtlas atlas, SettingsView view)
    {
        var row = Row(content, atlas, LanguageName, "screen_settings_language", 3);
        var current = MoneyScreenParts.Label(row, "Current", UiTypeScale.Body, new Vector3(40, 0, 0), 220, UiAlignment.Right, UiPalette.TextSecondary);
        for (var i = 0; i < Languages.Length; i++)
        {
            // Declared inside the loop, so each handler keeps its own language; i is shared by all
            // passes and would already stand at 2 when a button is tapped.
            var language = Languages[i];
            // English is centred at 600 - 360 = 240 and German at 460, 20 apart at a width of 200.
            // A third language would be centred at 680, past the row's edge at 600.
            var button = MoneyScreenParts.Button(row, atlas, language, "language_" + language.ToLowerInvariant(), new Vector3(RowWidth / 2f - 360 + i * 220, 0, 0), 200, 64);
            button.AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, language, v => v.SelectLanguage(language)));
        }

        return current;
    }
}
