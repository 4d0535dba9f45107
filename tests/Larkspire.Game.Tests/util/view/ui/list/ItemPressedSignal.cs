/*
 * Gives item presses their own type for lists to merge by.
 */
using Larkspire.Injection;

namespace Larkspire.Game.Tests.util.view.ui.list;

internal sealed class ItemPressedSignal : Signal<Item>
{
}
