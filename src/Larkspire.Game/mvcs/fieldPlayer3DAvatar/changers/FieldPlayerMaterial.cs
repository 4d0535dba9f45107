/*
 * Addresses one material of a renderer by its index and reads or writes its shader properties.
 * Each property goes through Material, which checks the renderer and the index on every access, so
 * a wrongly authored slot throws at its first use and not when it is created.
 * FieldPlayerMaterialExtensions sets one value on a whole list of such slots.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>One material of one renderer, set through the avatar shader's fixed property names.</summary>
[Authored]
public sealed class FieldPlayerMaterial
{
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";
    public const string BumpMapTextureName = "_BumpMap";
    public const string SpecularScaleName = "_SpecScale";
    public const string DetailBumpMapScaleName = "_DetailBumpMapScale";

    /// <summary>
    /// The names are constants and each id is looked up once, when the type is initialised, so
    /// property accesses pass a number instead of a text.
    /// </summary>
    public static readonly int ColorId = Shader.PropertyToId(ColorName);
    public static readonly int MainTextureId = Shader.PropertyToId(MainTextureName);
    public static readonly int BumpMapTextureId = Shader.PropertyToId(BumpMapTextureName);
    public static readonly int SpecularScaleId = Shader.PropertyToId(SpecularScaleName);
    public static readonly int DetailBumpMapScaleId = Shader.PropertyToId(DetailBumpMapScaleName);

    public SkinnedMeshRenderer? Renderer;

    /// <summary>
    /// Must lie from 0 to one less than the renderer's material count: with two materials 0 and 1
    /// are valid and 2 throws.
    /// </summary>
    public int MaterialIndex;

    /// <summary>The renderer's own copy at <see cref="MaterialIndex"/>, so a change shows on this avatar only.</summary>
    public Material Material
    {
        get
        {
            var renderer = Renderer ?? throw new InvalidOperationException("A material slot without renderer.");
            // Fetched anew on each access, so the index is checked against the materials the
            // renderer has now.
            var materials = renderer.Materials;
            if (MaterialIndex < 0 || MaterialIndex >= materials.Length)
            {
                throw new IndexOutOfRangeException($"Material index {MaterialIndex} outside the {materials.Length} materials of {renderer.Name}.");
            }

            return materials[MaterialIndex] ?? throw new InvalidOperationException($"No material at index {MaterialIndex} of {renderer.Name}.");
        }
    }

    public Texture? MainTexture
    {
        get => Material.GetTexture(MainTextureId);
        set => Material.SetTexture(MainTextureId, value);
    }

    public Texture? BumpMapTexture
    {
        get => Material.GetTexture(BumpMapTextureId);
        set => Material.SetTexture(BumpMapTextureId, value);
    }

    public Color Color
    {
        get => Material.GetColor(ColorId);
        set => Material.SetColor(ColorId, value);
    }

    public float SpecularScale
    {
        get => Material.GetFloat(SpecularScaleId);
        set => Material.SetFloat(SpecularScaleId, value);
    }

    public float DetailBumpMapScale
    {
        get => Material.GetFloat(DetailBumpMapScaleId);
        set => Material.SetFloat(DetailBumpMapScaleId, value);
    }
}
