namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Told after a sort button sorted its list.</summary>
public delegate void OnSortCallback(UISortButton button);
