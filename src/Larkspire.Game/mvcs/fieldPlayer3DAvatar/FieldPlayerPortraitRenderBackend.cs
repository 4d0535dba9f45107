using System.Collections;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>
/// The portrait queue: renders one task at a time on its stage's first avatar, starting at most one task a frame.
/// A portrait spans three frames: the generation, the drawing, and the hand-over of the picture to the caller.
/// A task it drops (stage gone, no avatar, generation failed) ends through its error callback, so no caller waits
/// for ever.
/// </summary>
public sealed class FieldPlayerPortraitRenderBackend : Behaviour
{
    public const string SkipAbortedLog = "Skip Aborted task for ";
    public const string ErrorKey = "renderError";

    // One queue per running engine: tests run several engines side by side.
    private static readonly ConditionalWeakTable<Engine, StrongBox<FieldPlayerPortraitRenderBackend?>> Instances = new();

    private readonly Queue<RenderTask> _tasks = new();
    private RenderTask? _currentTask;

    public static FieldPlayerPortraitRenderBackend? Instance
    {
        get => Slot.Value;
        private set => Slot.Value = value;
    }

    /// <summary>Tasks waiting, not counting the one running.</summary>
    public int Pending => _tasks.Count;

    public bool IsBusy => _currentTask is not null;

    private static StrongBox<FieldPlayerPortraitRenderBackend?> Slot => Instances.GetValue(Engine.Current, _ => new StrongBox<FieldPlayerPortraitRenderBackend?>());

    /// <summary>The running queue of this engine, made on an object of its own when there is none.</summary>
    public static FieldPlayerPortraitRenderBackend GetOrCreate() =>
        Exists(Instance) ? Instance : new SceneObject(nameof(FieldPlayerPortraitRenderBackend)).AddComponent<FieldPlayerPortraitRenderBackend>();

    public RenderTask AddTask(FieldPlayerVO data, FieldPlayer3DStage stage, IFieldPlayerTextureRenderer renderer, bool headOnly,
        Action<RenderTask>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var task = new RenderTask(data, stage, renderer, headOnly, callback, errorCallback);
        _tasks.Enqueue(task);
        return task;
    }

    public void QueueRenderTask(RenderTask task) => _tasks.Enqueue(task);

    public static void AbortRenderTask(RenderTask task) => task.isAborted = true;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (_currentTask is { } current)
        {
            if (!Exists(current.Stage))
            {
                _currentTask = null;
                Drop(current, "the stage was destroyed");
            }

            return;
        }

        while (_tasks.TryDequeue(out var task))
        {
            if (task.isAborted)
            {
                GameLog.Message(SkipAbortedLog + task.Data.lastName);
                continue;
            }

            StartTask(task);
            return;
        }
    }

    private void StartTask(RenderTask task)
    {
        if (!Exists(task.Stage))
        {
            Drop(task, "the stage was destroyed");
            return;
        }

        _currentTask = task;
        task.Stage.StartRoutine(Execute(task));
    }

    private IEnumerator Execute(RenderTask task)
    {
        var stage = task.Stage;
        var avatar = stage.FieldPlayerCount > 0 ? stage.GetFieldPlayer(0) : null;
        if (!Exists(avatar))
        {
            Finish(task);
            Drop(task, "the stage has no avatar");
            yield break;
        }

        avatar.Data = task.Data;
        var generation = new GuardedRoutine(avatar.Generate(false, task.headOnly));
        yield return generation;
        if (generation.Failure is { } failure)
        {
            GameLog.Exception(failure);
            Finish(task);
            Drop(task, failure.Message);
            yield break;
        }

        if (!Exists(stage) || !Exists(avatar))
        {
            Finish(task);
            Drop(task, "the avatar was destroyed");
            yield break;
        }

        task.Renderer.Stage = stage;
        task.Renderer.Render();

        // The picture is handed over a frame later: read back at once, the frame would wait for the graphics side
        // to draw it. The routine runs on the stage, so a stage destroyed meanwhile ends it and the loop drops the task.
        yield return null;

        task.result = task.Renderer.RenderTexture;
        Finish(task);
        task.callback?.Invoke(task);
    }

    private void Finish(RenderTask task)
    {
        if (_currentTask == task)
        {
            _currentTask = null;
        }
    }

    private static void Drop(RenderTask task, string reason) =>
        task.errorCallback?.Invoke(new Dictionary<string, object?> { [ErrorKey] = "Portrait of " + task.Data.id + " not rendered: " + reason });

    /// <summary>One portrait to render, shared by the caller and the queue.</summary>
    public sealed class RenderTask(FieldPlayerVO data, FieldPlayer3DStage stage, IFieldPlayerTextureRenderer renderer, bool headOnly,
        Action<RenderTask>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        public FieldPlayerVO Data { get; } = data;

        public FieldPlayer3DStage Stage { get; } = stage;

        public IFieldPlayerTextureRenderer Renderer { get; } = renderer;

        public bool isAborted;

        public readonly bool headOnly = headOnly;

        public readonly Action<RenderTask>? callback = callback;

        public readonly Action<IReadOnlyDictionary<string, object?>>? errorCallback = errorCallback;

        public RenderTexture? result;
    }
}
