using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;

/// <summary>
/// Composites a recipe's layers on the graphics side, four per full-screen pass, into one texture, after
/// applying overrides (tint colours, tattoos, replaced and downloaded textures). With a cache and an id the
/// result is kept, so one club's players share one baked kit. Used once: execute, wait, take <see cref="Data"/>, dispose.
/// </summary>
public sealed class FieldPlayerTextureBaker : ITask<Texture2D>
{
    public const int BatchSize = 4;
    public const string BakedTextureName = "BakedTexture";
    public const string UnimplementedBlending = "[TextureBaker]: tried to use unimplemented blending mode!";

    private static Shader? bakerShader;

    // The component holding the run's client, found once per engine and searched again only when it is gone.
    private static readonly ConditionalWeakTable<Engine, StrongBox<BackendClientPlatform?>> ClientPlatforms = new();

    private readonly string? _cacheId;
    private readonly FieldPlayerTextureBakerData _data;
    private readonly FieldPlayerTextureBakerOverrideData? _overrideData;
    private readonly MemoryAssetCache<string, Texture2D>? _cache;
    private List<Texture?> _resolvedLayerTextures = [];
    private List<Vector2> resolvedPositions = [];
    private List<TextureFetcher>? fetchers;
    private IBackendClient? backendClient;
    private bool backendClientKnown;

    public FieldPlayerTextureBaker(FieldPlayerTextureBakerData data, MemoryAssetCache<string, Texture2D>? cache = null, string? id = null)
        : this(data, null, cache, id)
    {
    }

    public FieldPlayerTextureBaker(FieldPlayerTextureBakerData data, FieldPlayerTextureBakerOverrideData? overrideData,
        MemoryAssetCache<string, Texture2D>? cache, string? id)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        _overrideData = overrideData;
        if (cache is not null && !string.IsNullOrEmpty(id))
        {
            _cache = cache;
            _cacheId = id + "." + data.name;
        }
    }

    /// <summary>The shader named "Hidden/TextureBaker", looked up once.</summary>
    public static Shader? BakerShader => bakerShader ??= Shader.Find(BuiltInShaders.TextureBaker);

    /// <summary>
    /// Where layers with a download id are fetched from: by default the run's client, looked up when a layer
    /// first needs it; without one such layers fail and are left out.
    /// </summary>
    public IBackendClient? BackendClient
    {
        get
        {
            if (!backendClientKnown)
            {
                backendClient = RunClient();
                backendClientKnown = true;
            }

            return backendClient;
        }

        init
        {
            backendClient = value;
            backendClientKnown = true;
        }
    }

    /// <summary>The shader this baker draws with; tests take it away.</summary>
    internal Shader? Shader { get; init; } = BakerShader;

    public Texture2D? Data { get; private set; }

    Texture2D ITask<Texture2D>.Data => Data!;

    public bool HasError { get; private set; }

    public string Error { get; private set; } = "";

    public bool IsDone { get; private set; }

    /// <summary>Never set.</summary>
    public float Progress { get; private set; }

    public object? Current { get; private set; }

    /// <summary>
    /// Readies the first kit of the run: finds the client downloads come from, and bakes each recipe once from its
    /// painted layers and throws the result away, so the shader is compiled, the layers are on the graphics side
    /// and the bake code has run before a player's generation waits for it. Layers to download or to replace are
    /// left out.
    /// </summary>
    public static void Prepare(IEnumerable<FieldPlayerTextureBakerData> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        RunClient();
        foreach (var recipe in recipes)
        {
            var painted = new FieldPlayerTextureBakerData
            {
                name = recipe.name,
                SourceWidth = recipe.SourceWidth,
                SourceHeight = recipe.SourceHeight,
                TargetWidth = recipe.TargetWidth,
                TargetHeight = recipe.TargetHeight,
                BackgroundColor = recipe.BackgroundColor,
                Layers = [.. recipe.Layers.Where(layer => layer.Texture?.Texture is not null && string.IsNullOrEmpty(layer.TextureId))],
            };
            // Tinted the way a club's colours tint them, so that path has run too.
            var overrides = new FieldPlayerTextureBakerOverrideData();
            foreach (var layer in painted.Layers.Where(layer => !string.IsNullOrEmpty(layer.ColorId)))
            {
                overrides.Colors[layer.ColorId] = Color.White;
            }

            var baker = new FieldPlayerTextureBaker(painted, overrides, null, null) { BackendClient = null };
            RunToEnd(baker.Execute());
            baker.Dispose();
            if (baker.Data is { } data)
            {
                EngineObject.Destroy(data);
            }
        }
    }

    public ITask Execute()
    {
        Current = ExecuteInternal();
        return this;
    }

    public bool MoveNext() => !IsDone;

    public void Reset()
    {
    }

    // Not IDisposable on purpose: a routine that waits for this task disposes what it waited for, and the
    // result must outlive the wait.
    public void Dispose() => DisposeFetchers();

    private IEnumerator ExecuteInternal()
    {
        if (!string.IsNullOrEmpty(_cacheId) && _cache is not null && _cache.IsInCache(_cacheId))
        {
            Data = _cache.Load(_cacheId);
            IsDone = true;
            yield break;
        }

        var target = RenderTexture.GetTemporary(new RenderTextureDescriptor(
            _data.TargetWidth, _data.TargetHeight, RenderTextureFormat.Argb32, DepthBufferBits: 0, UseMipMap: true, AutoGenerateMips: false));
        target.Name = BakedTextureName;
        target.FilterMode = FilterMode.Trilinear;
        target.AnisoLevel = 4;
        try
        {
            yield return BakeTextureInternal(target);
            Data = target.ToTexture2D(null);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(target);
        }

        // A failed bake is a blank picture: it is handed out but never kept as the result of this id.
        if (!HasError && !string.IsNullOrEmpty(_cacheId) && _cache is not null)
        {
            _cache.Save(_cacheId, Data);
        }

        IsDone = true;
    }

    private IEnumerator BakeTextureInternal(RenderTexture target)
    {
        var shader = Shader;
        if (shader is null || !shader.IsSupported)
        {
            HasError = true;
            Error = "Failed to create bake material with shader [" + (shader?.Name ?? "null") + "]";
            yield break;
        }

        var material = new Material(shader) { Name = "TextureBaker" };
        yield return ResolveLayerTextures();
        var previous = RenderTexture.Active;
        RenderTexture.Active = target;
        GL.Clear(false, true, _data.BackgroundColor);
        RenderTexture.Active = previous;

        var layers = _data.Layers;
        var passes = (layers.Count + BatchSize - 1) / BatchSize;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var slot = 0; slot < BatchSize; slot++)
            {
                SetSlot(material, slot, pass * BatchSize + slot);
            }

            // Each pass keeps its own values: a renderer may hold on to the material it drew with.
            Graphics.Blit(null, target, new Material(material));
        }

        DisposeFetchers();
    }

    private void SetSlot(Material material, int slot, int index)
    {
        var texture = Property("_Layer{0}Texture", slot);
        var colour = Property("_Layer{0}Color", slot);
        var mode = Property("_Layer{0}Mode", slot);
        if (index >= _data.Layers.Count)
        {
            material.SetTexture(texture, null);
            material.SetColor(colour, new Color(0f, 0f, 0f, 0f));
            return;
        }

        var layer = _data.Layers[index];
        if (_resolvedLayerTextures[index] is not { } resolved)
        {
            material.SetTexture(texture, null);
            material.SetColor(colour, new Color(0f, 0f, 0f, 0f));
            material.SetInt(mode, 0);
            return;
        }

        material.SetTexture(texture, resolved);
        material.SetColor(colour, LayerColor(layer));
        material.SetInt(mode, LayerMode(layer));
        var size = new Vector2(resolved.Width, resolved.Height) * layer.Scale;
        var centre = resolvedPositions[index] * layer.PositionScale;
        material.SetTextureScale(texture, new Vector2(_data.SourceWidth / size.X, _data.SourceHeight / size.Y));
        material.SetTextureOffset(texture, new Vector2((centre.X - size.X / 2f) / -size.X, (centre.Y - size.Y / 2f) / -size.Y));
    }

    private Color LayerColor(TextureLayer layer) =>
        _overrideData is not null && !string.IsNullOrEmpty(layer.ColorId) && _overrideData.Colors.TryGetValue(layer.ColorId, out var colour)
            ? colour
            : Color.White;

    private static int LayerMode(TextureLayer layer)
    {
        switch (layer.Blending)
        {
            case LayerBlending.Alpha:
                return 0;
            case LayerBlending.Multiply:
                return 1;
            default:
                GameLog.Error(UnimplementedBlending);
                return 0;
        }
    }

    // A tattoo moves its layer for this bake only; the recipe is shared by every bake.
    private IEnumerator ResolveLayerTextures()
    {
        var layers = _data.Layers;
        _resolvedLayerTextures = [.. Enumerable.Repeat<Texture?>(null, layers.Count)];
        resolvedPositions = [.. layers.Select(layer => layer.Position)];
        for (var index = 0; index < layers.Count; index++)
        {
            var layer = layers[index];
            var id = layer.TextureId;
            var reference = layer.Texture;
            if (_overrideData is not null && !string.IsNullOrEmpty(id))
            {
                if (_overrideData.Tattoos.TryGetValue(id, out var tattoo))
                {
                    reference = tattoo.texture;
                    resolvedPositions[index] = new Vector2(
                        (int)(tattoo.offsetScale * tattoo.offset.x),
                        _data.SourceHeight - (int)(tattoo.offsetScale * tattoo.offset.y));
                }
                else if (_overrideData.Textures.TryGetValue(id, out var replacement))
                {
                    reference = replacement;
                }
            }

            if (reference is { Texture: null } && !string.IsNullOrEmpty(reference.DownloadId))
            {
                if (BackendClient is null)
                {
                    GameLog.Error(string.Format(CultureInfo.InvariantCulture, "Failed to resolve texture with id [{0}]: {1} on layer {2}",
                        reference.DownloadId, "no backend client to fetch it with", id));
                    continue;
                }

                var fetcher = new TextureFetcher(reference.DownloadId, BackendClient);
                (fetchers ??= []).Add(fetcher);
                yield return fetcher.Execute();
                if (fetcher.HasError)
                {
                    GameLog.Error(string.Format(CultureInfo.InvariantCulture, "Failed to resolve texture with id [{0}]: {1} on layer {2}",
                        reference.DownloadId, fetcher.Error, id));
                }

                _resolvedLayerTextures[index] = fetcher.Data;
                continue;
            }

            _resolvedLayerTextures[index] = reference?.Texture;
        }
    }

    private void DisposeFetchers()
    {
        if (fetchers is null)
        {
            return;
        }

        foreach (var fetcher in fetchers)
        {
            fetcher.Dispose();
        }

        fetchers = null;
    }

    private static IBackendClient? RunClient()
    {
        var platform = ClientPlatforms.GetValue(Engine.Current, _ => new StrongBox<BackendClientPlatform?>());
        if (!EngineObject.Exists(platform.Value))
        {
            platform.Value = EngineObject.FindObjectOfType<BackendClientPlatform>(true);
        }

        return platform.Value?.Client;
    }

    // A bake without downloads never waits for a frame, so its routine and the ones it waits for run here at once.
    private static void RunToEnd(IEnumerator routine)
    {
        var running = new Stack<IEnumerator>();
        running.Push(routine);
        while (running.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                running.Pop();
            }
            else if (top.Current is IEnumerator nested)
            {
                running.Push(nested);
            }
        }
    }

    private static string Property(string pattern, int slot) => pattern.Replace("{0}", slot.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
