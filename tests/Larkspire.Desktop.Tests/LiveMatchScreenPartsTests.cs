/*
 * Runs the live match demo scenes headless and judges them by the draw commands the UI roots last
 * produced, not by pixels. Each test gets a settled engine from Scene, takes a snapshot with Drawn
 * and picks commands by object name, with Bounds joining the pieces of one object into a box. A
 * snapshot doesn't follow later frames, so it has to be taken after the last run or click.
 */
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using Larkspire.Desktop.Scenes;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>What the live match screen draws of its emotion buttons, event rows and collect button, headless.</summary>
[Collection("window")]
public sealed class LiveMatchScreenPartsTests
{
    [Fact]
    public void WhileTheMatchRunsNoEmptyBubbleShowsAndTheLockedEmotionButtonKeepsItsCaptionInSight()
    {
        using var host = Scene(LiveMatchDemoScene.RunningSceneName);

        var drawn = Drawn();
        Assert.DoesNotContain(drawn, command => command.ObjectName is "OwnMessage" or "SpeechBubble");
        var view = EngineObject.FindObjectsOfType<LiveMatchEmotionView>().First(v => v.speechBubbleButtonLocker!.ActiveInHierarchy);
        var caption = view.speechBubbleButtonLocker!.Transform.Parent!.Find("Caption")!.GetComponent<UiLabel>()!;
        Assert.NotEqual(string.Empty, caption.Text);
        // The caption has to be drawn and to overlap the locker's box, otherwise the opacity check
        // below would say nothing about its being readable.
        Assert.Contains(drawn, command => command.ObjectName == caption.SceneObject.Name && command.Bounds.Overlaps(Bounds(drawn, view.speechBubbleButtonLocker.Name)));
        // W is the colour's alpha: below 0.9 the caption still shows through the locker lying over
        // it.
        Assert.All(drawn.Where(command => command.ObjectName == view.speechBubbleButtonLocker.Name), locker => Assert.True(locker.Colour.W < 0.9f, "the locker hides the caption"));
    }

    [Fact]
    public void AfterTheWhistleEachEventRowShowsItsKindsPictogram()
    {
        using var host = Scene(LiveMatchDemoScene.FinishedSceneName);

        var icons = Drawn().Where(command => command.ObjectName == "Icon").ToList();
        // Assert.All passes on an empty list, so this makes sure there are icons to check.
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Equal(MatchEventIconAtlas.Name, icon.Atlas?.Name));
    }

    [Fact]
    public void ACollectedRewardLeavesTheCloseButtonOverTheCollectButtonWithItsCaptionOnTop()
    {
        using var host = Scene(LiveMatchDemoScene.RewardsSceneName);
        var view = EngineObject.FindObjectsOfType<MatchRewardView>().First(v => v.SceneObject.ActiveInHierarchy);

        view.collectButton!.OnClick.Execute();
        // The click's effects need frames to reach the draw lists, so the snapshot is taken a
        // second later.
        host.RunFor(1f);

        var drawn = Drawn();
        var close = drawn.Where(command => command.ObjectName == view.closeDialogButton!.Name).ToList();
        Assert.NotEmpty(close);
        var face = Bounds(drawn, view.closeDialogButton!.Name);
        // Captions share one object name, so the close button's own is found by its centre lying
        // inside the button's box.
        var caption = drawn.Where(command => command.ObjectName == "Caption" && face.Contains(command.Bounds.Center)).ToList();
        // The caption must lie above the button's topmost piece: with pieces at depths 5 and 6, a
        // caption at 6 fails and one at 7 passes.
        Assert.Contains(caption, label => label.WidgetDepth > close.Max(command => command.WidgetDepth));
    }

    /// <summary>
    /// The caller owns the returned engine and disposes it. The two seconds give the scene time to
    /// build up and be drawn.
    /// </summary>
    private static HeadlessEngine Scene(string name)
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        LiveMatchDemoScene.Build(host.Engine, null, name);
        host.RunFor(2f);
        return host;
    }

    private static List<UiDrawCommand> Drawn() => [.. UiRoot.All.SelectMany(root => root.LastDrawList)];

    // The box around every piece a sliced sprite is drawn in.
    private static Rect Bounds(List<UiDrawCommand> drawn, string name)
    {
        var pieces = drawn.Where(command => command.ObjectName == name).Select(command => command.Bounds).ToList();
        // Min and Max throw on an empty list, so a name that was not drawn fails here as an
        // assertion instead.
        Assert.NotEmpty(pieces);
        // Pieces spanning x 10 to 20 and 20 to 90 give a box from 10 to 90.
        return Rect.MinMaxRect(pieces.Min(r => r.XMin), pieces.Min(r => r.YMin), pieces.Max(r => r.XMax), pieces.Max(r => r.YMax));
    }
}
