namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>A task with a result.</summary>
public interface ITask<out TData> : ITask
{
    TData Data { get; }
}
