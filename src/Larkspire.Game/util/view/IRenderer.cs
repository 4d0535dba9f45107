namespace com.quorvane.larkspire.util.view;

/// <summary>A view element that shows one value; setting <see cref="Data"/> renders it. Display-only renderers may refuse the getter.</summary>
public interface IRenderer<T>
{
    T Data { get; set; }
}
