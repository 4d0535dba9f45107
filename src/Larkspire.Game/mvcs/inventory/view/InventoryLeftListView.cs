/*
 * Runs the opening, refilling and closing of a side list around one fade tween. A request goes out
 * through changeFilters, and the listener is expected to call ActivateInventoryList and set Data.
 * An open list fades out before the request is dispatched, and closing uses the same fade-out with
 * destruction as its callback. At most one fade-out callback is pending at a time, so the latest
 * action wins.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>
/// The side inventory list at a screen edge: the own stacks that fit a target, to be dragged onto it. It fades in
/// when filled and fades out before it is refilled or destroyed; a request that comes before its start is held.
/// </summary>
public class InventoryLeftListView : ListView<List<InventoryItemInstanceVO>>
{
    public const string ItemExistingKey = "side_inventory_description_item_existing";
    public const string NoItemKey = "side_inventory_description_no_item";

    public UiLabel? headline;
    public UiTweener? fadeInOut;
    public SceneObject? linkToBoosterPackContextButton;
    public UIExtendedLocalize? descriptionText;
    /// <summary>
    /// Holds a request only between SetFiltersAndOpen and Start, which clears it.
    /// </summary>
    public InventoryMenuConfiguration? configuration;
    public bool isStarted;
    public bool isOpen;

    /// <summary>
    /// The handler now attached to the tween's OnFinished, kept so that DetachFadeOut can remove
    /// exactly that one.
    /// </summary>
    private Action? pendingFadeOut;

    public Signal closeList { get; } = new();

    public Signal<List<InventoryItemType>, FieldPlayerPosition, FieldPlayerSkill> changeFilters { get; } = new();

    public override List<List<InventoryItemInstanceVO>>? Data
    {
        get => base.Data;
        set
        {
            base.Data = value;
            ShowDescriptionText(value is { Count: > 0 });
        }
    }

    public void SetFiltersAndOpen(InventoryMenuConfiguration request)
    {
        // Only one request is held, so a second one before Start replaces the first.
        if (!isStarted)
        {
            configuration = request;
            return;
        }

        // The dispatch waits for the end of the fade-out, so the old rows are not swapped while
        // still visible.
        if (isOpen)
        {
            DeactivateInventoryList(() => changeFilters.Dispatch(request.filter, request.position, request.skill));
            return;
        }

        changeFilters.Dispatch(request.filter, request.position, request.skill);
    }

    public void ActivateInventoryList()
    {
        isOpen = true;
        // Without this, a handler left from a fade-out would run at the end of the fade-in and
        // could destroy the list just opened. Opening therefore cancels a pending close.
        DetachFadeOut();
        if (Exists(fadeInOut))
        {
            fadeInOut.Enabled = true;
            fadeInOut.PlayForward();
        }
    }

    public void DeactivateInventoryList(Action callback)
    {
        isOpen = false;
        // With no tween there is no end to wait for, so the callback runs at once.
        if (!Exists(fadeInOut))
        {
            callback();
            return;
        }

        // Drops the callback of an earlier fade-out: if a refill is waiting and the list is then
        // closed, only the destruction runs.
        DetachFadeOut();
        var done = false;
        // Runs the callback at most once, even if the handler is invoked again.
        Action once = () =>
        {
            if (done)
            {
                return;
            }

            done = true;
            // Detached before the callback, because a refill starts the fade-in on the same tween
            // and its end must not find this handler.
            DetachFadeOut();
            callback();
        };
        pendingFadeOut = once;
        fadeInOut.OnFinished.Add(once);
        fadeInOut.Enabled = true;
        fadeInOut.PlayReverse();
    }

    public void CloseAndDestroy() => DeactivateInventoryList(DestroyInventory);

    public void DestroyInventory()
    {
        if (Exists(SceneObject))
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>Bound to the close button.</summary>
    public void CloseListSignal() => closeList.Dispatch();

    public void ShowDescriptionText(bool itemsExisting)
    {
        if (!Exists(descriptionText))
        {
            return;
        }

        descriptionText.Key = itemsExisting ? ItemExistingKey : NoItemKey;
        descriptionText.Localize();
    }

    public void ShowLinkToBoosterPackContextButton(bool show) => linkToBoosterPackContextButton?.SetActive(show);

    protected override void Start()
    {
        // Over the whole UI root, with two units to spare on every side.
        if (GetComponent<UiWidget>() is { } widget && UiRoot.Find(Transform) is { } root)
        {
            Anchor(widget.LeftAnchor, root.Transform, 0f, -2);
            Anchor(widget.BottomAnchor, root.Transform, 0f, -2);
            Anchor(widget.RightAnchor, root.Transform, 1f, 2);
            Anchor(widget.TopAnchor, root.Transform, 1f, 2);
            widget.ResetAndUpdateAnchors();
        }

        // From here on SetFiltersAndOpen dispatches directly instead of holding the request.
        isStarted = true;
        base.Start();
        if (configuration is { } held)
        {
            // Cleared before the dispatch, so the held request is sent just once.
            configuration = null;
            changeFilters.Dispatch(held.filter, held.position, held.skill);
        }
    }

    private static void Anchor(UiAnchorPoint point, Transform target, float relative, int absolute)
    {
        point.Target = target;
        point.Relative = relative;
        point.Absolute = absolute;
    }

    private void DetachFadeOut()
    {
        if (pendingFadeOut is not null && Exists(fadeInOut))
        {
            fadeInOut.OnFinished.Remove(pendingFadeOut);
        }

        // Forgotten even when the tween no longer exists, so no stale handler is kept.
        pendingFadeOut = null;
    }
}
