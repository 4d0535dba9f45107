using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// The view of a screen's list of records: it gives the recycling list among its children its row template and
/// size, its switched-off components and its row factory, and shows the rows in named column configurations with
/// a header above them.
/// </summary>
public abstract class ListView<T> : ListView, IRenderer<List<T>?>
    where T : class
{
    public UIList<T>? _list;
    public UIListHeader? header;

    protected List<T>? _data;

    public virtual List<T>? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (_list != null)
            {
                _list.Data = value;
            }
        }
    }

    public UIList<T>? list => _list ??= GetComponentInChildren<UIList<T>>();

    public IInjectionBinder? InjectionBinder => (_list ??= GetComponentInChildren<UIList<T>>(true))?.InjectionBinder;

    public void SetConfiguration(int index) => SetConfigurationIndex(index, false);

    /// <summary>Selects the first configuration of that exact name; a name that matches none changes nothing.</summary>
    public void SetConfiguration(string configurationName)
    {
        var index = configurations.FindIndex(c => c.name == configurationName);
        if (index >= 0)
        {
            SetConfigurationIndex(index, false);
        }
    }

    /// <summary>Stores the index and, once the list is known and the index is in range, rebuilds the rows' columns and the header.</summary>
    public void SetConfigurationIndex(int index, bool force)
    {
        if (index == currentConfigurationIndex && !force)
        {
            return;
        }

        currentConfigurationIndex = index;
        if (_list == null || index < 0 || index >= configurations.Count)
        {
            return;
        }

        var configuration = configurations[index];
        foreach (var row in _list.GetComponentsInChildren<DynamicColumRenderer<T>>())
        {
            row.SetConfiguration(configuration.propertyRenderer, configuration.sizes);
        }

        header?.SetConfiguration(configuration.propertyRenderer, configuration.sizes, configuration.sortableFlags, _list);
    }

    /// <summary>A copy of the row template, with the columns of the current configuration when it has any.</summary>
    public virtual SceneObject CreateListElement()
    {
        var row = Instantiate(listElementPrefab ?? throw new InvalidOperationException($"The list view {Name} has no row template."));
        if (currentConfigurationIndex < 0 || currentConfigurationIndex >= configurations.Count)
        {
            return row;
        }

        var configuration = configurations[currentConfigurationIndex];
        if (configuration.propertyRenderer.Count == 0 || DynamicColumRenderer<T>.getConcreteImplementation() is not { } renderer)
        {
            return row;
        }

        ((DynamicColumRenderer<T>)row.AddComponent(renderer)).SetConfiguration(configuration.propertyRenderer, configuration.sizes);
        return row;
    }

    /// <summary>The size of the nearest rectangle at or above the view: a panel's visible size, a widget's size.</summary>
    public Vector2 GetViewSize() => GetComponentInParent<UiRect>(true) switch
    {
        UiPanel panel => panel.GetViewSize(),
        UiWidget widget => new Vector2(widget.Width, widget.Height),
        _ => Vector2.Zero,
    };

    /// <summary>Rows take their height (and width, when asked) as a share of the view.</summary>
    public void SetListElementSize()
    {
        if (_list == null)
        {
            return;
        }

        var size = GetViewSize();
        if ((_list.grid ?? _list.GetComponent<UiGrid>()) is { } grid)
        {
            if (listElementHeight > 0f && size.Y > 0f)
            {
                grid.CellHeight = listElementHeight * size.Y;
            }

            if (listElementWidth > 0f && size.X > 0f)
            {
                grid.CellWidth = listElementWidth * size.X;
            }
        }

        if ((_list.listGrid ?? _list.GetComponent<UIListGrid>()) is { } listGrid)
        {
            if (listElementHeight > 0f && size.Y > 0f)
            {
                listGrid.cellHeight = listElementHeight * size.Y;
            }

            if (listElementWidth > 0f && size.X > 0f)
            {
                listGrid.cellWidth = listElementWidth * size.X;
            }
        }
    }

    protected override void Start()
    {
        _list ??= GetComponentInChildren<UIList<T>>(true);
        if (_list == null)
        {
            GameLog.Error("No UIList of " + typeof(T).Name + " Found ");
            return;
        }

        SetListElementSize();
        _list.disabledComponents = disabledComponents;
        _list.createListElement = CreateListElement;
        header = GetComponentInChildren<UIListHeader>();
        SetConfigurationIndex(Math.Max(currentConfigurationIndex, 0), true);
        base.Start();
        if (_data != null)
        {
            _list.Data = _data;
        }
    }
}
