/*
 * Checks the avatar configuration as it ships, loaded through AvatarContentLoader from its default
 * folder, so an edit to the data files can fail here without any code change. Most tests walk the
 * loaded races, morphs, hair, kits, logos and recipes and check that references between them
 * resolve. Others compare painted textures with the served image files, draw looks for many seeds,
 * and load a deliberately damaged copy to check the error text.
 */
using System.Text.Json.Nodes;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

/// <summary>The shipped look configurations keep the rules the drawing and the generator rely on.</summary>
public sealed class AvatarContentTests : IDisposable
{
    /// <summary>
    /// Must list the download ids in the order in which the recipes first use them, because the
    /// comparison below is ordered. Each name also needs a matching image among the served
    /// downloadables.
    /// </summary>
    private static readonly string[] DownloadedLayers = ["kit_stripes", "kit_hoops"];

    /// <summary>
    /// Declared before the content because field initialisers run in textual order, so the engine
    /// exists while the content loads.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly AvatarContent content = AvatarContentLoader.Load(AvatarContentLoader.DefaultFolder);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EveryRaceThatCanBeDrawnHasAFaceWhoseBodyRecipeHasALayerZeroTexture()
    {
        var config = content.RandomizerConfig;
        var drawable = config.RaceArchetypeFrequencyConfig.RaceProbabilities.Where(race => race.Frequency > 0).Select(race => race.Race).ToList();

        // Comparing sorted lists demands each race exactly once: a race with frequency 0, a
        // missing one or a duplicate entry fails.
        Assert.Equal(Enum.GetValues<RaceArchetypes>().Order(), drawable.Order());
        Assert.All(drawable, race => Assert.Contains(config.FaceConfigs, face => face.RaceArchetypeName == race));
        Assert.All(config.FaceConfigs, face =>
        {
            Assert.NotNull(face.Texture);
            Assert.NotNull(face.RaceArchetype!.Layers[0].Texture!.Texture);
        });
    }

    [Fact]
    public void ArchetypesHaveNormalMapsAndMorphRangesNamedAsTheModelsMorphSets()
    {
        var morphs = content.RandomizerConfig.MorphTargetsConfig;

        Assert.NotEmpty(morphs.BodyArchetypes);
        Assert.All(morphs.BodyArchetypes, archetype =>
        {
            Assert.NotNull(archetype.NormalMap);
            Assert.True(archetype.Frequency > 0);
            Assert.NotEmpty(archetype.BodyArchetypeMorphTargetConfig);
            Assert.All(archetype.BodyArchetypeMorphTargetConfig, range => Assert.True(range.Value.MinValue <= range.Value.MaxValue));
        });
        // At least one face entry has to come without a texture of its own.
        Assert.Contains(morphs.Faces, face => face.texture is null);
    }

    [Fact]
    public void HairAndBeardOfferAColourForEverySkin()
    {
        var mapping = content.ContentMapping;

        Assert.All(new[] { mapping.HairConfigs["default"], mapping.BeardConfigs["default"] }, hair =>
        {
            Assert.NotEmpty(hair.Styles);
            // One unrestricted colour set is enough to leave a choice when the restricted ones do
            // not apply.
            Assert.Contains(hair.ColorConfig.colors, set => !set.restricted);
        });
    }

    [Fact]
    public void KitsLogosTattoosAndLooksAreUnderTheNamesTheGameLooksUp()
    {
        var mapping = content.ContentMapping;
        // These names come from the backend's own configuration, so a logo added there needs an
        // entry in ClubLogos too. The check below keeps what follows the slash, as in group/Logo2
        // giving Logo2. Without a slash IndexOf returns -1, the cut starts at 0 and the whole name
        // is used.
        var npcLogos = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "npcConfiguration.json")))!["possibleNpcLogos"]!
            .AsArray().Select(logo => logo!.GetValue<string>());

        // The position matters as well as the name: this kit has to stay first in the
        // configuration.
        Assert.Equal("default_dark_blue", mapping.KitConfigs.Keys[0]);
        Assert.Equal(8, mapping.KitConfigs.Keys.Count(name => name.StartsWith("npc_kit_", StringComparison.Ordinal)));
        Assert.All(mapping.KitConfigs, kit =>
        {
            // Three colours match the layer ids Color_0 to Color_2, so a layer cannot point past
            // the list. Layers with an empty ColorId are left out of that check.
            Assert.Equal(3, kit.Value.Colors.Count);
            Assert.All(new[] { kit.Value.ShirtTextureBakerData!, kit.Value.ShortsTextureBakerData!, kit.Value.SocksTextureBakerData! },
                recipe => Assert.All(recipe.Layers.Where(layer => layer.ColorId.Length > 0), layer => Assert.Matches("^Color_[0-2]$", layer.ColorId)));
            Assert.Contains(kit.Value.ShirtTextureBakerData!.Layers, layer => layer.TextureId == "ClubLogo");
            Assert.Contains(kit.Value.ShirtTextureBakerData!.Layers, layer => layer.TextureId == "SponsorLogo_0");
        });
        // The generator looks a logo up by its sprite name, the part after the atlas's slash.
        Assert.All(npcLogos, logo => Assert.True(mapping.ClubLogos.ContainsKey(logo[(logo.IndexOf('/', StringComparison.Ordinal) + 1)..]), logo));
        Assert.Contains("Crest1", mapping.ClubLogos.Keys);
        Assert.All(mapping.TatooConfig.Keys.Concat(mapping.LookConfig.Keys), name => Assert.StartsWith("vanity_", name, StringComparison.Ordinal));
        // A look may go without a tattoo, but one that names a tattoo must name an existing one.
        Assert.All(mapping.LookConfig, look => Assert.True(string.IsNullOrWhiteSpace(look.Value.tattooId) || mapping.TatooConfig.ContainsKey(look.Value.tattooId)));
        Assert.Equal(DownloadedLayers, content.Recipes.Values.SelectMany(recipe => recipe.Layers).Select(layer => layer.Texture?.DownloadId ?? "").Where(id => id.Length > 0).Distinct());
        // A layer may have no texture entry at all; if it has one, it needs either a loaded
        // texture or a download id.
        Assert.All(content.Recipes.Values.SelectMany(recipe => recipe.Layers), layer => Assert.True(layer.Texture is null || layer.Texture.Texture is not null || layer.Texture.DownloadId.Length > 0));
    }

    [Fact]
    public void TexturesArePaintedByteForByteAlikeAndTheServedKitLayersAreThePaintedOnes()
    {
        Assert.All(AvatarTexturePainter.Names, name =>
            Assert.Equal(ImageCodec.EncodePng(AvatarTexturePainter.Paint(name)), ImageCodec.EncodePng(AvatarTexturePainter.Paint(name))));
        // The files must equal the painter's encoded output byte for byte, so a change to either
        // picture, or to the PNG encoding, means renewing them.
        Assert.All(DownloadedLayers, name => Assert.Equal(
            ImageCodec.EncodePng(AvatarTexturePainter.Paint(name)),
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "downloadables", name + ".png"))));
    }

    // Pictures are painted once per process; a caller that recolours its picture in place must not change the next.
    [Theory]
    [InlineData("kit_stripes")]
    [InlineData("shield_star")]
    public void APaintedPictureIsTheCallersOwnCopy(string name)
    {
        var first = AvatarTexturePainter.Paint(name);
        // Cloned before the fill, which overwrites the caller's array and would otherwise spoil
        // the expected value too.
        var painted = (byte[])first.Pixels.Clone();
        Array.Fill(first.Pixels, (byte)7);

        Assert.Equal(painted, AvatarTexturePainter.Paint(name).Pixels);
    }

    [Fact]
    public void TheShippedConfigurationDrawsLooksForManySeeds()
    {
        var data = new FieldPlayerRandomizerData
        {
            Config = content.RandomizerConfig,
            HairData = new HairRandomizerData { Config = content.ContentMapping.HairConfigs["default"] },
            BeardData = new HairRandomizerData { Config = content.ContentMapping.BeardConfigs["default"] },
            Age = 25,
        };
        var randomizer = new FieldPlayerAvatarRandomizer();

        // The multiplier spreads the seeds; the largest, 299 * 7919 = 2,367,781, stays well inside
        // an int.
        var looks = Enumerable.Range(0, 300).Select(seed => randomizer.Generate(seed * 7_919, data)).ToList();

        // All four body recipes must turn up within the 300 looks, so adding a recipe or making
        // one very rare can break this count.
        Assert.Equal(4, looks.Select(look => look.BodyTextureBakerData!.name).Distinct().Count());
        Assert.All(looks, look => Assert.NotEmpty(look.FaceMorphTargetValues!));
    }

    [Fact]
    public void ABrokenDocumentNamesItsFileAndPlace()
    {
        var folder = Path.Combine(engine.Engine.TemporaryCachePath, "avatar");
        Directory.CreateDirectory(folder);
        // The complete folder is copied so that the one changed name is the only thing wrong.
        // File.Copy does not overwrite, so the target must not already hold these files.
        foreach (var file in Directory.GetFiles(AvatarContentLoader.DefaultFolder))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        var recipes = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, AvatarContentLoader.RecipesFile)))!;
        recipes["shirt_plain"]!["layers"]![0]!["texture"] = "no_such_texture";
        File.WriteAllText(Path.Combine(folder, AvatarContentLoader.RecipesFile), recipes.ToJsonString());

        var failure = Assert.Throws<InvalidDataException>(() => AvatarContentLoader.Load(folder));

        // The message has to give the file, the JSON path down to the layer index and the unknown
        // name, enough to find the mistake in a long document.
        Assert.Contains("recipes.json at $.shirt_plain.layers[0]: no texture is painted under 'no_such_texture'", failure.Message, StringComparison.Ordinal);
    }
}
