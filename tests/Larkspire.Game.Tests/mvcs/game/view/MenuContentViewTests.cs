/*
 * Checks how the menu host swaps one screen for another: its sounds, anchoring, touch blocker,
 * callbacks and centring on a sub-screen. Each test builds a template with Screen or Pager, wraps
 * it in a ContentChangeData and hands it to ShowContent with a direction. Part of a change happens
 * within that call and part at the end of the frame or after the tweens, so tests step the scene
 * between call and assertion. Pages finds the scrolling parts inside the screen that was shown.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

[Collection(nameof(HelpShiftWrapper))]
public sealed class MenuContentViewTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly MenuContentView host;
    private readonly List<string> calls = [];

    public MenuContentViewTests()
    {
        var content = scene.Add<UiColorRect>("Content");
        content.SetDimensions(1600, 900);
        content.SceneObject.AddComponent<ContentTweener>();
        host = content.SceneObject.AddComponent<MenuContentView>();
        host.fadeInSound = AudioClip.Tone("In", 440f, 0.2f);
        host.fadeOutSound = AudioClip.Tone("Out", 330f, 0.2f);
        scene.Frame();
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1, "In")]
    [InlineData(-1, "Out")]
    public void ForwardPlaysTheInSoundAndBackTheOutSound(int direction, string sound)
    {
        host.ShowContent(Request(Screen("SquadMenu")), direction, null, null);

        var played = direction >= 1 ? host.fadeInSound! : host.fadeOutSound!;
        var other = direction >= 1 ? host.fadeOutSound! : host.fadeInSound!;
        Assert.Equal(sound, played.Name);
        Assert.True(SoundManager.Instance!.IsPlaying(played));
        Assert.False(SoundManager.Instance!.IsPlaying(other));
    }

    [Fact]
    public void TheSameScreenAgainOrARequestWithoutAScreenPlaysNoSound()
    {
        var squad = Screen("SquadMenu");
        host.ShowContent(Request(squad), 0, null, null);
        // Lets the first change run out, so that a sound heard after the next two requests could
        // only come from them.
        scene.Host.RunFor(0.5f);

        host.ShowContent(Request(squad), 1, null, null);
        host.ShowContent(new ContentChangeData { name = "Nothing" }, 1, null, null);

        Assert.False(SoundManager.Instance!.IsPlaying(host.fadeInSound!));
    }

    [Fact]
    public void AScreenIsNamedLikeItsTemplateInsetBySideMarginAndGivenItsContextData()
    {
        var screen = host.Spawned(Request(Screen("SquadMenu(template)"), contextData: "player-7"), scene);

        Assert.Equal("SquadMenu(template)", screen.Name);
        var rect = screen.GetComponent<UiRect>()!;
        // The right offset is negative because it is measured inwards from the right edge: a host
        // 1600 wide leaves 1600 - 40 - 40 = 1520 for the screen.
        Assert.Equal((40, -40, 0, 0), (rect.LeftAnchor.Absolute, rect.RightAnchor.Absolute, rect.TopAnchor.Absolute, rect.BottomAnchor.Absolute));
        Assert.Same(host.Transform, rect.LeftAnchor.Target);
        object? received = null;
        // The callback is set only after the screen has been given its data, so this passes only
        // if the receiver keeps the value and hands it to a late callback at once.
        screen.GetComponent<ContextDataReciever>()!.SetDataCallback(data => received = data);
        Assert.Equal("player-7", received);
    }

    [Fact]
    public void AFullScreenScreenSpansTheWholeRootWithoutMargin()
    {
        var screen = host.Spawned(Request(Screen("MatchMenu"), fullScreen: true), scene);

        var rect = screen.GetComponent<UiRect>()!;
        Assert.Equal((0, 0), (rect.LeftAnchor.Absolute, rect.RightAnchor.Absolute));
        Assert.Same(scene.Root.Transform, rect.LeftAnchor.Target);
    }

    [Fact]
    public void AScreenWithAScrollViewAtItsRootHasNoSideMargin()
    {
        var screen = host.Spawned(Request(Screen("RankingMenu", scrollViewAtRoot: true)), scene);

        Assert.Equal(0, screen.GetComponent<UiRect>()!.LeftAnchor.Absolute);
    }

    [Fact]
    public void WhileAChangeRunsEveryTouchHitsTheBlocker()
    {
        var squad = Screen("SquadMenu");
        var finished = false;

        host.ShowContent(Request(squad), 1, null, (_, _) => finished = true);
        scene.Frame();

        Assert.True(UiEventSystem.Raycast(scene.Root.RootToScreen(Vector2.Zero), out var hit));
        Assert.Equal(MenuContentView.BlockerName, hit.Target.Name);
        Assert.Equal(MenuContentView.BlockerDepth, hit.Target.GetComponent<UiWidget>()!.Depth);
        scene.Host.RunUntil(() => finished);
        Assert.False(hit.Target.ActiveSelf);
    }

    [Fact]
    public void TheStartedCallbackComesAtTheEndOfTheFrameTheFinishedOneAfterTheTweens()
    {
        var squad = Screen("SquadMenu");

        host.ShowContent(Request(squad), 1, (_, shown) => calls.Add("started:" + shown!.Name), (_, shown) => calls.Add("finished:" + shown!.Name));
        Assert.Empty(calls);
        scene.Frame();
        Assert.Equal(["started:SquadMenu"], calls);

        scene.Host.RunFor(0.5f);
        Assert.Equal(["started:SquadMenu", "finished:SquadMenu"], calls);
    }

    [Fact]
    public void ADisabledViewEndsEveryChangeAtOnceWithoutShowingAnything()
    {
        // No frame is run in this test: on a disabled view both callbacks come inside ShowContent
        // itself, first started and then finished, so a caller waiting for either is not left
        // hanging.
        host.Enabled = false;

        host.ShowContent(Request(Screen("SquadMenu")), 1, (_, _) => calls.Add("started"), (_, _) => calls.Add("finished"));

        Assert.Equal(["started", "finished"], calls);
        Assert.Null(host.currentView);
    }

    [Fact]
    public void ARequestWithoutAScreenTweensTheOldOneOutAndLeavesNoneShown()
    {
        var old = host.Spawned(Request(Screen("SquadMenu")), scene);

        host.ShowContent(new ContentChangeData { name = "Empty" }, 1, null, (_, _) => calls.Add("finished"));
        scene.Host.RunFor(0.5f);

        Assert.Equal(["finished"], calls);
        Assert.Null(host.currentView);
        // The old screen is destroyed rather than hidden; the C# reference stays non-null, so the
        // engine has to be asked whether the object still exists.
        Assert.False(EngineObject.Exists(old));
    }

    [Fact]
    public void EveryChangeLeavesABreadcrumbOfTheScreensName()
    {
        host.ShowContent(Request(Screen("InboxMenu")), 0, null, null);

        // Only the tail is compared, as other text stands before the name in the entry. The last
        // entry is this test's own only while no other test writes breadcrumbs in parallel.
        Assert.EndsWith(" InboxMenu", HelpShiftWrapper.KeptBreadCrumbs[^1]);
    }

    [Fact]
    public void ANewScreenIsCentredOnItsSubScreenAtTheEndOfTheFirstFrameWithoutASpring()
    {
        var finished = false;
        host.ShowContent(Request(Pager("ClubMenu"), subScreen: Pages.Path(2)), 1, null, (_, _) => finished = true);
        // The new screen is already in currentView when ShowContent returns, before any frame,
        // whereas its centring waits for the end of the frame.
        var pages = Pages.Of(host.currentView!);

        scene.Frame();

        Assert.Equal("Page2", pages.Centring.CenteredObject?.Name);
        Assert.Same(pages.Page(2).Transform, host.centerdObjectOverride);
        Assert.False(pages.Panel.GetComponent<UiSpringPanel>()?.Enabled ?? false);
        // Page2 lies 2 * 400 = 800 units right of Page0, so the content has to have moved by 800
        // within one frame for this page to meet the clip centre.
        Assert.Equal(pages.ClipCentreX, pages.Page(2).Transform.Position.X, 0.01f);
        scene.Host.RunUntil(() => finished);
    }

    [Fact]
    public void TheShownScreenWithAnotherSubScreenMovesThereWithTheSpringAndEndsWithIt()
    {
        var club = Pager("ClubMenu");
        host.ShowContent(Request(club, subScreen: Pages.Path(0)), 0, null, null);
        scene.Host.RunFor(0.5f);
        var pages = Pages.Of(host.currentView!);
        var finished = false;

        // The template is the one already shown, so the pages found before the request stay valid
        // and just the list moves; after one frame the spring is running and the change is still
        // open.
        host.ShowContent(Request(club, subScreen: Pages.Path(1)), 1, null, (_, _) => finished = true);
        scene.Frame();
        Assert.False(finished);
        Assert.True(pages.Panel.GetComponent<UiSpringPanel>()!.Enabled);

        scene.Host.RunUntil(() => finished, 300);
        Assert.True(finished);
        Assert.Equal("Page1", pages.Centring.CenteredObject?.Name);
        Assert.Equal(pages.ClipCentreX, pages.Page(1).Transform.Position.X, 1f);
    }

    [Fact]
    public void AfterTheImmediateCentringARequestForThatSubScreenComesBackToItWhenThePlayerHasScrolledAway()
    {
        var club = Pager("ClubMenu");
        host.ShowContent(Request(club, subScreen: Pages.Path(2)), 0, null, null);
        scene.Host.RunFor(0.5f);
        var pages = Pages.Of(host.currentView!);
        // Plays the part of the player's scroll: the list moves off to Page0 without a request to
        // the host.
        pages.Centring.CenterOn(pages.Page(0).Transform);
        scene.Host.RunFor(1f);
        Assert.Null(host.centerdObjectOverride);

        var finished = false;
        // Asks for the same sub-screen as the first request, so the host must go by where the list
        // stands and not by what was last requested.
        host.ShowContent(Request(club, subScreen: Pages.Path(2)), 1, null, (_, _) => finished = true);
        scene.Host.RunUntil(() => finished, 300);

        Assert.Equal("Page2", pages.Centring.CenteredObject?.Name);
        Assert.Equal(pages.ClipCentreX, pages.Page(2).Transform.Position.X, 1f);
    }

    /// <summary>
    /// Takes the request's name from the template, so a caller that reuses one template sends the
    /// same name and prefab each time, which the tests for the already shown screen need.
    /// </summary>
    private static ContentChangeData Request(SceneObject prefab, string? subScreen = null, object? contextData = null, bool fullScreen = false) =>
        new() { name = prefab.Name, prefab = prefab, subScreen = subScreen, contextData = contextData, fullScreen = fullScreen };

    private static SceneObject Screen(string name, bool scrollViewAtRoot = false) => Templates.Build(() =>
    {
        var screen = new SceneObject(name);
        screen.AddComponent<UiColorRect>();
        screen.AddComponent<ContextDataReciever>();
        if (scrollViewAtRoot)
        {
            screen.AddComponent<UiPanel>();
            screen.AddComponent<UiScrollView>();
        }

        return screen;
    });

    /// <summary>
    /// Builds screen, list, grid and three pages below each other. Pages are as wide as the clip
    /// region, 400, and stand at x = 0, 400 and 800, so exactly one is in view when centred. The
    /// object names have to match those in Pages.Path.
    /// </summary>
    private static SceneObject Pager(string name) => Templates.Build(() =>
    {
        var screen = new SceneObject(name);
        screen.AddComponent<UiColorRect>();
        var list = UiScene.Child(screen, Pages.ListName);
        var panel = list.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 400f, 600f);
        list.AddComponent<UiScrollView>().Movement = UiScrollMovement.Horizontal;
        var grid = UiScene.Child(list, Pages.GridName);
        grid.AddComponent<UiCenterOnChild>();
        for (var i = 0; i < 3; i++)
        {
            var page = UiScene.Child(grid, "Page" + i, new Vector3(i * 400f, 0f, 0f));
            page.AddComponent<UiColorRect>().SetDimensions(400, 600);
        }

        return screen;
    });

    private sealed record Pages(UiPanel Panel, UiCenterOnChild Centring)
    {
        public const string ListName = "List";
        public const string GridName = "Grid";

        /// <summary>
        /// Brings the clip centre from the panel's own space into world space, so that it can be
        /// compared with a page's Transform.Position.
        /// </summary>
        public float ClipCentreX
        {
            get
            {
                var region = Panel.FinalClipRegion;
                return Panel.Transform.TransformPoint(new Vector3(region.X, region.Y, 0f)).X;
            }
        }

        public static string Path(int page) => $"{ListName}/{GridName}/Page{page}";

        public static Pages Of(SceneObject screen) => new(
            screen.GetComponentInChildren<UiPanel>(true)!,
            screen.GetComponentInChildren<UiCenterOnChild>(true)!);

        /// <summary>
        /// Goes by child order, which equals the page number because Pager adds the pages in a
        /// rising loop.
        /// </summary>
        public SceneObject Page(int index) => Centring.Transform.GetChild(index).SceneObject;
    }
}

/// <summary>The breadcrumbs are process-wide: tests that read them run alone.</summary>
[CollectionDefinition(nameof(HelpShiftWrapper), DisableParallelization = true)]
public sealed class HelpShiftWrapperCollection;

internal static class MenuContentViewExtensions
{
    /// <summary>Brings the screen in without a tween and returns it.</summary>
    public static SceneObject Spawned(this MenuContentView host, ContentChangeData request, UiScene scene)
    {
        // Direction 0 and one frame bring the screen far enough to inspect its anchors and data.
        // The request needs a prefab and the host must be enabled, as currentView is null
        // otherwise and the caller would get null despite the return type.
        host.ShowContent(request, 0, null, null);
        scene.Frame();
        return host.currentView!;
    }
}
