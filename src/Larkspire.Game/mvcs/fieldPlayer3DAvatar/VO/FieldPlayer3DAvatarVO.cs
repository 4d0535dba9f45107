/*
 * Carries one player's look as plain values to the part changers, which turn them into visible
 * meshes, materials and morph weights. Nothing here checks or applies a value; only
 * MainBodyTexture computes, and it throws when the body recipe has no texture in its first layer.
 * FieldPlayerChanger replaces a null Hair or Beard by style -1, and the body changer treats null
 * morph lists as empty.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;

/// <summary>What a drawing makes of a player's seed: the look the changers apply to the 3D model.</summary>
public sealed class FieldPlayer3DAvatarVO
{
    /// <summary>
    /// Also thrown by the body changer when a tattoo is to be baked but there is no body recipe.
    /// </summary>
    public const string MainBodyTextureError = "Main body texture configuration error. Check BodyTextureBakerData.Layers[0]";

    /// <summary>
    /// The member names are also the texts a look in content.json uses, matched with case, so a
    /// renamed member makes documents that still use the old name fail to load.
    /// </summary>
    public enum ShirtType
    {
        Short,
        Long,
        Sleeves,
    }

    public enum ShirtFit
    {
        Fit,
        Wide,
    }

    public enum BodyType
    {
        Skinny,
        Athletic,
        Muscular,
    }

    public enum GlovesType
    {
        None,
        Simple,
        Gk,
    }

    public enum ShortsType
    {
        Short,
        Medium,
        Long,
    }

    public enum SocksType
    {
        Short,
        Medium,
        Long,
    }

    public Texture? FaceTexture { get; set; }

    public Color SkinTintColorBasedOnFace { get; set; } = new(0f, 0f, 0f, 0f);

    public FieldPlayer3DAvatarHairVO? Hair { get; set; }

    public FieldPlayer3DAvatarHairVO? Beard { get; set; }

    public BodyArchetypeConfig? BodyArchetype { get; set; }

    public float BodyScale { get; set; } = 1f;

    public Color SkinColor { get; set; } = Color.White;

    public float Aged { get; set; }

    /// <summary>
    /// Index into the body changer's EyesTextures, where a value outside the list throws.
    /// </summary>
    public int EyesColorId { get; set; }

    public FieldPlayerTextureBakerData? BodyTextureBakerData { get; set; }

    /// <summary>
    /// When null, nothing is baked and the body shows the texture of the recipe's first layer
    /// directly.
    /// </summary>
    public TattooConfig? TattooBakerData { get; set; }

    public ShirtType Shirt { get; set; } = ShirtType.Short;

    public ShirtFit Fit { get; set; } = ShirtFit.Fit;

    public GlovesType Gloves { get; set; } = GlovesType.None;

    public bool LeftWristband { get; set; }

    public bool RightWristband { get; set; }

    public ShortsType Shorts { get; set; } = ShortsType.Short;

    public SocksType Socks { get; set; } = SocksType.Short;

    /// <summary>
    /// The default is 255, 235, 4 in bytes: 235/255 = 0.92156863 and 4/255 = 0.015686275.
    /// </summary>
    public Color ShoesColor { get; set; } = new(1f, 0.92156863f, 0.015686275f, 1f);

    public bool ShoesBand { get; set; }

    public List<MorphTargetValue>? FaceMorphTargetValues { get; set; }

    /// <summary>One weight per body morph set of the archetype, drawn from the seed with the rest of the look.</summary>
    public List<MorphTargetValue>? BodyMorphTargetValues { get; set; }

    /// <summary>The texture of layer 0 of the body recipe.</summary>
    public Texture MainBodyTexture =>
        BodyTextureBakerData is { Layers: [{ Texture.Texture: { } texture }, ..] }
            ? texture
            : throw new InvalidOperationException(MainBodyTextureError);

    /// <summary>One face blend-shape weight.</summary>
    public sealed record MorphTargetValue(string Name, float Value);
}
