using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Makes a new row object for a list.</summary>
public delegate SceneObject CreateListElement();
