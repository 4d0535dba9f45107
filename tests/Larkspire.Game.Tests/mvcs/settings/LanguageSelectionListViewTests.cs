/*
 * Checks that the language list shows the template entries the loaded table knows, centres the
 * stored language and switches the language when another entry is centred later. The constructor
 * loads a table and stores German, then Build assembles a small scene and hands back the view with
 * its entries. The tests advance the engine's frames themselves, because the view treats a
 * centring differently before and after it has started.
 */
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.settings.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.settings;

/// <summary>The settings screen's language list on a small template: three entries, one for a language the table lacks.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LanguageSelectionListViewTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public LanguageSelectionListViewTests()
    {
        LoadTable("KEY,English,German,French\nprobe,Hello,Hallo,Bonjour\n");
        // Set after the table is loaded, because a language is checked against the table's names
        // and an unknown one becomes English.
        SettingsFacade.Language = "German";
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void OnlyTheTemplatesEntriesTheTableKnowsAreShownAndTheStoredOneIsCentred()
    {
        var (view, entries) = Build();

        engine.RunFrames(3);

        Assert.Equal([true, true, false], entries.Select(entry => entry.ActiveSelf));
        Assert.True(view.started);
        Assert.Same(entries[1], view.centerOnChild!.CenteredObject);
        Assert.Equal("German", SettingsFacade.Language);
    }

    [Fact]
    public void ACentringBeforeTheFirstFrameChangesNothingAndOneAfterSwitchesTheLanguage()
    {
        var (view, entries) = Build();
        engine.Step();

        // One step is too early for the view to accept a centring; the same call three frames
        // later does switch the language.
        view.OnCenter(entries[0]);
        var before = SettingsFacade.Language;
        engine.RunFrames(3);
        view.OnCenter(entries[0]);

        Assert.Equal("German", before);
        Assert.Equal(("English", "Hello"), (SettingsFacade.Language, Localization.Get("probe")));
    }

    private (LanguageSelectionListView View, SceneObject[] Entries) Build()
    {
        var root = new SceneObject("Languages");
        root.AddComponent<UiPanel>();
        root.AddComponent<UiScrollView>();
        var list = new SceneObject("List");
        list.Transform.SetParent(root.Transform, false);
        var center = list.AddComponent<UiCenterOnChild>();
        var entries = new[] { "English", "German", "Italian" }.Select(name =>
        {
            var entry = new SceneObject(name);
            entry.Transform.SetParent(list.Transform, false);
            var flag = new SceneObject("Flag");
            flag.Transform.SetParent(entry.Transform, false);
            flag.AddComponent<UiSprite>();
            // Entries start hidden, so an active one proves that the view turned it on; Italian,
            // missing from the table, stays hidden.
            entry.SetActive(false);
            return entry;
        }).ToArray();
        // The root is inactive while the view is added, so centerOnChild is already set when the
        // view first becomes active.
        root.SetActive(false);
        var view = root.AddComponent<LanguageSelectionListView>();
        view.centerOnChild = center;
        root.SetActive(true);
        return (view, entries);
    }
}
