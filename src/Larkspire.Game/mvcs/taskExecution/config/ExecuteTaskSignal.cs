using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.config;

/// <summary>A job pushed by the backend, to be run at once.</summary>
public class ExecuteTaskSignal : Signal<TaskVO>
{
}
