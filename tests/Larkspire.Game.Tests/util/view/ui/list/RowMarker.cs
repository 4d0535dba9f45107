namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>A value the list's binder hands to rows.</summary>
internal sealed class RowMarker
{
}
