/*
 * Checks the memory and file texture caches alone and stacked as layered and fallback caches. The
 * fixture puts one memory layer over one file layer and counts decodes, so a test can tell which
 * layer served a load. Tests write to a single layer to set up a state, act through the composite
 * and then look at the layers separately. The engine supplies the textures and the cache folder,
 * and it must step before a destroyed texture counts as gone.
 */
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering;

/// <summary>The cache layers and their composites: back-fill, no overwrite, misses, and what a clear reaches.</summary>
public sealed class AssetCacheTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    /// <summary>
    /// Each file load decodes once, so this count stands for the number of file reads.
    /// </summary>
    private readonly CountingDecoder fileReads = new();
    private readonly MemoryAssetCache<string, Texture2D> memory = new(new PassThroughCacheIdGenerator());
    private readonly FileAssetCache<string, Texture2D> files;
    /// <summary>
    /// Memory is asked before files; the order of the arguments is the order of lookup.
    /// </summary>
    private readonly LayeredAssetCache<string, Texture2D> layered;

    public AssetCacheTests()
    {
        files = new FileAssetCache<string, Texture2D>(new StringCacheIdGenerator(), new PngAssetEncoder(), fileReads);
        layered = new LayeredAssetCache<string, Texture2D>(memory, files);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ALayeredLoadFromTheFileLayerBackFillsMemoryAndTheSecondLoadReadsNoFile()
    {
        // Saved past the composite, so memory starts without the key and the first load has to go
        // to the file.
        files.Save("kit", new Texture2D(3, 2));

        var first = layered.Load("kit");
        var second = layered.Load("kit");

        Assert.Equal(3, first.Width);
        Assert.Same(first, second);
        Assert.True(memory.IsInCache("kit"));
        // The second load was served from memory: one decode for two loads, and the same object
        // both times.
        Assert.Equal(1, fileReads.Count);
    }

    [Fact]
    public void SavingUnderAHeldKeyKeepsTheOldValueAndAMissReturnsNoneAndSavesNothing()
    {
        var old = new Texture2D(2, 2);
        memory.Save("kit", old);

        // The save goes to both layers. Memory already holds the key and keeps its 2-wide texture,
        // while the file layer was empty and takes the 4-wide one.
        layered.Save("kit", new Texture2D(4, 4));

        Assert.Same(old, memory.Load("kit"));
        Assert.Equal(4, files.Load("kit").Width);
        Assert.Null(layered.Load("missing"));
        Assert.False(memory.IsInCache("missing") || files.IsInCache("missing"));
    }

    [Fact]
    public void ErasingThroughTheLayersRemovesTheKeyWhereverItIsHeld()
    {
        layered.Save("kit", new Texture2D(2, 2));
        memory.Save("only memory", new Texture2D(2, 2));

        layered.Erase("kit");
        // The file layer never held this key, so erasing must cope with a layer that lacks it.
        layered.Erase("only memory");

        Assert.False(layered.IsInCache("kit"));
        Assert.False(layered.IsInCache("only memory"));
    }

    [Fact]
    public void AFallbackReadsItsPrimaryThenItsSharedSecondaryAndClearsOnlyThePrimary()
    {
        var shared = new MemoryAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator());
        var own = new MemoryAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator());
        var fallback = new FallbackAssetCache<string, Texture2D>(own, shared);
        var portrait = new Texture2D(2, 2);
        shared.Save("p", portrait);
        fallback.Save("q", new Texture2D(2, 2));

        Assert.Same(portrait, fallback.Load("p"));
        Assert.Null(fallback.Load("none"));
        // True asks for the textures to be destroyed too. That reaches the cache's own "q" but
        // must spare the shared portrait, which others may still use.
        fallback.Clear(true);
        engine.Step();

        Assert.True(shared.IsInCache("p"));
        Assert.False(own.IsInCache("q"));
        Assert.True(EngineObject.Exists(portrait));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMemoryClearForgetsAndWithDisposeAlsoDestroys(bool dispose)
    {
        var texture = new Texture2D(2, 2);
        memory.Save("kit", texture);

        memory.Clear(dispose);
        // Destruction is carried out by the engine step, so existence is checked only after it.
        engine.Step();

        Assert.False(memory.IsInCache("kit"));
        Assert.Equal(!dispose, EngineObject.Exists(texture));
    }

    [Fact]
    public void ClearingOneFileLayerDeletesTheFilesOfEveryFileLayer()
    {
        // A second instance with its own decoder, yet both use the same folder on disk, so
        // clearing one empties the other.
        var other = new FileAssetCache<string, Texture2D>(new StringCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());
        other.Save("kit", new Texture2D(2, 2));

        files.Clear(false);

        Assert.False(other.IsInCache("kit"));
    }

    /// <summary>
    /// Passes the bytes on to the real PNG decoder, so loads behave as usual while being counted.
    /// </summary>
    private sealed class CountingDecoder : IAssetDecoder<Texture2D, byte[]>
    {
        private readonly PngAssetDecoder decoder = new();

        public int Count { get; private set; }

        public Texture2D Decode(byte[] rawData)
        {
            Count++;
            return decoder.Decode(rawData);
        }
    }
}
