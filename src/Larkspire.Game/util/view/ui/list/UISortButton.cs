using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>
/// The sorting part of a header button: sorts its list by the column's comparer. The list reverses the order when
/// it is given the comparer it already sorts by, so presses alternate between the column's order and its reverse.
/// </summary>
public class UISortButton : Behaviour
{
    public OnSortCallback? onSort;

    private Action? sortHandler;
    private Func<SortOrder>? currentOrder;

    public string? field { get; private set; }

    public IUIList? uiList { get; private set; }

    public object? comparer { get; private set; }

    /// <summary>The direction the list is sorted by this column now: reversed when the list holds the reverse of its comparer.</summary>
    public SortOrder CurrentOrder => currentOrder?.Invoke() ?? SortOrder.ASC;

    public void SetComparer<T>(UIList<T> list, IComparer<T> columnComparer, string? columnField)
        where T : class
    {
        uiList = list;
        comparer = columnComparer;
        sortHandler = () => list.Sort(columnComparer);
        currentOrder = () => list.Comparer is InverseComparer<T> inverse && ReferenceEquals(inverse.comparer, columnComparer) ? SortOrder.DESC : SortOrder.ASC;
        field = columnField;
    }

    public virtual void Sort()
    {
        sortHandler?.Invoke();
        onSort?.Invoke(this);
    }

    /// <summary>Tells the field player list on screen which column title was pressed.</summary>
    public void SetLastUsedColumnName(UiLabel label)
    {
        var view = FindObjectsOfType<FieldPlayerListView>().FirstOrDefault(v => v.IsActiveAndEnabled);
        view?.SetLastUsedColumnSortName(label.Text);
    }
}
