/*
 * Assigning a pack to Data looks up a foil by the pack's id in MaterialFor and sets it as the mesh
 * renderer's shared material. The renderer, the foils and the world-cup flag have to be set before
 * that, since nothing is applied again when they change later.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>Dresses a pack model in the material of its pack: black packs wear the world-cup foil in world-cup mode.</summary>
public class BoosterPackRenderer : Behaviour, IRenderer<BoosterPackVO?>
{
    public const string BlackPackId = "default_black";
    public const string GoldPackId = "default_gold";

    public MeshRenderer? meshRenderer;
    public SceneObject? amountLabel;
    public Material? silverMaterial;
    public Material? goldMaterial;
    public Material? blackMaterial;
    public Material? worldCupMaterial;
    public bool worldCupModeOn;

    public BoosterPackVO? Data
    {
        get => throw new NotSupportedException("A pack model only takes its pack.");
        set
        {
            if (value is null || !Exists(meshRenderer))
            {
                return;
            }

            var material = MaterialFor(value.id?.ToString());
            // A foil that was not set leaves the mesh in the material it already wears.
            if (material is not null)
            {
                meshRenderer.SharedMaterial = material;
            }
        }
    }

    /// <summary>
    /// Ids other than the two constants, null included, fall through to silver.
    /// </summary>
    public Material? MaterialFor(string? packId) => packId switch
    {
        BlackPackId => worldCupModeOn ? worldCupMaterial : blackMaterial,
        GoldPackId => goldMaterial,
        _ => silverMaterial,
    };

    public void DisableAmountLabel()
    {
        if (Exists(amountLabel))
        {
            amountLabel.SetActive(false);
        }
    }
}
