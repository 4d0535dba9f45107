/*
 * Lets the changers treat several materials as one. An empty list does nothing; a slot without a
 * valid material throws and ends the loop, with the slots before it already changed.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>Sets one value on every slot of a list, in list order.</summary>
public static class FieldPlayerMaterialExtensions
{
    public static void SetMainTexture(this List<FieldPlayerMaterial> slots, Texture? texture)
    {
        foreach (var slot in slots)
        {
            slot.MainTexture = texture;
        }
    }

    public static void SetBumpMapTexture(this List<FieldPlayerMaterial> slots, Texture? texture)
    {
        foreach (var slot in slots)
        {
            slot.BumpMapTexture = texture;
        }
    }

    public static void SetColor(this List<FieldPlayerMaterial> slots, Color color)
    {
        foreach (var slot in slots)
        {
            slot.Color = color;
        }
    }
}
