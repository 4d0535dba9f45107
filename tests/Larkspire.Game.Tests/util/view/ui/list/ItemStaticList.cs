/*
 * Counts Relayout calls, then hands each one on to the base list's layout.
 */
using com.quorvane.larkspire.util.view.ui.list;

namespace Larkspire.Game.Tests.util.view.ui.list;

internal sealed class ItemStaticList : UIStaticList<Item>
{
    public int Relayouts { get; private set; }

    public override void Relayout()
    {
        Relayouts++;
        base.Relayout();
    }
}
