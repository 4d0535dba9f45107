/*
 * Answers each operation by running the success callback before the call itself returns, so
 * callers must be ready for a synchronous reply. The error callback, the task and its result are
 * left untouched, and no state is kept.
 */
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;

namespace com.quorvane.larkspire.mvcs.taskExecution.service.impl.mock;

/// <summary>An offline run gets no jobs: every operation succeeds at once.</summary>
public class MockTaskExecutionService : ITaskExecutionService
{
    public void Subscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback();

    public void Unsubscribe(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback();

    public void SendResult(TaskVO task, object? result, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback();
}
