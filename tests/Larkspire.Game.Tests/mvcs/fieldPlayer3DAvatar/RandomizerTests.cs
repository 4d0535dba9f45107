/*
 * Checks the avatar and club randomizers as a whole: fixed seeds must reproduce the stored looks,
 * and a drawing must leave the global generator and the state stack as it found them, even when it
 * fails. Inputs come from AvatarFixture, whose Dump turns a result into text that can be compared.
 * GoldenText builds the text that is held against the golden file.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

public sealed class RandomizerTests : IDisposable
{
    /// <summary>
    /// The golden file depends on these seeds and their order, so a change here needs a new file.
    /// The last one is int.MaxValue - 1.
    /// </summary>
    private static readonly int[] GoldenSeeds = [0, 1, 7, 123456, 2147483646];

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheSeedsDrawTheLooksOfTheGoldenFile()
    {
        // The whole text is compared and GoldenText ends its seed lines with a bare line feed, so
        // a file saved with other line endings fails.
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "mvcs", "fieldPlayer3DAvatar", "golden", "avatars.txt"));

        Assert.Equal(expected, GoldenText());
    }

    [Fact]
    public void ADrawingRepeatsAndLeavesTheGeneratorAsItFoundIt()
    {
        Rng.InitState(99);
        var untouched = Rng.Range(0, int.MaxValue);
        Rng.InitState(99);
        var randomizer = new FieldPlayerAvatarRandomizer();

        var first = AvatarFixture.Dump(randomizer.Generate(7, AvatarFixture.Player()));
        // A new randomizer is used, so the equality cannot come from something the first one kept.
        var second = AvatarFixture.Dump(new FieldPlayerAvatarRandomizer().Generate(7, AvatarFixture.Player()));

        Assert.Equal(untouched, Rng.Range(0, int.MaxValue));
        Assert.Equal(first, second);
        Assert.Equal(0, RandomStateStack.Count);
    }

    [Fact]
    public void EqualHairAndBeardConfigurationsGiveEqualHairAndBeard()
    {
        var data = AvatarFixture.Player();
        // Both share one configuration object. Beard and hair must then match for each seed, which
        // would hardly happen if the beard drew on from where the hair stopped.
        data.BeardData = data.HairData;

        foreach (var seed in GoldenSeeds)
        {
            var avatar = new FieldPlayerAvatarRandomizer().Generate(seed, data);
            Assert.Equal((avatar.Hair!.StyleId, avatar.Hair.Color), (avatar.Beard!.StyleId, avatar.Beard.Color));
        }
    }

    [Fact]
    public void APaletteOfNoColoursIsEmptyAndAKitWithoutDrawingKeepsItsColours()
    {
        Assert.Empty(new ColorPaletteRandomizer().Generate(3, new ColorPaletteRandomizerConfig { Count = 0 }));
        var club = new FieldPlayerAvatarClubRandomizer().Generate(3, AvatarFixture.Club(randomize: false));
        // Without randomizing, the club's own colours pass through in their order.
        Assert.Equal([Color.Red, Color.White], club.Colors);
        Assert.Equal("club_7", club.cacheKey);
    }

    [Fact]
    public void AOneKeyMorphSetAlwaysWeighsItsKeyInRange()
    {
        var recipe = new MorphTargetRandomizerConfig.FaceConfig
        {
            MorphTargetArchetypeConfig = new MorphTargetArchetypeConfig { Attributes = [new() { Sets = [new() { Keys = ["only"], minValue = 0.25f, maxValue = 0.75f }] }] },
        };

        foreach (var seed in Enumerable.Range(0, 50))
        {
            var value = Assert.Single(new MorphTargetRandomizer().Generate(seed, recipe));
            Assert.Equal("only", value.Name);
            Assert.InRange(value.Value, 0.25f, 0.75f);
        }
    }

    [Theory]
    [InlineData(17, 0f)]
    [InlineData(12, 0f)]
    [InlineData(27, 0.5f)]
    [InlineData(37, 1f)]
    [InlineData(45, 1f)]
    public void AgesMapOntoTheAgeFactorClamped(int age, float aged)
    {
        // The rows fit (age - 17) / 20, clamped to 0..1: 27 gives 0.5, 12 gives -0.25 and becomes
        // 0, and 45 gives 1.4 and becomes 1.
        Assert.Equal(aged, new FieldPlayerAvatarRandomizer().Generate(1, AvatarFixture.Player(age)).Aged);
    }

    [Fact]
    public void ARaceWithoutFacesFailsAndLeavesTheGeneratorAndStackAsTheyWere()
    {
        var config = AvatarFixture.Config(new RaceProbability(RaceArchetypes.Asian, 1));
        // Asian is the only race that can be drawn, so removing its faces makes the lookup fail in
        // the middle of a drawing, with seeds still pushed.
        config.FaceConfigs.RemoveAll(face => face.RaceArchetypeName == RaceArchetypes.Asian);
        Rng.InitState(5);
        var state = Rng.State;

        var failure = Assert.Throws<InvalidOperationException>(() => new FieldPlayerAvatarRandomizer().Generate(3, AvatarFixture.Player(config: config)));

        Assert.Equal("No faces available for race: Asian", failure.Message);
        Assert.Equal(0, RandomStateStack.Count);
        Assert.Equal(state, Rng.State);
    }

    [Fact]
    public void AFailingClubDrawingPopsItsOwnPushToo()
    {
        // Randomizing must be on, or the missing palette configuration would not be reached.
        var data = AvatarFixture.Club(randomize: true);
        data.KitConfig.ColorPaletteRandomizerConfig = null!;

        Assert.ThrowsAny<Exception>(() => new FieldPlayerAvatarClubRandomizer().Generate(3, data));

        Assert.Equal(0, RandomStateStack.Count);
    }

    [Fact]
    public void ASecondConfigurationStillDrawsTheFirstConfigurationsRaces()
    {
        // The randomizer keeps the races of the first configuration it is given, so the later one
        // with only Latino still yields Black. Callers with other races need a new instance.
        var randomizer = new FieldPlayerAvatarRandomizer();
        randomizer.Generate(1, AvatarFixture.Player(config: AvatarFixture.Config(new RaceProbability(RaceArchetypes.Black, 1))));

        var later = AvatarFixture.Player(config: AvatarFixture.Config(new RaceProbability(RaceArchetypes.Latino, 1)));
        var races = GoldenSeeds.Select(seed => randomizer.Generate(seed, later).BodyTextureBakerData!.name).Distinct();

        Assert.Equal(["body_Black"], races);
    }

    [Fact]
    public void NoColourSetForTheSkinFailsThePick()
    {
        var data = AvatarFixture.Player();
        data.HairData.Config.ColorConfig.colors.RemoveAll(set => !set.restricted);
        // The sets that remain ask for a value of at least 100 while skin stops at 90, so no set
        // matches and the pick has nothing to choose from.
        data.HairData.Config.ColorConfig.colors.ForEach(set => set.MinValue = 100);
        data.Config.SkinColorConfig.MaxValue = 90;

        Assert.ThrowsAny<ArgumentException>(() => new FieldPlayerAvatarRandomizer().Generate(1, data));
        Assert.Equal(0, RandomStateStack.Count);
    }

    /// <summary>
    /// One randomizer of each kind serves all seeds, and for each seed the player comes before the
    /// club, as in the golden file.
    /// </summary>
    internal static string GoldenText()
    {
        var text = new System.Text.StringBuilder();
        var randomizer = new FieldPlayerAvatarRandomizer();
        var clubs = new FieldPlayerAvatarClubRandomizer();
        foreach (var seed in GoldenSeeds)
        {
            text.Append("seed ").Append(seed).Append('\n');
            text.Append(AvatarFixture.Dump(randomizer.Generate(seed, AvatarFixture.Player())));
            text.Append(AvatarFixture.Dump(clubs.Generate(seed, AvatarFixture.Club(randomize: true))));
        }

        return text.ToString();
    }
}
