/*
 * Injectable part that is no engine component, so plain new creates it.
 */
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.util.view.ui.list;

internal sealed class RowPartWithoutEngine : IInjectableListElement
{
    [Inject]
    public RowMarker? marker { get; set; }
}
