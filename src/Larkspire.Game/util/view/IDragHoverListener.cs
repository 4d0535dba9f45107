namespace com.quorvane.larkspire.util.view;

/// <summary>A target told when a dragged element of one kind moves over it and away.</summary>
public interface IDragHoverListener<in T>
{
    void Hover(T value);

    void UnHover(T value);
}
