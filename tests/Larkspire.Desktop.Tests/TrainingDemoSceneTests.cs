/*
 * Checks the training demo scene as drawn and as a live component tree. The window tests run the
 * game for 120 frames and compare chosen pixels of the screenshot with palette colours converted
 * by Rgb. The headless tests build the scene, run it for three seconds so the card carousel comes
 * to rest, then read its clip region and centred card. One of them also clicks a card through
 * DemoClick, using the object path made by Path.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The training screen's template with fixed slot data, in a window on a virtual display.</summary>
[Collection("window")]
public class TrainingDemoSceneTests
{
    [XvfbFact]
    public void APlayerWithHisCardsInTheFirstSlotAndTheLockedPremiumSlotWithItsUnlockButton()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", TrainingDemoScene.SceneName, "--frames", "120", "--screenshot", folder["training.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["training.png"];
        var (width, height, colours) = Picture.Read(picture);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The points are pixels of the 1280 × 720 picture, so after a change of layout or window
        // size they must be picked again.
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, 150, 160));
        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(picture, 945, 104));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 600, 230));
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, 720, 625));
        Assert.NotEqual(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 450, 560));
    }

    [XvfbFact]
    public void ARunningTrainingInTheSecondSlotWithTheOtherSlotsWaiting()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", TrainingDemoScene.RunningSceneName, "--frames", "120", "--screenshot", folder["running.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["running.png"];

        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, 760, 330));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 1150, 330));
        foreach (var y in new[] { 60, 470, 640 })
        {
            Assert.NotEqual(Rgb(UiPalette.Surface), Picture.PixelAt(picture, 500, y));
        }
    }

    [Fact]
    public void TheFirstSlotsCardsComeToRestWithTheMiddleOneCentredInTheirClipRegion()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var scene = TrainingDemoScene.Build(host.Engine, null, running: false);
        host.RunFor(3f);

        // Picks the first slot whose carousel has centred a card; with none centred, First would
        // throw.
        var slot = scene.Slots!.SceneObject.GetComponentsInChildren<TrainingSlotRenderer>().First(s => s.centerOnChild!.CenteredObject is not null);
        var panel = slot.centerOnChild!.ScrollView!.Panel!;
        var centred = slot.centerOnChild.CenteredObject!;

        // Before, the scrolling panel was anchored: anchoring put it back every frame while its clip offset ran on.
        Assert.Equal(Vector2.Zero, panel.ClipOffset);
        // Both are world positions, so resting in the middle means an equal X, within half a unit.
        Assert.Equal(panel.Transform.Position.X, centred.Transform.Position.X, 0.5f);
        Assert.Equal("CardTemplate_1", centred.Name);
    }

    [Fact]
    public void TheCardsShowOnlyInTheirStripAndATapOnOneChoosesItForTheStart()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        var scene = TrainingDemoScene.Build(host.Engine, null, running: false);
        host.RunFor(3f);
        var slot = scene.Slots!.SceneObject.GetComponentsInChildren<TrainingSlotRenderer>().First(s => s.centerOnChild!.CenteredObject is not null);
        var panel = slot.centerOnChild!.ScrollView!.Panel!;
        var strip = slot.trainingInstanceList!.GetComponent<UiWidget>()!.WorldCorners;
        var region = panel.FinalClipRegion;
        // The clip region holds its centre in X and Y and its size in Z and W, so the corners lie
        // half a size away: centre 0 and width 300 give -150 and 150. They are moved to world
        // space to compare with the strip's corners.
        var clip = new[] { new Vector3(region.X - region.Z / 2f, region.Y - region.W / 2f, 0f), new Vector3(region.X + region.Z / 2f, region.Y + region.W / 2f, 0f) }
            .Select(panel.Transform.TransformPoint).ToArray();

        Assert.InRange(clip.Min(c => c.X), strip.Min(c => c.X) - 0.5f, strip.Max(c => c.X));
        Assert.InRange(clip.Max(c => c.X), strip.Min(c => c.X), strip.Max(c => c.X) + 0.5f);
        Assert.InRange(clip.Min(c => c.Y), strip.Min(c => c.Y) - 0.5f, strip.Max(c => c.Y));
        Assert.InRange(clip.Max(c => c.Y), strip.Min(c => c.Y), strip.Max(c => c.Y) + 0.5f);

        // The card to tap must be active, not already centred and inside the clipped view;
        // otherwise the click could miss it or prove nothing.
        var other = slot.centerOnChild.Transform.Cast<Transform>().Select(card => card.SceneObject)
            .First(card => card.ActiveSelf && card != slot.centerOnChild.CenteredObject && panel.IsVisible(card.GetComponent<UiWidget>()!));
        DemoClick.On(host, Path(other.Transform));
        host.RunFor(1f);

        Assert.Same(other, slot.centerOnChild.CenteredObject);
    }

    /// <summary>
    /// Builds the path from the root down by recursion, such as "Root/List/Card" for a card two
    /// levels deep.
    /// </summary>
    private static string Path(Transform transform) =>
        transform.Parent is { } parent ? $"{Path(parent)}/{transform.SceneObject.Name}" : transform.SceneObject.Name;

    /// <summary>
    /// Turns channels from 0–1 into the 0–255 integers that PixelAt returns, leaving alpha out; 0.2
    /// becomes 51.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
