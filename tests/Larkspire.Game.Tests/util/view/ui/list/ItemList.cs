/*
 * Writes each hook down as text before passing it to the base list, so tests can check which rows
 * went, in what order, and when creation ended.
 */
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>A recycling list of items that records its hooks.</summary>
internal sealed class ItemList : UIList<Item>
{
    public List<string> Hooks { get; } = [];

    public bool SelectFirst
    {
        set => setToFirstListElement = value;
    }

    public override void OnDestroyListElement(SceneObject element)
    {
        // The name is taken before the base class handles the element.
        Hooks.Add("destroy " + element.Name);
        base.OnDestroyListElement(element);
    }

    public override void OnAllListElementsCreated()
    {
        Hooks.Add("all created");
        base.OnAllListElementsCreated();
    }
}
