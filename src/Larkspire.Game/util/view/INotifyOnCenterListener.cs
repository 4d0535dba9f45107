namespace com.quorvane.larkspire.util.view;

/// <summary>Also told when the page that holds the component is no longer the centred one.</summary>
public interface INotifyOnCenterListener : INotifyListener
{
    void OnLeft();
}
