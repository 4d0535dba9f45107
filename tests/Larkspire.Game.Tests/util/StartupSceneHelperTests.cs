/*
 * Covers what happens around the start of the game: switching objects on, loading the next scene,
 * removing the splash and showing the version. LoadSceneOnStart shares its state through static
 * fields, where started reports that it ran and timeSinceStartup is the moment from which the
 * splash counts its time. Tests that depend on these fields set them before stepping the host.
 */
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui.com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

[Collection(nameof(PeripheryStaticsCollection))]
public sealed class StartupSceneHelperTests
{
    [Theory]
    [InlineData("Next", true)]
    [InlineData("", false)]
    public void The_start_switches_its_objects_on_a_frame_after_it_started_and_then_loads_the_next_scene(string sceneName, bool loads)
    {
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var nextBuilt = 0;
        host.Engine.Scenes.Register("Next", () =>
        {
            // Counts how often the scene is built, so a repeated load would be noticed as well as
            // a missing one.
            nextBuilt++;
            new SceneObject("Next root");
        });
        var dormant = new SceneObject("Logo");
        dormant.SetActive(false);
        var start = new SceneObject("Start").AddComponent<LoadSceneOnStart>();
        start.sceneName = sceneName;
        start.mode = LoadSceneMode.Additive;
        // The null entry must be skipped without stopping the start.
        start.activateOnStart = [dormant, null];
        // Static, so it may still be true from an earlier run; without the reset the check below
        // would prove nothing.
        LoadSceneOnStart.started = false;

        host.Step();
        Assert.True(dormant.ActiveSelf);
        Assert.True(LoadSceneOnStart.started);
        Assert.Equal(0, nextBuilt);
        // The load comes only after the frame that switched the objects on. An empty scene name
        // activates them just the same but loads nothing.
        host.RunFrames(4);

        Assert.Equal(loads ? 1 : 0, nextBuilt);
    }

    /// <summary>
    /// In the first row the start lies 1.5 s back, leaving 2.5 s of the four: the splash is there
    /// at 2.4 and gone at 2.6. In the second the time is already overdue by a second, so it goes
    /// almost at once.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2.4f, 2.6f)]
    [InlineData(5f, 0f, 0.04f)]
    public void The_splash_stays_until_four_seconds_after_the_start_component_began(float lateBy, float stillThere, float gone)
    {
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        // Lets the clock advance first, so that subtracting up to 5 s still gives a time after the
        // engine's start.
        host.RunFor(6f);
        LoadSceneOnStart.timeSinceStartup = EngineTime.RealtimeSinceStartup - lateBy;
        var splash = new SceneObject("Splash");
        splash.AddComponent<UISplashScreen>();
        host.Step();

        host.RunFor(stillThere);
        // With a wait of zero the splash may already have gone in the step above, so its presence
        // is not required.
        Assert.True(EngineObject.Exists(splash) || stillThere == 0f);
        host.RunFor(gone - stillThere);
        Assert.False(EngineObject.Exists(splash));
    }

    [Fact]
    public void The_language_chooser_takes_the_splash_away_when_it_shows()
    {
        using var scene = new UiScene();
        var splash = LoginSplash.Build(scene.Root, UiStyleAtlas.Build()).SceneObject;
        // Starts the splash's time anew, so that its disappearance comes from the chooser and not
        // from the four seconds running out.
        LoadSceneOnStart.timeSinceStartup = EngineTime.RealtimeSinceStartup;
        var chooser = new SceneObject("Chooser");
        chooser.SetActive(false);
        var view = new SceneObject("Language selection").AddComponent<LanguageSelectionView>();
        view.languageSelector = chooser;
        scene.Frame();
        Assert.True(EngineObject.Exists(splash));

        view.ShowLanguageSelector(true);
        scene.Frame();

        Assert.False(EngineObject.Exists(splash));
        Assert.True(chooser.ActiveSelf);
    }

    [Fact]
    public void The_versions_show_with_their_prefixes_on_the_first_label_below()
    {
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false, Version = "2.0.1" });
        var root = new SceneObject("Version");
        var label = new SceneObject("Label");
        label.Transform.SetParent(root.Transform, false);
        var uiLabel = label.AddComponent<UiLabel>();
        root.AddComponent<VersionVisualizer>();
        var world = new SceneObject("Version 3D");
        var text = world.AddComponent<TextMesh>();
        world.AddComponent<VersionVisualizer3D>();
        // An object without a TextMesh must get through the step without an exception and keep a
        // null label.
        var bare = new SceneObject("No label").AddComponent<VersionVisualizer3D>();

        host.Step();

        Assert.Equal("V. 2.0.1", uiLabel.Text);
        Assert.Equal("V 2.0.1", text.Text);
        Assert.Null(bare.versionLabel);
    }
}
