using com.quorvane.larkspire.mvcs.taskExecution.model.vo;

namespace com.quorvane.larkspire.mvcs.taskExecution.service.api;

/// <summary>The job subscription of this device and the upload of job results.</summary>
public interface ITaskExecutionService
{
    void Subscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void Unsubscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void SendResult(TaskVO task, object? result, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
