using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Swaps the material for one of a list picked by the random value; a fixed id leaves it as it is.</summary>
public class MeshMaterialChanger : AbstractMeshModifier, IMeshModifier
{
    public List<Material> materials = [];

    public void SetData(float rndValue, string? fixedId)
    {
        if (!string.IsNullOrEmpty(fixedId))
        {
            return;
        }

        var index = PickIndex(rndValue, materials.Count, $"the materials of {SceneObject.Name}");
        if (index >= 0)
        {
            modMaterial = materials[index];
        }
    }
}
