using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>A row's button that raises its own signal with the row's item.</summary>
internal sealed class ItemButton : Behaviour, ISignalProvider<ItemPressedSignal, Item>
{
    private readonly ItemPressedSignal signal = new();

    public ItemPressedSignal GetSignal(ItemPressedSignal? sampleType) => signal;

    public void Press() => signal.Dispatch(GetComponent<ItemRenderer>()!.Data!);
}
