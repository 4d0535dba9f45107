/*
 * Checks how a generated look reaches the 3D model: shirt and glove meshes, hair, skin, eyes,
 * morphs and the baked kit and tattoo textures. The first three tests call a single changer or
 * hair style directly with hand-made values. The others set a player on a generator from
 * AvatarRig, run its Generate routine through rig.Run and then inspect the changers on the same
 * object. The rig is shared by the helper and the tests, and its BakePasses counter shows whether
 * a run really baked anything.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO.FieldPlayer3DAvatarVO;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

public sealed class AvatarChangerTests : IDisposable
{
    private readonly AvatarRig rig = new();

    public void Dispose() => rig.Dispose();

    // Ten shirt renderers: SS short shirt, LS long shirt, SL sleeves, SH short hands, LH long hands, GU/GA goalkeeper
    // gloves under/above, SG simple gloves, LW/RW wristbands.
    [Theory]
    [InlineData(ShirtType.Short, GlovesType.None, false, "SS LH")]
    [InlineData(ShirtType.Short, GlovesType.Simple, false, "SS LH SG")]
    [InlineData(ShirtType.Short, GlovesType.Gk, true, "SS LH GU LW")]
    [InlineData(ShirtType.Long, GlovesType.None, false, "LS SH")]
    [InlineData(ShirtType.Long, GlovesType.Simple, true, "LS SG LW")]
    [InlineData(ShirtType.Long, GlovesType.Gk, false, "LS GA")]
    [InlineData(ShirtType.Sleeves, GlovesType.None, false, "SS SL SH")]
    [InlineData(ShirtType.Sleeves, GlovesType.Simple, false, "SS SL SG")]
    [InlineData(ShirtType.Sleeves, GlovesType.Gk, true, "SS SL GA LW")]
    public void TheShirtChangerShowsTheTableAndNothingForTheHeadOnly(ShirtType shirtType, GlovesType gloves, bool leftWristband, string expected)
    {
        var shirt = rig.NewAvatar().GetComponent<FieldPlayerChanger>()!.ShirtChanger;
        // The order of this array is the order of the codes in the expected strings, so moving an
        // entry breaks rows that are otherwise right.
        var named = new (string Code, SkinnedMeshRenderer? Renderer)[]
        {
            ("SS", shirt.ShortShirtRenderer), ("LS", shirt.LongShirtRenderer), ("SL", shirt.SleevesRenderer), ("SH", shirt.ShortHandsRenderer),
            ("LH", shirt.LongHandsRenderer), ("GU", shirt.GkUnderGlovesRenderer), ("GA", shirt.GkAboveGlovesRenderer), ("SG", shirt.SimpleGlovesRenderer),
            ("LW", shirt.LeftWristbandRenderer), ("RW", shirt.RightWristbandRenderer),
        };
        var avatar = new FieldPlayer3DAvatarVO { Shirt = shirtType, Gloves = gloves, LeftWristband = leftWristband };

        shirt.UpdateVisuals(avatar, hideBody: false);
        // Joined into a string at once, because the query is lazy and would otherwise see the
        // renderers after the next call has switched them off.
        var shown = string.Join(" ", named.Where(n => n.Renderer!.Enabled).Select(n => n.Code));
        shirt.UpdateVisuals(avatar, hideBody: true);

        Assert.Equal(expected, shown);
        Assert.All(named, n => Assert.False(n.Renderer!.Enabled, n.Code));
    }

    /// <summary>
    /// 4 and 0 are styles in the list, 0 being its first. With 18 and -1 no index matches in the
    /// loop below, so each style must be off and keep its former colour.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(18)]
    [InlineData(-1)]
    public void OnlyTheDrawnHairStyleIsOnAndAnIdOutsideTheListShowsNoneAndSetsNoColour(int styleId)
    {
        var hair = rig.NewAvatar().GetComponent<FieldPlayerChanger>()!.HairChanger;
        var colour = new Color(0.3f, 0.2f, 0.1f, 1f);
        // ToList copies the colours now; a lazy query would read them after the update and compare
        // them with themselves.
        var before = hair.HairStyles.Select(style => style.Renderers[0]!.SharedMaterial!.Color).ToList();

        hair.UpdateVisuals(new FieldPlayer3DAvatarHairVO { StyleId = styleId, Color = colour });

        for (var i = 0; i < hair.HairStyles.Count; i++)
        {
            var renderer = hair.HairStyles[i].Renderers[0]!;
            Assert.Equal(i == styleId, renderer.Enabled);
            Assert.Equal(i == styleId ? colour : before[i], renderer.SharedMaterial!.Color);
        }
    }

    /// <summary>
    /// The shown value is the smaller of the colour's value and the style's maximum: 0.9 under a
    /// limit of 0.6 becomes 0.6, while 0.5 stays 0.5. A limit of 1 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0.9f, 0.6f, 0.6f)]
    [InlineData(0.7f, 0.8f, 0.5f, 0.6f, 0.5f)]
    [InlineData(0.3f, 0.4f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0.6f, 0f)]
    public void AStyleDimsABrighterColourToItsMaximumValueKeepingHueAndSaturation(float h, float s, float v, float maxValue, float shownValue)
    {
        var renderer = new SceneObject("hair").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(BuiltInShaders.LitDefault)!);
        var style = new FieldPlayerHairStyle { Renderers = [renderer], maxColorValue = maxValue };

        style.SetColor(Color.HSVToRGB(h, s, v));

        Color.RGBToHSV(renderer.Material!.Color, out var shownH, out var shownS, out var shownV);
        Assert.Equal(shownValue, shownV, 4);
        // Black has no hue or saturation to recover, so only its value is checked. The others are
        // rounded because the trip through RGB loses a little precision.
        if (v > 0f)
        {
            Assert.Equal((h, s), (MathF.Round(shownH, 4), MathF.Round(shownS, 4)));
        }
    }

    [Fact]
    public void TheSkinSlotsTakeTheColourAndTheGreyOfItsLinearValuesAsSpecularScale()
    {
        var generator = Avatar(Player(7));

        Assert.True(rig.Run(generator.Generate(true, false)), rig.Failure?.ToString());

        var changer = generator.GetComponent<FieldPlayerChanger>()!;
        var skin = changer.Avatar!.SkinColor;
        // The standard sRGB to linear conversion, linear near black and a power curve above. A
        // channel of 0.5 becomes about 0.214, and as the weights below add up to 1, a skin of 0.5
        // in all three channels would have a specular scale of about 0.214.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        var grey = 0.299f * Linear(skin.R) + 0.587f * Linear(skin.G) + 0.114f * Linear(skin.B);
        Assert.All(changer.BodyChanger.SkinMaterials, slot =>
        {
            Assert.Equal(skin, slot.Color);
            Assert.Equal(grey, slot.SpecularScale, 5);
        });
        Assert.Same(changer.Avatar.FaceTexture, changer.BodyChanger.HeadMaterial.MainTexture);
        Assert.Equal(changer.Avatar.Aged, changer.BodyChanger.HeadMaterial.DetailBumpMapScale);
        Assert.Same(changer.BodyChanger.EyesTextures[changer.Avatar.EyesColorId], changer.BodyChanger.EyesMaterial.MainTexture);
        Assert.Same(changer.Avatar.MainBodyTexture, changer.BodyChanger.BodyMaterials[0].MainTexture);
        // Look values are fractions while blend shapes take percentages, so 0.25 must arrive as a
        // weight of 25 on each renderer in the set. Single also fails the test when a morph name
        // matches no set or more than one.
        Assert.All(changer.Avatar.BodyMorphTargetValues!.Concat(changer.Avatar.FaceMorphTargetValues!), morph =>
        {
            var set = changer.GetComponent<com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.morph.FieldPlayerMorpher>()!.MorphSets.Single(s => s.Name == morph.Name);
            Assert.All(set.MorphValues, value => Assert.Equal(morph.Value * 100f, value.Renderer!.GetBlendShapeWeight(value.Index), 3));
        });
    }

    [Fact]
    public void HeadOnlyBakesNoKitShowsNoShirtKeepsTheBumpMapAndSetsNoBlendShapeWhileTheHeadChanges()
    {
        var generator = Avatar(Player(11));
        var changer = generator.GetComponent<FieldPlayerChanger>()!;
        // Both the bump map and the pass count are taken before generating, since the test proves
        // that the run leaves them as they were.
        var bump = changer.BodyChanger.ShirtMaterials[0].BumpMapTexture;
        var passes = rig.BakePasses;

        // The second argument asks for the head only; the tests that expect a kit pass false.
        Assert.True(rig.Run(generator.Generate(true, true)), rig.Failure?.ToString());

        Assert.Equal(passes, rig.BakePasses);
        Assert.All(changer.ClubChanger.ShirtMaterials, slot => Assert.Null(slot.MainTexture));
        Assert.Same(bump, changer.BodyChanger.ShirtMaterials[0].BumpMapTexture);
        Assert.False(changer.ShirtChanger.ShortShirtRenderer!.Enabled);
        Assert.False(changer.ShirtChanger.LongHandsRenderer!.Enabled);
        Assert.All(AvatarRig.Parts(changer), part => Assert.All(Enumerable.Range(0, part.SharedMesh!.BlendShapeCount), i => Assert.Equal(0f, part.GetBlendShapeWeight(i))));
        Assert.Same(changer.Avatar!.FaceTexture, changer.BodyChanger.HeadMaterial.MainTexture);
        Assert.NotNull(changer.BodyChanger.EyesMaterial.MainTexture);
        Assert.Equal(changer.Avatar.SkinColor, changer.BodyChanger.SkinMaterials[0].Color);
        Assert.True(changer.HairChanger.HairStyles[changer.Avatar.Hair!.StyleId].Renderers[0]!.Enabled);
    }

    [Fact]
    public void GeneratingAgainDestroysThePreviousTattooedBodyTexture()
    {
        var player = Player(5);
        // The tattoo makes the body texture a baked one even in a head-only run, which gives the
        // second run something to replace.
        player.tattoo = new FieldPlayerVanityVo { item = new InventoryItemVO { asset = "vanity_tattoo_star" } };
        var generator = Avatar(player);

        Assert.True(rig.Run(generator.Generate(true, true)), rig.Failure?.ToString());
        var body = generator.GetComponent<FieldPlayerChanger>()!.BodyChanger;
        // The reference must be kept before the second run, which replaces BakedTexture.
        var first = body.BakedTexture;
        Assert.True(rig.Run(generator.Generate(true, true)), rig.Failure?.ToString());

        Assert.NotNull(first);
        Assert.Same(body.BakedTexture, body.BodyMaterials[0].MainTexture);
        Assert.NotSame(first, body.BakedTexture);
        // The managed reference stays non-null after destruction, so Exists has to be asked
        // whether the engine object is still alive.
        Assert.False(EngineObject.Exists(first));
    }

    /// <summary>
    /// Different seeds with the same club on one generator: the second run may change the look but
    /// must reuse the kit. If the first run takes two passes, the counter has to stand at before +
    /// 2 after both.
    /// </summary>
    [Fact]
    public void TwoPlayersOfOneClubOnOneGeneratorBakeShirtAndShortsOnce()
    {
        var club = new ClubVO { id = "club_a", jerseyName = "npc_kit_2", logoName = "group/Logo2", isNpc = true };
        var generator = Avatar(Player(1, club));
        var before = rig.BakePasses;

        Assert.True(rig.Run(generator.Generate(true, false)), rig.Failure?.ToString());
        var firstRun = rig.BakePasses - before;
        var shirt = generator.GetComponent<FieldPlayerChanger>()!.ClubChanger.ShirtMaterials[0].MainTexture;
        generator.Data = Player(2, club);
        Assert.True(rig.Run(generator.Generate(true, false)), rig.Failure?.ToString());

        // Without this lower bound the next check would also pass if neither run had baked
        // anything.
        Assert.True(firstRun >= 2, "shirt and shorts each bake at least one pass");
        Assert.Equal(before + firstRun, rig.BakePasses);
        Assert.Same(shirt, generator.GetComponent<FieldPlayerChanger>()!.ClubChanger.ShirtMaterials[0].MainTexture);
    }

    /// <summary>
    /// The seed sets both the id and the random look, so one seed stands for the same player each
    /// time. Without a club argument each call makes a new ClubVO, but with the same id and kit.
    /// </summary>
    internal static FieldPlayerVO Player(int seed, ClubVO? club = null) => new()
    {
        id = "player_" + seed,
        randomSeed = seed,
        age = 25,
        club = club ?? new ClubVO { id = "club_x", jerseyName = "default_dark_blue", logoName = "group/Logo1" },
    };

    /// <summary>
    /// Sets the player but generates nothing; the caller has to run Generate. The object belongs to
    /// the rig and goes with it.
    /// </summary>
    private FieldPlayer3DAvatarGenerator Avatar(FieldPlayerVO player)
    {
        var generator = rig.NewAvatar();
        generator.Data = player;
        return generator;
    }
}
