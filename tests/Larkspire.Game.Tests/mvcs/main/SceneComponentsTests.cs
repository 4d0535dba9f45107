/*
 * Runs two scene components in a headless engine: a loader that hides its optional start button
 * and swaps the scene, and a switch that picks a logo texture from the product name. Each test
 * creates the engine before its scene objects and disposes it when the test ends.
 */
using com.quorvane.larkspire.mvcs.common.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.main;

public sealed class SceneComponentsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSceneLoaderHidesItsButtonWhenItHasOneAndLoadsItsScene(bool withButton)
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var builds = 0;
        engine.Engine.Scenes.Register("next", () =>
        {
            builds++;
            _ = new SceneObject("next root");
        });
        var loader = new SceneObject("Loader").AddComponent<SceneLoader>();
        loader.SceneName = "next";
        var button = withButton ? new SceneObject("Start").AddComponent<UiButton>() : null;
        loader.startButton = button;

        loader.LoadScene();
        // Read before a frame runs, so LoadScene itself has to hide the button; without a button
        // the value is null.
        var buttonActiveAtOnce = button?.SceneObject.ActiveSelf;
        engine.RunFrames(5);

        Assert.Equal(withButton ? false : null, buttonActiveAtOnce);
        Assert.Equal(1, builds);
        Assert.NotNull(SceneObject.Find("next root"));
        // The loader lived in the scene that was replaced, so it must be gone once the builder's
        // root exists.
        Assert.False(EngineObject.Exists(loader));
    }

    [Theory]
    [InlineData("Larkspire", true)]
    [InlineData("LARKSPIRE Manager", true)]
    [InlineData("Club Manager Test", false)]
    public void TheAppNameSwitchPicksItsTextureByTheProductNameWhateverItsCase(string productName, bool storeTexture)
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, ProductName = productName });
        var picture = new SceneObject("Logo");
        // Kept inactive until both components are on it, so that the switch finds the texture
        // widget when the object is activated.
        picture.SetActive(false);
        var widget = picture.AddComponent<UiTexture>();
        var nameSwitch = picture.AddComponent<AppNameSwitch>();
        var store = nameSwitch.r7kTexture;
        var testMarket = nameSwitch.r7kTestMarketTexture;

        picture.SetActive(true);

        Assert.NotSame(store, testMarket);
        Assert.Equal((AppNameTextures.Width, AppNameTextures.Height), (store.Width, store.Height));
        Assert.Equal((AppNameTextures.Width, AppNameTextures.Height), (testMarket.Width, testMarket.Height));
        Assert.Same(storeTexture ? store : testMarket, widget.MainTexture);
    }
}
