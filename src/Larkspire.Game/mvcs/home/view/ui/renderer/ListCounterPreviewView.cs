using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>A tile whose counter shows a number taken from its list, when the tile is created and on every new list.</summary>
public abstract class ListCounterPreviewView<TItem> : AbstractPreviewView<List<TItem>?>
{
    public List<TItem>? _data;

    public override List<TItem>? Data
    {
        get => _data;
        set
        {
            _data = value;
            Count();
        }
    }

    /// <summary>The counter in upper case.</summary>
    protected virtual bool UpperCase => false;

    /// <summary>The counter's number; 0 without a list.</summary>
    protected abstract int Counted(List<TItem>? items);

    protected override void Start()
    {
        Count();
        base.Start();
    }

    private void Count()
    {
        if (!EngineObject.Exists(label))
        {
            return;
        }

        if (UpperCase)
        {
            label.useUpperCase = true;
        }

        label.LocalizeParameters(Counted(_data));
    }
}
