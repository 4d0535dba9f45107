using com.quorvane.larkspire.util.view.ui.list;

namespace Larkspire.Desktop.Scenes;

/// <summary>The recycling list of the list demo.</summary>
public sealed class ListDemoList : UIList<ListDemoRow>
{
}
