/*
 * Checks the cache layer that reads textures from an asset bundle on disk. PlaceBundle writes a
 * bundle with a texture, a template and a text, and a test calls it before constructing the layer.
 * The template builder registered with the engine counts its runs, which shows whether a lookup
 * instantiated anything. The last test leaves the bundle out and puts the layer beneath a memory
 * cache.
 */
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering;

/// <summary>The read-only texture bundle layer: textures only, never a template, and no writes.</summary>
public sealed class BundleCacheLayerTests : IDisposable
{
    private readonly HeadlessEngine engine;
    /// <summary>
    /// Goes up each time the "probe" template is built; it has to stay at zero.
    /// </summary>
    private int builds;

    public BundleCacheLayerTests() =>
        engine = new HeadlessEngine(new EngineOptions
        {
            LogToConsole = false,
            BundleTemplates = new BundleTemplateBuilders().Register("probe", () =>
            {
                builds++;
                return new SceneObject("Probe");
            }),
        });

    public void Dispose() => engine.Dispose();

    private static void PlaceBundle()
    {
        // One asset of each kind, so the layer has to filter by kind and not just by name.
        var bytes = new AssetBundleBuilder("textures")
            .AddFile("portrait_7", BundleAssetKind.Texture, new PixelImage(3, 2).EncodeToPng())
            .AddTemplate("portrait_8", "probe")
            .AddFile("notes", BundleAssetKind.Text, "hello"u8.ToArray())
            .Build();
        // The folder may not exist yet, and writing the file would fail without it.
        Directory.CreateDirectory(BundleCacheLayer<string, Texture2D>.RootPath);
        File.WriteAllBytes(Path.Combine(BundleCacheLayer<string, Texture2D>.RootPath, BundleCacheLayer<string, Texture2D>.BundleFile), bytes);
    }

    [Fact]
    public void ItHoldsTheBundlesTexturesOnlyAndNeverMakesATemplate()
    {
        PlaceBundle();
        var layer = new BundleCacheLayer<string, Texture2D>(new PassThroughCacheIdGenerator());

        Assert.Equal(["portrait_7"], layer.AssetNames);
        Assert.True(layer.IsInCache("portrait_7"));
        Assert.False(layer.IsInCache("portrait_8"));
        Assert.False(layer.IsInCache("notes"));
        var texture = layer.Load("portrait_7");
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // Repeated loads return one texture, not a fresh decode per call.
        Assert.Same(texture, layer.Load("portrait_7"));
        // A direct load of a name the layer does not hold throws, even though the bundle has a
        // template called that.
        Assert.Throws<KeyNotFoundException>(() => layer.Load("portrait_8"));
        Assert.Equal(0, builds);
    }

    [Fact]
    public void ItTakesNoWritesAndAClearLeavesItAsItWas()
    {
        PlaceBundle();
        var layer = new BundleCacheLayer<string, Texture2D>(new PassThroughCacheIdGenerator());

        // Save and Erase throw instead of doing nothing, so a caller cannot take a lost write for
        // a stored one.
        Assert.Throws<NotImplementedException>(() => layer.Save("portrait_9", new Texture2D(1, 1)));
        Assert.Throws<NotImplementedException>(() => layer.Erase("portrait_7"));
        // Clear is accepted but has no effect, even with dispose set to true.
        layer.Clear(true);
        Assert.True(layer.IsInCache("portrait_7"));
    }

    [Fact]
    public void WithoutABundleFileItHoldsNothingAndALayeredStackOverItStillWorks()
    {
        var bundle = new BundleCacheLayer<string, Texture2D>(new PassThroughCacheIdGenerator());
        var memory = new MemoryAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator());
        var stack = new LayeredAssetCache<string, Texture2D>(memory, bundle);

        Assert.Empty(bundle.AssetNames);
        // The stack answers null for a miss in both layers; the absent bundle must not surface as
        // an exception.
        Assert.Null(stack.Load("portrait_7"));
    }
}
