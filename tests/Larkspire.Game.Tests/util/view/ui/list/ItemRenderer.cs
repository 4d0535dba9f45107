using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>Remembers the item it was handed.</summary>
internal sealed class ItemRenderer : Behaviour, IRenderer<Item?>
{
    private Item? data;

    /// <summary>When set, handing an item fails as a renderer reading past its own lists would.</summary>
    public bool Fails { get; set; }

    public Item? Data
    {
        get => data;
        set
        {
            if (Fails)
            {
                throw new ArgumentOutOfRangeException(nameof(value));
            }

            data = value;
        }
    }
}
