using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.morph;

/// <summary>One blend shape of one renderer, its index resolved once and kept.</summary>
[Authored]
public sealed class FieldPlayerMorphValue
{
    public const string UnresolvedError = "Could not resolve index of Blend Shape ";

    public SkinnedMeshRenderer? Renderer;

    public string Name = "";

    [Authored]
    private int _index = -1;

    public int Index => _index;

    public void CacheIndex() => _index = Renderer?.SharedMesh?.GetBlendShapeIndex(Name) ?? -1;

    /// <summary>Sets the blend shape to <paramref name="value"/> (0..1) as a weight of 0..100.</summary>
    public void SetValue(float value)
    {
        if (_index < 0)
        {
            CacheIndex();
        }

        if (EngineObject.Exists(Renderer) && _index >= 0)
        {
            Renderer.SetBlendShapeWeight(_index, value * 100f);
        }
        else
        {
            GameLog.Error(UnresolvedError + Name);
        }
    }
}
