/*
 * Turns one random number into a consistent head by picking a configuration and taking skin, hair
 * and morph targets from it. The number is clamped to 0..1 and used again for the mesh and colour
 * within that configuration, so the same input gives the same head. The parts are optional, and a
 * missing one is skipped. Morph targets are only handed over here; the head's shape changes when
 * the morpher's ApplyInfluences runs.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Varies a whole head from one random number: hair cut, skin, hair and beard colours, and the morph targets.</summary>
public class MetaMeshModifier : Behaviour
{
    public MeshTinter? skinColor;
    public MeshTinter? beardColor;
    public MeshTinter? hairColor;
    public MeshChanger? hairCut;
    public MeshChanger? facialHairCut;
    public MeshMorpher? morpher;
    public List<MeshToColorConfig> config = [];
    public System.Random? random;

    public void SetHairData(float rndHair, string? fixedHairId, string? fixedBeardId)
    {
        var r = Mathf.Clamp01(rndHair);
        var pick = AbstractMeshModifier.PickIndex(r, config.Count, $"the head configurations of {SceneObject.Name}");
        if (pick < 0)
        {
            return;
        }

        var entry = config[pick];
        var m = entry.meshAndMaterial.Count;
        var c = entry.hairColors.Count;
        // Both counts must be above zero before the remainders and list lookups below, and
        // returning here leaves the head wholly unchanged.
        if (m == 0 || c == 0)
        {
            GameLog.Warning($"Head configuration {pick} of {SceneObject.Name} has {m} meshes and {c} hair colours: nothing is changed.");
            return;
        }

        // The cap keeps the index inside the colour list: r = 0.5 with 4 meshes and 3 colours
        // gives 4999 % 4 = 3, capped to 2.
        var colourIndex = Math.Min((int)((long)(r * 9999.0) % m), c - 1);
        if (string.IsNullOrEmpty(fixedHairId))
        {
            var meshIndex = Math.Min((int)((long)(r * 999999.0) % m), c - 1);
            hairCut?.SetMeshAndMaterial(entry.meshAndMaterial[meshIndex]);
        }
        else
        {
            // The 0 has no effect, because with a fixed id the changer looks the mesh up by name
            // and hides its object when none matches.
            hairCut?.SetData(0f, fixedHairId);
        }

        if (skinColor != null)
        {
            skinColor.TintColor = entry.skinColor;
        }

        var hair = entry.hairColors[colourIndex];
        if (beardColor != null)
        {
            beardColor.TintColor = hair;
        }

        if (hairColor != null)
        {
            hairColor.TintColor = hair;
        }

        morpher?.SetMorphMeshes(entry.morphMeshes);
    }

    public sealed class MeshToColorConfig
    {
        public Color skinColor = Color.White;
        public List<Color> hairColors = [];
        public List<MeshConfig> meshAndMaterial = [];
        public List<MorphMeshInfluence> morphMeshes = [];
    }
}
