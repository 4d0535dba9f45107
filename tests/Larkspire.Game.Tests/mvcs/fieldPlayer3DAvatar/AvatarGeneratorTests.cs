/*
 * Checks the avatar generator from the club data it derives, through its stepwise run, to the
 * visible avatar, and then the vanity overrides and the developer components. Most tests take a
 * generator from the Generator helper, which gives a new avatar a player with seed 7, and run its
 * routine through rig.Run. That returns false when a step throws and leaves the exception in
 * rig.Failure. Drawn looks are compared as text through AvatarFixture.Dump. xUnit creates the
 * class anew for each test case, so each case has its own rig, and Dispose ends it.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO.FieldPlayer3DAvatarVO;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

public sealed class AvatarGeneratorTests : IDisposable
{
    private readonly AvatarRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A known jersey is used as it is, an unknown or missing one falls back to default_dark_blue,
    /// and an unknown one of a computer-run club is drawn. The cache key is the kit name, a slash
    /// and the whole logo name, while the logo is looked up by the part after the slash: npc_kit_3
    /// with group/Logo3 gives npc_kit_3/group/Logo3 and Logo3. A blank name or an empty last part
    /// gives no logo. In the last row "npc" is no kit but marks a drawn one, so its key column
    /// holds only the tail.
    /// </summary>
    [Theory]
    [InlineData("npc_kit_3", true, "group/Logo3", "npc_kit_3", "npc_kit_3/group/Logo3", "Logo3")]
    [InlineData("npc_kit_3", false, "Logo3", "npc_kit_3", "npc_kit_3/Logo3", "Logo3")]
    [InlineData(null, false, "group/Crest2", "default_dark_blue", "default_dark_blue/group/Crest2", "Crest2")]
    [InlineData("unknown_jersey", false, "  ", "default_dark_blue", "default_dark_blue/  ", null)]
    [InlineData("default_dark_blue", false, null, "default_dark_blue", "default_dark_blue/", null)]
    [InlineData("unknown_jersey", true, "group/", "npc", "/group/", null)]
    public void TheClubGivesKitLogoAndCacheKey(string? jersey, bool isNpc, string? logoName, string kit, string cacheKey, string? logo)
    {
        var club = new ClubVO { id = "club_with_id_42", jerseyName = jersey, isNpc = isNpc, logoName = logoName };
        var data = Generator(club).CreateClubRandomizerData();
        var kits = rig.Content.ContentMapping.KitConfigs;
        // The data carries the config but not its name, so the name is found by reference. Single
        // also fails if the config is not an entry of the mapping or is registered twice.
        var kitName = kits.Single(entry => ReferenceEquals(entry.Value, data.KitConfig)).Key;

        // The drawn kit is not known beforehand, so the key is checked against the name just
        // found. A second generator with an equal club must then come to the same config instance.
        if (kit == "npc")
        {
            Assert.Equal(kitName + cacheKey, data.cacheKey);
            var again = Generator(new ClubVO { id = "club_with_id_42", jerseyName = jersey, isNpc = true, logoName = logoName }).CreateClubRandomizerData();
            Assert.Same(data.KitConfig, again.KitConfig);
        }
        else
        {
            Assert.Equal(kit, kitName);
            Assert.Equal(cacheKey, data.cacheKey);
        }

        // With a null expectation this passes only if the club logo is null too.
        Assert.Same(logo is null ? null : rig.Content.ContentMapping.ClubLogos[logo], data.ClubLogo);
        Assert.Empty(data.SponsorLogos);
        Assert.False(data.RandomizeColors);
    }

    [Fact]
    public void AnUnknownJerseyOfAComputerRunClubIsDrawnFromItsIdTheSameEveryRun()
    {
        // These clubs name no logo, so each cache key is the kit name with a bare slash behind it.
        // The expected clubs leave out the jersey name, which therefore must have no influence on
        // the draw.
        var names = new[] { "club_a", "club_b", "club_c", "club_d", "club_e", "club_f" }
            .Select(id => Generator(new ClubVO { id = id, jerseyName = "nope", isNpc = true }).CreateClubRandomizerData().cacheKey)
            .ToList();

        // Fixed by the stable hash of each id: a change of the draw shows here.
        Assert.Equal(names, new[] { "club_a", "club_b", "club_c", "club_d", "club_e", "club_f" }
            .Select(id => FieldPlayerUtil.GetRandomKitConfig(new ClubVO { id = id, isNpc = true }, rig.Content.ContentMapping.KitConfigs) + "/"));
        // The comparison above would also hold if each id drew the same kit; this line rules that
        // out.
        Assert.True(names.Distinct().Count() > 1);
        Assert.All(names, name => Assert.True(rig.Content.ContentMapping.KitConfigs.ContainsKey(name.TrimEnd('/')), name));
    }

    [Fact]
    public void AMissingLogoBakesTheKitWithoutLogoAndWarnsOncePerName()
    {
        // The warning names only the part after the slash, as that is the key the lookup uses.
        var club = new ClubVO { id = "c", jerseyName = "npc_kit_1", logoName = "group/LogoThatIsNotThere_83" };
        var generator = Generator(club);

        Assert.True(rig.Run(generator.Generate(false, false)), rig.Failure?.ToString());
        // Another player of the same club makes the second run meet the same missing logo. The
        // list compared at the end holds one warning, so the second run must stay silent.
        generator.Data = AvatarChangerTests.Player(3, club);
        Assert.True(rig.Run(generator.Generate(false, false)), rig.Failure?.ToString());

        Assert.True(generator.IsVisible);
        Assert.Null(generator.GetComponent<FieldPlayerChanger>()!.Club!.ClubLogo);
        Assert.Equal([FieldPlayer3DAvatarGenerator.MissingLogoWarning + "LogoThatIsNotThere_83"], rig.Log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void AMissingKitFailsTheFirstStepAndTheAvatarStaysHidden()
    {
        var generator = Generator(null);
        // The mapping must be replaced before Generate, since the kit is looked up during the run.
        // An empty mapping makes that lookup throw KeyNotFoundException, which ends the routine
        // before the avatar is shown.
        generator.ContentMapping = new ContentMappingConfig();

        Assert.False(rig.Run(generator.Generate(false, false)));

        Assert.IsType<KeyNotFoundException>(rig.Failure);
        Assert.False(generator.IsVisible);
    }

    [Fact]
    public void ASeedLooksTheSameOnEveryRunAndGeneratorAndDontScaleGivesScaleOne()
    {
        var first = Generator(null);
        var second = Generator(null);
        second.DontScale = true;

        Assert.True(rig.Run(first.Generate(true, false)), rig.Failure?.ToString());
        // The look is kept as text before the next run, because that run may change or replace the
        // avatar object.
        var look = AvatarFixture.Dump(first.GetComponent<FieldPlayerChanger>()!.Avatar!);
        Assert.True(rig.Run(first.Generate(true, false)), rig.Failure?.ToString());
        Assert.True(rig.Run(second.Generate(true, false)), rig.Failure?.ToString());

        Assert.Equal(look, AvatarFixture.Dump(first.GetComponent<FieldPlayerChanger>()!.Avatar!));
        // Seed 7 has to draw a scale other than 1, or the check of DontScale on the next line
        // would prove nothing. The equal skin colour then shows that DontScale leaves that draw
        // alone.
        Assert.NotEqual(1f, first.GetComponent<FieldPlayerChanger>()!.Avatar!.BodyScale);
        Assert.Equal(1f, second.GetComponent<FieldPlayerChanger>()!.Avatar!.BodyScale);
        Assert.Equal(first.GetComponent<FieldPlayerChanger>()!.Avatar!.SkinColor, second.GetComponent<FieldPlayerChanger>()!.Avatar!.SkinColor);
        Assert.Equal(BlendWeights(first), BlendWeights(second));
        // Two lists of zeros would be equal as well, so at least one weight has to be above zero.
        Assert.Contains(BlendWeights(first), weight => weight > 0f);
    }

    // Every blend-shape weight of the body parts: the body build of a seed is the same on every generator.
    private static List<float> BlendWeights(FieldPlayer3DAvatarGenerator generator) =>
        AvatarRig.Parts(generator.GetComponent<FieldPlayerChanger>()!)
            .Where(part => part.Name is "Body" or "ShortShirt")
            .SelectMany(part => Enumerable.Range(0, part.SharedMesh!.BlendShapeCount).Select(part.GetBlendShapeWeight))
            .ToList();

    [Fact]
    public void APlayerWithoutSeedDrawsAFreshSeedAtEveryRead()
    {
        var generator = Generator(null);
        // With -1 each read of RandomSeed gives another number, so code that needs one seed for
        // several steps must read it once and keep it. Zero is an ordinary seed and is returned
        // unchanged.
        generator.Data!.randomSeed = -1;

        Assert.NotEqual(generator.RandomSeed, generator.RandomSeed);
        generator.Data.randomSeed = 0;
        Assert.Equal(0, generator.RandomSeed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAvatarIsHiddenFromTheFirstStepUntilOneFrameAfterTheRebuildUnlessKeptVisible(bool keepVisible)
    {
        // Layer 8 differs from the 0 expected while hidden, so the samples show whether the layer
        // was taken away and given back.
        var generator = Generator(null);
        generator.Layer = 8;
        var body = generator.GetComponent<FieldPlayerChanger>()!.BodyChanger;
        var visibility = new List<(bool Rebuilt, bool Visible, int Layer)>();
        var routine = generator.Generate(keepVisible, false);

        // The routine is stepped by hand to look at the avatar between its steps. This loop does
        // not enter a nested routine by itself, so the rig runs it to its end. The sample is taken
        // before that, so the work of a nested routine shows only in the next one.
        while (routine.MoveNext())
        {
            visibility.Add((body.HeadMaterial.MainTexture is not null, generator.IsVisible, generator.Renderers[0]!.SceneObject.Layer));
            if (routine.Current is System.Collections.IEnumerator nested)
            {
                Assert.True(rig.Run(nested), rig.Failure?.ToString());
            }
        }

        Assert.True(generator.IsVisible);
        Assert.Equal(8, generator.Renderers[0]!.SceneObject.Layer);
        // There are exactly two stops: one before the rebuild, with no head texture yet, and one
        // after it. Unless kept visible, the avatar is still hidden at the second stop and appears
        // only when the routine ends.
        Assert.Equal(2, visibility.Count);
        Assert.Equal(keepVisible ? [(false, true, 8), (true, true, 8)] : [(false, false, 0), (true, false, 0)], visibility);
    }

    // Slots: "-" nothing, "none" the none-item, otherwise the item's asset (tattoo, look) or style (hair).
    [Theory]
    [InlineData("5", "-", "-", "-", "-", "-", 5, 1, null, ShirtType.Short)]
    [InlineData("5", "7", "-", "-", "-", "-", 7, 1, null, ShirtType.Short)]
    [InlineData("-", "7", "-", "-", "-", "-", 7, 1, null, ShirtType.Short)]
    [InlineData("none", "-", "none", "-", "none", "-", 1, 1, null, ShirtType.Short)]
    [InlineData("-", "-", "t1", "-", "-", "-", 1, 1, "t1", ShirtType.Short)]
    [InlineData("-", "-", "t404", "-", "-", "-", 1, 1, null, ShirtType.Short)]
    [InlineData("-", "-", "-", "t2", "-", "-", 1, 1, null, ShirtType.Short)]
    [InlineData("-", "-", "none", "t2", "-", "-", 1, 1, null, ShirtType.Short)]
    [InlineData("-", "-", "t1", "t2", "-", "-", 1, 1, "t2", ShirtType.Short)]
    [InlineData("5", "-", "t1", "-", "plain", "-", 9, 3, null, ShirtType.Long)]
    [InlineData("5", "7", "t1", "t1", "-", "inked", 2, 0, "t2", ShirtType.Sleeves)]
    [InlineData("5", "-", "t1", "-", "plain", "inked", 2, 0, "t2", ShirtType.Sleeves)]
    [InlineData("-", "-", "t1", "-", "lost", "-", 1, 1, "t1", ShirtType.Short)]
    public void TheVanityOverridesFollowTheirOrder(string hair, string customHair, string tattoo, string customTattoo, string look, string customLook,
        int hairStyle, int beardStyle, string? tattooShown, ShirtType shirt)
    {
        // The rows fix this order: a custom look beats an owned look, and a look beats single
        // items. Custom hair beats owned hair and works without it, whereas a custom tattoo counts
        // only if a tattoo is owned, so "-" with t2 gives none and t1 with t2 gives t2. The
        // unknown tattoo t404 shows nothing, and the unknown look "lost" is ignored, so t1 stays.
        var mapping = new ContentMappingConfig();
        var tattoos = new Dictionary<string, TattooConfig> { ["t1"] = new(), ["t2"] = new() };
        foreach (var (name, config) in tattoos)
        {
            mapping.TatooConfig.Add(name, config);
        }

        // The blank tattoo id makes this look take an owned tattoo away: t1 with "plain" expects
        // none.
        mapping.LookConfig.Add("plain", new ContentMappingConfig.Look { shirt = ShirtType.Long, gloves = GlovesType.Gk, hairStyleId = 9, beardId = 3, tattooId = " " });
        mapping.LookConfig.Add("inked", new ContentMappingConfig.Look { shirt = ShirtType.Sleeves, hairStyleId = 2, beardId = 0, tattooId = "t2" });
        // The beard slot stays empty in every row, so a beard style other than 1 can come only
        // from a look.
        var player = new FieldPlayerVO { haircut = Owned(hair, true), tattoo = Owned(tattoo, false), look = Owned(look, false), beard = Owned("-", true) };
        var overrides = new SceneObject("overrides").AddComponent<FieldPlayer3dAvatarOverrides>();
        overrides.SetCustomAppearence(new FieldPlayerCustomAppearanceVO { hairCut = Custom(customHair, true), tattoo = Custom(customTattoo, false), look = Custom(customLook, false) });
        var avatar = new FieldPlayer3DAvatarVO { Hair = new() { StyleId = 1, Color = Color.Red }, Beard = new() { StyleId = 1 }, SkinColor = Color.Blue };

        overrides.ApplyOverrides(avatar, player, mapping);

        Assert.Equal((hairStyle, beardStyle, shirt), (avatar.Hair.StyleId, avatar.Beard.StyleId, avatar.Shirt));
        // Both tattoo configs are empty and alike, so only the reference tells t1 from t2.
        Assert.Same(tattooShown is null ? null : tattoos[tattooShown], avatar.TattooBakerData);
        // Overrides replace styles, not colours: the hair stays red and the skin blue in every
        // row.
        Assert.Equal((Color.Red, Color.Blue), (avatar.Hair.Color, avatar.SkinColor));
    }

    [Fact]
    public void TheDeveloperComponentsPreviewSeedsAndListBlendShapes()
    {
        var generator = rig.NewAvatar();
        var debug = generator.SceneObject.AddComponent<FieldPlayerRandomizerDebugComponent>();
        debug.ClubRandomizerData = AvatarFixture.Club(false);
        debug.ClubRandomizerData.KitConfig = rig.Content.ContentMapping.KitConfigs["default_dark_blue"];
        debug.PlayerRandomizerData = generator.CreateFieldPlayerRandomizerData();
        debug.PlayerSeed = 7;

        var routine = debug.Generate();
        // The engine drives this routine, one step per pass. The limit of 300 turns a routine that
        // never ends into a failed IsDone check instead of a hanging test.
        for (var i = 0; i < 300 && routine.IsRunning; i++)
        {
            rig.Engine.Step();
        }

        var changer = generator.GetComponent<FieldPlayerChanger>()!;
        Assert.True(routine.IsDone);
        Assert.NotNull(changer.ClubChanger.ShirtMaterials[0].MainTexture);
        // A new randomizer with the same seed and the same player data must give the look on the
        // avatar, so the preview draws exactly as the randomizer does.
        Assert.Equal(AvatarFixture.Dump(new com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers.FieldPlayerAvatarRandomizer().Generate(7, debug.PlayerRandomizerData)),
            AvatarFixture.Dump(changer.Avatar!));

        var head = changer.BodyChanger.HeadMaterial.Renderer!;
        var log = head.SceneObject.AddComponent<MorphTargetDebugLog>();
        // Cleared so that messages from the generation above do not mix with the names, which are
        // expected one per message in index order.
        rig.Log.Messages.Clear();
        log.PrintMorphTargetNames();
        Assert.Equal(Enumerable.Range(0, head.SharedMesh!.BlendShapeCount).Select(head.SharedMesh.GetBlendShapeName), rig.Log.At(GameLogLevel.Log));
    }

    /// <summary>
    /// The none-item carries a usable asset, t1 and 13, on purpose. Code that overlooked its id
    /// would show tattoo t1 or hair 13, where the rows expect no tattoo and hair 1.
    /// </summary>
    private static FieldPlayerVanityVo? Owned(string slot, bool style) => slot switch
    {
        "-" => null,
        "none" => new FieldPlayerVanityVo { item = new InventoryItemVO { id = InventoryItemVO.NONE_ID, assetId = 13, asset = "t1" } },
        _ => new FieldPlayerVanityVo { item = Item(slot, style) },
    };

    /// <summary>
    /// There is no none-item here: "none" would be taken as an asset name, and for hair the number
    /// parsing would throw.
    /// </summary>
    private static InventoryItemInstanceVO? Custom(string slot, bool style) =>
        slot == "-" ? null : new InventoryItemInstanceVO { item = Item(slot, style) };

    /// <summary>
    /// Hair is identified by number and the other items by name, so a hair slot must hold digits.
    /// </summary>
    private static InventoryItemVO Item(string slot, bool style) =>
        style ? new InventoryItemVO { assetId = int.Parse(slot, System.Globalization.CultureInfo.InvariantCulture) } : new InventoryItemVO { asset = slot };

    /// <summary>
    /// The seed is fixed so that runs can be compared; a test that needs another one changes Data
    /// afterwards. The club may be null.
    /// </summary>
    private FieldPlayer3DAvatarGenerator Generator(ClubVO? club)
    {
        var generator = rig.NewAvatar();
        generator.Data = new FieldPlayerVO { id = "p", randomSeed = 7, age = 30, club = club };
        return generator;
    }
}
