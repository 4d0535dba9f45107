/*
 * Checks that EnsureSceneObject leads to a single scene object holding both analytics components,
 * whether it has to build that object or finds one in place. The counts come from the engine's
 * static search by type, so they also cover objects that the test holds no reference to.
 */
using Larkspire.Engine;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Analytics;

public sealed class GameAnalyticsStandInTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_scene_object_is_created_once_with_both_components()
    {
        var analytics = new GameAnalyticsStandIn(new AnalyticsSink(fixture.Environment));

        var first = analytics.EnsureSceneObject();
        var second = analytics.EnsureSceneObject();
        fixture.RunFrame();

        Assert.Same(first, second);
        Assert.Equal(GameAnalyticsStandIn.SceneObjectName, first.Name);
        Assert.NotNull(first.GetComponent<GameAnalyticsMain>());
        Assert.NotNull(first.GetComponent<GameAnalyticsEventTracker>());
        // Would catch a duplicate component even if both calls had returned the same object.
        Assert.Single(EngineObject.FindObjectsOfType<GameAnalyticsMain>());
    }

    [Fact]
    public void A_scene_that_already_holds_both_components_gets_no_second_object()
    {
        // The object is not given SceneObjectName, so it has to be recognised by its two
        // components.
        var existing = new SceneObject("placed by a scene");
        existing.AddComponent<GameAnalyticsMain>();
        existing.AddComponent<GameAnalyticsEventTracker>();

        var found = new GameAnalyticsStandIn(new AnalyticsSink(fixture.Environment)).EnsureSceneObject();

        Assert.Same(existing, found);
        Assert.Single(EngineObject.FindObjectsOfType<GameAnalyticsEventTracker>());
    }
}
