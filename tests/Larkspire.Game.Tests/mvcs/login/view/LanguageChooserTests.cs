/*
 * Checks how the login scene's language chooser behaves with and without a stored language. Start
 * builds the scene's view, then the LoginContext on it, records both language signals in heard,
 * and can delete the stored language before the first frame registers the chooser. The tests then
 * step the engine and read back the chooser, the preference store and Localization. Localization
 * is static state, so the constructor loads a known table and Dispose resets it once the run has
 * ended.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.login.view;

/// <summary>The language chooser in the production login context, on a list of three entries that centres one.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LanguageChooserTests : IDisposable
{
    private static readonly string[] Languages = ["English", "German", "French"];

    /// <summary>
    /// German is the second entry of the table, so finding it centred shows that the system
    /// language was used and not simply the first entry.
    /// </summary>
    private readonly RootRun run = new(systemLanguage: SystemLanguage.German);
    private readonly List<string> heard = [];

    public LanguageChooserTests()
    {
        Localization.ResetForTests();
        // The probe text differs per language, so looking it up tells which language is active:
        // "Bonjour" can only come from the French column.
        Localization.LoadCSV(System.Text.Encoding.UTF8.GetBytes("KEY,English,German,French\nprobe,Hello,Hallo,Bonjour\n"), false);
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void AStoredLanguageClosesTheChooserAtOnce()
    {
        var (login, chooser) = Start(clearLanguage: false);

        Assert.False(chooser.languageSelector!.ActiveSelf);
        Assert.False(chooser.SceneObject.ActiveSelf);
        Assert.Equal(["selected"], heard);
        Assert.Equal(typeof(LanguageSelectionMediator), login.mediationBinder.GetBinding(typeof(LanguageSelectionView))?.MediatorType);
    }

    [Fact]
    public void WithoutAStoredLanguageTheChooserShowsCentresTheSystemLanguageAndStoresEachCentredEntry()
    {
        // No frame has run yet when Start returns, which leaves time to add the listener below
        // before the chooser registers and the signal goes out.
        var (login, chooser) = Start(clearLanguage: true, registered: false);
        // Starts as null rather than false, so the check also fails if the signal never reached
        // the listener.
        bool? shownAtOnce = null;
        string? storedBeforeFrame = null;
        login.injectionBinder.GetInstance<LanguageSelectionSignal>().AddListener(() =>
        {
            shownAtOnce = chooser.languageSelector!.ActiveSelf;
            storedBeforeFrame = LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);
        });

        run.Engine.RunFrames(3);
        var centredFirst = chooser.selectedLanguage;
        var storedAfterFrame = LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);
        // Child 2 is French in the table's order. The store and the text are read with no frame in
        // between, so centring alone has to store and switch the language.
        chooser.centerOnChild!.CenterOn(chooser.centerOnChild.Transform.GetChild(2));
        var storedAfterScroll = LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);
        var textAfterScroll = Localization.Get("probe");
        chooser.OnConfirmLanguageSelection();

        Assert.True(shownAtOnce is true);
        Assert.Equal("", storedBeforeFrame);
        Assert.Equal(("German", "German"), (centredFirst, storedAfterFrame));
        Assert.Equal(("French", "Bonjour"), (storedAfterScroll, textAfterScroll));
        Assert.Equal(1, LocalPreferences.Store.GetInt(LanguageSelectionView.LANGUAGE_SELECTED));
        Assert.Equal("French", LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey));
        Assert.Equal(["shown", "selected"], heard);
        Assert.False(chooser.SceneObject.ActiveSelf);
    }

    // The scene's objects first, then the login context, as the scene builds them; the chooser registers in the first
    // frame, after the launch stored a language.
    private (LoginContext Login, LanguageSelectionView Chooser) Start(bool clearLanguage, bool registered = true)
    {
        var view = run.LoginView("login");
        var login = new LoginContext(view);
        login.injectionBinder.GetInstance<LanguageSelectionSignal>().AddListener(() => heard.Add("shown"));
        login.injectionBinder.GetInstance<LanguageSelectedSignal>().AddListener(() => heard.Add("selected"));
        if (clearLanguage)
        {
            LocalPreferences.Store.DeleteKey(Localization.LanguagePreferenceKey);
        }

        // The scene's own chooser, with the entries of the table the constructor loaded.
        var chooser = Assert.Single(EngineObject.FindObjectsOfType<LanguageSelectionView>(true));
        if (registered)
        {
            run.Engine.RunFrames(1);
        }

        return (login, chooser);
    }
}
