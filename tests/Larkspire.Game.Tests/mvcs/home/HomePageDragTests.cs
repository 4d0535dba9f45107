/*
 * Checks that drags on the home screen's pages are wired to the scroll view on the screen's root.
 * No drag is simulated: both tests build the game scene, instantiate the home template, step one
 * frame of zero length and inspect the components.
 */
using com.quorvane.larkspire.mvcs.home.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>A sideways drag anywhere on the home screen's pages turns the page.</summary>
[Collection(RootRunCollection.Name)]
public sealed class HomePageDragTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void EveryTouchableThingOnThePagesPassesItsDragsToThePages()
    {
        com.quorvane.larkspire.mvcs.game.GameScene.BuildContent("game");
        var screen = EngineObject.Instantiate(UiTemplates.Load(HomeTemplate.Path)!);
        run.Engine.Step(0f);
        var pages = screen.GetComponent<UiScrollView>()!;
        var touchables = screen.Transform.Find(HomeTemplate.PagesName)!.SceneObject.GetComponentsInChildren<BoxCollider>(true);

        // A collider is stuck if no UiDragScrollView on its own object points at this scroll view;
        // one that points elsewhere doesn't count. Collecting names lets a failure show which
        // objects are affected.
        var stuck = touchables
            .Where(collider => !collider.GetComponents<UiDragScrollView>().Any(drag => drag.ScrollView == pages))
            .Select(collider => collider.SceneObject.Name)
            .ToList();

        Assert.NotEmpty(touchables);
        Assert.Empty(stuck);
    }

    [Fact]
    public void EachPageTakesTheDragsOfItsEmptyPlaces()
    {
        com.quorvane.larkspire.mvcs.game.GameScene.BuildContent("game");
        var screen = EngineObject.Instantiate(UiTemplates.Load(HomeTemplate.Path)!);
        run.Engine.Step(0f);

        foreach (var page in new[] { HomeTemplate.HomePage, HomeTemplate.ClubPage })
        {
            // The page object itself needs the collider and the drag component, since its empty
            // places have no child to take the touch.
            var face = screen.Transform.Find(HomeTemplate.PagesName)!.Find(page)!.SceneObject;
            Assert.NotNull(face.GetComponent<BoxCollider>());
            Assert.Same(screen.GetComponent<UiScrollView>(), face.GetComponent<UiDragScrollView>()!.ScrollView);
        }
    }
}
