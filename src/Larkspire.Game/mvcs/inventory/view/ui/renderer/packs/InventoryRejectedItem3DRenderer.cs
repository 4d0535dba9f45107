/*
 * Shows one rejected inventory item on a panel of text meshes and an icon. Assigning Data stores
 * the value and redraws at once, so the panel follows the latest assignment and needs no separate
 * refresh call. Render either hides the name and amount for an empty value or fills the fields and
 * shows both again. The text meshes and the icon may be left unassigned, and the rest are then
 * still filled.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;

/// <summary>A duplicate that was turned into coins: its icon, name and type, the refund and the two rejection texts.</summary>
public class InventoryRejectedItem3DRenderer : Behaviour, IRenderer<RejectedInventoryItemVO?>
{
    public const string RejectedText1Key = "item_rejected_text_1";
    public const string RejectedText2Key = "item_rejected_text_2";
    public const float NameWidth = 75f;
    // The second text leaves room on its line for the coin symbol drawn after it.
    public static readonly string RejectedText2Padding = new(' ', 19);

    public TextMesh? categoryName;
    public TextMesh? detailLabel;
    public TextMesh? itemName;
    public TextMesh? nameMesh;
    public TextMesh? amountMesh;
    public TextMesh? rejectedTextMesh1;
    public TextMesh? rejectedTextMesh2;
    public ComplexInventoryItemIcon3DRenderer? iconRenderer;

    private RejectedInventoryItemVO? data;

    public RejectedInventoryItemVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    private void Render()
    {
        // One test covers both a null value and a value without an item.
        if (data?.item is not { } item)
        {
            SetActive(nameMesh, false);
            SetActive(amountMesh, false);
            return;
        }

        InventoryUtil.LocalizeName(nameMesh, item, NameWidth);
        if (Exists(amountMesh))
        {
            amountMesh.Text = data.currency2.ToString(CultureInfo.InvariantCulture);
        }

        if (Exists(rejectedTextMesh1))
        {
            // A missing translation shows the key itself instead of an empty line.
            rejectedTextMesh1.Text = Localization.Get(RejectedText1Key) ?? RejectedText1Key;
        }

        if (Exists(rejectedTextMesh2))
        {
            // The parentheses matter: + binds tighter than ??, so without them a translated text
            // would lose its padding.
            rejectedTextMesh2.Text = (Localization.Get(RejectedText2Key) ?? RejectedText2Key) + RejectedText2Padding;
        }

        if (Exists(categoryName))
        {
            InventoryUtil.LocalizeType(categoryName, item.type, item.stars);
        }

        if (Exists(itemName))
        {
            InventoryUtil.LocalizeName(itemName, item, NameWidth);
        }

        if (Exists(detailLabel))
        {
            // Writing an empty text for other types clears the boost detail of an item shown here
            // before.
            detailLabel.Text = InventoryUtil.IsBoost(item.type) ? InventoryUtil.GetBoostDetailText(item.stars) : "";
        }

        if (Exists(iconRenderer))
        {
            iconRenderer.Data = item;
        }

        // An earlier empty value may have hidden these two, so they are switched on again once
        // their texts are set.
        SetActive(nameMesh, true);
        SetActive(amountMesh, true);
    }

    private static void SetActive(TextMesh? mesh, bool active)
    {
        if (Exists(mesh))
        {
            mesh.SceneObject.SetActive(active);
        }
    }
}
