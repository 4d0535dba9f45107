/*
 * Turns one seed into a complete player look by drawing race, face, skin, hair, build, clothing
 * and morphs in a fixed order. Later steps depend on earlier ones: the race limits the faces, the
 * face selects the body recipe and the morph recipe, and the skin colour limits the hair colours.
 * Parts with a randomizer of their own get a seed drawn here. A draw added or moved midway
 * therefore changes everything drawn after it for existing seeds.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

/// <summary>
/// A player's look from his seed. The race and archetype choosers are made from the first drawing's
/// configuration and kept, so later drawings of this randomizer choose among those.
/// </summary>
public sealed class FieldPlayerAvatarRandomizer : FieldPlayerAvatarBaseRandomizer<FieldPlayer3DAvatarVO, FieldPlayerRandomizerData>
{
    public const string NoFacesError = "No faces available for race: ";

    private readonly FieldPlayerAvatarHairRandomizer _hairRandomizer = new();
    private readonly ColorRandomizer _skinColorRandomizer = new();
    private readonly MorphTargetRandomizer _faceMorphRandomizer = new();
    private NonUniformDistributor<RaceProbability>? _raceProbabilityDistributor;
    private NonUniformDistributor<BodyArchetypeConfig>? _bodyArchetypeProbabilityDistributor;

    protected override FieldPlayer3DAvatarVO GenerateInternal(FieldPlayerRandomizerData data)
    {
        var config = data.Config;
        var avatar = new FieldPlayer3DAvatarVO { TattooBakerData = null };
        // Places the age between the configured limits as 0 to 1: with limits 20 and 40, age 30
        // gives 0.5 and age 45 is held at 1. The limits must differ.
        avatar.Aged = Math.Clamp((data.Age - config.MinAge) / (config.MaxAge - config.MinAge), 0f, 1f);

        _raceProbabilityDistributor ??= new NonUniformDistributor<RaceProbability>(config.RaceArchetypeFrequencyConfig.RaceProbabilities, RandomMode.Engine);
        var race = _raceProbabilityDistributor.Next().Race;
        // The filter keeps the configured order, so reordering the faces of a race changes which
        // one a seed selects.
        var faces = config.FaceConfigs.Where(face => face.RaceArchetypeName == race).ToList();
        if (faces.Count == 0)
        {
            throw new InvalidOperationException(NoFacesError + race);
        }

        var face = faces[Rng.Range(0, faces.Count)];
        avatar.BodyTextureBakerData = face.RaceArchetype;
        avatar.FaceTexture = face.Texture;
        avatar.SkinTintColorBasedOnFace = face.SkinTintColor;

        // Must be set before hair and beard, whose colours are restricted by it.
        avatar.SkinColor = _skinColorRandomizer.Generate(GenerateSeed(), config.SkinColorConfig);
        // Hair and beard share one seed, so equal configurations give them the same colour instead
        // of two unrelated ones.
        var hairSeed = GenerateSeed();
        avatar.Hair = _hairRandomizer.Generate(hairSeed, (data.HairData, avatar.SkinColor));
        avatar.Beard = _hairRandomizer.Generate(hairSeed, (data.BeardData, avatar.SkinColor));

        _bodyArchetypeProbabilityDistributor ??= new NonUniformDistributor<BodyArchetypeConfig>(config.MorphTargetsConfig.BodyArchetypes, RandomMode.Engine);
        avatar.BodyArchetype = _bodyArchetypeProbabilityDistributor.Next();
        avatar.BodyScale = Rng.Range(config.MinHeight, config.MaxHeight);
        avatar.EyesColorId = Rng.Range(0, config.EyesColorCount);

        // These fixed choices use no random numbers, so changing one leaves the draws below as
        // they are.
        avatar.Shorts = FieldPlayer3DAvatarVO.ShortsType.Medium;
        avatar.LeftWristband = false;
        avatar.RightWristband = false;
        avatar.Shirt = FieldPlayer3DAvatarVO.ShirtType.Short;
        avatar.Fit = FieldPlayer3DAvatarVO.ShirtFit.Wide;
        avatar.Gloves = FieldPlayer3DAvatarVO.GlovesType.None;
        // Drawn by place of declaration, so reordering or inserting members of the enum changes
        // the socks of existing seeds.
        avatar.Socks = RandomEnumValue<FieldPlayer3DAvatarVO.SocksType>();
        avatar.ShoesColor = Rng.ColorHSV(0f, 1f, 0f, 1f, 0f, 1f);
        avatar.ShoesBand = RandomBool();

        MorphTargetRandomizerConfig.FaceConfig? recipe = null;
        // The first entry without texture serves as fallback until an entry with the face's own
        // texture replaces it, wherever it stands in the list. For entries without texture, with
        // texture X and again without, face X gets the second and any other face the first.
        // Textures are compared by reference, so an equal copy does not match.
        foreach (var entry in config.MorphTargetsConfig.Faces)
        {
            if ((recipe is null && entry.texture is null) || (entry.texture is not null && ReferenceEquals(entry.texture, avatar.FaceTexture)))
            {
                recipe = entry;
            }
        }

        if (recipe is null)
        {
            throw new InvalidOperationException("No face morph recipe for the face texture and none without texture.");
        }

        avatar.FaceMorphTargetValues = _faceMorphRandomizer.Generate(GenerateSeed(), recipe);
        avatar.BodyMorphTargetValues = DrawBodyMorphs(GenerateSeed(), avatar.BodyArchetype);
        return avatar;
    }

    // Drawn last and in a state of their own, so the draws before them stay what they were.
    private static List<FieldPlayer3DAvatarVO.MorphTargetValue> DrawBodyMorphs(int seed, BodyArchetypeConfig archetype)
    {
        RandomStateStack.PushSeed(seed);
        try
        {
            // ToList has to run inside the try block: the query is lazy, and enumerating it after
            // PopSeed would draw from the outer state.
            return archetype.BodyArchetypeMorphTargetConfig
                .Select(entry => new FieldPlayer3DAvatarVO.MorphTargetValue(entry.Key.ToString(), Rng.Range(entry.Value.MinValue, entry.Value.MaxValue)))
                .ToList();
        }
        finally
        {
            RandomStateStack.PopSeed();
        }
    }
}
