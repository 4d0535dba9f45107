using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;

/// <summary>The 3D texts of a presented item: its type with stars, its name fitted to a width, the boost detail.</summary>
public class InventoryItem3DRenderer : Behaviour, IRenderer<InventoryItemVO?>
{
    public TextMesh? categoryName;
    public TextMesh? detailLabel;
    public TextMesh? itemName;
    public TextMesh? nameMesh;
    public float nameWidth = 75f;
    public float oldNameWidth = 75f;

    private InventoryItemVO? item;

    /// <summary>How often the name was localised: once per item and once per change of the width.</summary>
    public int NameLocalisations { get; private set; }

    public InventoryItemVO? Data
    {
        get => throw new NotSupportedException("A presented item only takes its item.");
        set
        {
            item = value;
            if (item is null)
            {
                return;
            }

            if (Exists(categoryName))
            {
                InventoryUtil.LocalizeType(categoryName, item.type, item.stars);
            }

            if (Exists(itemName))
            {
                LocalizeName(itemName);
            }

            if (Exists(detailLabel))
            {
                detailLabel.Text = InventoryUtil.IsBoost(item.type) ? InventoryUtil.GetBoostDetailText(item.stars) : "";
            }
        }
    }

    protected override void Update()
    {
        if (MathF.Abs(nameWidth - oldNameWidth) < 1e-4f)
        {
            return;
        }

        oldNameWidth = nameWidth;
        if (item is not null)
        {
            LocalizeName(nameMesh);
        }
    }

    private void LocalizeName(TextMesh? mesh)
    {
        NameLocalisations++;
        InventoryUtil.LocalizeName(mesh, item!, nameWidth);
    }
}
