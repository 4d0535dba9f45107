/*
 * Shows one cached screen, replaces it with another and then requests it again, to pin when its
 * context relaunches and which data it receives. The host builds the screens from templates, the
 * engine is advanced by hand, and the contexts record their launches and data in a static journal.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.app;

[Collection(RootRunCollection.Name)]
public sealed class CachedScreenHostTests
{
    [Fact]
    public void ACachedScreenShownAgainByTheHostLaunchesItsContextOneFrameAfterItsTweenInWithTheNewData()
    {
        using var run = new ScreenRun();
        // The journal is static so that copies made from the template can reach it; a new one
        // keeps out entries from earlier use.
        CachedScreenBootstrap.Journal = new Journal();
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        UiBuilder.Under(root.SceneObject, "Content").Add<UiColorRect>(out _).Add<ContentTweener>(out _).Add<MenuContentView>(out var host);
        var home = Templates.Build(() => UiBuilder.Create("HomeMenu").Add<UiColorRect>(out _).Add<ContextDataReciever>(out _).Add<CachedScreenBootstrap>(out _));
        var other = Templates.Build(() => UiBuilder.Create("SquadMenu").Add<UiColorRect>(out _));

        host.ShowContent(new ContentChangeData { prefab = home, contextData = "first visit" }, 1, null, null);
        run.Engine.RunFor(1f);
        var kept = host.currentView;
        host.ShowContent(new ContentChangeData { prefab = other }, 1, null, null);
        run.Engine.RunFor(1f);
        var journal = CachedScreenBootstrap.Journal;
        // Counting from here makes the checks independent of how many launches the first visit
        // caused.
        var launchesBefore = journal.Count("launch");

        // The tween-in starts inside the request; the context launches in the frame after.
        host.ShowContent(new ContentChangeData { prefab = home, contextData = "second visit" }, -1, null, null);
        // The request itself adds no launch, the next frame adds exactly one, and the following
        // second adds none.
        Assert.Equal(launchesBefore, journal.Count("launch"));
        run.Engine.Step();
        Assert.Equal(launchesBefore + 1, journal.Count("launch"));
        run.Engine.RunFor(1f);

        Assert.Equal(launchesBefore + 1, journal.Count("launch"));
        // The same view object returning proves that the screen was kept and not rebuilt.
        Assert.Same(kept, host.currentView);
        Assert.Equal(["data first visit", "data second visit"], journal.Entries.Where(e => e.StartsWith("data", StringComparison.Ordinal)));
    }
}
