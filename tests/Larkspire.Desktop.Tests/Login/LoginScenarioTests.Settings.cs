/*
 * Drives the settings screen by calling its controls' click handlers and checks the effect on the
 * facade, the labels, the sound manager and the stored account. OpenSettings is the shared way in:
 * header button, game menu, settings row, then the wait for the screen's mediator. The two
 * internal methods are whole runs that leave a changed setting behind for a later start; they
 * create no guest, so the account has to exist already. Every run resets ContextRun before it
 * starts the game.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.settings.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The settings screen, reached from the header's menu button through the game menu, in a real run.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheHeadersMenuLeadsToTheSettingsWhoseSwitchesMuteTurnNotificationsOnAndSwitchTheLanguage()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var settings = OpenSettings(game);
        var sounds = SoundManager.Instance!;

        // A fresh install: nothing muted, notifications off until registered.
        Assert.Equal((false, false, false), (settings.muteSoundsToggle!.Value, settings.muteMusicToggle!.Value, settings.pushnotificationsToggle!.Value));
        Assert.Equal(SettingsView.OffKey, settings.pushnotificationsStateLabel!.Key);

        // A tap flips the switch, so these single taps mute only because both switches were
        // checked to be off above.
        Tap(settings.muteSoundsToggle);
        Tap(settings.muteMusicToggle);
        Assert.Equal((true, true), (SettingsFacade.SoundMuted, SettingsFacade.MusicMuted));
        Assert.True(sounds.getMuteSounds);
        // The labels tell whether sound is on, the opposite of the mute switch: a switch at true
        // goes with the "off" text.
        Assert.Equal((SettingsView.OffKey, SettingsView.OffKey), (settings.soundMuteLabel!.Key, settings.musicMuteLabel!.Key));

        Tap(settings.pushnotificationsToggle);
        // One frame is run so that the registration's outcome can reach the switch before its
        // value, enabled state and label are checked.
        game.RunFrame();
        Assert.True(SettingsFacade.PushNotificationsActive);
        Assert.Equal((true, true, SettingsView.OnKey), (settings.pushnotificationsToggle.Value, settings.pushnotificationsToggle.Enabled, settings.pushnotificationsStateLabel.Key));

        // Language buttons are told apart by their scene object's name, and Single fails if that
        // name is missing or used twice.
        var german = settings.SceneObject.GetComponentsInChildren<UiButton>().Single(button => button.SceneObject.Name == "German");
        ((IUiClickHandler)german).OnClick();
        var me = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.player.model.api.IPlayerModel>().MyPlayer!;
        // Each poll opens a new transaction, so a language stored after the previous poll is seen.
        RunUntil(game, () =>
        {
            using var transaction = game.Backend.Host.Store.Begin();
            return transaction.Get(AccountCollections.Accounts, me.id!.ToString()!)!.Language == "German";
        }, "the account's language");
        // The header's headline is checked as well, to show that text already on screen changes
        // language and not just the setting.
        Assert.Equal(("German", "German", "EINSTELLUNGEN"), (Localization.language, settings.languageLabel!.Text, EngineObject.FindObjectOfType<HeaderView>()!.headLine!.Text));
        Stop(game);
    }

    /// <summary>For window tests: a start that taps the settings' notifications switch on, as a player does.</summary>
    internal void TurnNotificationsOnInTheSettings()
    {
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var settings = OpenSettings(game);
        Tap(settings.pushnotificationsToggle!);
        // The switch being enabled is taken as the end of the registration, so the run isn't
        // stopped while it is still pending.
        RunUntil(game, () => settings.pushnotificationsToggle!.Enabled, "the registration's outcome");
        Assert.True(SettingsFacade.PushNotificationsActive);
        Stop(game);
    }

    /// <summary>For window tests: a start that picks the language with the settings' button, as a player does.</summary>
    internal void SwitchTheLanguageInTheSettings(string language)
    {
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var settings = OpenSettings(game);
        ((IUiClickHandler)settings.SceneObject.GetComponentsInChildren<UiButton>().Single(button => button.SceneObject.Name == language)).OnClick();
        // Checked straight after the click with no frame between, so the facade must change at
        // once. The backend's copy isn't awaited here. The argument must be a button's object
        // name, such as "German".
        Assert.Equal(language, SettingsFacade.Language);
        Stop(game);
    }

    // The header's menu button opens the game menu, whose row opens the settings.
    private static SettingsView OpenSettings(GameHost game)
    {
        var header = EngineObject.FindObjectOfType<HeaderView>()!;
        RunUntil(game, () => ClickedUntil(() => header.menuButton!.GetComponent<MenuLinkView>(), () => Opened(GameMenuTemplate.Path)), "the game menu");
        // The row is looked up again on every try, and a menu that isn't built yet gives null
        // instead of an exception.
        RunUntil(game, () => ClickedUntil(() => SceneObject.Find(GameMenuPath + "/Content/" + GameMenuTemplate.SettingsName)?.GetComponent<MenuLinkView>(),
            () => Opened(SettingsTemplate.Path)), "the settings screen");
        // The view can be found before its mediator is attached, so callers get the screen only
        // once both are there.
        RunUntil(game, () => EngineObject.FindObjectOfType<SettingsView>() is { Mediator: not null }, "the settings screen's mediator");
        return EngineObject.FindObjectOfType<SettingsView>()!;
    }

    /// <summary>
    /// The menu's place in the scene tree: bootstrap, UI root, screen host, then the template's own
    /// name. The settings row is searched below it, so a renamed level makes that search come back
    /// empty.
    /// </summary>
    private static string GameMenuPath =>
        $"{GameScene.BootstrapName}/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(GameMenuTemplate.Path)}";

    /// <summary>
    /// Calls the click handler directly, without pointer input, and flips whatever state the switch
    /// is in; it doesn't set a given value.
    /// </summary>
    private static void Tap(UiToggle toggle) => ((IUiClickHandler)toggle).OnClick();
}
