using System.Numerics;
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

    private readonly RootRun run = new(systemLanguage: SystemLanguage.German);
    private readonly List<string> heard = [];

    public LanguageChooserTests()
    {
        Localization.ResetForTests();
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
        var (_, chooser) = Start(clearLanguage: true);
        var shownAtOnce = chooser.languageSelector!.ActiveSelf;
        var storedBeforeFrame = LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);

        run.Engine.RunFrames(3);
        var centredFirst = chooser.selectedLanguage;
        var storedAfterFrame = LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);
        chooser.centerOnChild!.CenterOn(chooser.centerOnChild.Transform.GetChild(2));
        var storedAfterScroll = LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey);
        var textAfterScroll = Localization.Get("probe");
        chooser.OnConfirmLanguageSelection();

        Assert.True(shownAtOnce);
        Assert.Equal("", storedBeforeFrame);
        Assert.Equal(("German", "German"), (centredFirst, storedAfterFrame));
        Assert.Equal(("French", "Bonjour"), (storedAfterScroll, textAfterScroll));
        Assert.Equal(1, LocalPreferences.Store.GetInt(LanguageSelectionView.LANGUAGE_SELECTED));
        Assert.Equal("French", LocalPreferences.Store.GetString(Localization.LanguagePreferenceKey));
        Assert.Equal(["shown", "selected"], heard);
        Assert.False(chooser.SceneObject.ActiveSelf);
    }

    // The login context first, as the scene builds it; the chooser registers later, after the launch stored a language.
    private (LoginContext Login, LanguageSelectionView Chooser) Start(bool clearLanguage)
    {
        var view = run.LoginView("login");
        var login = new LoginContext(view);
        login.injectionBinder.GetInstance<LanguageSelectionSignal>().AddListener(() => heard.Add("shown"));
        login.injectionBinder.GetInstance<LanguageSelectedSignal>().AddListener(() => heard.Add("selected"));
        if (clearLanguage)
        {
            LocalPreferences.Store.DeleteKey(Localization.LanguagePreferenceKey);
        }

        var chooser = BuildChooser(view.SceneObject);
        return (login, chooser);
    }

    private static LanguageSelectionView BuildChooser(SceneObject parent)
    {
        var root = Child(parent, "UI Root").AddComponent<UiRoot>();
        Child(root.SceneObject, "Camera").AddComponent<UiCamera>();
        var selector = Child(root.SceneObject, "LanguageSelector");
        var panel = Child(selector, "List").AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 100);
        panel.SceneObject.AddComponent<UiScrollView>().Movement = UiScrollMovement.Vertical;
        var content = Child(panel.SceneObject, "Languages");
        var centre = content.AddComponent<UiCenterOnChild>();
        for (var index = 0; index < Languages.Length; index++)
        {
            var entry = Child(content, Languages[index]).AddComponent<UiColorRect>();
            entry.Width = 400;
            entry.Height = 100;
            entry.Transform.LocalPosition = new Vector3(0, -index * 100, 0);
        }

        // Set up while inactive, as a template is: the view registers when its object becomes active.
        var holder = Child(root.SceneObject, "LanguageSelection");
        holder.SetActive(false);
        var chooser = holder.AddComponent<LanguageSelectionView>();
        chooser.centerOnChild = centre;
        chooser.languageSelector = selector;
        holder.SetActive(true);
        return chooser;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
