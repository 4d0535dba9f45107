/*
 * Drives SquadTextureRenderer from request to callback on a headless engine. A request queues one
 * task per listed player in FieldPlayerPortraitRenderBackend, and as the engine steps, finished
 * portraits are stored in the cache under the player's id. It ends in either the done callback,
 * counted in a field, or the error callback, whose dictionaries are collected in a list. The tests
 * also watch the shared stage in FieldPlayer3DAvatarFactory, which the renderer holds while a
 * request runs and releases afterwards.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

public sealed class SquadTextureRendererTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly MemoryAssetCache<string, Texture> cache = new(new PassThroughCacheIdGenerator());
    private readonly SquadTextureRenderer renderer;
    private readonly List<IReadOnlyDictionary<string, object?>> errors = [];
    private int done;

    public SquadTextureRendererTests()
    {
        var root = new SceneObject("Scene");
        // The manager comes first because a stage takes its layer from it when it is set up.
        RenderingSceneObjects.AddStageManager(root, 8, 8);
        renderer = RenderingSceneObjects.AddSquadTextureRenderer(root);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// This template is also the key under which the factory caches the shared stage.
    /// </summary>
    private FieldPlayer3DStage Template => FieldPlayerStageTemplates.Current.Portrait;

    [Fact]
    public void ASquadOfThreeCallsBackOnceAfterTheThirdPortraitIsStoredAndThenReleasesTheStage()
    {
        var players = Enumerable.Range(1, 3).Select(Player).ToList();
        renderer.RenderSquad(players, cache, () => done++, errors.Add);
        Assert.True(renderer.HoldsStage);

        var storedBeforeCallback = -1;
        for (var frame = 0; frame < 200 && done == 0; frame++)
        {
            // Counted before the step, so the last value is from just before the callback's frame.
            // It must be 2: the third portrait is stored in the same step that calls back.
            storedBeforeCallback = players.Count(player => cache.IsInCache(player.id!.ToString()));
            engine.Step();
        }

        Assert.Equal(1, done);
        Assert.Equal(2, storedBeforeCallback);
        Assert.All(players, player => Assert.IsType<Texture2D>(cache.Load(player.id!.ToString())));
        Assert.False(renderer.HoldsStage);
        Assert.False(FieldPlayer3DAvatarFactory.CachedStages.ContainsKey(Template));
        // Further frames would reveal a second callback.
        Run(30);
        Assert.Equal(1, done);
        Assert.Empty(errors);
    }

    [Fact]
    public void APlayerRenderedAgainKeepsTheCachedTextureWithNewPixels()
    {
        var player = Player(1);
        renderer.RenderFieldPlayer(player, cache, () => done++, errors.Add);
        Run(until: () => done == 1);
        var texture = (Texture2D)cache.Load(player.id!.ToString());
        var before = texture.GetPixels32();

        // Another seed and jersey change the look while the id, and so the cache key, stays the
        // same.
        player.randomSeed = 987654;
        player.club = new ClubVO { jerseyName = "default_dark_blue" };
        renderer.RenderFieldPlayer(player, cache, () => done++, errors.Add);
        Run(until: () => done == 2);

        // The same texture object must come back with other pixels, so whoever already shows it
        // gets the new portrait without loading it again.
        Assert.Same(texture, cache.Load(player.id.ToString()));
        Assert.NotEqual(before, texture.GetPixels32());
        Assert.Empty(errors);
    }

    [Fact]
    public void OnePlayerListedTwiceQueuesTwoTasksAndCompletesAfterBoth()
    {
        var player = Player(1);
        renderer.RenderSquad([player, Player(2), player], cache, () => done++, errors.Add);
        var queue = FieldPlayerPortraitRenderBackend.Instance!;
        // Duplicates are not merged. All three tasks are still waiting here because no frame has
        // run since the request.
        Assert.Equal(3, queue.Pending);

        var framesUntilSecondLeft = 0;
        for (var frame = 0; frame < 300 && done == 0; frame++)
        {
            engine.Step();
            if (queue.Pending > 0 || queue.IsBusy)
            {
                // Ends up as the index of the last frame that left work waiting or in progress.
                // Above 0 means the queue needed more than the first frame.
                framesUntilSecondLeft = frame;
            }
        }

        Assert.Equal(1, done);
        Assert.True(framesUntilSecondLeft > 0);
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void APortraitIsHandedOverInTheFrameAfterItIsDrawn()
    {
        var target = renderer.GetComponent<BaseTileRenderer>()!;
        renderer.RenderFieldPlayer(Player(1), cache, () => done++, errors.Add);

        var drawnIn = -1;
        var storedIn = -1;
        for (var frame = 0; frame < 300 && done == 0; frame++)
        {
            engine.Step();
            // The log grows across frames, so only the first match counts as the frame of drawing.
            if (drawnIn < 0 && target.RenderTexture is { } texture && engine.Renderer.FrameLog.Any(record => record.Target == texture))
            {
                drawnIn = frame;
            }

            if (done == 1)
            {
                storedIn = frame;
            }
        }

        Assert.True(drawnIn >= 0);
        // The portrait is stored and reported exactly one step after the camera drew it.
        Assert.Equal(drawnIn + 1, storedIn);
        Assert.Empty(errors);
    }

    [Fact]
    public void AnEmptyListCallsBackAtOnceAndHoldsNoStage()
    {
        // No frame is stepped here, so the callback must come from within the call itself.
        renderer.RenderSquad([], cache, () => done++, errors.Add);

        Assert.Equal(1, done);
        Assert.False(renderer.HoldsStage);
    }

    [Fact]
    public void AStageThatVanishesEndsTheRequestOnceThroughTheErrorCallbackAndLaterResultsAreIgnored()
    {
        var players = Enumerable.Range(1, 4).Select(Player).ToList();
        renderer.RenderSquad(players, cache, () => done++, errors.Add);
        // Waits until one of four portraits is stored, so the stage disappears while the request
        // is under way.
        Run(until: () => cache.IsInCache(players[0].id!.ToString()));
        EngineObject.Destroy(FieldPlayer3DAvatarFactory.CachedStages[Template].Instance.SceneObject);

        // Enough frames for leftover tasks to report: a second error or a late done call would
        // show in the assertions below.
        Run(60);

        Assert.Single(errors);
        Assert.Equal(0, done);
        Assert.False(renderer.HoldsStage);
        Assert.False(FieldPlayerPortraitRenderBackend.Instance!.IsBusy);
        Assert.Equal(0, FieldPlayerPortraitRenderBackend.Instance.Pending);

        // A failed request must not block the renderer: the next one gets a stage again and
        // completes.
        renderer.RenderSquad([players[3]], cache, () => done++, errors.Add);
        Run(until: () => done == 1);
        Assert.True(cache.IsInCache(players[3].id!.ToString()));
    }

    [Fact]
    public void AGenerationThatThrowsStopsTheRequestAtTheFirstErrorAndTheQueueGoesOn()
    {
        using var log = new LogCapture();
        // Loading the shared stage first gives the test access to the very avatar the renderer
        // will use. An empty content mapping then makes generation throw.
        var held = FieldPlayer3DAvatarFactory.LoadStage(Template, shared: true);
        var avatar = held.GetFieldPlayer(0);
        avatar.ContentMapping = new ContentMappingConfig();
        renderer.RenderSquad([Player(1), Player(2)], cache, () => done++, errors.Add);

        Run(until: () => errors.Count > 0);
        // The second player would fail in the same way, so the extra frames show that the request
        // stopped at its first error.
        Run(30);

        Assert.Single(errors);
        Assert.Equal(0, done);
        Assert.False(FieldPlayerPortraitRenderBackend.Instance!.IsBusy);
        Assert.Equal(0, FieldPlayerPortraitRenderBackend.Instance.Pending);
        // The test still holds the stage through its own load, so the renderer's release must not
        // destroy it.
        Assert.True(EngineObject.Exists(held));
    }

    [Fact]
    public void AStageThatCannotBeMadeAnswersTheErrorCallbackAtOnceInsteadOfThrowing()
    {
        using var log = new LogCapture();
        var broken = EngineObject.Instantiate(Template);
        // Destroyed at once and not at the end of a frame, so the prefab is already dead when the
        // request tries to load it.
        EngineObject.DestroyImmediate(broken.SceneObject);
        renderer.fieldPlayerStagePrefab = broken;

        renderer.RenderSquad([Player(1)], cache, () => done++, errors.Add);

        // The error arrives without a step, under the StageError key, and the call itself does not
        // throw.
        Assert.Single(errors);
        Assert.True(errors[0].ContainsKey(SquadTextureRenderer.StageError));
        Assert.Equal(0, done);
    }

    /// <summary>
    /// The same index gives the same player. The id is the index as 24 hex digits, so 1 becomes 23
    /// zeros and a 1, and different indexes never share a cache key.
    /// </summary>
    private static FieldPlayerVO Player(int index) => new()
    {
        id = ObjectId.FromString(index.ToString("x24", System.Globalization.CultureInfo.InvariantCulture)),
        lastName = "Player" + index,
        randomSeed = index * 7919,
        age = 20 + index,
    };

    /// <summary>
    /// Without a condition it steps exactly the given number of frames. With one it ignores that
    /// number and steps up to 300 times, testing before each step and once more after the last, and
    /// fails the test if the condition is never met.
    /// </summary>
    private void Run(int frames = 0, Func<bool>? until = null)
    {
        for (var frame = 0; frame < (until is null ? frames : 300); frame++)
        {
            if (until?.Invoke() == true)
            {
                return;
            }

            engine.Step();
        }

        Assert.True(until is null || until(), "The condition was not met within 300 frames.");
    }
}
