using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>
/// The opening area: a pack dropped on it is opened, the area locks, and the pack's items are laid out face down one
/// every half second; the player turns each with a tap, and accepting clears them and opens the area again.
/// </summary>
public class BoosterPackDropView : View, IDropListener<BoosterPackInstanceVO>
{
    public const float SpawnSeconds = 0.5f;
    public const float ItemGap = 0.2f;
    public const string FailedBodyKey = "dialog_body_error_opening_boosterpack_failed";
    public const string FailedHeadlineKey = "dialog_headline_error";

    public SceneObject? itemPrefab;
    public SceneObject? rejectedItemPrefab;
    public SceneObject? acceptBoosterPackButton;
    public Transform? root;
    public SceneObject? cover;
    public BoxCollider? shopButtonCollider;
    public BoosterPackInstanceVO? instance;
    public SceneObject? go;
    public List<InventoryItemInstanceVO> dropedItems = [];
    public List<RejectedInventoryItemVO> rejectedItems = [];
    public int itemsToUncover;

    private bool presenting;

    public Signal<BoosterPackInstanceVO> openPackSignal { get; } = new();

    public Signal boosterPackAcceptSignal { get; } = new();

    /// <summary>True while no pack can land: from the drop until the items are accepted or the opening failed.</summary>
    public bool IsLocked => Exists(cover) && cover.ActiveSelf;

    protected override void Start()
    {
        base.Start();
        if (BoosterPackStage.Of(this) is { } stage)
        {
            root ??= stage.ItemRoot;
            // A pack dropped here stays in the pack scene, not among the flat widgets.
            if (GetComponent<UiDragDropContainer>() is { } container)
            {
                container.ReparentTarget = stage.DropPoint;
            }
        }

        if (Exists(acceptBoosterPackButton))
        {
            acceptBoosterPackButton.SetActive(false);
        }
    }

    /// <summary>The area locks at once, so that no second pack lands before the backend has answered.</summary>
    public void OnDropElement(BoosterPackInstanceVO vo, SceneObject draggedObject, SceneObject target)
    {
        instance = vo;
        go = draggedObject;
        EnableDragDropContainer(false);
        openPackSignal.Dispatch(vo);
    }

    public void OpenBoosterPack(BoosterPackInstanceVO vo, List<InventoryItemInstanceVO> droped, List<RejectedInventoryItemVO> rejected)
    {
        EnableDragDropContainer(false);
        dropedItems = droped;
        rejectedItems = rejected;
        TriggerOpeningBoosterPacks();
    }

    public void EnableDragDropContainer(bool enable)
    {
        if (Exists(cover))
        {
            cover.SetActive(!enable);
        }

        if (GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = enable;
        }

        if (GetComponent<UiDragDropContainer>() is { } container)
        {
            container.Enabled = enable;
        }

        if (Exists(shopButtonCollider))
        {
            shopButtonCollider.Enabled = enable;
        }

        HeaderUtil.SetHeaderColliderEnabledState(enable);
    }

    public void TriggerOpeningBoosterPacks()
    {
        presenting = true;
        if (Exists(go) && go.GetComponent<UIBoosterPackDragNDrop>() is { } drag)
        {
            if (drag.OpenBoosterPackCallback is null)
            {
                drag.OpenBoosterPack(OpenBoosterPacks);
            }
            else if (drag.canBeDestroyed)
            {
                drag.DestroyAndExecuteCallback();
            }
        }
        else
        {
            if (Exists(go))
            {
                Destroy(go);
            }

            StartRoutine(SpawnItems());
        }

        EnableDragDropContainer(false);
    }

    public void OpenBoosterPacks() => StartRoutine(SpawnItems());

    public IEnumerator SpawnItems()
    {
        DeleteAllUncoverdBoosterPackItems();
        var position = Exists(root) ? root.Position : Vector3.Zero;
        itemsToUncover = dropedItems.Count + rejectedItems.Count;
        foreach (var dropped in dropedItems.ToList())
        {
            if (SpawnItem(itemPrefab, ref position) is { } item)
            {
                foreach (var renderer in item.GetComponentsInChildren<Behaviour>(true).OfType<IRenderer<InventoryItemVO?>>())
                {
                    renderer.Data = dropped.item;
                }

                FaceDown(item);
            }

            yield return new WaitSeconds(SpawnSeconds);
        }

        foreach (var rejected in rejectedItems.ToList())
        {
            if (SpawnItem(rejectedItemPrefab, ref position) is { } item && item.GetComponent<InventoryRejectedItem3DRenderer>() is { } renderer)
            {
                renderer.Data = rejected;
                FaceDown(item);
            }

            yield return new WaitSeconds(SpawnSeconds);
        }
    }

    public SceneObject? SpawnItem(SceneObject? prefab, ref Vector3 pos)
    {
        if (!Exists(prefab) || !Exists(root))
        {
            return null;
        }

        var copy = Instantiate(prefab, root, false);
        pos.X += copy.Transform.LocalScale.X - ItemGap;
        copy.Transform.Position = pos;
        copy.Transform.Rotate(Vector3.UnitY, 180f);

        copy.GetComponent<InventoryItemRotate>()?.UncoverItemSignal.AddOnce(UncoverItem);
        return copy;
    }

    // Only the back shows until the item is turned; its face is drawn first, so its texts are laid out.
    private static void FaceDown(SceneObject item)
    {
        if (item.GetComponent<InventoryItemRotate>() is { front: { } front })
        {
            front.SetActive(false);
        }
    }

    public void UncoverItem()
    {
        if (itemsToUncover < 1)
        {
            return;
        }

        itemsToUncover--;
        if (itemsToUncover == 0 && Exists(acceptBoosterPackButton))
        {
            acceptBoosterPackButton.SetActive(true);
        }
    }

    public void OnAcceptBoosterPackButtonClick()
    {
        if (itemsToUncover >= 1)
        {
            return;
        }

        presenting = false;
        EnableDragDropContainer(true);
        DeleteAllUncoverdBoosterPackItems();
        boosterPackAcceptSignal.Dispatch();
    }

    public void DeleteAllUncoverdBoosterPackItems()
    {
        if (Exists(acceptBoosterPackButton))
        {
            acceptBoosterPackButton.SetActive(false);
        }

        DestroyChildren<InventoryItem3DRenderer>();
        DestroyChildren<InventoryRejectedItem3DRenderer>();
    }

    public void DestroyChildren<T>()
        where T : Behaviour
    {
        var holder = Exists(root) ? root.SceneObject : SceneObject;
        foreach (var renderer in holder.GetComponentsInChildren<T>())
        {
            var item = renderer.SceneObject.GetComponentInParent<InventoryItemRotate>()?.SceneObject ?? renderer.SceneObject;
            Destroy(item);
        }
    }

    /// <summary>
    /// The opening of the own pack failed: the dragged pack goes back to its slot and the area opens again before
    /// the message, since no presentation will come to open it. A presentation already running keeps its lock.
    /// </summary>
    public void OpenShowBoosterPackOpeningFailedError()
    {
        if (Exists(go) && go.GetComponent<UIBoosterPackDragNDrop>() is { } drag)
        {
            drag.Reset();
            Destroy(go);
        }

        go = null;
        if (!presenting)
        {
            EnableDragDropContainer(true);
        }

        UiMessageFactory.ShowDefaultErrorMessage(Text(FailedBodyKey), Text(FailedHeadlineKey), null, false);
    }

    private static string Text(string key) => Localization.Get(key) ?? key;
}
