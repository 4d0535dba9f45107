using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// Remembers for the whole run, per list name, the column last sorted and its direction, and sorts the list of a
/// screen shown anew the same way once its header is built. It keeps the column rather than the button: list
/// screens are not kept, so the button pressed last belongs to a destroyed screen.
/// </summary>
public class UIListSortOrderRestore : Behaviour
{
    // One memory per engine run, so that two runs in one process never sort each other's lists.
    private static readonly ConditionalWeakTable<Engine, Dictionary<string, (string? Field, SortOrder Order)>> runs = new();

    public UIFieldPlayerList? list;

    private UIListHeader? waitingHeader;

    private static Dictionary<string, (string? Field, SortOrder Order)> states => runs.GetValue(Engine.Current, _ => []);

    public void AddSortButton(UISortButton button) => states[SceneObject.Name] = (button.field, button.CurrentOrder);

    public void Restore()
    {
        if (!states.TryGetValue(SceneObject.Name, out var state) || !Exists(list) || FindHeader() is not { } header)
        {
            return;
        }

        if (header.instances != null)
        {
            Apply(header, state);
            return;
        }

        waitingHeader = header;
        header.OnHeaderBuilt += OnHeaderBuilt;
    }

    protected override void Start() => Restore();

    protected override void OnDestroy() => StopWaiting();

    private static void Apply(UIListHeader header, (string? Field, SortOrder Order) state)
    {
        var button = header.instances!
            .Where(Exists)
            .Select(instance => instance!.GetComponentInChildren<UISortButton>())
            .FirstOrDefault(sort => sort != null && sort.field == state.Field);
        if (button == null)
        {
            return;
        }

        button.Sort();
        if (button.CurrentOrder != state.Order)
        {
            button.Sort();
        }
    }

    private void OnHeaderBuilt()
    {
        var header = waitingHeader;
        StopWaiting();
        if (header != null && states.TryGetValue(SceneObject.Name, out var state) && Exists(list))
        {
            Apply(header, state);
        }
    }

    private void StopWaiting()
    {
        if (waitingHeader != null)
        {
            waitingHeader.OnHeaderBuilt -= OnHeaderBuilt;
            waitingHeader = null;
        }
    }

    private UIListHeader? FindHeader() =>
        GetComponent<UIListHeader>() ?? Transform.Parent?.SceneObject.GetComponentInChildren<UIListHeader>(true);
}
