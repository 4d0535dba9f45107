/*
 * Shows the owned packs in their slots. Setting Data calls Render, which first makes sure that the
 * slots and one model per slot exist and then writes counts and hands instances to the models.
 * That setup happens once, on the first Init or Data, so the prefab and the world cup flag must be
 * set before it. HideSlots and HideBoosterPacks only switch objects on and off and leave the data
 * alone.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>The owned packs in their slots, one slot per pack type, each with its model and count ("0" when empty).</summary>
public class BoosterPackListView : View, IRenderer<Dictionary<BoosterPackType, List<BoosterPackInstanceVO>>?>
{
    public SceneObject? boosterPackPrefab;
    public List<BoosterPackSlot> packSlots = [];
    public bool worldCupModeOn;

    private Dictionary<BoosterPackType, List<BoosterPackInstanceVO>>? data;

    /// <summary>
    /// Null until the setup has run, and that null is what marks it as still to do. Slots that got
    /// no model have no entry.
    /// </summary>
    public Dictionary<BoosterPackType, BoosterPackListElementRenderer>? listElementRendererDict { get; private set; }

    public Dictionary<BoosterPackType, List<BoosterPackInstanceVO>>? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    protected override void OnCreate()
    {
        HideBoosterPacks(true);
        base.OnCreate();
    }

    public void Init() => SetBoosterPackListRenderer();

    public void HideSlots(bool hide)
    {
        foreach (var slot in packSlots)
        {
            slot.Disable(hide);
        }
    }

    /// <summary>
    /// Switches the parent of the model, not the model, whose own active state belongs to Render.
    /// Models made here hang directly under the slot object, so this sets the same state as
    /// HideSlots and the later call wins. Slots without a model are passed over.
    /// </summary>
    public void HideBoosterPacks(bool hide)
    {
        foreach (var slot in packSlots)
        {
            if (Exists(slot.slot) && slot.slot.GetComponentInChildren<BoosterPackListElementRenderer>(true) is { } renderer && renderer.Transform.Parent is { } parent)
            {
                parent.SceneObject.SetActive(!hide);
            }
        }
    }

    private void Render()
    {
        SetBoosterPackListRenderer();
        foreach (var slot in packSlots)
        {
            // Count and model are handled apart: a slot without a model still gets its number, and
            // one without a text still gets its instances.
            var count = Exists(slot.slot) ? slot.slot.GetComponentInChildren<TextMesh>(true) : null;
            listElementRendererDict!.TryGetValue(slot.type, out var renderer);
            if (data is not null && data.TryGetValue(slot.type, out var instances) && instances.Count > 0)
            {
                slot.active = true;
                if (renderer is not null)
                {
                    // Switched off before the new instances go in; Render does not switch it on
                    // itself.
                    renderer.SceneObject.SetActive(false);
                    renderer.Data = instances;
                }

                if (count is not null)
                {
                    count.Text = instances.Count.ToString(CultureInfo.InvariantCulture);
                }

                continue;
            }

            if (count is not null)
            {
                count.Text = "0";
            }

            // Reached for null data, for a type that is not in the map and for an empty list
            // alike.
            slot.active = false;
            renderer?.SceneObject.SetActive(false);
        }
    }

    private void SetBoosterPackListRenderer()
    {
        if (listElementRendererDict is not null)
        {
            return;
        }

        // Slots filled in beforehand are kept; the stage builds them only when there are none.
        if (packSlots.Count == 0 && BoosterPackStage.Of(this) is { } stage)
        {
            packSlots = [.. stage.BuildSlots().Select(place => new BoosterPackSlot { type = place.Type, slot = place.Slot })];
        }

        // Set before the loop, so from here on the setup counts as done even if no model can be
        // made, and later calls return at once.
        listElementRendererDict = [];
        foreach (var slot in packSlots)
        {
            if (!Exists(boosterPackPrefab) || !Exists(slot.slot))
            {
                continue;
            }

            var model = Instantiate(boosterPackPrefab, slot.slot.Transform, false);
            model.SetActive(false);
            model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            if (model.GetComponent<BoosterPackListElementRenderer>() is { } renderer)
            {
                renderer.worldCupModeOn = worldCupModeOn;
                listElementRendererDict[slot.type] = renderer;
            }
        }
    }
}
