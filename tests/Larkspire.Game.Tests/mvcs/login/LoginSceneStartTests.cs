/*
 * Starts the login scene through its bootstrap and checks which language and text table are in
 * force afterwards. Each case prepares the device first, meaning system language, stored
 * preferences and a downloaded table file, because the bootstrap reads them while the scene
 * starts. A second test listens to the language changes during the launch and checks the screen
 * settings. Localization is static, so the constructor and Dispose both bring it back to a known
 * state.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.login;

/// <summary>The login scene's start: the context launches inside the bootstrap's creation, then the language is settled.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LoginSceneStartTests : IDisposable
{
    /// <summary>
    /// The theory looks for probe_text to tell the tables apart: its German text can only come from
    /// this download.
    /// </summary>
    private const string DownloadedTable = "KEY,English,German\nprobe_text,Downloaded,Heruntergeladen\n";

    /// <summary>
    /// Created inside each test, since the system language has to be given to its constructor; null
    /// if a test fails before that.
    /// </summary>
    private RootRun? run;

    public LoginSceneStartTests() => ResetTable();

    public void Dispose()
    {
        run?.Dispose();
        ResetTable();
    }

    /// <summary>
    /// On a first start the system language decides, and Japanese falls back to English. On a later
    /// start the stored German wins over an English system, with or without a usable table.
    /// </summary>
    public static TheoryData<string, SystemLanguage, string?, string?, string, string?> Starts => new()
    {
        // case, system language, stored language, downloaded file, stored language afterwards, text of "probe_text"
        { "first start, known language", SystemLanguage.German, null, null, "German", null },
        { "first start, unknown language", SystemLanguage.Japanese, null, null, "English", null },
        { "later start with the downloaded table", SystemLanguage.English, "German", DownloadedTable, "German", "Heruntergeladen" },
        { "later start with an unreadable table", SystemLanguage.English, "German", "\u0001\u0002garbage", "German", null },
        { "later start without a table", SystemLanguage.English, "German", null, "German", null },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheLanguageIsSettledAfterTheLaunch(string start, SystemLanguage system, string? stored, string? file, string language, string? probeText)
    {
        run = new RootRun(systemLanguage: system);
        var preferences = LocalPreferences.For(run.Engine.Engine);
        // The flag together with a stored language makes this a later start. Without them the
        // bootstrap takes the system language, and the flag must be 1 afterwards in either case.
        if (stored is not null)
        {
            preferences.SetInt(LoginBootstrap.LANGUAGE_SET_KEY, 1);
            preferences.SetString(Localization.LanguagePreferenceKey, stored);
        }

        var path = Path.Combine(run.Engine.Engine.PersistentDataPath, LoginBootstrap.LOCALIZATION_FILE);
        // The folder must exist before the file is written, and the file must be in place before
        // the scene starts. Creating a folder that already exists does nothing.
        Directory.CreateDirectory(run.Engine.Engine.PersistentDataPath);
        if (file is not null)
        {
            File.WriteAllBytes(path, Encoding.UTF8.GetBytes(file));
        }

        using var log = new LogCapture();
        var bootstrap = run.StartLoginScene();

        Assert.IsType<LoginContext>(bootstrap.Context);
        Assert.Equal(1, preferences.GetInt(LoginBootstrap.LANGUAGE_SET_KEY));
        Assert.Equal(language, preferences.GetString(Localization.LanguagePreferenceKey));
        var warnings = log.At(GameLogLevel.Warning).Where(w => w.StartsWith("Cannot load localization", StringComparison.Ordinal)).ToList();
        // The branch is chosen by the word "unreadable" in the case name, so renaming that case
        // would send it to the check for no warnings.
        if (start.Contains("unreadable", StringComparison.Ordinal))
        {
            Assert.StartsWith("Cannot load localization stored from server. Fall back to bundled one. ", Assert.Single(warnings));

            // The built-in table is read as the multi-language table it is, in the stored language.
            Assert.Equal("Konto wechseln?", Localization.Get("dialog_fb_account_switch_header"));
            Assert.Equal("German", Localization.language);
        }
        else
        {
            Assert.Empty(warnings);
        }

        // Exists is asked first, so that a missing key compares as null. Only the case with the
        // downloaded table expects a text.
        Assert.Equal(probeText, Localization.Exists("probe_text") ? Localization.Get("probe_text") : null);
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void TheLaunchStoresEnglishFirstAndAFirstStartThenTakesTheDevicesLanguage()
    {
        run = new RootRun(systemLanguage: SystemLanguage.German);
        var journal = new Journal();
        var seen = new List<string>();
        // Attached before the start, as the launch sets its first language while the scene is
        // being created.
        Localization.onLocalize += () => seen.Add(Localization.language ?? "");

        run.StartLoginScene(analytics: new JournalAnalytics(journal));

        // Distinct keeps first appearances in order, so several notifications for the same
        // language do not matter, but English has to come before German.
        Assert.Equal(["English", "German"], seen.Distinct());
        Assert.Equal(LoginContext.FrameRate, Screen.TargetFrameRate);
        // Written in full because inside the Larkspire namespaces the bare name Engine means the
        // namespace and not the class.
        Assert.Equal(Larkspire.Engine.Engine.NeverSleep, Screen.SleepTimeout);
        // The game analytics SDK starts with the first user id, so the launch's own events before it reach none.
        Assert.DoesNotContain(journal.Entries, e => e.StartsWith("analytics", StringComparison.Ordinal) || e.StartsWith("design", StringComparison.Ordinal));
    }

    /// <summary>
    /// Points the table folder at the test output after the reset, so the built-in tables are found
    /// wherever the tests are run from.
    /// </summary>
    private static void ResetTable()
    {
        Localization.ResetForTests();
        Localization.ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "localization");
    }
}
