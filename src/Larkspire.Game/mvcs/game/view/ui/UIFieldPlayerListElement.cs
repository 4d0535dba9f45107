using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// A player row items are dropped on: an own player without a running boost takes the item types of the row's
/// template; any other drop is refused with a note. The dragged object goes either way. A tap picks the player
/// in his list, as on every player row.
/// </summary>
public class UIFieldPlayerListElement : UIListElement, IRenderer<FieldPlayerVO?>, IDropListener<InventoryItemInstanceVO>,
    IDragHoverListener<InventoryItemInstanceVO>, IInjectableListElement, IUiClickHandler
{
    public const string NotHereKey = "toast_item_cannot_be_dropped_here";

    public readonly List<InventoryItemType> itemTypesThatCanBeDropedHere = [];

    public IUiMessageFactory messages = new DefaultUiMessageFactory();

    private UIListElementSelector? listElementSelector;
    private bool isHovered;

    [Inject]
    public ConsumeItemSignal? ConsumeItemSignal { get; set; }

    [Inject]
    public ClubVO? MyClub { get; set; }

    public FieldPlayerVO? Data { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        listElementSelector = GetComponent<UIListElementSelector>();
    }

    public bool IsValidDrop(InventoryItemInstanceVO item) =>
        Data is { } player && player.club is not null && ReferenceEquals(player.club, MyClub) && item.item is { } kind
        && itemTypesThatCanBeDropedHere.Contains(kind.type) && FieldPlayerUtil.GetActiveBoost(player) is null;

    public void Hover(InventoryItemInstanceVO value)
    {
        if (!IsValidDrop(value))
        {
            return;
        }

        listElementSelector?.Select(true);
        isHovered = true;
    }

    public void UnHover(InventoryItemInstanceVO value)
    {
        if (!isHovered)
        {
            return;
        }

        listElementSelector?.Deselect(true);
        isHovered = false;

        // The hover borrowed the selection frame; the selected player's row takes it back.
        if (GetComponentInParent<UIFieldPlayerList>() is { Selected: { } selected } list)
        {
            list.Select(selected);
        }
    }

    public void OnClick()
    {
        if (Data is { } player && GetComponentInParent<FieldPlayerListView>() is { } list)
        {
            list.SelectFieldPlayer(player);
        }
    }

    public void OnDropElement(InventoryItemInstanceVO value, SceneObject draggedObject, SceneObject target)
    {
        if (IsValidDrop(value) && Data is { } player)
        {
            ConsumeItemSignal?.Dispatch(value, player);
        }
        else
        {
            messages.ShowDefaultInfoMessage(Localization.Get(NotHereKey) ?? NotHereKey, null, null);
        }

        EngineObject.Destroy(draggedObject);
    }
}
