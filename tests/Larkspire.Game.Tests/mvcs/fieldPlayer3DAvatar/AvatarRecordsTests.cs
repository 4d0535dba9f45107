/*
 * Checks the plain data types behind a player avatar: their default values, how a texture
 * reference resolves and how colour ranges are tested. Each test builds its objects directly and
 * reads their properties, with no engine or drawing involved. The tests share no state, so they
 * can run in any order.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

public sealed class AvatarRecordsTests
{
    [Fact]
    public void ANewDescriptionHasItsDefaults()
    {
        var avatar = new FieldPlayer3DAvatarVO();

        Assert.Equal(1f, avatar.BodyScale);
        Assert.Equal(Color.White, avatar.SkinColor);
        // The fractions are whole bytes over 255: 235 / 255 = 0.92156863 and 4 / 255 =
        // 0.015686275.
        Assert.Equal(new Color(1f, 0.92156863f, 0.015686275f, 1f), avatar.ShoesColor);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), avatar.SkinTintColorBasedOnFace);
        Assert.Equal(
            (FieldPlayer3DAvatarVO.ShirtType.Short, FieldPlayer3DAvatarVO.ShirtFit.Fit, FieldPlayer3DAvatarVO.GlovesType.None,
                FieldPlayer3DAvatarVO.ShortsType.Short, FieldPlayer3DAvatarVO.SocksType.Short),
            (avatar.Shirt, avatar.Fit, avatar.Gloves, avatar.Shorts, avatar.Socks));
        Assert.Null(avatar.TattooBakerData);
        Assert.Equal(Color.Black, new FieldPlayer3DAvatarHairVO().Color);
        Assert.Equal([1, 4, 7, 9, 10, 11, 12, 13, 17], new HairRandomizerConfig().Styles);
        Assert.Equal(0.5f, new TattooConfig().offsetScale);
        Assert.Equal((0.5f, 1f), (new TextureLayer().PositionScale, new TextureLayer().Scale));
    }

    [Fact]
    public void TheMainBodyTextureIsLayerZerosOrAConfigurationError()
    {
        var skin = new Texture2D(2, 2, "skin");
        var avatar = new FieldPlayer3DAvatarVO { BodyTextureBakerData = new FieldPlayerTextureBakerData { Layers = [new TextureLayer { Texture = new TextureReference(skin) }] } };
        // A reference built from a string holds only a download id, so layer zero exists here but
        // has no texture to return.
        var without = new FieldPlayer3DAvatarVO { BodyTextureBakerData = new FieldPlayerTextureBakerData { Layers = [new TextureLayer { Texture = new TextureReference("download") }] } };

        Assert.Same(skin, avatar.MainBodyTexture);
        Assert.Equal(FieldPlayer3DAvatarVO.MainBodyTextureError, Assert.Throws<InvalidOperationException>(() => without.MainBodyTexture).Message);
        // Assert.Throws accepts only the exact exception type, so missing baker data must give
        // this error too and not a null reference failure.
        Assert.Throws<InvalidOperationException>(() => new FieldPlayer3DAvatarVO().MainBodyTexture);
    }

    [Fact]
    public void AReferenceIsNamedByItsTextureElseItsDownloadId()
    {
        Assert.Equal("kit", new TextureReference(new Texture2D(1, 1, "kit")).Name);
        Assert.Equal("kit_hoops", new TextureReference("kit_hoops").Name);
    }

    // Sets: any hue with saturation 25..50; hue 100..200 degrees; unrestricted. Saturation and value bounds are hit exactly.
    [Theory]
    [InlineData(1f, 0.875f, 0.75f, true, false, true)]
    [InlineData(0.5f, 0.25f, 0.5f, true, false, true)]
    [InlineData(0.5f, 0.5f, 0.5f, false, false, true)]
    [InlineData(0.25f, 1f, 0.25f, false, true, true)]
    [InlineData(0.5f, 1f, 0.75f, true, true, true)]
    public void ColourSetsAcceptColoursInsideTheirBoxBoundsIncluded(float r, float g, float b, bool first, bool second, bool third)
    {
        // The second set leaves its saturation bounds at their defaults, which must admit 50 and
        // 75. The third has a narrow hue range that has to be ignored because it is not
        // restricted.
        var sets = new List<ColorSet>
        {
            new() { color = Color.Red, restricted = true, MinHue = 0, MaxHue = 360, MinSaturation = 25, MaxSaturation = 50 },
            new() { color = Color.Green, restricted = true, MinHue = 100, MaxHue = 200 },
            new() { color = Color.Blue, restricted = false, MinHue = 300, MaxHue = 310 },
        };
        // Traced: (1, 0.875, 0.75) has hue 30 and saturation (1 - 0.75) / 1 = 25, the first set's
        // lower bound. (0.5, 0.25, 0.5) reaches its upper bound of 50, and (0.5, 1, 0.75) has hue
        // 150 and saturation 50, so it fits all three.
        var colour = new Color(r, g, b, 1f);

        Assert.Equal([first, second, third], sets.Select(set => set.IsInRange(colour)));
        // Despite its name, GetRestricted also returns the unrestricted set, and it keeps the
        // list's order.
        Assert.Equal(sets.Where((_, index) => new[] { first, second, third }[index]).ToList(), sets.GetRestricted(colour));
    }

    [Fact]
    public void FrequenciesAreTheProbabilitiesAndNormalisedRangesDivide()
    {
        // Hue is divided by 360 and saturation and value by 100: 90 / 360 = 0.25 and 25 / 100 =
        // 0.25. The bounds left unset must come out as the full range, 0 to 1.
        var colour = new ColorRandomizerConfig { MinHue = 90, MaxHue = 180, MinSaturation = 25, MaxValue = 50 };

        Assert.Equal(7, new RaceProbability(RaceArchetypes.Latino, 7).Probability);
        Assert.Equal(3, new BodyArchetypeConfig { Frequency = 3 }.Probability);
        Assert.Equal((0.25f, 0.5f, 0.25f, 1f, 0f, 0.5f), (colour.MinHueNormalized, colour.MaxHueNormalized, colour.MinSaturationNormalized,
            colour.MaxSaturationNormalized, colour.MinValueNormalized, colour.MaxValueNormalized));
    }
}
