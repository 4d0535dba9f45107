using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// The squad portrait renderer of a scene: renders head-only portraits through the portrait queue on a shared stage
/// and keeps them in a texture cache under each player's id. A portrait rendered again is written into the texture
/// already cached, so screens showing it see the new one. The stage is held while a request is open.
/// </summary>
public class SquadTextureRenderer : Behaviour
{
    public const string NoRendererError = "noTextureRenderer";
    public const string StageError = "noPortraitStage";

    /// <summary>The stage the portraits are drawn on; the built-in portrait stage when not set.</summary>
    public FieldPlayer3DStage? fieldPlayerStagePrefab;

    /// <summary>When set, shows each portrait made (a developer aid).</summary>
    public UiTexture? debugOut;

    private FieldPlayer3DStage? _stage;
    private IFieldPlayerTextureRenderer? _textureRenderer;
    private int openRequests;

    public IAssetCache<string, Texture>? TextureCache { get; set; }

    /// <summary>True while a shared stage is held.</summary>
    public bool HoldsStage => _stage is not null;

    public void RenderFieldPlayer(FieldPlayerVO fieldPlayer, IAssetCache<string, Texture> textureCache, Action? callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        ArgumentNullException.ThrowIfNull(textureCache);
        if (!TryPrepare(errorCallback, out var stage, out var renderer))
        {
            return;
        }

        openRequests++;
        var open = true;
        FieldPlayerPortraitRenderBackend.GetOrCreate().AddTask(fieldPlayer, stage, renderer, headOnly: true, task =>
        {
            if (!open)
            {
                return;
            }

            open = false;
            if (task.result is not { } result)
            {
                CloseRequest();
                errorCallback?.Invoke(NoResult(task));
                return;
            }

            var key = Key(task.Data);
            textureCache.Save(key, Store(result, key, textureCache));
            CloseRequest();
            callback?.Invoke();
        }, errors =>
        {
            if (!open)
            {
                return;
            }

            open = false;
            CloseRequest();
            errorCallback?.Invoke(errors);
        });
    }

    public void RenderSquad(List<FieldPlayerVO> fieldPlayers, IAssetCache<string, Texture> textureCache, Action? callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayers);
        ArgumentNullException.ThrowIfNull(textureCache);

        // Nothing to wait for: the caller (the start-up step among them) goes on at once.
        if (fieldPlayers.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        if (!TryPrepare(errorCallback, out var stage, out var renderer))
        {
            return;
        }

        openRequests++;
        var request = new SquadRequest([.. fieldPlayers]);
        var queue = FieldPlayerPortraitRenderBackend.GetOrCreate();
        foreach (var player in fieldPlayers)
        {
            request.Tasks.Add(queue.AddTask(player, stage, renderer, headOnly: true, task =>
            {
                if (request.aborted)
                {
                    return;
                }

                if (task.result is not { } result)
                {
                    Abort(request, NoResult(task), errorCallback);
                    return;
                }

                Store(result, Key(task.Data), textureCache);
                request.toBeRendered.Remove(task.Data);
                request.rendered++;
                if (request.toBeRendered.Count == 0)
                {
                    CloseRequest();
                    callback?.Invoke();
                }
            }, errors =>
            {
                if (!request.aborted)
                {
                    Abort(request, errors, errorCallback);
                }
            }));
        }
    }

    /// <summary>Releases the shared stage, so the next render loads it again.</summary>
    public void Dispose()
    {
        if (_stage is null)
        {
            return;
        }

        if (fieldPlayerStagePrefab is { } template)
        {
            FieldPlayer3DAvatarFactory.UnloadStage(template, _stage);
        }

        _stage = null;
    }

    protected override void OnDestroy() => Dispose();

    private static string Key(FieldPlayerVO player) => player.id?.ToString() ?? "";

    private static Dictionary<string, object?> NoResult(FieldPlayerPortraitRenderBackend.RenderTask task) =>
        new() { [NoRendererError] = "No portrait texture for " + Key(task.Data) };

    // The first error ends the request: its waiting tasks are skipped and later answers ignored.
    private void Abort(SquadRequest request, IReadOnlyDictionary<string, object?> errors, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        request.aborted = true;
        foreach (var task in request.Tasks)
        {
            FieldPlayerPortraitRenderBackend.AbortRenderTask(task);
        }

        CloseRequest();
        errorCallback?.Invoke(errors);
    }

    // The stage goes when the last open request ends, so a request never loses it to another one.
    private void CloseRequest()
    {
        openRequests--;
        if (openRequests <= 0)
        {
            openRequests = 0;
            Dispose();
        }
    }

    private bool TryPrepare(Action<IReadOnlyDictionary<string, object?>>? errorCallback, out FieldPlayer3DStage stage, out IFieldPlayerTextureRenderer renderer)
    {
        stage = null!;
        renderer = (_textureRenderer ??= GetComponent<IFieldPlayerTextureRenderer>())!;
        if (renderer is null)
        {
            errorCallback?.Invoke(new Dictionary<string, object?> { [NoRendererError] = "The squad renderer '" + Name + "' has no texture renderer on its object." });
            return false;
        }

        // A stage that cannot be made (look content missing, a broken template) is a render error like any other:
        // the start-up step that waits for the squad must go on.
        try
        {
            fieldPlayerStagePrefab ??= FieldPlayerStageTemplates.Current.Portrait;
            if (!Exists(_stage))
            {
                _stage = FieldPlayer3DAvatarFactory.LoadStage(fieldPlayerStagePrefab, shared: true);
            }
        }
        catch (Exception failure)
        {
            GameLog.Exception(failure);
            errorCallback?.Invoke(new Dictionary<string, object?> { [StageError] = failure.Message });
            return false;
        }

        stage = _stage;
        return true;
    }

    private Texture2D Store(RenderTexture result, string key, IAssetCache<string, Texture> cache)
    {
        Texture2D texture;
        if (cache.IsInCache(key))
        {
            texture = result.ToTexture2D(cache.Load(key) as Texture2D);
        }
        else
        {
            texture = result.ToTexture2D(null);
            cache.Save(key, texture);
        }

        if (Exists(debugOut))
        {
            debugOut.MainTexture = texture;
        }

        return texture;
    }

    private sealed class SquadRequest(List<FieldPlayerVO> toBeRendered)
    {
        public readonly List<FieldPlayerVO> toBeRendered = toBeRendered;

        public readonly List<FieldPlayerPortraitRenderBackend.RenderTask> Tasks = [];

        public int rendered;

        public bool aborted;
    }
}
