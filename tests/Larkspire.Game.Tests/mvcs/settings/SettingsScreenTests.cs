/*
 * Drives the settings view and its mediator inside the dialog scene and checks labels, switches,
 * stored preferences and outgoing signals. Open builds the screen from its template and wires a
 * mediator by hand with signals whose listeners each write a line to the shared list sent. The
 * tests then tap toggles, call the view's click handlers or answer dialogs found in the scene, and
 * compare sent with the exact sequence expected.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.notification.config;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.settings.config;
using com.quorvane.larkspire.mvcs.settings.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.settings;

/// <summary>The settings screen's view and mediator over the game's dialogs, with the signals it sends recorded.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SettingsScreenTests : LocalizationFixture
{
    private readonly DialogScene dialogs = new();
    /// <summary>
    /// Player updates are matched against this id; the other player used further down differs from
    /// it in the last digit alone.
    /// </summary>
    private readonly PlayerModel players = new() { MyPlayer = new PlayerVO { id = "85a1b2c3d4e5f60718293a42" } };
    private readonly PlayerUpdatedSignal playerUpdated = new();
    private readonly List<string> sent = [];

    public SettingsScreenTests()
    {
        // Loads the shipped texts, so the keys and translations compared below are the game's real
        // ones, such as "Einstellungen" for the German headline.
        Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));
        Localization.language = "English";
    }

    public override void Dispose()
    {
        dialogs.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    public void OnlyAStoredOneReadsAsOn(int? stored, bool on)
    {
        // All three preferences get the same value, so one expected flag covers the three toggles;
        // the null row stores nothing and shows how missing keys read.
        foreach (var key in new[] { "PushNotificationsActive", "MuteSounds", "MuteMusic" })
        {
            if (stored is { } value)
            {
                LocalPreferences.Store.SetInt(key, value);
            }
        }

        var view = Open();

        Assert.Equal((on, on, on), (view.pushnotificationsToggle!.Value, view.muteSoundsToggle!.Value, view.muteMusicToggle!.Value));
        Assert.Equal(on ? SettingsView.OnKey : SettingsView.OffKey, view.pushnotificationsStateLabel!.Key);
        // Opening shows the current language and sends nothing.
        Assert.Equal("English", view.languageLabel!.Text);
        Assert.Empty(sent);
    }

    [Fact]
    public void ATapShowsTheNewStateDisablesTheSwitchAndRegistersWhileARedrawFromCodeSendsNothing()
    {
        var view = Open();

        // A redraw changes the toggle without counting as a tap. If it did count, each redraw
        // would send a registration request of its own.
        view.DrawPushState(true);
        view.DrawPushState(false);
        Assert.Empty(sent);

        Tap(view.pushnotificationsToggle!);
        Assert.Equal(["register True"], sent);
        // The label shows the wanted state at once, while the disabled switch marks the request as
        // still pending.
        Assert.Equal((SettingsView.OnKey, false), (view.pushnotificationsStateLabel!.Key, view.pushnotificationsToggle!.Enabled));

        // Another player's update leaves the switch waiting; the own player's redraws it from the stored outcome.
        playerUpdated.Dispatch(new PlayerVO { id = "85a1b2c3d4e5f60718293a43" });
        Assert.False(view.pushnotificationsToggle.Enabled);
        // The recording listener registers nothing, so the test writes the outcome itself. It must
        // be stored before the dispatch, because the redraw takes the state from the facade and
        // not from the player object.
        SettingsFacade.PushNotificationsActive = true;
        playerUpdated.Dispatch(players.MyPlayer!);
        Assert.Equal((true, true, SettingsView.OnKey), (view.pushnotificationsToggle.Value, view.pushnotificationsToggle.Enabled, view.pushnotificationsStateLabel.Key));

        Tap(view.pushnotificationsToggle);
        Assert.Equal(["register True", "unregister"], sent);
    }

    [Fact]
    public void WithoutTheSoundPlayerTheMutesStoreNothing()
    {
        var view = Open();

        Tap(view.muteSoundsToggle!);
        Tap(view.muteMusicToggle!);

        // Both preferences stay unset while the labels still change to on: the labels follow the
        // toggles, not the store.
        Assert.False(SettingsFacade.IsSet(SettingsFacade.PlayerSettings.MuteSounds) || SettingsFacade.IsSet(SettingsFacade.PlayerSettings.MuteMusic));
        Assert.Equal((SettingsView.OnKey, SettingsView.OnKey), (view.soundMuteLabel!.Key, view.musicMuteLabel!.Key));
    }

    [Theory]
    [InlineData("German", "German")]
    [InlineData("Klingon", "English")]
    public void ALanguageSwitchesTheTextsStoresAndIsSentAnUnknownOneAsEnglish(string chosen, string shown)
    {
        var view = Open();

        view.SelectLanguage(chosen);

        // "Klingon" is not in the table, so the text language, the preference and the label all
        // end as English. The signal below carries that accepted name too, not the one chosen.
        Assert.Equal((shown, shown, shown), (Localization.language, SettingsFacade.Language, view.languageLabel!.Text));
        Assert.Equal(["language " + shown], sent);
        Assert.Equal(shown == "German" ? "Einstellungen" : "Settings", Localization.Get(SettingsTemplate.Headline));
    }

    [Fact]
    public void TheVoucherDialogShowsUpperCasedTextsAndSendsAnEmptyCodeToo()
    {
        var view = Open();

        view.OnVaucherClick();
        var input = EngineObject.FindObjectOfType<UiModalInput>()!;

        Assert.Equal((Upper(SettingsView.VaucherHeadlineKey), Upper(SettingsView.VaucherInfoKey)), (input.headline!.Text, input.message!.Text));
        // Nothing was typed, so the recorded line ends right after the space; the view does not
        // hold back an empty code.
        input.OnConfirm();
        dialogs.Settle();
        Assert.Equal(["voucher "], sent);
    }

    [Fact]
    public void QuitAsksFirstAndOnlyTheConfirmationLogsOut()
    {
        var view = Open();

        view.OnQuitClick();
        // The cancelled round must add nothing, so the single logout comes from the second dialog.
        // Settling in between lets the first dialog close; otherwise Decision, which takes the
        // first one shown, could pick it again.
        Decision().OnCancel();
        dialogs.Settle();
        view.OnQuitClick();
        Decision().OnConfirm();
        dialogs.Settle();

        Assert.Equal(["logout"], sent);
    }

    [Fact]
    public void TwoRevokeConfirmsWithinFiveSecondsTagTheHelpDeskOnceAndTheBlockLiftsAfterwards()
    {
        var view = Open();

        view.OnRevokeClick();
        var first = Decision();
        view.OnRevokeClick();
        // The first dialog is still open, so the second is found as the one other decision shown;
        // Single fails if there is none or more than one.
        var second = EngineObject.FindObjectsOfType<AbstractUIDecision>().Single(d => d != first && DialogScene.Shown(d));
        first.OnConfirm();
        second.OnConfirm();
        view.OnRevokeClick();

        // Three presses and two confirms leave two opened entries and one confirmed entry: the
        // second confirm and the third press both fall into the block that the first confirm
        // started.
        Assert.Equal(["dsgvo:revokeDialog:opened 1", "dsgvo:revokeDialog:opened 1", "dsgvo:revokeDialog:confirmed 1"], sent);
        Assert.Equal(["revoke"], com.quorvane.larkspire.mvcs.helpshift.HelpShiftWrapper.Tags);
        Assert.True(view.isRevokePrivacyPolicyButtonBlocked);
        // Half a second past blockingTime, so the check does not depend on the exact moment at
        // which the block ends.
        dialogs.Scene.Host.RunFor(view.blockingTime + 0.5f);
        Assert.False(view.isRevokePrivacyPolicyButtonBlocked);
    }

    /// <summary>
    /// Builds a registered settings screen and returns its view; the mediator stays on the same
    /// scene object and is observed through sent. The mediator's fields are all filled before
    /// OnRegister, and a frame runs in between so that the screen is up when the mediator starts to
    /// work with the view.
    /// </summary>
    private SettingsView Open()
    {
        var screen = SettingsTemplate.Build(DialogScene.Atlas);
        // The template's own bootstrap is removed before the first frame runs, so the mediator
        // wired by hand below serves the view instead.
        EngineObject.Destroy(screen.GetComponent<SettingsBootstrap>()!);
        screen.Transform.SetParent(dialogs.Scene.Root.Transform, false);
        var view = screen.GetComponentInChildren<SettingsView>()!;
        var logout = new LogoutSignal();
        logout.AddListener(() => sent.Add("logout"));
        var voucher = new ApplyVaucherSignal();
        voucher.AddListener(code => sent.Add("voucher " + code));
        var register = new RegisterPushnotificationsSignal();
        register.AddListener(force => sent.Add("register " + force));
        var unregister = new UnregisterPushnotificationsSignal();
        unregister.AddListener(() => sent.Add("unregister"));
        var language = new ChangeLanguageSignal();
        language.AddListener(name => sent.Add("language " + name));
        var analytics = new TrackGameAnalyticsDesignEventSignal();
        analytics.AddListener((name, value) => sent.Add($"{name} {value}"));
        var mediator = view.SceneObject.AddComponent<SettingsMediator>();
        mediator.view = view;
        mediator.logoutSignal = logout;
        mediator.applyVaucherSignal = voucher;
        mediator.registerPushnotificationsSignal = register;
        mediator.unregisterPushnotificationsSignal = unregister;
        mediator.changeLanguageSignal = language;
        mediator.playerModel = players;
        mediator.playerUpdatedSignal = playerUpdated;
        mediator.trackGameAnalyticsDesignEventSignal = analytics;
        dialogs.Scene.Frame();
        mediator.OnRegister();
        return view;
    }

    /// <summary>
    /// Throws when no decision dialog is shown, so a missing dialog fails the test here. With
    /// several open it returns whichever is listed first.
    /// </summary>
    private static AbstractUIDecision Decision() => EngineObject.FindObjectsOfType<AbstractUIDecision>().First(DialogScene.Shown);

    /// <summary>
    /// Goes through the click handler and not through Value, because a value set from code counts
    /// as a redraw and sends nothing.
    /// </summary>
    private static void Tap(UiToggle toggle) => ((IUiClickHandler)toggle).OnClick();

    private static string Upper(string key) => Localization.Get(key)!.ToUpperInvariant();
}
