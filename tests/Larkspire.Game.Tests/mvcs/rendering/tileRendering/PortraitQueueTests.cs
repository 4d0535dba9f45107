/*
 * Drives the queue frame by frame with real stages and a real renderer, and records which players'
 * callbacks and which errors arrive. Add puts a numbered player on the queue, engine steps start
 * and finish the work, and IsBusy and Pending show where the queue stands between frames. All
 * tasks of a test use one stage.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

/// <summary>The portrait queue on its own: one start a frame, aborted tasks skipped with a line, a stage lost midway.</summary>
public sealed class PortraitQueueTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly FieldPlayerPortraitRenderBackend queue;
    private readonly FieldPlayer3DStage stage;
    private readonly IFieldPlayerTextureRenderer renderer;
    private readonly List<string> finished = [];
    private readonly List<IReadOnlyDictionary<string, object?>> errors = [];

    public PortraitQueueTests()
    {
        var root = new SceneObject("Scene");
        RenderingSceneObjects.AddStageManager(root, 8, 8);
        renderer = RenderingSceneObjects.AddSquadTextureRenderer(root).GetComponent<IFieldPlayerTextureRenderer>()!;
        queue = FieldPlayerPortraitRenderBackend.GetOrCreate();
        // Not shared, so the test that destroys the stage takes away one of its own.
        stage = FieldPlayer3DAvatarFactory.LoadStage(FieldPlayerStageTemplates.Current.Portrait, shared: false);
    }

    public void Dispose() => engine.Dispose();

    private FieldPlayerPortraitRenderBackend.RenderTask Add(int index) =>
        queue.AddTask(Player(index), stage, renderer, headOnly: true, task => finished.Add(task.Data.lastName!), errors.Add);

    [Fact]
    public void TwoAbortedTasksAtTheFrontAreSkippedWithALineEachAndTheThirdStartsInThatFrame()
    {
        using var log = new LogCapture();
        var first = Add(1);
        var second = Add(2);
        Add(3);
        // Both are aborted before the first step, while they still wait; aborting a task that
        // already runs has another outcome, tested below.
        FieldPlayerPortraitRenderBackend.AbortRenderTask(first);
        FieldPlayerPortraitRenderBackend.AbortRenderTask(second);

        engine.Step();

        Assert.Equal([FieldPlayerPortraitRenderBackend.SkipAbortedLog + "Player1", FieldPlayerPortraitRenderBackend.SkipAbortedLog + "Player2"],
            log.Messages.Select(m => m.Text).Where(line => line.StartsWith(FieldPlayerPortraitRenderBackend.SkipAbortedLog, StringComparison.Ordinal)));
        Assert.True(queue.IsBusy);
        // Three tasks were added and none waits after a single step: two were skipped and the
        // third was taken in the same frame.
        Assert.Equal(0, queue.Pending);
        Run(until: () => finished.Count == 1);
        Assert.Equal(["Player3"], finished);
    }

    [Fact]
    public void AtMostOneTaskStartsAFrameAndTheNextWaitsForTheCallbackOfTheOneBefore()
    {
        Add(1);
        Add(2);

        engine.Step();
        Assert.Equal((true, 1), (queue.IsBusy, queue.Pending));
        var startedSecondAt = -1;
        for (var frame = 0; frame < 300 && finished.Count < 2; frame++)
        {
            engine.Step();
            // Pending falls to 0 when the second task is taken. By then the first callback must
            // have come and the second must not, so the list holds just Player1.
            if (startedSecondAt < 0 && queue.Pending == 0)
            {
                startedSecondAt = frame;
                Assert.Equal(["Player1"], finished);
            }
        }

        Assert.Equal(["Player1", "Player2"], finished);
        Assert.Empty(errors);
    }

    [Fact]
    public void AbortingTheRunningTaskLetsItFinish()
    {
        var running = Add(1);
        engine.Step();
        Assert.True(queue.IsBusy);

        FieldPlayerPortraitRenderBackend.AbortRenderTask(running);
        Run(until: () => finished.Count == 1);

        Assert.Equal(["Player1"], finished);
        // The abort came too late to matter: the task still calls back and carries its result.
        Assert.NotNull(running.result);
    }

    [Fact]
    public void AStageDestroyedWhileItsTaskRunsFreesTheQueueTheNextFrameWithoutTheCallback()
    {
        Add(1);
        engine.Step();
        Assert.True(queue.IsBusy);

        EngineObject.Destroy(stage.SceneObject);
        // One step lets the destruction happen and the next lets the queue notice that its stage
        // is gone.
        engine.Step();
        engine.Step();

        Assert.False(queue.IsBusy);
        Assert.Empty(finished);
        // The loss is reported through the error callback, once, in place of the finished one.
        Assert.Single(errors);
    }

    /// <summary>
    /// Everything comes from the index, so players differ from each other but are the same on each
    /// run: index 1 gives an id of 23 zeros and a 1, seed 7919 and age 21.
    /// </summary>
    private static FieldPlayerVO Player(int index) => new()
    {
        id = ObjectId.FromString(index.ToString("x24", System.Globalization.CultureInfo.InvariantCulture)),
        lastName = "Player" + index,
        randomSeed = index * 7919,
        age = 20 + index,
    };

    /// <summary>
    /// Gives up silently after 300 frames, so the caller's assertions have to catch a condition
    /// that was never met.
    /// </summary>
    private void Run(Func<bool> until)
    {
        for (var frame = 0; frame < 300 && !until(); frame++)
        {
            engine.Step();
        }
    }
}
