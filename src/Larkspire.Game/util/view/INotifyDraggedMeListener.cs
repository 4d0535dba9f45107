namespace com.quorvane.larkspire.util.view;

/// <summary>A page of a paged list that wants to know when it is turned to and when it is turned away from.</summary>
public interface INotifyDraggedMeListener
{
    void DraggedToMe();

    void DraggedAway();
}
