using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Tints the material it works on.</summary>
public class MeshTinter : AbstractMeshModifier
{
    public List<Color> colors = [];

    /// <summary>The colour of the worked-on material; white when there is none.</summary>
    public Color TintColor
    {
        get => modMaterial?.Color ?? Color.White;
        set
        {
            if (modMaterial is { } material)
            {
                material.Color = value;
            }
        }
    }
}
