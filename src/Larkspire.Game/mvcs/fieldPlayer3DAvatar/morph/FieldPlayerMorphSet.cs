/*
 * Passes one morph weight on to every blend shape listed under the morph's name, after their
 * indexes have been resolved by name.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.morph;

/// <summary>The blend shapes one morph name drives, on every mesh that has it.</summary>
[Authored]
public sealed class FieldPlayerMorphSet
{
    public const string SetError = "Could not Set Morph values at index ";

    public string Name = "";

    public float Value;

    public List<FieldPlayerMorphValue> MorphValues = [];

    public void CacheIndexes()
    {
        foreach (var value in MorphValues)
        {
            value.CacheIndex();
        }
    }

    public void SetValue(float value)
    {
        // Each shape has its own try block, so a failing one is logged with its position and the
        // shapes after it still get the value.
        for (var i = 0; i < MorphValues.Count; i++)
        {
            try
            {
                MorphValues[i].SetValue(value);
            }
            catch (Exception e)
            {
                GameLog.Error(SetError + i);
                GameLog.Exception(e);
            }
        }
    }
}
