namespace com.quorvane.larkspire.util.view;

/// <summary>Told when the page that holds the component has become the centred page of a paged scroll view.</summary>
public interface INotifyListener
{
    void OnNotify();
}
