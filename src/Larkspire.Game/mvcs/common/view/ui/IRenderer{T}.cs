namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>A view element that shows one value; setting <see cref="Data"/> renders it.</summary>
public interface IRenderer<T>
{
    T? Data { get; set; }
}
