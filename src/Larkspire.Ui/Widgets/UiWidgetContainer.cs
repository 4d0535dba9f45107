using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>The base of components that lay widgets out (grids, tables, the game's own layouts).</summary>
public abstract class UiWidgetContainer : Behaviour
{
}
