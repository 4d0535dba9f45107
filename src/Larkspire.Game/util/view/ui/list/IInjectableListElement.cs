namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Marks row components that want injection from their list's own binder.</summary>
public interface IInjectableListElement
{
}
