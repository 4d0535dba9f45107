/*
 * Row component whose marker stays null until a list's binder injects it.
 */
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.util.view.ui.list;

internal sealed class InjectedRowPart : Behaviour, IInjectableListElement
{
    [Inject]
    public RowMarker? marker { get; set; }
}
