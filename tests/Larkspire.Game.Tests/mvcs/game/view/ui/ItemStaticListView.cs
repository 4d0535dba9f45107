/*
 * Closes the generic StaticListView over Item and adds no members.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Game.Tests.util.view.ui.list;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

internal sealed class ItemStaticListView : StaticListView<Item>
{
}
