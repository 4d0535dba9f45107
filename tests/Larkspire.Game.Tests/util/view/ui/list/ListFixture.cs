using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>
/// A list of items in a vertical scroll view whose clipping panel is 400 × 600, the list's origin at the region's
/// top edge. Rows are 400 × 100 and carry a renderer, a toggle with its selector, a button and an injectable part.
/// With <c>recycling</c> the list has a list grid of cell height 100; otherwise it keeps one row per item.
/// </summary>
internal sealed class ListFixture : IDisposable
{
    public const int CellHeight = 100;
    public const int PanelHeight = 600;

    private readonly SceneObject template;

    public ListFixture(bool recycling = true, bool coroutine = false, UiScrollMovement movement = UiScrollMovement.Vertical, Action<ItemList>? beforeStart = null)
    {
        Scene = new UiScene();
        Panel = Scene.Add<UiPanel>("Panel");
        Panel.Clipping = UiClipping.HardClip;
        Panel.BaseClipRegion = new Vector4(0, 0, 400, PanelHeight);
        Panel.Depth = 1;
        View = Panel.SceneObject.AddComponent<UiScrollView>();
        View.Movement = movement;
        View.DragEffect = UiDragEffect.None;
        template = Templates.Build(Row);

        var listObject = new SceneObject("List");
        listObject.SetActive(false);
        listObject.Transform.SetParent(Panel.Transform, false);
        listObject.Transform.LocalPosition = new Vector3(-200, PanelHeight / 2f, 0);
        if (recycling)
        {
            Grid = listObject.AddComponent<UIListGrid>();
            Grid.cellHeight = CellHeight;
            Grid.cellWidth = 400;
        }

        List = listObject.AddComponent<ItemList>();
        List.instantiateElementsViaCoroutine = coroutine;
        List.createListElement = () =>
        {
            Made++;
            return EngineObject.Instantiate(template);
        };
        beforeStart?.Invoke(List);
        listObject.SetActive(true);
        Scene.Frame();
    }

    public UiScene Scene { get; }

    public UiPanel Panel { get; }

    public UiScrollView View { get; }

    public UIListGrid? Grid { get; }

    public ItemList List { get; }

    /// <summary>Rows the factory made so far.</summary>
    public int Made { get; private set; }

    /// <summary>The item numbers the live rows show, top down.</summary>
    public int[] Shown => List.ListElements.Select(e => e.GetComponent<ItemRenderer>()!.Data!.Id).ToArray();

    /// <summary>The rows' rows by position, top down.</summary>
    public int[] Rows => List.ListElements.Select(e => (int)Math.Round(-e.Transform.LocalPosition.Y / CellHeight)).ToArray();

    public SceneObject Row(int itemId) => List.ListElements.Single(e => e.GetComponent<ItemRenderer>()!.Data!.Id == itemId);

    public void Frames(int count) => Scene.Frames(count);

    /// <summary>Moves the content up by the distance, as a drag down the list does.</summary>
    public void ScrollDown(float distance) => View.MoveRelative(new Vector3(0, distance, 0));

    public void Dispose() => Scene.Dispose();

    private static SceneObject Row()
    {
        var row = new SceneObject("Row");
        var face = row.AddComponent<UiColorRect>();
        face.Pivot = UiPivot.TopLeft;
        face.SetDimensions(400, CellHeight);
        row.AddComponent<ItemRenderer>();
        var toggle = row.AddComponent<UiToggle>();
        var selector = row.AddComponent<UIListElementSelector>();
        toggle.OnChange.Add(UiEventDelegate.Bind(selector, nameof(UIListElementSelector.SetSelected), static s => s.SetSelected()));
        row.AddComponent<ItemButton>();
        row.AddComponent<InjectedRowPart>();
        return row;
    }
}
