using System.Text.Json;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The local preference store in real runs: every key the game keeps is registered, and deleting them all is a first start.</summary>
public sealed partial class LoginScenarioTests
{
    // The markers a player has seen something by; none is written again by a start without a player's answer.
    private static readonly string[] SeenMarkers =
        ["LastSystemMessage", "lastRatingTime", "lastFreindsPermissionCheck", "currency1OfferAddSeen", "currency2OfferAddSeen", "PurchaseFailedFeedbackCollected", "LANGUAGE_SELECTED"];

    [Fact]
    public void EveryKeyARunKeepsIsRegisteredAndDeletingThemAllStartsLikeAFirstStart()
    {
        NameTheClubOfANewGuest();
        SwitchTheLanguageInTheSettings("German");
        TurnNotificationsOnInTheSettings();
        MuteInTheSettings();
        Assert.Empty(UnregisteredKeys());

        ContextRun.Reset();
        using (var game = Start(executorMode: ExecutorMode.Inline))
        {
            RunUntilLoginContext(game);
            RunUntil(game, () => HomeScreen() is not null, "the home screen");
            LocalPreferences.Store.DeleteAll();
            Stop(game);
        }

        ContextRun.Reset();
        using var again = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(again);
        RunUntil(again, () => HomeScreen() is not null, "the home screen");
        RunFrames(again, TimeSpan.FromSeconds(1));

        // The device's language (English here) applies again, nothing is muted, notifications wait for a registration.
        Assert.Equal(("English", "English"), (SettingsFacade.Language, Localization.language));
        Assert.Equal(1, LocalPreferences.Store.GetInt("languageSet"));
        Assert.Equal((false, false, false), (SettingsFacade.SoundMuted, SettingsFacade.MusicMuted, SettingsFacade.PushNotificationsActive));
        Assert.False(SoundManager.Instance!.getMuteSounds);
        Assert.DoesNotContain(SeenMarkers, LocalPreferences.Store.HasKey);
        Stop(again);
        Assert.Empty(UnregisteredKeys());
    }

    // A start that mutes sounds and music with the settings' switches.
    private void MuteInTheSettings()
    {
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var settings = OpenSettings(game);
        Tap(settings.muteSoundsToggle!);
        Tap(settings.muteMusicToggle!);
        Assert.True(SettingsFacade.SoundMuted && SettingsFacade.MusicMuted);
        Stop(game);
    }

    private List<string> UnregisteredKeys() => [.. StoredKeys().Where(key => PreferenceKeyRegistry.Find(key) is null)];

    // The keys of the data folder's preference file, of every kind.
    private List<string> StoredKeys()
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder["data"], PreferenceStore.FileName)));
        return [.. new[] { "ints", "floats", "strings" }
            .Where(section => file.RootElement.TryGetProperty(section, out _))
            .SelectMany(section => file.RootElement.GetProperty(section).EnumerateObject().Select(entry => entry.Name))];
    }
}
