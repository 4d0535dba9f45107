/*
 * Draws a list of packs as one slot. Assigning Data renders at once: a null or empty list hides
 * the object, any other shows it, with the first pack standing for the whole list in name and
 * model and the list's length as the count.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>One slot's pack model: the packs of one type, their name and count, the model in the pack's material.</summary>
public class BoosterPackListElementRenderer : Behaviour, IRenderer<List<BoosterPackInstanceVO>?>
{
    public const float NameWidth = 80f;

    public TextMesh? packName;
    public TextMesh? amount;
    /// <summary>
    /// Read only during rendering, so set it before Data; a later change shows with the next
    /// assignment.
    /// </summary>
    public bool worldCupModeOn;

    private List<BoosterPackInstanceVO>? data;

    public List<BoosterPackInstanceVO>? Data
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
        if (data is not { Count: > 0 })
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var pack = data[0].boosterPack;
        if (pack is not null)
        {
            InventoryUtil.LocalizeName(packName, pack, NameWidth);
        }

        // The count label is optional; a slot without one still renders its models.
        if (Exists(amount))
        {
            amount.Text = data.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        foreach (var renderer in SceneObject.GetComponentsInChildren<BoosterPackRenderer>())
        {
            renderer.worldCupModeOn = worldCupModeOn;
            renderer.Data = pack;
        }
    }
}
