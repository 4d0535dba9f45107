/*
 * Checks the lineup screen's drag, tactic options, preset captions and strength figures against
 * the demo's data, and then how the same scenes look when drawn. The headless tests build a scene
 * by name, run a set number of frames and look objects up through EngineObject. The drawing tests
 * go through Shot, which runs the game and hands back the path of a checked screenshot, and
 * compare single pixels or shares of a small area with palette colours turned into bytes by Rgb.
 * The pixel positions hold only for the 1280x720 window.
 */
using System.Globalization;
using Assets.Scripts.mvcs.lineupPresets.model.view;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The lineup screen offline, headless and in a window on a virtual display at two thirds of the reference layout.</summary>
[Collection("window")]
public class LineupDemoSceneTests
{
    /// <summary>
    /// Palette colours as whole bytes, so that they can be compared for equality with the pixels
    /// read from a screenshot.
    /// </summary>
    private static readonly (int, int, int) Surface = Rgb(UiPalette.Surface);
    private static readonly (int, int, int) SurfaceRaised = Rgb(UiPalette.SurfaceRaised);
    private static readonly (int, int, int) Portrait = Rgb(UiPalette.Stroke);
    private static readonly (int, int, int) Text = Rgb(UiPalette.TextPrimary);

    [Fact]
    public void TheDragSceneHoldsTheSquadRowsCloneUnderThePointerAtTwiceItsSize()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        LineupDemoScene.Build(host.Engine, null, LineupDemoScene.DragSceneName);
        // Twelve frames past the press leave the drag under way, so the clone exists and has not
        // been dropped when it is looked up.
        host.RunFrames(LineupDemoScene.PressFrame + 12);

        // The squad rows carry the same component as the clone, so IsClone picks it out; Single
        // fails if there is no clone or more than one.
        var clone = EngineObject.FindObjectsOfType<UIFieldPlayerDragNDrop>().Single(item => item.IsClone);
        Assert.True(clone.IsDragging);
        Assert.Equal(2f, clone.Transform.LocalScale.X, 3);
        var pitch = EngineObject.FindObjectOfType<LineupSlotsView>()!;
        // Slot 10 holds no player, and its tile then shows the position's short name instead.
        Assert.Null(pitch.Data!.slots[10]!.fieldPlayer);
        Assert.Equal("RM", pitch.uiSlots[10].GetComponentInChildren<UiLabel>()!.Text);
    }

    [Fact]
    public void TheOptionsSceneLocksThePassingOptionsThePreparationDoesNotReach()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        LineupDemoScene.Build(host.Engine, null, LineupDemoScene.OptionsSceneName);
        host.RunFrames(10);

        // The order of the found objects is not relied on: sorting by falling height gives the
        // rows from top to bottom, so the third flag belongs to the lowest row.
        var options = EngineObject.FindObjectsOfType<TacticOptionRenderer>().OrderByDescending(row => row.Transform.Position.Y).ToList();
        Assert.Equal([false, false, true], options.Select(row => row.locked!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ThePresetButtonsCaptionsStayOnOneLine()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        LineupDemoScene.Build(host.Engine, null, LineupDemoScene.SceneName);
        host.RunFrames(10);

        // Passing true takes in inactive labels too, so a hidden caption is counted and checked
        // like the visible ones.
        var captions = EngineObject.FindObjectOfType<LineupPresetView>()!.SceneObject.GetComponentsInChildren<UiLabel>(true);
        Assert.Equal(4, captions.Length);
        Assert.All(captions, caption => Assert.DoesNotContain("\n", caption.ProcessedText, StringComparison.Ordinal));
    }

    [Fact]
    public void TheSquadRowsShowPositionAndStrengthAndEachSlotShowsThePlayersWorthThere()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        LineupDemoScene.Build(host.Engine, null, LineupDemoScene.SceneName);
        host.RunFrames(10);

        // The strength and position columns of the squad list's rows (not the dragged clone's).
        var rows = EngineObject.FindObjectsOfType<FieldPlayerStrengthRenderer>().Where(row => row.Data is not null && row.GetComponentInParent<UIFieldPlayerDragNDrop>() is { IsClone: false }).ToList();
        Assert.NotEmpty(rows);
        // The cast cuts a fraction off and does not round, so a strength of 71.8 has to read 71.
        Assert.All(rows, row => Assert.Equal(((int)row.Data!.strength).ToString(CultureInfo.CurrentCulture), row.strengthLabel!.Text));
        Assert.All(rows, row => Assert.NotEqual(string.Empty,
            row.GetComponentInParent<UIFieldPlayerDragNDrop>()!.GetComponentInChildren<FieldPlayerBestPositionRenderer>()!.label!.Text));
        var pitch = EngineObject.FindObjectOfType<LineupSlotsView>()!;
        // The index is kept beside each slot because empty slots are filtered out, and uiSlots is
        // still addressed by the original position.
        var placed = pitch.Data!.slots.Select((slot, i) => (slot, i)).Where(pair => pair.slot?.fieldPlayer is not null).ToList();
        Assert.NotEmpty(placed);
        Assert.All(placed, pair =>
        {
            var player = pair.slot!.fieldPlayer!;
            // A player's worth is his value at the slot's position plus his form boost, but at
            // least 1: a value of 3 with a boost of -5 gives -2 and is shown as 1.
            var worth = Math.Max(1, player.positionValues![pair.slot.formationSlot!.fieldPlayerPosition] + player.formBoost);
            var tile = pitch.uiSlots[pair.i].GetComponentInChildren<UIPlayerPortraitRenderer>()!;
            Assert.Equal(worth.ToString(CultureInfo.CurrentCulture), tile.strength!.Text);
        });
    }

    // Ten players on the pitch, the right midfield's slot empty with its short name; the bench's third place free.
    [XvfbFact]
    public void TheLineupWithAnEmptySlotAndAnEmptyBenchPlaceIsDrawn()
    {
        var path = Shot(LineupDemoScene.SceneName);

        // An empty place shows the surface behind it and a filled one the portrait's colour, so
        // each empty place is checked together with an occupied one at the same x.
        Assert.Equal(Surface, Picture.PixelAt(path, 760, 377));
        Assert.Equal(Portrait, Picture.PixelAt(path, 760, 555));
        Assert.Equal(SurfaceRaised, Picture.PixelAt(path, 890, 282));
        Assert.Equal(Portrait, Picture.PixelAt(path, 890, 96));

        // The 4-3-3 row's orientation arrow, and the keeper's tactic skill icon: a light star on a coloured badge.
        Assert.InRange(Picture.Share(path, 1198, 116, 1222, 140, colour => colour == Text), 0.06, 0.6);
        Assert.Equal(Text, Picture.PixelAt(path, 603, 625));
        var (r, g, b) = Picture.PixelAt(path, 598, 625);
        // The gap between the strongest and weakest channel tells a colour from a grey:
        // (40,160,90) gives 120 and passes, while any pure grey gives 0.
        Assert.True(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60, $"the badge is {(r, g, b)}, not coloured");
    }

    // The open options on raised rows, the long balls' row out of reach in the button's disabled grey with its lock.
    [XvfbFact]
    public void TheOptionListWithALockedOptionIsDrawn()
    {
        var path = Shot(LineupDemoScene.OptionsSceneName);

        var (r, g, b) = Picture.PixelAt(path, 1000, 387);
        Assert.NotEqual(SurfaceRaised, (r, g, b));
        // Grey means neighbouring channels less than 12 apart; the exact shade is left open.
        Assert.True(Math.Abs(r - g) < 12 && Math.Abs(g - b) < 12, $"the locked row is {(r, g, b)}, not grey");
        Assert.Equal(Rgb(UiPalette.Negative), Picture.PixelAt(path, 1212, 387));
        Assert.Equal(SurfaceRaised, Picture.PixelAt(path, 1000, 348));

        // The short passing option's white icon on its raised row.
        Assert.InRange(Picture.Share(path, 984, 334, 1012, 362, colour => colour == (255, 255, 255)), 0.04, 0.6);
    }

    // The clone, twice a portrait's size, covers the edge of the striker's slot beside it.
    [XvfbFact]
    public void ADragInProgressShowsTheCloneUnderThePointer()
    {
        var path = Shot(LineupDemoScene.DragSceneName);

        // Both points must have the portrait's colour, which shows how far the enlarged clone
        // reaches.
        Assert.Equal(Portrait, Picture.PixelAt(path, 539, 260));
        Assert.Equal(Portrait, Picture.PixelAt(path, 580, 300));
    }

    /// <summary>
    /// Runs the scene for 60 frames and returns the path of a copy of its screenshot. The copy lies
    /// outside the temporary folder because that folder is disposed when this method returns,
    /// before the caller reads any pixels. Size and number of colours are checked here, so a blank
    /// picture fails before any single pixel is compared.
    /// </summary>
    private static string Shot(string sceneName)
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", sceneName, "--frames", "60", "--screenshot", folder["lineup.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        // A name of its own: runs of the same scene in other test hosts must not overwrite the picture being read.
        var kept = Path.Combine(Path.GetTempPath(), $"lineup-{sceneName}-{Guid.NewGuid():N}.png");
        File.Copy(folder["lineup.png"], kept, true);
        var (width, height, colours) = Picture.Read(kept);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        return kept;
    }

    /// <summary>
    /// Rounds each channel to the nearest byte: 0.5 gives 127.5 and so 128, where a bare cast would
    /// give 127 and miss an exact comparison.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
