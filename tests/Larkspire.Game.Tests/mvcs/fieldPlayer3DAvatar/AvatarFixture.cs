/*
 * Supplies the avatar tests with a small, hand-written look configuration and turns drawn looks
 * into plain text. Player wraps Config together with two Hair configurations, and Config builds
 * its body builds through Body. Club does the same for the kit side. The two Dump overloads write
 * a result through Line, Colour and Number, so a test can compare two whole looks with one string
 * comparison. Nothing is kept between calls: the builders make new objects at each call, so a test
 * may change what it gets.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

/// <summary>A small look configuration for the randomizers, and a dump of what they draw.</summary>
internal static class AvatarFixture
{
    /// <summary>
    /// Without a config argument the default one is built, with its own race table. The hair styles
    /// 1, 4, 7 and the beard styles 0, 2 share no id, so a mix-up of the two lists shows up in a
    /// dump.
    /// </summary>
    public static FieldPlayerRandomizerData Player(int age = 24, FieldPlayerRandomizerConfig? config = null) => new()
    {
        Config = config ?? Config(),
        HairData = new HairRandomizerData { Config = Hair([1, 4, 7]) },
        BeardData = new HairRandomizerData { Config = Hair([0, 2]) },
        Age = age,
    };

    /// <summary>
    /// Races passed in replace the default table as a whole, they are not merged into it. With
    /// none, the weights are 50, 25, 15 and 10, which add up to 100.
    /// </summary>
    public static FieldPlayerRandomizerConfig Config(params RaceProbability[] races)
    {
        // White stands at index 0 and again at index 4, so one race has two faces to choose from.
        // The index also lowers the green part of the tint, from 0.9 for face0 to about 0.5 for
        // face4, so a dumped tint identifies its face. ToList matters: a lazy query would make new
        // textures at each pass, and faces[1].Texture below must be the very texture held in
        // FaceConfigs.
        var faces = new[] { RaceArchetypes.White, RaceArchetypes.Black, RaceArchetypes.Latino, RaceArchetypes.Asian, RaceArchetypes.White }
            .Select((race, index) => new FieldPlayerFaceConfig
            {
                name = "face" + index,
                Texture = new Texture2D(2, 2, "face" + index),
                SkinTintColor = new Color(1f, 0.9f - index * 0.1f, 0.8f, 1f),
                RaceArchetype = new FieldPlayerTextureBakerData { name = "body_" + race },
                RaceArchetypeName = race,
            })
            .ToList();
        // The three sets hold three, one and two keys, so both a real choice and a choice of one
        // are covered.
        var morphs = new MorphTargetArchetypeConfig
        {
            Attributes =
            [
                new() { Name = "nose", Sets = [new() { Name = "size", Keys = ["nose_big", "nose_small", "nose_flat"], minValue = 0.2f, maxValue = 0.9f }] },
                new() { Name = "chin", Sets = [new() { Name = "shape", Keys = ["chin_round"], minValue = 0.1f, maxValue = 0.5f }, new() { Name = "jaw", Keys = ["jaw_wide", "jaw_narrow"], minValue = 0f, maxValue = 1f }] },
            ],
        };
        // Bound below to the texture of face1, while the entry before it names no texture. Its
        // keys occur nowhere in the other entry, so the morph names in a dump tell which of the
        // two was used.
        var faceTwoMorphs = new MorphTargetArchetypeConfig { Attributes = [new() { Name = "eyes", Sets = [new() { Name = "tilt", Keys = ["eyes_up", "eyes_down"], minValue = 0.3f, maxValue = 0.6f }] }] };
        // The body frequencies 5, 2 and 3 add up to 10, not to 100 like the default race weights.
        // The key normal_wide occurs in two builds with ranges that do not meet, 0 to 0.3 in
        // athletic and 0.5 to 1 in stocky, so its value points to the build.
        return new FieldPlayerRandomizerConfig
        {
            FaceConfigs = faces,
            MorphTargetsConfig = new MorphTargetRandomizerConfig
            {
                Faces = [new() { MorphTargetArchetypeConfig = morphs }, new() { MorphTargetArchetypeConfig = faceTwoMorphs, texture = faces[1].Texture }],
                BodyArchetypes =
                [
                    new BodyArchetypeConfig { Name = "athletic", Frequency = 5, BodyArchetypeMorphTargetConfig = Body((BodyTypePrefixes.muscle_fit, 0.4f, 0.9f), (BodyTypePrefixes.normal_wide, 0f, 0.3f)) },
                    new BodyArchetypeConfig { Name = "stocky", Frequency = 2, BodyArchetypeMorphTargetConfig = Body((BodyTypePrefixes.normal_wide, 0.5f, 1f)) },
                    new BodyArchetypeConfig { Name = "lean", Frequency = 3, BodyArchetypeMorphTargetConfig = Body((BodyTypePrefixes.skiny_wide, 0.2f, 0.6f), (BodyTypePrefixes.skiny_tight, 0f, 0.5f)) },
                ],
            },
            SkinColorConfig = new ColorRandomizerConfig { MinHue = 10, MaxHue = 40, MinSaturation = 20, MaxSaturation = 60, MinValue = 40, MaxValue = 95 },
            MinHeight = 0.95f,
            MaxHeight = 1.05f,
            EyesColorCount = 4,
            RaceArchetypeFrequencyConfig = new RaceArchetypeFrequencyConfig
            {
                RaceProbabilities = races.Length > 0 ? [.. races] :
                [
                    new(RaceArchetypes.White, 50),
                    new(RaceArchetypes.Black, 25),
                    new(RaceArchetypes.Latino, 15),
                    new(RaceArchetypes.Asian, 10),
                ],
            },
            MinAge = 17,
            MaxAge = 37,
        };
    }

    /// <summary>
    /// Ranges are written as key, min, max, but MinMax is handed the max first: (muscle_fit, 0.4,
    /// 0.9) becomes new MinMax(0.9, 0.4). The entries keep the order of the arguments.
    /// </summary>
    public static BodyArchetypeMorphTargetConfig Body(params (BodyTypePrefixes Key, float Min, float Max)[] ranges)
    {
        var config = new BodyArchetypeMorphTargetConfig();
        config.AddRange(ranges.Select(range => new KeyValuePair<BodyTypePrefixes, MinMax>(range.Key, new MinMax(range.Max, range.Min))));
        return config;
    }

    /// <summary>
    /// The first colour is unrestricted. The other two are restricted by different bounds, and a
    /// bound that is not written here keeps the default of ColorSet.
    /// </summary>
    public static HairRandomizerConfig Hair(List<int> styles) => new()
    {
        Styles = styles,
        ColorConfig = new ColorSetRandomizerConfig
        {
            colors =
            [
                new ColorSet { color = new Color(0.1f, 0.08f, 0.05f, 1f) },
                new ColorSet { color = new Color(0.9f, 0.8f, 0.4f, 1f), restricted = true, MinHue = 0, MaxHue = 60, MinValue = 70 },
                new ColorSet { color = new Color(0.6f, 0.25f, 0.1f, 1f), restricted = true, MinSaturation = 30 },
            ],
        },
    };

    /// <summary>
    /// The kit lists two colours while the palette asks for three, so the two sources differ in
    /// number as well as in colour.
    /// </summary>
    public static ClubRandomizerData Club(bool randomize) => new()
    {
        cacheKey = "club_7",
        KitConfig = new FieldPlayerKitConfig
        {
            Id = "kit",
            Colors = [Color.Red, Color.White],
            ColorPaletteRandomizerConfig = new ColorPaletteRandomizerConfig { Count = 3, ColorConfig = new ColorRandomizerConfig { MinSaturation = 50, MinValue = 30 } },
        },
        RandomizeColors = randomize,
    };

    /// <summary>
    /// Writes one line per property in a fixed order. A missing face texture, archetype or body
    /// texture gives an empty value, but hair, beard and both morph lists must be set, otherwise
    /// the dump throws.
    /// </summary>
    public static string Dump(FieldPlayer3DAvatarVO avatar)
    {
        var text = new StringBuilder();
        Line(text, "face", avatar.FaceTexture?.Name);
        Line(text, "tint", Colour(avatar.SkinTintColorBasedOnFace));
        Line(text, "hair", avatar.Hair!.StyleId + " " + Colour(avatar.Hair.Color));
        Line(text, "beard", avatar.Beard!.StyleId + " " + Colour(avatar.Beard.Color));
        Line(text, "archetype", avatar.BodyArchetype?.Name);
        Line(text, "scale", Number(avatar.BodyScale));
        Line(text, "skin", Colour(avatar.SkinColor));
        Line(text, "aged", Number(avatar.Aged));
        Line(text, "eyes", avatar.EyesColorId.ToString(CultureInfo.InvariantCulture));
        Line(text, "body", avatar.BodyTextureBakerData?.name);
        Line(text, "kit", $"{avatar.Shirt} {avatar.Fit} {avatar.Gloves} {avatar.LeftWristband} {avatar.RightWristband} {avatar.Shorts} {avatar.Socks}");
        Line(text, "shoes", Colour(avatar.ShoesColor) + " " + avatar.ShoesBand);
        // Morphs are written in list order and not sorted, so two looks with equal values in
        // another order count as different.
        Line(text, "morphs", string.Join(" ", avatar.FaceMorphTargetValues!.Select(m => m.Name + "=" + Number(m.Value))));
        Line(text, "body morphs", string.Join(" ", avatar.BodyMorphTargetValues!.Select(m => m.Name + "=" + Number(m.Value))));
        return text.ToString();
    }

    public static string Dump(FieldPlayer3DAvatarClubVO club) =>
        "club " + club.cacheKey + ": " + string.Join(" ", club.Colors.Select(Colour)) + "\n";

    /// <summary>
    /// Appending null adds nothing, so a missing value leaves just the name and the colon. The line
    /// ends with \n on every platform.
    /// </summary>
    private static void Line(StringBuilder text, string name, string? value) => text.Append(name).Append(": ").Append(value).Append('\n');

    private static string Colour(Color colour) => $"({Number(colour.R)}, {Number(colour.G)}, {Number(colour.B)}, {Number(colour.A)})";

    /// <summary>
    /// The "R" format gives text that parses back to the same float, so even a tiny difference
    /// shows. The invariant culture keeps 0.95 from turning into 0,95 on some machines.
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
