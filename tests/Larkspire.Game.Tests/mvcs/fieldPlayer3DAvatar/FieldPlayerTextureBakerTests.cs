/*
 * Checks how the texture baker turns a recipe of layers into draw passes of four slots each, and
 * how it handles overrides, downloads, caching and errors. A test builds its recipe with Recipe
 * and Layer, and Bake or Run then steps the backend and the headless engine until the baker is
 * done. Results are read from the materials recorded in the renderer's frame log, which are picked
 * out by the name of the bake target. Backend and web answers are scripted and must be registered
 * before the bake runs.
 */
using System.Numerics;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.rendering;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

public sealed class FieldPlayerTextureBakerTests : IDisposable
{
    /// <summary>
    /// The scripted backend hands out this address and the scripted web transport answers it, so
    /// both sides have to use the same constant.
    /// </summary>
    private const string Url = "http://127.0.0.1:47000/files/kit_hoops";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ScriptedWebTransport web = new();
    private readonly BackendTestRig backend = new();
    private readonly RoutineHost host;
    private readonly LogCapture log = new();

    /// <summary>
    /// The web session must be in place before a bake starts, since downloads go through it. The
    /// transport is tied to the engine's frames, so its answers need engine steps to arrive.
    /// </summary>
    public FieldPlayerTextureBakerTests()
    {
        GameWeb.Use(engine.Engine, new WebSession(engine.Engine, web));
        web.AdvanceEachFrame(engine.Engine);
        backend.Connect();
        host = RoutineHost.Create();
    }

    /// <summary>
    /// The engine goes last because the web session was built on it.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        backend.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void FiveLayersDrawTwoPassesAndTheSecondClearsItsEmptySlots()
    {
        // Five layers over four slots need two passes, and the fifth layer lands in slot 0 of the
        // second.
        var recipe = Recipe(Enumerable.Range(0, 5).Select(i => Layer(Texture(8, 8, "layer" + i), LayerBlending.Multiply)).ToArray());

        var passes = Bake(recipe).Passes;

        Assert.Equal(2, passes.Count);
        Assert.Equal(["layer0", "layer1", "layer2", "layer3"], Enumerable.Range(0, 4).Select(slot => passes[0].GetTexture($"_Layer{slot}Texture")!.Name));
        Assert.Equal("layer4", passes[1].GetTexture("_Layer0Texture")!.Name);
        // Multiply is passed to the shader as mode 1; alpha is mode 0.
        Assert.Equal(1, passes[1].GetInt("_Layer0Mode"));
        // Range takes a start and a count, so this covers slots 1, 2 and 3. A slot still holding
        // its layer from the first pass would draw that layer twice.
        Assert.All(Enumerable.Range(1, 3), slot =>
        {
            Assert.Null(passes[1].GetTexture($"_Layer{slot}Texture"));
            Assert.Equal(new Color(0f, 0f, 0f, 0f), passes[1].GetColor($"_Layer{slot}Color"));
        });
    }

    // Design space 64 x 32: the layer covers width x height x scale pixels centred on position x position scale.
    [Theory]
    [InlineData(64, 32, 64f, 32f, 0.5f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(32, 16, 32f, 16f, 1f, 1f, 2f, 2f, -0.5f, -0.5f)]
    [InlineData(16, 16, 64f, 32f, 0.5f, 2f, 2f, 1f, -0.5f, 0f)]
    [InlineData(16, 8, 16f, 8f, 0.5f, 1f, 4f, 4f, 0f, 0f)]
    public void ALayerIsPlacedByItsSizePositionAndScale(int width, int height, float x, float y, float positionScale, float scale,
        float scaleX, float scaleY, float offsetX, float offsetY)
    {
        var layer = Layer(Texture(width, height, "l"));
        layer.Position = new Vector2(x, y);
        layer.PositionScale = positionScale;
        layer.Scale = scale;

        var pass = Assert.Single(Bake(Recipe(layer)).Passes);

        // Scale is the design size over the covered size, and offset is minus the layer's lower
        // edge over its covered size. Second row: 64 / 32 = 2, the centre is x = 32, the left edge
        // is 32 - 16 = 16, and the offset is -16 / 32 = -0.5. Third row: scale 2 makes the
        // 16-pixel layer cover 32, so it fills the height and its y offset is 0.
        Assert.Equal(new Vector2(scaleX, scaleY), pass.GetTextureScale("_Layer0Texture"));
        Assert.Equal(new Vector2(offsetX, offsetY), pass.GetTextureOffset("_Layer0Texture"));
    }

    [Fact]
    public void ColoursComeByColourIdOrAreWhiteAndAnUnknownBlendingIsLoggedAndDrawnAsAlpha()
    {
        var tinted = Layer(Texture(4, 4, "a"));
        tinted.ColorId = "Color_0";
        // No override has this id, so the layer falls back to white, just like a layer with no
        // colour id.
        var missing = Layer(Texture(4, 4, "b"));
        missing.ColorId = "Color_9";
        // The cast makes a value outside the blending modes. The baker logs it and draws on, and
        // Bake still asserts that no error was set.
        var plain = Layer(Texture(4, 4, "c"), (LayerBlending)7);
        var overrides = new FieldPlayerTextureBakerOverrideData { Colors = { ["Color_0"] = new Color(1f, 0f, 0f, 1f) } };

        var pass = Assert.Single(Bake(Recipe(tinted, missing, plain), overrides).Passes);

        Assert.Equal(new Color(1f, 0f, 0f, 1f), pass.GetColor("_Layer0Color"));
        Assert.Equal(Color.White, pass.GetColor("_Layer1Color"));
        Assert.Equal(Color.White, pass.GetColor("_Layer2Color"));
        Assert.Equal(0, pass.GetInt("_Layer2Mode"));
        Assert.Contains(FieldPlayerTextureBaker.UnimplementedBlending, log.At(GameLogLevel.Error));
    }

    [Fact]
    public void OverridesReplaceTexturesAndPlaceTattoosFromTheTopWithTruncation()
    {
        var logo = Layer(Texture(4, 4, "placeholder"));
        logo.TextureId = "ClubLogo";
        // The cast chooses between the two Layer overloads, since a bare null would fit both. The
        // layer has no texture of its own and gets one only from the tattoo override.
        var tattoo = Layer((TextureReference?)null);
        tattoo.TextureId = "Tattoo";
        var clubLogo = Texture(4, 4, "logo");
        var ink = Texture(8, 8, "ink");
        var overrides = new FieldPlayerTextureBakerOverrideData
        {
            Textures = { ["ClubLogo"] = new TextureReference(clubLogo) },
            Tattoos = { ["Tattoo"] = new TattooConfig { texture = new TextureReference(ink), offset = new PixelOffset(-7, 9), offsetScale = 0.5f } },
        };
        var recipe = Recipe(logo, tattoo);

        var pass = Assert.Single(Bake(recipe, overrides).Passes);

        Assert.Same(clubLogo, pass.GetTexture("_Layer0Texture"));
        Assert.Same(ink, pass.GetTexture("_Layer1Texture"));
        // Position (-3, 32 - 4) with position scale 0.5 centres the 8-pixel tattoo at (-1.5, 14).
        Assert.Equal(new Vector2((-1.5f - 4f) / -8f, (14f - 4f) / -8f), pass.GetTextureOffset("_Layer1Texture"));
        // The placement is worked out without writing to the recipe, so the same recipe can be
        // baked again with other overrides.
        Assert.Equal(new Vector2(64f, 32f), recipe.Layers[1].Position);
    }

    [Fact]
    public void ALayerWithADownloadIdIsFetchedOrLoggedAndLeftOut()
    {
        // The download takes two steps: the backend turns the short code into an address, then the
        // web transport serves the PNG from it.
        backend.Transport.When(RequestTypes.GetDownloadable).Where(request => request.GetString("shortCode") == "kit_hoops")
            .Reply(new RequestData().AddString("url", Url));
        web.Respond(Url, 200, ImageCodec.EncodePng(new PixelImage(8, 4)));
        var hoops = Layer(new TextureReference("kit_hoops"));
        var unknown = Layer(new TextureReference("kit_unknown"));
        backend.Transport.When(RequestTypes.GetDownloadable).Where(request => request.GetString("shortCode") == "kit_unknown")
            .Error(new RequestData().AddString("shortCode", "NOT_FOUND"));

        var pass = Assert.Single(Bake(Recipe(hoops, unknown)).Passes);

        // The 8 x 4 size matches the encoded image, which shows that the picture in the slot is
        // the downloaded one.
        Assert.Equal((8, 4), (pass.GetTexture("_Layer0Texture")!.Width, pass.GetTexture("_Layer0Texture")!.Height));
        // The failed layer leaves its slot empty and does not fail the bake: Bake has already
        // asserted that HasError is false.
        Assert.Null(pass.GetTexture("_Layer1Texture"));
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Failed to resolve texture with id [kit_unknown]: UrlGenerator failed: Cannot get asset url", StringComparison.Ordinal)
            && line.EndsWith(" on layer ", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAClientGivenTheBakerFetchesWithTheRunsClient()
    {
        backend.Transport.When(RequestTypes.GetDownloadable).Reply(new RequestData().AddString("url", Url));
        web.Respond(Url, 200, ImageCodec.EncodePng(new PixelImage(8, 4)));
        // Attaching the client to a scene component makes it the run's client, which a baker uses
        // when it was given none.
        new SceneObject("Backend").AddComponent<BackendClientPlatform>().Attach(backend.Client);

        // The kit changers make their bakers without naming a client.
        var baker = new FieldPlayerTextureBaker(Recipe(Layer(new TextureReference("kit_hoops"))), null, null, null);
        Run(baker);

        Assert.Same(backend.Client, baker.BackendClient);
        Assert.False(baker.HasError, baker.Error);
        // A failed download does not set HasError, so the log has to be checked as well.
        Assert.DoesNotContain(log.At(GameLogLevel.Error), line => line.StartsWith("Failed to resolve texture", StringComparison.Ordinal));
    }

    [Fact]
    public void ABakerMadeBeforeTheRunsClientIsAttachedFetchesWithIt()
    {
        backend.Transport.When(RequestTypes.GetDownloadable).Reply(new RequestData().AddString("url", Url));
        web.Respond(Url, 200, ImageCodec.EncodePng(new PixelImage(8, 4)));
        // The baker is made before any client is attached, and this order is the point of the
        // test: a client looked up once in the constructor would be missed.
        var baker = new FieldPlayerTextureBaker(Recipe(Layer(new TextureReference("kit_hoops"))), null, null, null);
        new SceneObject("Backend").AddComponent<BackendClientPlatform>().Attach(backend.Client);

        Run(baker);

        Assert.Same(backend.Client, baker.BackendClient);
        Assert.DoesNotContain(log.At(GameLogLevel.Error), line => line.StartsWith("Failed to resolve texture", StringComparison.Ordinal));
    }

    [Fact]
    public void PreparingBakesEachRecipeAtOnceFromItsPaintedLayersOnly()
    {
        var logo = Layer(Texture(4, 4, "logo"));
        logo.TextureId = "ClubLogo";
        // Only the first layer counts as painted. The second still needs a download, and the logo
        // has a TextureId that an override may replace, so both are left out.
        var shirt = Recipe(Layer(Texture(4, 4, "base")), Layer(new TextureReference("kit_hoops")), logo);
        var shorts = Recipe(Layer(Texture(4, 4, "shorts")));
        var before = engine.Renderer.FrameLog.Count;

        // Prepare draws during the call itself; no routine is run and no frame is stepped before
        // the log is read.
        FieldPlayerTextureBaker.Prepare([shirt, shorts]);

        var passes = engine.Renderer.FrameLog.Skip(before)
            .Where(record => record.Target?.Name == FieldPlayerTextureBaker.BakedTextureName)
            .Select(record => Assert.Single(record.Draws).Material)
            .ToList();
        Assert.Equal(["base", "shorts"], passes.Select(pass => pass.GetTexture("_Layer0Texture")!.Name));
        Assert.All(passes, pass => Assert.Null(pass.GetTexture("_Layer1Texture")));
        // The layers are left out of the bake only, and the recipe keeps all three for the full
        // bake later.
        Assert.Equal(3, shirt.Layers.Count);
        Assert.Empty(log.At(GameLogLevel.Error));
    }

    [Fact]
    public void ACachedIdAnswersWithoutDrawingAndCopiesAreNumbered()
    {
        var cache = new MemoryAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator());
        var recipe = Recipe(Layer(Texture(4, 4, "a")));
        recipe.name = "Shirt";
        var first = Bake(recipe, cache: cache, id: "club1");
        // Counted after the first bake, so that only the draws of the next two are measured.
        var before = engine.Renderer.FrameLog.Count;

        var second = Bake(recipe, cache: cache, id: "club1");
        var third = Bake(recipe);

        Assert.Same(first.Baker.Data, second.Baker.Data);
        // The cache key is the given id, a dot and the recipe's name, so one id can hold several
        // recipes.
        Assert.True(cache.IsInCache("club1.Shirt"));
        // The single new record belongs to the third bake, which has no cache; the second one drew
        // nothing.
        Assert.Equal(before + 1, engine.Renderer.FrameLog.Count);
        Assert.Equal(RenderTextureExtension.CopyName + "0", first.Baker.Data!.Name);
        // The cached answer used up no number, so the next real copy is 1 and not 2.
        Assert.Equal(RenderTextureExtension.CopyName + "1", third.Baker.Data!.Name);
    }

    [Fact]
    public void WithoutTheBakeShaderTheErrorIsReportedAndTheBlankCopyIsNotCached()
    {
        var cache = new MemoryAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator());
        var baker = new FieldPlayerTextureBaker(Recipe(Layer(Texture(4, 4, "a"))), null, cache, "club1") { Shader = null };

        // Run is called directly because Bake would fail the test on the expected error.
        Run(baker);

        Assert.True(baker.IsDone);
        Assert.True(baker.HasError);
        Assert.Equal("Failed to create bake material with shader [null]", baker.Error);
        // A baker that fails still finishes and hands out a texture, so callers must look at
        // HasError and not only at Data. Caching the blank copy would give it to every later bake
        // with the same key.
        Assert.NotNull(baker.Data);
        Assert.False(cache.IsInCache("club1."));
    }

    [Fact]
    public void TheBakeShaderIsABuiltInWithFourSlots()
    {
        var shader = FieldPlayerTextureBaker.BakerShader!;

        Assert.Equal("Hidden/TextureBaker", shader.Name);
        // Four slots with a texture, a colour and a mode each make 12 properties.
        Assert.Equal(12, shader.Properties.Count);
        Assert.Contains(shader.Properties, property => property is { Name: "_Layer3Mode", Type: ShaderPropertyType.Int });
    }

    /// <summary>
    /// Runs a bake that must succeed and returns its passes in the order they were drawn. The list
    /// is empty when the cache answered.
    /// </summary>
    private (FieldPlayerTextureBaker Baker, List<Material> Passes) Bake(FieldPlayerTextureBakerData recipe, FieldPlayerTextureBakerOverrideData? overrides = null,
        MemoryAssetCache<string, Texture2D>? cache = null, string? id = null)
    {
        var before = engine.Renderer.FrameLog.Count;
        var baker = new FieldPlayerTextureBaker(recipe, overrides, cache, id) { BackendClient = backend.Client };
        Run(baker);
        Assert.True(baker.IsDone);
        Assert.False(baker.HasError, baker.Error);
        // Skipping the records that were there before keeps earlier bakes of the same test out,
        // and Single demands exactly one draw for each pass.
        var passes = engine.Renderer.FrameLog.Skip(before)
            .Where(record => record.Target?.Name == FieldPlayerTextureBaker.BakedTextureName)
            .Select(record => Assert.Single(record.Draws).Material)
            .ToList();
        return (baker, passes);
    }

    /// <summary>
    /// Returns without failing when the limit is reached, so the caller has to check IsDone.
    /// </summary>
    private void Run(FieldPlayerTextureBaker baker)
    {
        host.Run(baker.Execute());
        // Frames, not time, drive the bake; a loaded machine only needs more of them.
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        // The loop gives up only when both 200 frames and 20 seconds have passed, so a slow
        // machine gets more frames and a fast one is not cut short.
        for (var i = 0; !baker.IsDone && (i < 200 || DateTime.UtcNow < giveUp); i++)
        {
            // Both have to advance: the backend step delivers its scripted replies, while the
            // engine step moves the baking routine and the web transport.
            backend.Step();
            engine.Step();
        }
    }

    /// <summary>
    /// The expected scales and offsets in the tests follow from the 64 x 32 source size; the target
    /// is a quarter of it on each side and does not enter into them.
    /// </summary>
    private static FieldPlayerTextureBakerData Recipe(params TextureLayer[] layers) => new()
    {
        name = "",
        SourceWidth = 64,
        SourceHeight = 32,
        TargetWidth = 16,
        TargetHeight = 8,
        BackgroundColor = Color.Black,
        Layers = [.. layers],
    };

    /// <summary>
    /// A null texture stays a null reference instead of becoming a reference that holds nothing.
    /// </summary>
    private static TextureLayer Layer(Texture? texture, LayerBlending blending = LayerBlending.Alpha) =>
        Layer(texture is null ? null : new TextureReference(texture), blending);

    /// <summary>
    /// With the default position scale of 0.5, position (64, 32) puts the layer's centre at (32,
    /// 16), the middle of the design space.
    /// </summary>
    private static TextureLayer Layer(TextureReference? reference, LayerBlending blending = LayerBlending.Alpha) => new()
    {
        Texture = reference,
        Blending = blending,
        Position = new Vector2(64f, 32f),
    };

    private static Texture2D Texture(int width, int height, string name) => new(width, height, name);
}
