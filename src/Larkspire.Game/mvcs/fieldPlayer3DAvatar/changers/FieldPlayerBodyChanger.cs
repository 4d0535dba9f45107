/*
 * Applies the body part of a look in one routine, which FieldPlayerChanger runs last, and owns the
 * texture it bakes. While playing, it drops the previous bake, sets the head and eyes, lays either
 * a tattooed bake or the plain body texture on the body slots, then sets the shirt normal map, the
 * skin and the morph weights. Outside play only the body scale can change. Release has to be
 * called when the model goes away, as FieldPlayerChanger does in OnDestroy.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.morph;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>Face, eyes, skin, body texture with its tattoo, the archetype's shirt normal map and the morphs.</summary>
[Authored]
public sealed class FieldPlayerBodyChanger
{
    public FieldPlayerMaterial HeadMaterial = new();

    public FieldPlayerMaterial EyesMaterial = new();

    public List<Texture?> EyesTextures = [];

    public FieldPlayerMorpher? Morpher;

    public Transform? BodyRoot;

    public List<FieldPlayerMaterial> SkinMaterials = [];

    public List<FieldPlayerMaterial> BodyMaterials = [];

    public string TattooId = "Tattoo";

    public List<FieldPlayerMaterial> ShirtMaterials = [];

    /// <summary>
    /// Null when the last look had no tattoo: the plain body texture is shared with the recipe, so
    /// it is not stored here, where the next update would destroy it.
    /// </summary>
    private Texture2D? _bakedTexture;

    /// <summary>The body texture baked last; this changer owns it.</summary>
    public Texture2D? BakedTexture => _bakedTexture;

    /// <summary>
    /// disableMorphing holds back only the scale of BodyRoot; the morph weights depend on hideBody
    /// and on there being a Morpher.
    /// </summary>
    public IEnumerator UpdateVisuals(FieldPlayer3DAvatarVO avatar, bool disableMorphing, bool hideBody)
    {
        if (Application.IsPlaying)
        {
            if (_bakedTexture is not null)
            {
                EngineObject.Destroy(_bakedTexture);
                _bakedTexture = null;
            }

            HeadMaterial.MainTexture = avatar.FaceTexture;
            HeadMaterial.DetailBumpMapScale = avatar.Aged;
            EyesMaterial.MainTexture = EyesTextures[avatar.EyesColorId];

            if (avatar.TattooBakerData is { } tattoo)
            {
                var overrides = new FieldPlayerTextureBakerOverrideData();
                overrides.Tattoos[TattooId] = tattoo;
                var baker = new FieldPlayerTextureBaker(
                    avatar.BodyTextureBakerData ?? throw new InvalidOperationException(FieldPlayer3DAvatarVO.MainBodyTextureError), overrides, null, null);
                try
                {
                    baker.Execute();
                    if (!baker.IsDone)
                    {
                        yield return baker;
                    }

                    BodyMaterials.SetMainTexture(baker.Data);
                    _bakedTexture = baker.Data;
                }
                finally
                {
                    baker.Dispose();
                }
            }
            else
            {
                BodyMaterials.SetMainTexture(avatar.MainBodyTexture);
            }

            if (!hideBody)
            {
                ShirtMaterials.SetBumpMapTexture(avatar.BodyArchetype?.NormalMap);
            }

            var skin = avatar.SkinColor;
            SkinMaterials.SetColor(skin);
            var linear = skin.ToLinear();
            // The weights add up to 1, so a colour within 0 to 1 gives a grey within 0 to 1. A
            // linear skin of 0.5, 0.25, 0.2 gives 0.1495 + 0.14675 + 0.0228 = 0.31905.
            var grey = 0.299f * linear.R + 0.587f * linear.G + 0.114f * linear.B;
            foreach (var slot in SkinMaterials)
            {
                slot.SpecularScale = grey;
            }

            if (!hideBody && Morpher is not null)
            {
                // Body weights go first, so a face weight of the same name would replace a body
                // weight.
                foreach (var morph in avatar.BodyMorphTargetValues ?? [])
                {
                    Morpher.SetMorphTarget(morph.Name, morph.Value);
                }

                foreach (var morph in avatar.FaceMorphTargetValues ?? [])
                {
                    Morpher.SetMorphTarget(morph.Name, morph.Value);
                }
            }
        }

        if (!disableMorphing && BodyRoot is not null)
        {
            BodyRoot.LocalScale = new Vector3(avatar.BodyScale);
        }
    }

    /// <summary>Destroys the body texture baked last.</summary>
    public void Release()
    {
        if (_bakedTexture is not null)
        {
            EngineObject.Destroy(_bakedTexture);
            _bakedTexture = null;
        }
    }
}
