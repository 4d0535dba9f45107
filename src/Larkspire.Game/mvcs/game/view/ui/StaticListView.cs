/*
 * Connects a static list to its row factory and its records, whichever of the view's start and the
 * records comes first. Data always stores the records and passes them on once the list is known;
 * Start finds the list, sets the factory and then delivers what was stored.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>The view of a few records side by side: it gives the static list among its children its row factory and records.</summary>
public abstract class StaticListView<T> : View, IRenderer<List<T>?>
    where T : class
{
    public SceneObject? listElementPrefab;
    public UIStaticList<T>? _list;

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

    public UIStaticList<T>? list => _list ??= GetComponentInChildren<UIStaticList<T>>();

    public virtual SceneObject CreateListElement()
    {
        var row = Instantiate(listElementPrefab ?? throw new InvalidOperationException($"The list view {Name} has no row template."));
        // The copy takes the view's own layer in place of the template's.
        row.Layer = SceneObject.Layer;
        return row;
    }

    protected override void Start()
    {
        _list ??= GetComponentInChildren<UIStaticList<T>>(true);
        if (_list == null)
        {
            GameLog.Error("No UIList of " + typeof(T).Name + " Found ");
            return;
        }

        // The factory is set before the stored records are handed over below, so the list has it
        // when they arrive.
        _list.createListElement = CreateListElement;
        base.Start();
        if (_data != null)
        {
            _list.Data = _data;
        }
    }
}
