/*
 * Shows a list of items through row objects, either one row per item by way of UIBaseList or, with
 * a UIListGrid, only the rows near the panel's window. In that second mode RenderList and the
 * panel's clip moves both lead to OnScroll, which recycles rows, fills the gaps before and after
 * the remaining ones and sets the grid's spacers. _listElementCache holds the live rows in
 * consecutive order, and a row's number is read from its local position, so the grid must lay the
 * rows out after a change. Selected holds an item rather than a row and therefore outlives
 * recycling.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>
/// The list inside a scroll view. With a <see cref="UIListGrid"/> on its object only the rows inside the panel's
/// window exist as live rows; rows leaving it are switched off and kept on a spare stack, rows entering take one
/// from the stack, and the grid's two spacers stand for the rows that do not exist. It keeps one item selected
/// across recycling, sorting and new data, and switches row components by type name.
/// </summary>
public abstract class UIList<T> : UIBaseList<T>, IUIList
    where T : class
{
    /// <summary>
    /// Holds full type names, as compared in DisableComponents; null means that no component is
    /// switched off on new rows.
    /// </summary>
    public List<string>? disabledComponents;
    public bool setToFirstListElement;
    public bool scrollable = true;

    /// <summary>
    /// Holds spare rows, switched off but still children of the list; the row recycled last is
    /// reused first.
    /// </summary>
    protected readonly Stack<SceneObject> _cache = new();
    protected UIListElementSelectedSignal? _selectSignal;

    /// <summary>
    /// The delegate is kept because OnDestroy must remove the same instance that Start added.
    /// </summary>
    private Action? clipMoveListener;
    private T? scrollTarget;
    /// <summary>
    /// Counts the Reposition routines under way. Two overlapping ones take it to 2, and only the
    /// one that brings it back to 0 performs the waiting scroll.
    /// </summary>
    private int repositioning;

    public event Action<SceneObject, int>? OnRecycleObject;

    public event Action<SceneObject, int>? OnSpawnObject;

    public UiGrid? grid { get; private set; }

    public UIListGrid? listGrid { get; private set; }

    public UiScrollView? scrollView { get; private set; }

    public UiPanel? panel { get; private set; }

    public T? Selected { get; protected set; }

    public override void RenderList()
    {
        if (!Exists(this) || !Exists(SceneObject))
        {
            return;
        }

        if (listGrid == null)
        {
            base.RenderList();
            return;
        }

        // The window arithmetic in OnScroll uses only Y and the cell height, so another scroll
        // direction cannot be served.
        if (scrollView != null && scrollView.Movement != UiScrollMovement.Vertical)
        {
            throw new ArgumentException("Cannot scroll " + scrollView.Movement.ToString().ToLowerInvariant() + " using a UIListGrid");
        }

        if (!started || !SceneObject.ActiveInHierarchy || _data == null)
        {
            return;
        }

        // OnScroll settles which rows exist and fills the new ones; SetData then rebinds them all,
        // because a row that stayed may still show the item of the former data or order.
        OnScroll(panel);
        SetData();
        if (setToFirstListElement && Selected == null)
        {
            EnableElementSelection(GetFirstElement(), true);
        }

        renderSignal.Dispatch(_listElementCache);
    }

    public override void Relayout()
    {
        scrollView?.ResetPosition();
        if ((grid != null || listGrid != null) && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Reposition());
        }
    }

    public override SceneObject InstanciateObject(int index)
    {
        var element = base.InstanciateObject(index);
        // With a UIListGrid, OnScroll raises the spawn event itself once the row is filled, so
        // here it is raised only for a plain grid.
        if (grid != null)
        {
            OnSpawnObject?.Invoke(element, index);
        }

        return element;
    }

    public override void OnListElementCreated(SceneObject element, int index)
    {
        DisableComponents(element);
        if (index == 0 && _selectSignal == null && element.GetComponent<UIListElementSelector>() is { Enabled: true } selector)
        {
            // If the collector already exists, JoinCollectors has just added this row to it, and
            // adding the selector again would report each selection twice.
            var collectorExisted = _signalCollectors.ContainsKey(typeof(ISignalProvider<UIListElementSelectedSignal>));
            _selectSignal = GetSignal<UIListElementSelectedSignal>();
            _selectSignal.AddListener(OnSelectObject);

            // The collector made here walked the rows already listed; a row made by InstanciateObject is listed only
            // after this hook, so it would never report its selection.
            if (!collectorExisted && !_listElementCache.Contains(element))
            {
                _signalCollectors[typeof(ISignalProvider<UIListElementSelectedSignal>)].Add(selector);
            }
        }

        base.OnListElementCreated(element, index);
    }

    public override void OnAfterListElementCreated(SceneObject element, int index)
    {
        if (grid != null)
        {
            // Rows made by the coroutine do not pass through InstanciateObject, so the plain
            // grid's spawn event is raised here for them.
            grid.RepositionNow = true;
            OnSpawnObject?.Invoke(element, index);
        }
        else if (listGrid != null)
        {
            listGrid.repositionNow = true;
        }

        base.OnAfterListElementCreated(element, index);
    }

    public override void OnAllListElementsCreated()
    {
        GetComponent<UiCenterOnChild>()?.Recenter();
        if (setToFirstListElement)
        {
            EnableElementSelection(GetFirstElement(), true);
        }

        base.OnAllListElementsCreated();
    }

    /// <summary>Re-binds the rows by row: every row keeps its place and gets the item now shown there.</summary>
    public override void SetData()
    {
        if (listGrid == null)
        {
            base.SetData();
            return;
        }

        var shown = ShownData;
        if (shown == null)
        {
            return;
        }

        // A selected item missing from the new data gives way to the first shown item, or to null
        // for an empty list. No selection signal is dispatched here.
        if (Selected != null && _data != null && !_data.Contains(Selected))
        {
            Selected = shown.Count > 0 ? shown[0] : null;
        }

        // Live rows are consecutive, so the first one's number fixes the rest: with rows 3 to 6
        // live, first is 3 and k = 2 gets item 5.
        var first = _listElementCache.Count > 0 ? RowTruncated(_listElementCache[0]) : 0;
        for (var k = 0; k < _listElementCache.Count; k++)
        {
            var row = first + k;
            if (row >= shown.Count)
            {
                continue;
            }

            try
            {
                SetData(_listElementCache[k], shown[row]);
                UpdateSelectedState(_listElementCache[k], row);
            }
            catch (ArgumentOutOfRangeException)
            {
                // The error is logged and the loop goes on, so one failing row does not keep the
                // later rows from being bound; Fill, by contrast, rethrows.
                GameLog.Error(string.Format(CultureInfo.InvariantCulture, "ArgumentOutOfRangeException in UIList {0} , {1} , {2}, {3} , {4}", k, row, _listElementCache.Count, shown.Count, _sortedData == null));
            }
        }
    }

    /// <summary>Makes the item the selected one and switches on, silently, every row that shows it; the other rows go off.</summary>
    public bool Select(T item)
    {
        // The item is kept even if no live row shows it and the result is false;
        // UpdateSelectedState marks its row when a UIListGrid brings it into the window.
        Selected = item;
        var any = false;
        // Works on a copy, so a toggle reaction that changes the rows cannot break the
        // enumeration.
        foreach (var element in _listElementCache.ToArray())
        {
            if (ReferenceEquals(GetData(element), item))
            {
                any |= EnableElementSelection(element, false);
            }
            else if (element.GetComponent<UIListElementSelector>() is { } selector && selector.IsSelected())
            {
                selector.Deselect(true);
            }
        }

        return any;
    }

    /// <summary>
    /// Scrolls the least distance that shows the item's whole row. While the list is still laying itself out (which
    /// puts the view back at the top) the scroll waits for the layout's end.
    /// </summary>
    public void ScrollIntoView(T item)
    {
        // There is one waiting target: a second call before the layout ends replaces the first.
        scrollTarget = item;
        if (started && repositioning == 0)
        {
            ScrollToTarget();
        }
    }

    /// <summary>The item a row shows: the first enabled renderer on it or below it that holds one.</summary>
    public T? GetData(SceneObject element)
    {
        foreach (var renderer in element.GetComponentsInChildren<IRenderer<T>>())
        {
            if (renderer is Behaviour { Enabled: true } && ReadData(renderer) is { } item)
            {
                return item;
            }
        }

        return null;
    }

    public void SwitchComponentState(List<string> activateNames, List<string> deactivateNames)
    {
        if (disabledComponents != null)
        {
            foreach (var name in activateNames)
            {
                disabledComponents.Remove(name);
            }

            disabledComponents.AddRange(deactivateNames);
        }

        foreach (var element in _listElementCache)
        {
            foreach (var component in element.GetComponents<Behaviour>())
            {
                var name = component.GetType().FullName;
                var on = activateNames.Contains(name!);
                if (on || deactivateNames.Contains(name!))
                {
                    GameObjectUtil.EnableComponent(component, on);
                }
            }
        }

        // Renderers are given items only while active and enabled, so one just switched on needs
        // this render to receive its item.
        RenderList();
    }

    public void SwitchComponentState<U>(bool enabled)
        where U : Behaviour
    {
        var name = typeof(U).FullName!;
        if (disabledComponents != null)
        {
            if (enabled)
            {
                disabledComponents.Remove(name);
            }
            else
            {
                disabledComponents.Add(name);
            }
        }

        foreach (var element in _listElementCache)
        {
            GameObjectUtil.EnableComponent(element.GetComponent<U>(), enabled);
        }
    }

    /// <summary>
    /// True only while OnScroll resets the scroll view; the finally block clears it even if the
    /// reset throws.
    /// </summary>
    private bool _resettingPosition;

    /// <summary>The window update: recycles the rows outside the panel's window and fills the rows inside it.</summary>
    public void OnScroll(UiPanel? scrolledPanel)
    {
        var layout = listGrid!;
        if (_data == null)
        {
            layout.Reposition();
            return;
        }

        var c = layout.cellHeight;
        var n = _data.Count;
        // Without a panel the height of the whole list stands in for the window.
        var height = (int)Math.Floor(scrolledPanel?.Height ?? c * n);
        var half = height / 2;
        // The reset moves the panel, which calls this again; the nested call must not reset once more, or a list
        // window that does not start at the panel's top never settles and recurses for ever.
        if (c * n < height && !_resettingPosition)
        {
            _resettingPosition = true;
            try
            {
                scrollView?.ResetPosition();
            }
            finally
            {
                _resettingPosition = false;
            }
        }

        var clipY = scrolledPanel?.ClipOffset.Y ?? 0f;
        var gridY = layout.Transform.LocalPosition.Y;
        // Both edges are in the grid's local Y, which falls as rows go down. With c = 100, n = 10,
        // height = 300, gridY = 100 and clipY = -400, top is -350 and bottom -650. The clamps hold
        // the window when the view is pulled past an end: top stays at -700 or above, which still
        // shows rows 7 to 9, and bottom at -300 or below.
        var top = Math.Max(height - c * n, clipY + half - gridY);
        var bottom = Math.Min(clipY - half - gridY, -height);
        var changed = Recycle(top, bottom, c, n);

        var shown = ShownData!;
        var first = Math.Max(0, (int)Math.Floor(-top / c));
        var j = _listElementCache.Count > 0 ? RowTruncated(CacheElement(0)) : 0;
        var firstRow = j;
        // Runs upwards from the row before the first live one, so that inserting at index 0 keeps
        // the rows in order.
        for (var i = j - 1; i >= first; i--)
        {
            var element = PopObject(i) ?? InstanciateObject(i);
            element.Transform.SetAsFirstSibling();
            _listElementCache.Insert(0, element);
            DisableComponents(element);
            Fill(element, shown, i, "[UIList] Error updating visible elements {0} {1} {2}");
            OnSpawnObject?.Invoke(element, i);
            firstRow = i;
            changed = true;
        }

        // This row still has the position from the last layout, even if rows were just inserted
        // before it, whose own positions are not laid out yet. With no live rows the result is -1
        // and filling starts at row 0.
        var last = _listElementCache.Count > 0 ? RowTruncated(CacheElement(_listElementCache.Count - 1)) : -1;
        // A partly covered row counts as a whole one. With top = -350 the remainder is -50, so
        // (300 + 50) / 100 = 3.5 becomes 4; with first = 3 the rows end before 7.
        var visible = Math.Min((int)Math.Ceiling((height - top % c) / c), n);
        var end = Math.Min(visible + first, n);
        var appended = false;
        for (var i = last + 1; i < end; i++)
        {
            var element = PopObject(i) ?? InstanciateObject(i);
            element.Transform.SetAsLastSibling();
            _listElementCache.Add(element);
            Fill(element, shown, i, "[UIList] Error updating other elements {0} {1} {2}");
            OnSpawnObject?.Invoke(element, i);
            appended = true;
        }

        if (!changed && !appended)
        {
            return;
        }

        // The spacers keep the total height constant. With rows 3 to 6 of 10 live and c = 100, 300
        // stands before them and 300 after. The layout must follow, since the next update reads
        // row numbers from the positions.
        layout.preSpacing = c * firstRow;
        layout.postSpacing = c * (n - (appended ? end : last + 1));
        layout.Reposition();
    }

    /// <summary>A spare row switched on and named for its new row, or none when the stack is empty.</summary>
    public SceneObject? PopObject(int index)
    {
        if (_cache.Count == 0)
        {
            return null;
        }

        var element = _cache.Pop();
        element.SetActive(true);
        // Clears the place the row had before it was recycled; the layout at the end of OnScroll
        // gives it the new one.
        ResetInstancePosition(element);
        element.Name = typeof(T).Name + "_" + index;
        return element;
    }

    /// <summary>Marks the row silently as selected exactly when it shows the selected item.</summary>
    public void UpdateSelectedState(SceneObject element, int row)
    {
        if (Selected == null || element.GetComponent<UIListElementSelector>() is not { } selector)
        {
            return;
        }

        // Compares with Equals, whereas Select compares references.
        if (Equals(ShownData![row], Selected))
        {
            selector.Select(true);
        }
        else if (selector.IsSelected())
        {
            selector.Deselect(true);
        }
    }

    /// <summary>
    /// Reads the item back through the row's renderers, so Selected becomes null when no enabled
    /// renderer holds one.
    /// </summary>
    public void OnSelectObject(SceneObject element) => Selected = GetData(element);

    /// <summary>Switches the row's toggle on; false when it has no enabled toggle.</summary>
    public bool EnableElementSelection(SceneObject? element, bool notify)
    {
        if (!Exists(element) || element.GetComponent<UiToggle>() is not { Enabled: true } toggle)
        {
            return false;
        }

        toggle.Set(true, notify);
        return true;
    }

    /// <summary>The highest row, or failing that the one furthest left; none for an empty list.</summary>
    public SceneObject? GetFirstElement()
    {
        SceneObject? candidate = null;
        foreach (var element in _listElementCache)
        {
            if (candidate == null)
            {
                candidate = element;
                continue;
            }

            var position = element.Transform.Position;
            var best = candidate.Transform.Position;
            if (position.Y > best.Y || position.X < best.X)
            {
                candidate = element;
            }
        }

        return candidate;
    }

    public IEnumerator Reposition()
    {
        repositioning++;
        yield return null;
        if (!instantiateElementsViaCoroutine)
        {
            yield return null;
        }

        scrollView?.ResetPosition();
        yield return null;
        grid?.Reposition();
        listGrid?.Reposition();
        if (--repositioning == 0)
        {
            ScrollToTarget();
        }
    }

    protected virtual void DisableComponents(SceneObject element)
    {
        if (disabledComponents == null)
        {
            return;
        }

        // Looks only at components on the row's own object, not at those of its children, and only
        // ever switches off.
        foreach (var component in element.GetComponents<Behaviour>())
        {
            if (disabledComponents.Contains(component.GetType().FullName!))
            {
                GameObjectUtil.EnableComponent(component, false);
            }
        }
    }

    protected override void OnCreate()
    {
        grid = GetComponent<UiGrid>();
        listGrid = GetComponent<UIListGrid>();
        if (scrollable)
        {
            scrollView = SceneObject.GetComponentInParent<UiScrollView>(true);
            panel = scrollView?.Panel;
        }

        // With scrollable off, scrollView stays null and ScrollIntoView moves nothing, but a panel
        // further up still provides the window.
        panel ??= SceneObject.GetComponentInParent<UiPanel>(true);
    }

    protected override void Start()
    {
        // The base call sets started and renders for the first time; before it, RenderList returns
        // without making rows.
        base.Start();
        if (listGrid != null)
        {
            if (panel != null)
            {
                clipMoveListener = () => OnScroll(panel);
                panel.OnClipMove.Add(clipMoveListener);
            }

            listGrid.hideInactive = true;
        }

        StartRoutine(Reposition());
    }

    protected override void OnDestroy()
    {
        // The panel may have been destroyed before the list, hence the Exists check.
        if (listGrid != null && panel != null && clipMoveListener != null && Exists(panel))
        {
            panel.OnClipMove.Remove(clipMoveListener);
        }

        _selectSignal?.RemoveListener(OnSelectObject);
    }

    private static T? ReadData(IRenderer<T> renderer)
    {
        try
        {
            return renderer.Data;
        }
        catch (NotImplementedException)
        {
            // Display-only renderers give nothing back.
            return null;
        }
    }

    // Rows stand one cell apart downwards from the grid's origin, which is the middle of the first row.
    private void ScrollToTarget()
    {
        if (scrollTarget is not { } item || listGrid == null || scrollView == null || panel == null || !Exists(panel))
        {
            return;
        }

        // Cleared before the lookup, so an item that is not in the list is dropped and not tried
        // again at the next layout.
        scrollTarget = null;
        var row = ShownData?.IndexOf(item) ?? -1;
        if (row < 0)
        {
            return;
        }

        var c = listGrid.cellHeight;
        var centre = panel.BaseClipRegion.Y + panel.ClipOffset.Y;
        var half = panel.Height / 2f;
        // With gridY = 100, c = 100 and row 5, the row spans -350 to -450. A window centred on 0
        // with half = 150 ends at -150, so shift is 300 and the row's bottom edge meets the
        // window's.
        var rowTop = listGrid.Transform.LocalPosition.Y - c * row + c / 2f;
        var rowBottom = rowTop - c;
        var shift = 0f;
        if (rowBottom < centre - half)
        {
            shift = centre - half - rowBottom;
        }
        else if (rowTop > centre + half)
        {
            shift = centre + half - rowTop;
        }

        if (shift == 0f)
        {
            return;
        }

        // Stops a scroll still under way, which would otherwise carry the view past the target.
        scrollView.CurrentMomentum = Vector3.Zero;
        scrollView.MoveRelative(new Vector3(0f, shift, 0f));
        OnScroll(panel);
    }

    /// <summary>
    /// The cast cuts towards zero, where Recycle rounds down: with c = 100, a row at y = 30 is row
    /// 0 here but -1 there.
    /// </summary>
    private int RowTruncated(SceneObject element) => (int)(-element.Transform.LocalPosition.Y / listGrid!.cellHeight);

    private bool Recycle(float top, float bottom, float c, int n)
    {
        var recycled = false;
        // Runs backwards because RemoveAt shifts the rows behind k.
        for (var k = _listElementCache.Count - 1; k >= 0; k--)
        {
            var element = CacheElement(k);
            var y = element.Transform.LocalPosition.Y;
            var row = (int)Math.Floor(-y / c);
            // A row may stand up to one cell above the top edge and stay, which covers rows partly
            // in view. Rows numbered n or higher go too, as happens when the data has become
            // shorter.
            if (y <= top + c && y >= bottom && row < n)
            {
                continue;
            }

            _cache.Push(element);
            // Listeners are told while the row is still switched on and before its selection is
            // cleared. Deselect is then called with true, as in the other silent deselections, and
            // Selected is left alone.
            OnRecycleObject?.Invoke(element, row);
            element.GetComponent<UIListElementSelector>()?.Deselect(true);
            element.SetActive(false);
            _listElementCache.RemoveAt(k);
            recycled = true;
        }

        return recycled;
    }

    private SceneObject CacheElement(int index)
    {
        try
        {
            return _listElementCache[index];
        }
        catch (ArgumentOutOfRangeException)
        {
            GameLog.Error(string.Format(CultureInfo.InvariantCulture, "[UIList] Error getting cache element {0} {1}", NGUIUtils.GetGameObjectPath(SceneObject), _listElementCache.Count));
            throw;
        }
    }

    private void Fill(SceneObject element, List<T> shown, int row, string failure)
    {
        try
        {
            SetData(element, shown[row]);
            UpdateSelectedState(element, row);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Logs the list's path and item count for context, then rethrows, so OnScroll stops
            // before it sets the spacers.
            GameLog.Error(string.Format(CultureInfo.InvariantCulture, failure, NGUIUtils.GetGameObjectPath(SceneObject), _sortedData == null, shown.Count));
            throw;
        }
    }
}
